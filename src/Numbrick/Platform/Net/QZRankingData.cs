/*
 * Holds one ranking row in private fields marked for System.Text.Json and exposes them through
 * properties that pass values straight through. The row keeps its place as a plain number, so
 * nothing here sorts rows or checks that the order agrees with the score.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>One row of a server ranking. The name travels as "mName". Its JSON keys are its field names.</summary>
[Serializable]
public sealed class QZRankingData
{
#pragma warning disable IDE1006 // Wire names: the server reads and writes these fields by name
    [JsonInclude] private string? mId;
    [JsonInclude] private int mOrder;
    [JsonInclude] private string? mIcon;
    [JsonInclude] private string? mName;
    [JsonInclude] private int mScore;
    [JsonInclude] private int mCrossId;
#pragma warning restore IDE1006

    public QZRankingData()
    {
    }

    public string? Id
    {
        get => mId;
        set => mId = value;
    }

    public int Order
    {
        get => mOrder;
        set => mOrder = value;
    }

    public string? Icon
    {
        get => mIcon;
        set => mIcon = value;
    }

    /// <summary>
    /// Backed by mName, the one property here whose name differs from its field; renaming the field
    /// would change the JSON key.
    /// </summary>
    public string? NickName
    {
        get => mName;
        set => mName = value;
    }

    public int Score
    {
        get => mScore;
        set => mScore = value;
    }

    public int CrossId
    {
        get => mCrossId;
        set => mCrossId = value;
    }
}
