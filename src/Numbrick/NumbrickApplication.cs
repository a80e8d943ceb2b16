using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;

namespace Numbrick;

/// <summary>
/// The game as the host runs it. For now it only draws a title card, so the window, letterbox and both font
/// scripts can be seen working.
/// </summary>
public sealed class NumbrickApplication : IGameApplication
{
    private const string TitleText = GameInfo.Title;
    private const string SubtitleText = "Numbrick — 数字砖块";

    private static readonly Color s_Background = Color.FromHex("#1B2233");
    private static readonly Color s_TitleColor = Color.FromHex("#FFD54A");
    private static readonly Color s_SubtitleColor = Color.FromHex("#E8ECF4");
    private static readonly RectangleF s_DesignArea = new(0, 0, GameInfo.DesignWidth, GameInfo.DesignHeight);

    public int TargetFrameRate => 60;

    public void Start(HostContext context)
    {
    }

    public void Tick(double realDeltaSeconds)
    {
    }

    public void BuildDrawList(DrawList drawList)
    {
        const float centreX = GameInfo.DesignWidth * 0.5f;
        drawList.FillRectangle(s_DesignArea, s_Background);
        drawList.DrawText(TitleText, FontId.Bold, 160f, new Vector2(centreX, 760f), s_TitleColor,
            TextAlignment.MiddleCenter, Color.Black, 6f);
        drawList.DrawText(SubtitleText, FontId.Main, 72f, new Vector2(centreX, 960f), s_SubtitleColor,
            TextAlignment.MiddleCenter);
    }

    public void OnPointerDown(Vector2 designPosition)
    {
    }

    public void OnPointerMove(Vector2 designPosition)
    {
    }

    public void OnPointerUp(Vector2 designPosition)
    {
    }

    public void OnWheel(float delta, Vector2 designPosition)
    {
    }

    public void OnKeyDown(HostKey key)
    {
    }

    public void OnFocusChanged(bool hasFocus)
    {
    }

    public void OnQuitRequested()
    {
    }
}
