using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The tutorial overlay: takes the next step of <see cref="GuideManager"/>, slides the highlight frame over the
/// step's control and shows the tip and the finger; the step is done on <see cref="UIChangeEventType.GuideStep"/>.
/// Everything outside the frame is dimmed and takes no taps; a tap inside the frame reaches the control. It closes
/// when no step is left. Opened with a boxed true it shows the first step at once.
/// </summary>
public sealed class GuideForm : MyQZHCanvasForm
{
    public const float FrameSeconds = 0.3f;
    public const float MoveSeconds = 0.6f;
    public const float TipSeconds = 0.2f;

    /// <summary>Space between a hand above the control and the tip beside it, and between the tip and the screen's edge.</summary>
    public const float TipGap = 16f;

    /// <summary>The tapping finger's place beside the frame (mirrored on the left).</summary>
    public static readonly Vector2 FingerPlace = new(199f, -88f);

    public static readonly Vector2 FingerSize = new(160f, 174f);

    /// <summary>Degrees the tapping finger rocks to either side.</summary>
    public const float FingerTilt = 20f;
    private const float RockSeconds = 0.4f;
    private const float SlideSeconds = 1.6f;

    /// <summary>The least gap between the tip and the screen's side.</summary>
    private const float TipMargin = 24f;

    private RectTransform? m_Point;
    private RectTransform? m_Frame;
    private Image? m_Finger;
    private Text? m_Tip;
    private CanvasGroup? m_PointGroup;
    private Button? m_MaskButton;

#pragma warning disable IDE1006 // Names as the design documents give them
    private GuideFormData? currentData;
    private Tween tween;
#pragma warning restore IDE1006
    private Tween m_FrameTween;
    private Tween m_MoveTween;
    private Tween m_TipFade;
    private Tween m_TipScale;
    private Tween m_FingerFade;
    private Tween m_FingerScale;
    private Tween m_FingerMove;
    private Action? m_OnArrived;

    /// <summary>The step shown now, or null.</summary>
    public GuideFormData? CurrentData => currentData;

    public Image? Finger => m_Finger;

    public Text? Tip => m_Tip;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Point = FindChild(GuideFormPaths.Point)?.RectTransform;
        m_Frame = FindChild(GuideFormPaths.Frame)?.RectTransform;
        m_Finger = FindTransform<Image>(GuideFormPaths.Finger);
        m_Tip = FindTransform<Text>(GuideFormPaths.Tip);
        m_PointGroup = m_Point?.SceneObject.GetComponent<CanvasGroup>();
        m_MaskButton = FindTransformToBtn(GuideFormPaths.MaskButton, OnMaskClick);
        m_Finger?.SceneObject.SetShown(false);
        m_Tip?.SceneObject.SetShown(false);
        m_OnArrived = OnArrived;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_PointGroup != null) m_PointGroup.Alpha = 1f;
        if (userData is true) NextGuide();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopTweens();
        currentData = null;
        GuideManager.Instance.ClearQueue();
        base.OnClose(isShutdown, userData);
    }

    public override void OnUIChange()
    {
        base.OnUIChange();
        UIChangeEventArgs? args = UIChangeEventArgs;
        if (args == null) return;
        switch (args.EventType)
        {
            case UIChangeEventType.GuideStep:
                NextGuide();
                break;
            case UIChangeEventType.GuideFingerShow:
                if (args.UserData is not bool show) break;
                m_Finger?.SceneObject.SetShown(show);
                if (show) PlayFinger(true);
                break;
            case UIChangeEventType.CloseUI:
                if (args.UserData is UIFormId.GuideForm) Close(true);
                break;
        }
    }

    /// <summary>
    /// Shows the next step; with none left the overlay closes and the queue is emptied. A step whose control has
    /// gone (its form closed) is skipped with a log line.
    /// </summary>
    public void NextGuide()
    {
        currentData = GuideManager.Instance.GetNextGuide();
        while (currentData != null && !IsAlive(currentData.mTRectransform))
        {
            Log.Warning($"The tutorial step {currentData.mIndex} points at a control that is gone; it is skipped.");
            currentData = GuideManager.Instance.GetNextGuide();
        }
        m_MaskButton?.SceneObject.SetShown(false);
        if (currentData == null)
        {
            Close(true);
            return;
        }

        if (currentData.IsRegesiterMaskClick) m_MaskButton?.SceneObject.SetShown(true);
        RectTransform target = currentData.mTRectransform!;
        TweenRunner? tweens = Context.Tweens;
        Vector2 size = target.Rect.Size + new Vector2(40f, 20f);
        Vector3 centre = CentreOf(target);
        m_FrameTween.Kill();
        m_MoveTween.Kill();
        PlayFinger(false);
        if (tweens == null || m_Frame == null || m_Point == null)
        {
            if (m_Frame != null) m_Frame.SizeDelta = size;
            if (m_Point != null) m_Point.Position = centre;
            OnArrived();
            return;
        }
        m_FrameTween = tweens.Size(m_Frame, size, FrameSeconds);
        m_MoveTween = tweens.Move(m_Point, centre, MoveSeconds).OnComplete(m_OnArrived);
    }

    /// <summary>Resets (false) or plays (true) the tip and the finger of the current step.</summary>
    public void PlayFinger(bool play)
    {
        GuideFormData? data = currentData;
        TweenRunner? tweens = Context.Tweens;
        if (data == null || m_Tip == null || m_Finger == null) return;
        m_TipFade.Kill();
        m_TipScale.Kill();
        m_Tip.Content = data.mTip;
        m_Tip.Color = Color.White.WithAlpha(0f);
        m_Tip.Transform.LocalScale = Vector3.Zero;
        m_Tip.SceneObject.SetShown(true);
        PlaceTip(null);
        if (tweens != null)
        {
            m_TipFade = tweens.Fade(m_Tip, play ? 1f : 0f, TipSeconds);
            m_TipScale = tweens.Scale(m_Tip.Transform, Vector3.One, TipSeconds);
        }

        if (!data.IsShowFinger)
        {
            m_Finger.SceneObject.SetShown(false);
            return;
        }
        if (!play)
        {
            StopFinger();
            m_Finger.SceneObject.SetShown(false);
            m_Tip.SceneObject.SetShown(false);
            return;
        }

        StopFinger();
        Transform finger = m_Finger.Transform;
        finger.LocalScale = Vector3.Zero;
        m_Finger.Color = Color.White.WithAlpha(0f);
        if (tweens != null)
        {
            m_FingerScale = tweens.Scale(finger, Vector3.One, TipSeconds);
            m_FingerFade = tweens.Fade(m_Finger, 1f, TipSeconds);
            if (data.fingerPosition != Vector3.Zero) m_FingerMove = tweens.Move(finger, data.fingerPosition, 0.05f);
        }
        else
        {
            finger.LocalScale = Vector3.One;
            m_Finger.Color = Color.White;
        }

        RectTransform rect = m_Finger.RectTransform;
        switch (data.guideType)
        {
            case GuideType.NormalGuide:
                m_Finger.SceneObject.SetShown(true);
                // Beside the control as the step asks, unless the hand would leave the screen there.
                FingerPlacement placement = FingerPlacement.Choose(data.isRight, FrameCentreOnScreen(), ScreenRect());
                rect.AnchoredPosition = placement.Place;
                PlaceTip(placement);
                m_Finger.Flip = placement.Flip;
                rect.Pivot = placement.Pivot;
                float from = placement.From;
                finger.LocalEulerZ = from;
                if (tweens != null) tween = tweens.LocalRotate(finger, -from, RockSeconds).SetEase(Ease.InQuart).SetLoops(-1, LoopType.Yoyo);
                break;
            case GuideType.LineGuide:
                PlaceTip(null);
                float width = data.mTRectransform?.Rect.Width ?? 0f;
                m_Finger.Flip = SpriteFlip.None;
                finger.LocalEulerZ = 0f;
                rect.AnchoredPosition = new Vector2(80f - (width / 2f), -142f);
                if (tweens != null) tween = tweens.LocalMoveX(finger, 80f + (width / 2f), SlideSeconds).SetEase(Ease.Linear);
                break;
        }
        rect.SizeDelta = FingerSize;
    }

    /// <summary>
    /// Where the finger turns about: a point right of the hand, so that at the place beside the frame the
    /// fingertip rests on the control and the rocking moves it up and down like a tap.
    /// </summary>
    public static readonly Vector2 FingerPivot = new(1.42f, 0.52f);

    private void OnArrived()
    {
        if (currentData?.guideType == GuideType.NormalGuide) PlayFinger(true);
    }

    private void OnMaskClick()
    {
        currentData?.MaskClickAction?.Invoke();
        Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.GuideStep, null));
    }

    private void StopFinger()
    {
        tween.Kill();
        m_FingerFade.Kill();
        m_FingerScale.Kill();
        m_FingerMove.Kill();
    }

    private void StopTweens()
    {
        StopFinger();
        m_FrameTween.Kill();
        m_MoveTween.Kill();
        m_TipFade.Kill();
        m_TipScale.Kill();
    }

    // The overlay's root spans the screen (the design screen until it is laid out); the frame's centre is read in the root's space.
    private Rect ScreenRect()
    {
        Rect root = SceneObject.RectTransform?.Rect ?? default;
        return root.Width > 0f && root.Height > 0f ? root : new Rect(new Vector2(-DesignSpace.Width / 2f, -DesignSpace.Height / 2f), new Vector2(DesignSpace.Width, DesignSpace.Height));
    }

    /// <summary>
    /// The tip stands <see cref="GuideFormTemplate.TipLift"/> above the frame. Over the frame it spans it (or
    /// <see cref="GuideFormTemplate.TipWidth"/> over a narrower one), centred, and slides sideways to stay on the screen
    /// over a control near its edge; beside a hand that comes down from above it keeps the same row but moves beside
    /// the hand, on the side with more room, reaching to the screen's edge there, so the hand never covers it.
    /// </summary>
    private void PlaceTip(FingerPlacement? placement)
    {
        if (m_Tip == null || m_Frame == null) return;
        RectTransform tip = m_Tip.RectTransform;
        float height = tip.SizeDelta.Y;
        // The tip hangs from the guide point, which the frame is centred on.
        float lift = (m_Frame.SizeDelta.Y / 2f) + GuideFormTemplate.TipLift;
        float centre = FrameCentreOnScreen().X;
        if (placement is not { IsAbove: true } above)
        {
            float width = MathF.Max(m_Frame.SizeDelta.X, GuideFormTemplate.TipWidth);
            float room = MathF.Max(0f, ((DesignSpace.Width - width) / 2f) - TipMargin);
            tip.Pivot = new Vector2(0.5f, 0f);
            tip.SizeDelta = new Vector2(width, height);
            tip.AnchoredPosition = new Vector2(Math.Clamp(centre, -room, room) - centre, lift);
            m_Tip.Alignment = TextAlignment.MiddleCenter;
            return;
        }
        Rect screen = ScreenRect();
        bool right = above.TipGoesRight(centre, screen);
        tip.Pivot = new Vector2(right ? 0f : 1f, 0f);
        tip.AnchoredPosition = new Vector2(above.TipStart(right), lift);
        tip.SizeDelta = new Vector2(MathF.Max(0f, above.TipRoom(centre, screen)), height);
        m_Tip.Alignment = right ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
    }

    private Vector2 FrameCentreOnScreen()
    {
        if (m_Frame == null || SceneObject.RectTransform is not { } root) return Vector2.Zero;
        Vector3 local = root.InverseTransformPoint(m_Frame.Position);
        return new Vector2(local.X, local.Y);
    }

    private static bool IsAlive(RectTransform? target) => target != null && !target.SceneObject.IsDestroyed && target.SceneObject.ActiveInHierarchy;

    private static Vector3 CentreOf(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
