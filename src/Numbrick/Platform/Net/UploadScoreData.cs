using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A score upload for a server ranking. Its JSON keys are its field names.</summary>
[Serializable]
public sealed class UploadScoreData
{
    [JsonInclude] private int mScore;
    [JsonInclude] private int mCrossId;
    [JsonInclude] private int mType;

    public UploadScoreData()
    {
    }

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
