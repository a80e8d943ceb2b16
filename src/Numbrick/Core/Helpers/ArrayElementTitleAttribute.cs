namespace Numbrick.Core;

/// <summary>Names the element field whose value titles each element of a list in a set-up editor; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayElementTitleAttribute(string elementTitleVar) : Attribute
{
    public string Varname { get; } = elementTitleVar;
}
