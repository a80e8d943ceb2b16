using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;

namespace Numbrick.Screens.Match;

/// <summary>
/// Fits the view to the match's board: a board whose arena reaches higher than the top bar's lower edge (the
/// cannon's 13 rows) is looked at from higher up, so its top row shows below the bar and its launcher still above
/// the bottom bar. The board camera and the UI camera move together and the screen's canvas is laid over the UI
/// camera again, so the forms keep their places on screen and every label that follows a brick keeps lying on it.
/// </summary>
public sealed class BoardCameraFit
{
    /// <summary>The free band kept between the arena's top and the top bar, in design pixels.</summary>
    public const float TopBarClearance = 40f;

    private readonly Camera m_BoardCamera;
    private readonly Camera m_UICamera;
    private readonly Canvas m_ScreenCanvas;

    public BoardCameraFit(Camera boardCamera, Camera uiCamera, Canvas screenCanvas)
    {
        m_BoardCamera = boardCamera ?? throw new ArgumentNullException(nameof(boardCamera));
        m_UICamera = uiCamera ?? throw new ArgumentNullException(nameof(uiCamera));
        m_ScreenCanvas = screenCanvas ?? throw new ArgumentNullException(nameof(screenCanvas));
    }

    /// <summary>How far up the view is moved, in world units.</summary>
    public float OffsetY => m_UICamera.Transform.Position.Y;

    /// <summary>
    /// The rise that keeps an arena whose inner top is at world <paramref name="frameTopY"/> the clearance below the
    /// top bar, at a camera of <paramref name="orthographicSize"/>; none for a board that fits as it stands.
    /// </summary>
    public static float OffsetFor(float frameTopY, float orthographicSize)
    {
        float worldPerPixel = 2f * orthographicSize / DesignSpace.Height;
        float highest = (GameFormTemplate.TopBarBottom - TopBarClearance) * worldPerPixel;
        return MathF.Max(0f, frameTopY - highest);
    }

    /// <summary>Fits the view to the match <paramref name="game"/> has set up.</summary>
    public void Fit(BrickGameManager game) => MoveTo(OffsetFor(game.FrameTopY, m_BoardCamera.OrthographicSize));

    /// <summary>The view every screen outside a match is laid out for.</summary>
    public void Reset() => MoveTo(0f);

    private void MoveTo(float offsetY)
    {
        if (OffsetY == offsetY && m_BoardCamera.Transform.Position.Y == offsetY) return;
        Place(m_BoardCamera, offsetY);
        Place(m_UICamera, offsetY);
        m_ScreenCanvas.FitToScreen(m_UICamera);
    }

    private static void Place(Camera camera, float y)
    {
        Vector3 p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
