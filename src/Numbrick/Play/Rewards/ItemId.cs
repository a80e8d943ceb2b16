namespace Numbrick.Play.Rewards;

/// <summary>Item-table ids the game builds rewards from in code.</summary>
public static class ItemId
{
    public const int GemId = 11;
}
