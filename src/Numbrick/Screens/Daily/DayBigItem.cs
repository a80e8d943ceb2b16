using Numbrick.Engine.Scenes;
using Numbrick.Meta;

namespace Numbrick.Screens.Daily;

/// <summary>The seventh day's wide cell: every reward of the day side by side (as many as it has places for).</summary>
public sealed class DayBigItem : DayItem
{
    /// <summary>Distance between two reward icons of the row.</summary>
    public const float RewardSpacing = 190f;

    private readonly List<DayRewardNode> m_Rewards = new();

    /// <summary>The row that holds the reward icons ("RewardList").</summary>
    public SceneObject? ScrollList { get; private set; }

    public override void FindChildren()
    {
        base.FindChildren();
        if (ScrollList != null) return;
        ScrollList = SceneObject.Find("RewardList");
        if (ScrollList is null) return;
        foreach (SceneObject child in ScrollList.Children)
            if (child.GetComponent<DayRewardNode>() is { } node) m_Rewards.Add(node);
    }

    public override void ReloadUI(SignUIData data)
    {
        base.ReloadUI(data);
        int shown = Math.Min(data.RewardDatas.Count, m_Rewards.Count);
        for (int i = 0; i < m_Rewards.Count; i++)
        {
            m_Rewards[i].SceneObject.SetActive(i < shown);
            if (i >= shown) continue;
            // The shown icons stand centred in the row.
            if (m_Rewards[i].SceneObject.RectTransform is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) / 2f) * RewardSpacing, 0f);
            OnItemRender(i, m_Rewards[i]);
        }
    }

    /// <summary>Shows reward <paramref name="index"/> of the day on <paramref name="row"/>.</summary>
    public void OnItemRender(int index, DayRewardNode row)
    {
        if (SignUIData is { } data && index < data.RewardDatas.Count) row.ReloadUI(data.RewardDatas[index]);
    }
}
