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

    /// <summary>A next guide follows when the popup closes: the tutorial step on the prop's button, or the popup of <see cref="FollowedBy"/>.</summary>
    public bool NeedNextGuide { get; }

    /// <summary>The prop whose guide popup opens when this one closes (a special brick's popup shown before it); <see cref="PropId.None"/> for none.</summary>
    public PropId FollowedBy { get; init; }

    /// <summary>The inventory the popup reads the prop's title and description from (the opener's).</summary>
    public PropDataManager? Props { get; }
}
