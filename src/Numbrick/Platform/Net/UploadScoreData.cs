/*
 * Carries a score with its cross id and type to JSON through private fields marked for
 * System.Text.Json.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A score upload for a server ranking. Its JSON keys are its field names.</summary>
[Serializable]
public sealed class UploadScoreData
{
#pragma warning disable IDE1006 // Wire names: the server reads and writes these fields by name
    [JsonInclude] private int mScore;
    [JsonInclude] private int mCrossId;
    [JsonInclude] private int mType;
#pragma warning restore IDE1006

    /// <summary>
    /// With two public constructors, System.Text.Json picks this parameterless one and then fills
    /// the members.
    /// </summary>
    public UploadScoreData()
    {
    }

    /// <summary>
    /// Three ints in a row compile in any order: (50, 2, 1) means score 50, cross id 2, type 1.
    /// </summary>
    public UploadScoreData(int score, int crossId, int type)
    {
        mScore = score;
        mCrossId = crossId;
        mType = type;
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

    public int Type
    {
        get => mType;
        set => mType = value;
    }
}
