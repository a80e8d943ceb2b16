namespace Numbrick.Meta;

/// <summary>The open payload of the shop form on its skins page.</summary>
public sealed class SkinDataForm
{
    /// <summary>The shop opens for the first-skin guide.</summary>
    public bool IsGuideing { get; set; }
}
