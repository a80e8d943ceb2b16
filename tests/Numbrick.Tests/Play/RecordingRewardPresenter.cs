using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Rewards;

namespace Numbrick.Tests.Play;

/// <summary>Keeps the queued popups; gem flights land when the test says so.</summary>
internal sealed class RecordingRewardPresenter : IRewardPresenter
{
    public List<GetRewardData> Popups { get; } = new();

    public List<(int Num, Action OnLanded)> Flights { get; } = new();

    public void QueueRewardPopup(GetRewardData data) => Popups.Add(data);

    public void ShowGemFlight(int num, Transform? start, Transform? end, bool isShowTopNode, Action onLanded) => Flights.Add((num, onLanded));
}
