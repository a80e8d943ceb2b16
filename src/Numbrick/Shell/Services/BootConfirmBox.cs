/*
 * Draws a modal confirm box straight into a draw list and does its own hit testing, so it needs no
 * scene objects. Show opens a request or queues it; OnPointerDown remembers the button under the
 * pointer, and OnPointerUp calls Press when the release lands on the same one. Press closes the
 * box, opens the next waiting request and then runs the handler. Between calls, m_Waiting holds
 * requests only while m_Current is set. Nothing is locked, so the calls belong on one thread.
 */
using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Rendering;

namespace Numbrick.Shell.Services;

/// <summary>
/// The boot's own confirm box, drawn over everything before the game's forms exist. One box shows at a time;
/// later requests wait their turn. A button acts when the pointer goes down and up on it (design pixels, origin
/// top left).
/// </summary>
public sealed class BootConfirmBox : IConfirmBoxes
{
    public const string TitleKey = "Confirm.Tip";

    private static readonly Color s_Dim = new(0, 0, 0, 160);
    private static readonly Color s_Panel = Color.FromHex("#F4F1E8");
    private static readonly Color s_Text = Color.FromHex("#2B2B2B");
    private static readonly Color s_Confirm = Color.FromHex("#F2A93B");
    private static readonly Color s_Cancel = Color.FromHex("#9AA3B5");
    private static readonly Color s_Label = Color.FromHex("#FFFFFF");
    private static readonly RectangleF s_Screen = new(0, 0, GameInfo.DesignWidth, GameInfo.DesignHeight);
    /// <summary>
    /// Leaves 90 free on both sides and spans y 620 to 1300, so the buttons, at y 1130 to 1250, end
    /// 50 above its lower edge.
    /// </summary>
    private static readonly RectangleF s_PanelRect = new(90, 620, GameInfo.DesignWidth - 180, 680);
    /// <summary>
    /// Alone, the button spans x 340 to 740; the pair below spans 140 to 520 and 560 to 940, a gap
    /// of 40. Both layouts centre on x 540.
    /// </summary>
    private static readonly RectangleF s_ConfirmAlone = new(340, 1130, 400, 120);
    private static readonly RectangleF s_ConfirmLeft = new(140, 1130, 380, 120);
    private static readonly RectangleF s_CancelRight = new(560, 1130, 380, 120);

    private readonly LocalizationComponent m_Localization;
    private readonly Queue<ConfirmBoxRequest> m_Waiting = new();
    private ConfirmBoxRequest? m_Current;
    private string m_Title = "";
    private int m_Pressed; // 0 none, 1 confirm, 2 cancel

    public BootConfirmBox(LocalizationComponent localization)
    {
        m_Localization = localization ?? throw new ArgumentNullException(nameof(localization));
    }

    public ConfirmBoxRequest? Current => m_Current;

    public bool IsShowing => m_Current is not null;

    public void Show(ConfirmBoxRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Line breaks become spaces to keep the log entry on one line.
        Log.Info($"Confirm box: {request.Message.Replace('\n', ' ')}");
        if (m_Current is null) Open(request);
        else m_Waiting.Enqueue(request);
    }

    /// <summary>Presses a button as a tap would (true: confirm).</summary>
    public void Press(bool confirm)
    {
        ConfirmBoxRequest? request = m_Current;
        // A cancel press on a box without a Cancel button is ignored and the box stays open.
        if (request is null || (!confirm && !request.ShowCancel)) return;

        // State is settled before the handler runs: a handler that calls Show gets its box at once
        // if none was waiting, else it queues behind the one just opened.
        m_Current = null;
        m_Pressed = 0;
        if (m_Waiting.Count > 0) Open(m_Waiting.Dequeue());
        Action? handler = confirm ? request.OnConfirm : request.OnCancel;
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            // A failing handler ends here in the log, not in the pointer code that led to it; its
            // box is already closed.
            Log.Error($"A confirm box handler failed: {exception}");
        }
    }

    /// <summary>True when the box took the pointer (it is modal: every press lands on it).</summary>
    public bool OnPointerDown(Vector2 designPosition)
    {
        if (m_Current is null) return false;
        m_Pressed = HitTest(designPosition);
        return true;
    }

    public bool OnPointerUp(Vector2 designPosition)
    {
        if (m_Current is null) return false;
        int hit = HitTest(designPosition);
        // Down on confirm (1) and up on cancel (2) or outside (0) presses nothing.
        if (hit != 0 && hit == m_Pressed) Press(hit == 1);
        m_Pressed = 0;
        return true;
    }

    public void Draw(DrawList drawList)
    {
        ConfirmBoxRequest? request = m_Current;
        if (request is null) return;

        const float centreX = GameInfo.DesignWidth * 0.5f;
        drawList.FillRectangle(s_Screen, s_Dim);
        drawList.FillRectangle(s_PanelRect, s_Panel);
        drawList.DrawText(m_Title, FontId.Bold, 64f, new Vector2(centreX, 700f), s_Text, TextAlignment.MiddleCenter);
        drawList.DrawText(request.Message, FontId.Main, 40f, new Vector2(centreX, 920f), s_Text, TextAlignment.MiddleCenter);
        // HitTest makes the same choice from ShowCancel; change both together, or touches miss the
        // drawn buttons.
        RectangleF confirm = request.ShowCancel ? s_ConfirmLeft : s_ConfirmAlone;
        DrawButton(drawList, confirm, s_Confirm, request.ConfirmLabel);
        if (request.ShowCancel) DrawButton(drawList, s_CancelRight, s_Cancel, request.CancelLabel);
    }

    // The title is looked up once per box, not per frame.
    private void Open(ConfirmBoxRequest request)
    {
        m_Current = request;
        m_Title = m_Localization.GetString(TitleKey);
    }

    private static void DrawButton(DrawList drawList, RectangleF rect, Color color, string label)
    {
        drawList.FillRectangle(rect, color);
        drawList.DrawText(label, FontId.Bold, 52f, rect.Center, s_Label, TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Gives 1 for confirm, 2 for cancel and 0 for neither, the codes m_Pressed stores. Call it
    /// only while a box is open, because m_Current is read unchecked.
    /// </summary>
    private int HitTest(Vector2 position)
    {
        ConfirmBoxRequest request = m_Current!;
        if (request.ShowCancel)
        {
            if (s_ConfirmLeft.Contains(position)) return 1;
            if (s_CancelRight.Contains(position)) return 2;
            return 0;
        }

        return s_ConfirmAlone.Contains(position) ? 1 : 0;
    }
}
