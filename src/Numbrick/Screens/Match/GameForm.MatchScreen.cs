using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;
using Numbrick.Play.Effects;

namespace Numbrick.Screens.Match;

/// <summary>What the rules engine calls on the registered match screen: its labels, the score tokens' targets and the classic countdown.</summary>
public sealed partial class GameForm : IMatchScreen, IScoreTokenTarget, IClassicCountDownLabel
{
    IBrickHpLabel? IMatchScreen.GetBrickHPText(int entityId) => ShowHPText(entityId);

    void IMatchScreen.RemoveBrickHPText(int entityId) => HideHPText(entityId);

    void IMatchScreen.SetBallCountText(string text)
    {
        if (m_BallCountText != null) m_BallCountText.Content = text;
    }

    void IMatchScreen.SetBallTextPos(Vector3 worldPosition)
    {
        if (m_BallCountText != null) m_BallCountText.Transform.Position = worldPosition;
    }

    void IMatchScreen.SetBallTextAlignment(bool rightAligned)
    {
        if (m_BallCountText == null) return;
        m_BallCountText.Alignment = rightAligned ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
        if (m_BallCountText.SceneObject.RectTransform is { } rect) rect.Pivot = new Vector2(rightAligned ? 1f : 0f, 0.5f);
    }

    bool IMatchScreen.BallTextFitsRightOf(Vector3 worldPosition)
    {
        if (m_BallCountText == null || SceneObject.RectTransform is not { } screen) return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        screen.GetWorldCorners(corners);
        float right = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        float width = m_BallCountText.PreferredWidth * m_BallCountText.Transform.LossyScale.X;
        return worldPosition.X + width <= right;
    }

    // The warning only looks up the add-ball prop slot, which the prop bar owns; nothing shows here.
    void IMatchScreen.ShowTipsWarning(bool show) { }
}
