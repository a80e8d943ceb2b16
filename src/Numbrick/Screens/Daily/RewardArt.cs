using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Meta;
using Numbrick.Play.Props;

namespace Numbrick.Screens.Daily;

/// <summary>Where the daily forms find a reward's pictures.</summary>
public static class RewardArt
{
    /// <summary>The prop's display row: the prop inventory's when it is linked, else the prop table's.</summary>
    public static QZPropInfo? PropInfo(int propId)
    {
        PropUIData? entry = MetaGameLinks.Instance.Props?.GetPropUIData(propId);
        return entry?.Info ?? GameTables.Get<QZPropInfo>(propId);
    }
}
