using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;

namespace Numbrick.Screens.Displays;

/// <summary>A score or gem text that rises 1 world unit over 1 second from a broken brick, then hides (free again).</summary>
public sealed class Floater : Component
{
    public const float RiseSeconds = 1f;

    private Text? m_Text;
    private Action? m_Hide;

    public bool IsBusy => SceneObject.ActiveSelf;

    public void Show(string text, Vector3 worldPosition, TweenRunner? tweens)
    {
        m_Text ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (m_Text != null) m_Text.Content = text;
        SceneObject.SetActive(true);
        Transform.Position = worldPosition;
        if (tweens == null)
        {
            Hide();
            return;
        }
        m_Hide ??= Hide;
        tweens.Move(Transform, worldPosition + Vector3.UnitY, RiseSeconds).OnComplete(m_Hide);
    }

    private void Hide() => SceneObject.SetActive(false);
}
