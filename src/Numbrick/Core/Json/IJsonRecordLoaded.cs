namespace Numbrick.Core;

/// <summary>A record told, once its stored members have been read from JSON, to build what it keeps beside them.</summary>
internal interface IJsonRecordLoaded
{
    /// <exception cref="System.Text.Json.JsonException">The stored members do not fit together.</exception>
    void OnJsonRecordLoaded();
}
