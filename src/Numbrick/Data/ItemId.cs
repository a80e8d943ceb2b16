namespace Numbrick.Data;

/// <summary>Item-table ids the game names in code.</summary>
public static class ItemId
{
    /// <summary>The item id of gems.</summary>
    public const int GemId = 11;
}
