using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.App.Services;

/// <summary>
/// The boot's own confirm box, drawn over everything before the game's forms exist, with the game's baked panel and
/// button sprites (plain colours when they are missing). One box shows at a time; later requests wait their turn.
/// A button acts when the pointer goes down and up on it (design pixels, origin top left). Texts are fitted to
/// their boxes when a box opens: long lines wrap, and a text with too many lines shrinks.
/// </summary>
public sealed class BootConfirmBox : IConfirmBoxes
{
    public const string TitleKey = "Confirm.Tip";

    private const float Margin = 60f;
    private const float TitleSize = 64f;
    private const float MessageSize = 44f;
    private const float LabelSize = 52f;
    private const float MinSize = 24f;

    private static readonly Color s_Dim = new(0, 0, 0, 160);
    private static readonly Color s_Panel = Color.FromHex("#262B52");
    private static readonly Color s_Title = Color.FromHex("#FFD54A");
    private static readonly Color s_Text = Color.FromHex("#F2F4FF");
    private static readonly Color s_Confirm = Color.FromHex("#3FB65A");
    private static readonly Color s_Cancel = Color.FromHex("#6B7085");
    private static readonly Color s_Outline = Color.FromHex("#14162C");
    private static readonly RectangleF s_Screen = new(0, 0, GameInfo.DesignWidth, GameInfo.DesignHeight);
    private static readonly RectangleF s_PanelRect = new(90, 620, GameInfo.DesignWidth - 180, 680);
    private static readonly RectangleF s_TitleRect = new(90 + Margin, 650, GameInfo.DesignWidth - 180 - (2 * Margin), 100);
    private static readonly RectangleF s_MessageRect = new(90 + Margin, 770, GameInfo.DesignWidth - 180 - (2 * Margin), 330);
    private static readonly RectangleF s_ConfirmAlone = new(340, 1130, 400, 120);
    private static readonly RectangleF s_ConfirmLeft = new(140, 1130, 380, 120);
    private static readonly RectangleF s_CancelRight = new(560, 1130, 380, 120);

    private readonly LocalizationComponent m_Localization;
    private readonly BootSprites? m_Sprites;
    private readonly ITextMeasurer m_Measurer;
    private readonly Queue<ConfirmBoxRequest> m_Waiting = new();
    private ConfirmBoxRequest? m_Current;
    private FittedText m_Title;
    private FittedText m_Message;
    private FittedText m_ConfirmLabel;
    private FittedText m_CancelLabel;
    private Sprite? m_PanelSprite;
    private Sprite? m_ConfirmSprite;
    private Sprite? m_CancelSprite;
    private int m_Pressed; // 0 none, 1 confirm, 2 cancel

    /// <param name="sprites">The baked panel and buttons; null draws plain colours.</param>
    /// <param name="measurer">The host's text metrics for fitting texts; null: fixed advances.</param>
    public BootConfirmBox(LocalizationComponent localization, BootSprites? sprites = null, ITextMeasurer? measurer = null)
    {
        m_Localization = localization ?? throw new ArgumentNullException(nameof(localization));
        m_Sprites = sprites;
        m_Measurer = measurer ?? FixedAdvanceTextMeasurer.Instance;
    }

    public ConfirmBoxRequest? Current => m_Current;

    public bool IsShowing => m_Current is not null;

    /// <summary>The message as drawn (wrapped) and its size.</summary>
    public (string Text, float Size) FittedMessage => (m_Message.Text, m_Message.Size);

    /// <summary>The box the message is fitted into.</summary>
    public static RectangleF MessageArea => s_MessageRect;

    public void Show(ConfirmBoxRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Log.Info($"Confirm box: {request.Message.Replace('\n', ' ')}");
        if (m_Current is null) Open(request);
        else m_Waiting.Enqueue(request);
    }

    /// <summary>Presses a button as a tap would (true: confirm).</summary>
    public void Press(bool confirm)
    {
        ConfirmBoxRequest? request = m_Current;
        if (request is null || (!confirm && !request.ShowCancel)) return;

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
            Log.Error($"A confirm box handler failed: {exception}");
        }
    }

    /// <summary>The back key: presses Cancel when the box shows it. True when a box is showing (it is modal, so it takes the key either way).</summary>
    public bool PressBack()
    {
        if (m_Current is null) return false;
        if (m_Current.ShowCancel) Press(false);
        return true;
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
        if (hit != 0 && hit == m_Pressed) Press(hit == 1);
        m_Pressed = 0;
        return true;
    }

    public void Draw(DrawList drawList)
    {
        ConfirmBoxRequest? request = m_Current;
        if (request is null) return;

        drawList.FillRectangle(s_Screen, s_Dim);
        DrawPanel(drawList, s_PanelRect, m_PanelSprite, s_Panel);
        drawList.DrawText(m_Title.Text, FontId.Bold, m_Title.Size, s_TitleRect.Center, s_Title, TextAlignment.MiddleCenter, s_Outline, 3f);
        drawList.DrawText(m_Message.Text, FontId.Main, m_Message.Size, s_MessageRect.Center, s_Text, TextAlignment.MiddleCenter);
        RectangleF confirm = request.ShowCancel ? s_ConfirmLeft : s_ConfirmAlone;
        DrawButton(drawList, confirm, m_ConfirmSprite, s_Confirm, m_ConfirmLabel);
        if (request.ShowCancel) DrawButton(drawList, s_CancelRight, m_CancelSprite, s_Cancel, m_CancelLabel);
    }

    // The title is looked up, the sprites found and every text fitted once per box, not per frame.
    private void Open(ConfirmBoxRequest request)
    {
        m_Current = request;
        m_PanelSprite = m_Sprites?.Get(BootSprites.CommonAtlas, "ui_bg_panel");
        m_ConfirmSprite = m_Sprites?.Get(BootSprites.CommonAtlas, "ui_btn_green");
        m_CancelSprite = m_Sprites?.Get(BootSprites.CommonAtlas, "ui_btn_gray");
        m_Title = Fit(FontId.Bold, TitleSize, m_Localization.GetString(TitleKey), s_TitleRect.Width, s_TitleRect.Height);
        m_Message = Fit(FontId.Main, MessageSize, request.Message, s_MessageRect.Width, s_MessageRect.Height);
        RectangleF confirm = request.ShowCancel ? s_ConfirmLeft : s_ConfirmAlone;
        m_ConfirmLabel = Fit(FontId.Bold, LabelSize, request.ConfirmLabel, confirm.Width - Margin, confirm.Height - 20f);
        m_CancelLabel = Fit(FontId.Bold, LabelSize, request.CancelLabel, s_CancelRight.Width - Margin, s_CancelRight.Height - 20f);
    }

    private FittedText Fit(FontId font, float size, string? text, float width, float height)
    {
        (string fitted, float fittedSize) = TextFit.Fit(m_Measurer, font, size, MinSize, text ?? "", width, height);
        return new FittedText(fitted, fittedSize);
    }

    private static void DrawPanel(DrawList drawList, RectangleF rect, Sprite? sprite, Color fallback)
    {
        if (sprite is not null) DrawListSlices.Draw(drawList, sprite, rect, Color.White);
        else drawList.FillRectangle(rect, fallback);
    }

    private static void DrawButton(DrawList drawList, RectangleF rect, Sprite? sprite, Color fallback, FittedText label)
    {
        DrawPanel(drawList, rect, sprite, fallback);
        // The button sprites have a lip along their bottom edge, so the face's middle is a little above the rect's.
        Vector2 at = rect.Center + new Vector2(0f, -4f);
        drawList.DrawText(label.Text, FontId.Bold, label.Size, at, Color.White, TextAlignment.MiddleCenter, s_Outline, 3f);
    }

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

    private readonly record struct FittedText(string Text, float Size);
}
