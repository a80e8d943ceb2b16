namespace Numbrick.Core;

/// <summary>Marks a field a set-up editor shows but does not let change; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
