using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.Displays;

namespace Numbrick.Screens.Props;

/// <summary>
/// What the prop row's buttons and the cannon buttons share: the prop's row and stock, and the look of how the
/// next prop is had (the count, the gem price or the advertisement icon, exactly one of them).
/// </summary>
public abstract class PropOfferButton : Component
{
    private Text? m_CountText;
    private SceneObject? m_GemNode;
    private Text? m_GemText;
    private Image? m_AdIcon;
    private int m_ShownCount = -1;

    protected BrickGameManager? Game { get; private set; }

    /// <summary>The clickable button on the root.</summary>
    public Button? Button { get; private set; }

    public PropId PropId { get; private set; }

    /// <summary>The prop's row joined with its saved entry; null when the inventory or its row is missing.</summary>
    public PropUIData? UIData { get; private set; }

    /// <summary>The advertisement icon is showing.</summary>
    public bool HadAd => m_AdIcon != null && m_AdIcon.SceneObject.ActiveSelf;

    /// <summary>The gem price is showing.</summary>
    public bool IsGemBuy => m_GemNode != null && m_GemNode.ActiveSelf;

    /// <summary>The count text is showing.</summary>
    public bool HadStock => m_CountText != null && m_CountText.SceneObject.ActiveSelf;

    /// <summary>The props held now (0 without an entry).</summary>
    public int Count => UIData == null ? 0 : Game?.Props?.GetPropData(UIData.Info.Id)?.Count ?? 0;

    protected Image? AdIcon => m_AdIcon;

    /// <summary>How the next prop would be had, from the stock and the gems as they are now.</summary>
    public PropOffer CurrentOffer() =>
        UIData == null || Game == null ? PropOffer.Advertisement : PropOfferRule.Choose(Count, Game.GameData.GemNum, UIData.Info.Price);

    /// <summary>Gems cover the price.</summary>
    public bool CheckGemEnough() => UIData != null && Game != null && Game.CheckGemEnough(UIData.Info.Price);

    /// <summary>Takes the prop's row; a missing row leaves the button empty, logged.</summary>
    public virtual void SetPropId(PropId propId)
    {
        PropId = propId;
        UIData = Game?.Props?.GetPropUIDataByGameId(propId);
        if (UIData == null) Log.Warning($"The prop button \"{SceneObject.Name}\" has no prop row for {propId}; it stays empty.");
    }

    /// <summary>Shows exactly one of the count, the gem price and the advertisement icon.</summary>
    public void ReloadView(PropOffer offer)
    {
        m_CountText?.SceneObject.SetShown(offer == PropOffer.Stock);
        m_GemNode.SetShown(offer == PropOffer.Gems);
        m_AdIcon?.SceneObject.SetShown(offer == PropOffer.Advertisement);
        if (offer == PropOffer.Gems && m_GemText != null && UIData != null) m_GemText.Content = NumberTexts.Of(UIData.Info.Price);
    }

    /// <summary>The offer and the count text; false when there is no prop to show.</summary>
    protected bool ReloadOffer()
    {
        if (UIData == null || Game == null) return false;
        int count = Count;
        ReloadView(CurrentOffer());
        if (count != m_ShownCount && m_CountText != null)
        {
            m_CountText.Content = QZString.Format(PropBarPaths.CountFormat, count);
            m_ShownCount = count;
        }
        return true;
    }

    protected void InitOffer(BrickGameManager? game, string countText, string gemNode, string gemText, string adIcon)
    {
        Game = game;
        Button = SceneObject.GetComponent<Button>();
        m_CountText = Part(countText)?.GetComponent<Text>();
        m_GemNode = Part(gemNode);
        m_GemText = Part(gemText)?.GetComponent<Text>();
        m_AdIcon = Part(adIcon)?.GetComponent<Image>();
    }

    protected SceneObject? Part(string path)
    {
        SceneObject? part = SceneObject.Find(path);
        if (part == null) Log.Error($"The prop button \"{SceneObject.Name}\" has no part \"{path}\".");
        return part;
    }
}
