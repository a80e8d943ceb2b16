/*
 * Holds one server notice as private fields that System.Text.Json can reach through JsonInclude,
 * while game code goes through properties that read and write those same fields with no check or
 * conversion.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A notice of the server. Its "mDate" is a number (unlike a mail's). Its JSON keys are its field names.</summary>
[Serializable]
public sealed class NoticeData
{
#pragma warning disable IDE1006 // Wire names: the server reads and writes these fields by name
    [JsonInclude] private string? mId;
    [JsonInclude] private string? mContent;
    [JsonInclude] private string? mReward;
    /// <summary>
    /// Declared as long, so code shared with QZMail, whose date is text, needs a conversion first.
    /// </summary>
    [JsonInclude] private long mDate;
    [JsonInclude] private int mIsReceive;
    [JsonInclude] private string? mSignature;
#pragma warning restore IDE1006

    /// <summary>
    /// Leaves strings null and numbers 0, which is also what a key missing from the JSON leaves
    /// behind.
    /// </summary>
    public NoticeData()
    {
    }

    public string? Id
    {
        get => mId;
        set => mId = value;
    }

    public string? Content
    {
        get => mContent;
        set => mContent = value;
    }

    public string? Reward
    {
        get => mReward;
        set => mReward = value;
    }

    public long Date
    {
        get => mDate;
        set => mDate = value;
    }

    public int IsReceive
    {
        get => mIsReceive;
        set => mIsReceive = value;
    }

    public string? Signature
    {
        get => mSignature;
        set => mSignature = value;
    }
}
