using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.UI;

namespace Numbrick.Screens.Displays;

/// <summary>A brick's number label on the match screen, placed at the brick's world position.</summary>
public sealed class HpTextLabel : Component, IBrickHpLabel, IBrickHpLabelStyle
{
    private Text? m_Text;

    private Text? Label => m_Text ??= GetComponent<Text>();

    public void SetText(int hp)
    {
        if (Label != null) Label.Content = NumberTexts.Of(hp);
    }

    public void SetWorldPosition(Vector3 position) => Transform.Position = position;

    public void SetActive(bool active) => SceneObject.SetShown(active);

    public void SetAlpha(float alpha)
    {
        if (Label != null) Label.Alpha = alpha;
    }

    public void SetFontSize(int fontSize)
    {
        if (Label != null) Label.FontSize = fontSize;
    }

    public void PulseScale(float from, float to, float seconds, int loops)
    {
        TweenRunner? tweens = GameEntryBase.Context.Tweens;
        if (tweens == null) return;
        tweens.KillTweensOf(Transform);
        Transform.LocalScale = new Vector3(from, from, 1f);
        tweens.Scale(Transform, new Vector3(to, to, 1f), seconds).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo);
    }

    public void StopPulse()
    {
        GameEntryBase.Context.Tweens?.KillTweensOf(Transform);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Hides the label of a brick that hid until another brick takes it.</summary>
    public void Park()
    {
        StopPulse();
        SceneObject.SetShown(false);
    }

    /// <summary>A parked label made as a new one is — shown, opaque, at its first size, unscaled — for the next brick.</summary>
    public void Reuse(float fontSize)
    {
        StopPulse();
        if (Label != null)
        {
            Label.Alpha = 1f;
            Label.FontSize = fontSize;
        }

        SceneObject.SetShown(true);
    }
}
