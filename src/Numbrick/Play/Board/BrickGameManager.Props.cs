using Numbrick.Play.Props;

namespace Numbrick.Play.Board;

/// <summary>Moves the prop counts of older progress records into the prop inventory.</summary>
public sealed partial class BrickGameManager
{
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
