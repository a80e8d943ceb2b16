using System.Text.Json.Serialization;

namespace Numbrick.Play.Props;

/// <summary>
/// The saved entry of one prop-table row. Stored by the member mapper, which writes the properties and then the
/// stored fields, so each value appears under both names and either name reads back.
/// </summary>
public sealed class PropData
{
    [JsonInclude] private int m_Id;
    [JsonInclude] private int m_Count;
    [JsonInclude] private bool m_IsFinishGuide;

    /// <summary>The prop-table row id (not the <see cref="PropId"/>).</summary>
    public int Id
    {
        get => m_Id;
        set => m_Id = value;
    }

    /// <summary>Props held.</summary>
    public int Count
    {
        get => m_Count;
        set => m_Count = value;
    }

    /// <summary>The guide of this prop has been shown.</summary>
    public bool IsFinishGuide
    {
        get => m_IsFinishGuide;
        set => m_IsFinishGuide = value;
    }
}
