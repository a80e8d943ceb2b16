namespace Numbrick.Meta.Shop;

/// <summary>The skin list form's payload: whether to scroll to and point at the guided skin once.</summary>
public sealed class SkinDataForm
{
    public bool IsGuideing { get; set; }
}
