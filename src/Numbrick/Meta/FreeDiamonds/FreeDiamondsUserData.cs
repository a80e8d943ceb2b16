namespace Numbrick.Meta;

/// <summary>The saved online-time gem slots, one per table row (slots of removed rows stay).</summary>
public sealed class FreeDiamondsUserData
{
    private List<FreeDiamondsData> m_UserDatas = new();

    public List<FreeDiamondsData> UserDatas
    {
        get => m_UserDatas;
        set => m_UserDatas = value ?? new List<FreeDiamondsData>();
    }
}
