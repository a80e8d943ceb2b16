/*
 * Holds one server mail as private fields marked for System.Text.Json, with a plain property over
 * each field for game code. Nothing is validated or converted on the way, so callers must expect
 * null texts and interpret the numbers themselves.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A mail of the server: its kind, texts, reward text, date text and whether it was received. Its JSON keys are its field names.</summary>
[Serializable]
public sealed class QZMail
{
#pragma warning disable IDE1006 // Wire names: the server reads and writes these fields by name
    [JsonInclude] private string? mId;
    [JsonInclude] private int mType;
    [JsonInclude] private string? mContent;
    [JsonInclude] private string? mTitle;
    [JsonInclude] private string? mReward;
    /// <summary>
    /// Stays the text that arrived; parsing is up to the reader, and NoticeData's numeric date
    /// can't be assigned to it.
    /// </summary>
    [JsonInclude] private string? mDate;
    /// <summary>
    /// An int rather than a bool, so a missing key reads as 0.
    /// </summary>
    [JsonInclude] private int mReceive;
#pragma warning restore IDE1006

    public QZMail()
    {
    }

    public string? Id
    {
        get => mId;
        set => mId = value;
    }

    public int Type
    {
        get => mType;
        set => mType = value;
    }

    public string? Content
    {
        get => mContent;
        set => mContent = value;
    }

    public string? Title
    {
        get => mTitle;
        set => mTitle = value;
    }

    public string? Reward
    {
        get => mReward;
        set => mReward = value;
    }

    public string? Date
    {
        get => mDate;
        set => mDate = value;
    }

    public int Receive
    {
        get => mReceive;
        set => mReceive = value;
    }
}
