using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>The base of the small value records of the bridge: an error code beside the value.</summary>
public abstract class QZValue
{
    [JsonInclude] protected int mError;

    public int Error { get => mError; set => mError = value; }
}
