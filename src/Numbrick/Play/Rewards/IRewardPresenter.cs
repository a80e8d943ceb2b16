using Numbrick.Data;
using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Rewards;

/// <summary>The screens that show what play grants: the queued reward popup and the flying gem icons.</summary>
public interface IRewardPresenter
{
    /// <summary>Queues the reward popup behind the popups already queued; rewards not yet granted (<see cref="GetRewardData.IsNotAdd"/> false) are granted first.</summary>
    void QueueRewardPopup(GetRewardData data);

    /// <summary>
    /// Flies <paramref name="num"/> gem icons from <paramref name="start"/> to <paramref name="end"/> (null takes the
    /// effect's default point) and calls <paramref name="onLanded"/> on the frame loop when they land.
    /// </summary>
    void ShowGemFlight(int num, Transform? start, Transform? end, bool isShowTopNode, Action onLanded);
}
