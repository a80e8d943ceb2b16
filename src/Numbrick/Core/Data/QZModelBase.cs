using System.Text.Json.Serialization;
using Numbrick.Engine.Framework.DataTables;

namespace Numbrick.Core;

/// <summary>
/// The base of data-table rows and of the records exchanged with the platform bridge. The row id and the error
/// code belong to the receiving side and are never part of a message in either JSON encoding.
/// </summary>
public abstract class QZModelBase : IDataRow
{
    /// <summary>The row id, filled by a subclass when it parses its row.</summary>
    protected int m_Id;

    /// <summary>An error code carried by bridge and server records; 0 by default.</summary>
    [JsonIgnore]
    public int ErrorCode;

    [JsonIgnore]
    public virtual int Id => m_Id;

    /// <summary>The record as field JSON (declared fields in order, compact, absent texts as "").</summary>
    public string Serialization() => FieldJson.ToJson(this);

    /// <summary>The record as member-mapper JSON.</summary>
    public string Serialization2() => JsonMapper.ToJson(this);

    /// <summary>A new T read from member-mapper JSON.</summary>
    public static T Create<T>(string dataStr) => JsonMapper.ToObject<T>(dataStr);

    /// <summary>A new T read from field JSON; nothing for an empty text.</summary>
    public static T? Deserialization<T>(string value) => ClassFactory.GetClassByName<T>(value);
}
