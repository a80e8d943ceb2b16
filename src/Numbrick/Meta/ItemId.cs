namespace Numbrick.Meta;

/// <summary>Item ids of the item table that code names.</summary>
public static class ItemId
{
    /// <summary>The item id of gems.</summary>
    public const int GemId = 11;
}
