using System.Text.Json.Serialization;

namespace Numbrick.Play.Props;

/// <summary>The saved prop inventory: one entry per prop-table row, kept even when its row leaves the table.</summary>
public sealed class PropUserData
{
    [JsonInclude] private List<PropData> m_Datas = new();

    public List<PropData> Datas
    {
        get => m_Datas;
        set => m_Datas = value;
    }
}
