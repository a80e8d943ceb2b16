using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Screens.Match;

/// <summary>What the rules engine calls on the registered match screen.</summary>
public sealed partial class GameForm : IMatchScreen
{
    IBrickHpLabel? IMatchScreen.GetBrickHPText(int entityId) => ShowHPText(entityId);

    void IMatchScreen.RemoveBrickHPText(int entityId) => HideHPText(entityId);

    void IMatchScreen.SetBallCountText(string text)
    {
        if (mBallCountText != null) mBallCountText.Content = text;
    }

    void IMatchScreen.SetBallTextPos(Vector3 worldPosition)
    {
        if (mBallCountText != null) mBallCountText.Transform.Position = worldPosition;
    }

    void IMatchScreen.SetBallTextAlignment(bool rightAligned)
    {
        if (mBallCountText == null) return;
        mBallCountText.Alignment = rightAligned ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
        if (mBallCountText.SceneObject.RectTransform is { } rect) rect.Pivot = new Vector2(rightAligned ? 1f : 0f, 0.5f);
    }

    // The warning only looks up the add-ball prop slot, which the prop bar owns; nothing shows here.
    void IMatchScreen.ShowTipsWarning(bool show) { }
}
