namespace Numbrick.Shell;

/// <summary>One counter: the "PlayerDataInfo" row id and its value.</summary>
public sealed class QZPlayerData
{
    public int Id { get; set; }

    public int Value { get; set; }
}
