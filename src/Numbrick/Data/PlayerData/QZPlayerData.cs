namespace Numbrick.Data;

/// <summary>One counter: the "PlayerDataInfo" row id and its value. Public fields, so both JSON encodings store the same members.</summary>
public sealed class QZPlayerData
{
    public int Id;

    public int Value;
}
