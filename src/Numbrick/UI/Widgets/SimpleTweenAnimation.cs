using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.UI;

/// <summary>A reusable open/close animation setting for templates; opening only logs, nothing is animated.</summary>
public sealed class SimpleTweenAnimation
{
    public float Time { get; set; } = 0.5f;

    public Ease Ease { get; set; } = Ease.OutBack;

    public void Init()
    {
    }

    public void Open(Transform transform) => QZDebug.Info("Open In SimpleTweenAnimation", "FFCC00");

    public void Close()
    {
    }
}
