using Numbrick.Play.Props;

namespace Numbrick.Play.Board;

/// <summary>The prop inventory this engine pays props from, and the prop counts of older progress records.</summary>
public sealed partial class BrickGameManager
{
    /// <summary>
    /// The prop inventory the start order built over this engine, which the screens and the reward grants use; null
    /// until <see cref="UseProps"/> (an engine built without the start order has none).
    /// </summary>
    public PropDataManager? Props { get; private set; }

    /// <summary>Takes <paramref name="props"/> as the inventory; the prop effects then read their rows from it.</summary>
    public void UseProps(PropDataManager props)
    {
        Props = props ?? throw new ArgumentNullException(nameof(props));
        PropRows = new PropInventoryRows(props);
    }

    /// <summary>
    /// Start-order hook, run after the inventory has started: positive legacy counts of add-ball, lightning and undo
    /// props move into the inventory; the record is saved only when one moved. A count the inventory cannot take
    /// (its row is missing) stays in the record for a later start.
    /// </summary>
    public void StartData(PropDataManager props)
    {
        ArgumentNullException.ThrowIfNull(props);
        bool moved = false;
        if (GameData.AddBallPropNum > 0 && props.AddPropCount(PropId.AddBall, GameData.AddBallPropNum))
        {
            GameData.AddBallPropNum = 0;
            moved = true;
        }
        if (GameData.LightningPropNum > 0 && props.AddPropCount(PropId.Lightning, GameData.LightningPropNum))
        {
            GameData.LightningPropNum = 0;
            moved = true;
        }
        if (GameData.RetreatPropNum > 0 && props.AddPropCount(PropId.Retreat, GameData.RetreatPropNum))
        {
            GameData.RetreatPropNum = 0;
            moved = true;
        }
        if (moved) SaveGameData();
    }
}
