using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;

namespace Numbrick.Screens.Displays;

/// <summary>A brick's number label on the match screen, placed at the brick's world position.</summary>
public sealed class HpTextLabel : Component, IBrickHpLabel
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
}
