/*
 * Holds a login answer in fields that the JSON encoding fills, and offers read-only views of the
 * private ones. The views carry JsonIgnore so that they add no keys of their own.
 */
using System.Text.Json.Serialization;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>A login answer, read and written by the field encoding (all seven fields are members).</summary>
public sealed class NetLoginData : QZModelBase
{
    public CallBackStatus mState;
#pragma warning disable IDE1006, CS0649 // Bridge names, filled by JSON reflection: the login answer is read by these field names
    [JsonInclude] private string? openid;
    [JsonInclude] private string? name;
    [JsonInclude] private string? iconurl;
    [JsonInclude] private string? mNickName;
    [JsonInclude] private string? mUid;
    [JsonInclude] private int mType;
#pragma warning restore IDE1006, CS0649

    public NetLoginData()
    {
    }

    /// <summary>
    /// Sets only these two; the other texts stay null and both status numbers 0.
    /// </summary>
    public NetLoginData(string? openId, string? nickName)
    {
        openid = openId;
        name = nickName;
    }

    [JsonIgnore] public string? PlayerName => mNickName;

    [JsonIgnore] public string? PlayerId => mUid;

    /// <summary>
    /// An unchecked cast, separate from mState: 1 gives CALL_SUCCESS, while 0 matches no named
    /// status.
    /// </summary>
    [JsonIgnore] public CallBackStatus Type => (CallBackStatus)mType;

    [JsonIgnore] public string? OpenId => openid;

    /// <summary>
    /// Reads name, not mNickName, which PlayerName returns.
    /// </summary>
    [JsonIgnore] public string? NickName => name;

    [JsonIgnore] public string? Icon => iconurl;
}
