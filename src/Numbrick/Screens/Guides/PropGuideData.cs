using Numbrick.Play.Props;

namespace Numbrick.Screens.Guides;

/// <summary>The open payload of the prop guide popup.</summary>
public sealed class PropGuideData
{
    public PropGuideData(PropId propId, bool needNextGuide, PropDataManager? props)
    {
        PropId = propId;
        NeedNextGuide = needNextGuide;
        Props = props;
    }

    public PropId PropId { get; }

    /// <summary>A tutorial step on the prop's button follows when the popup closes.</summary>
    public bool NeedNextGuide { get; }

    /// <summary>The inventory the popup reads the prop's title and description from (the opener's).</summary>
    public PropDataManager? Props { get; }
}
