/*
 * Joins the match form's touch controls to a MatchInputGate and gives that gate its way back into
 * the form. InitInput finds the controls, builds the gate with the form as both its view and its
 * hooks, and routes slider and drag-area events to it. The explicit interface members carry the
 * gate's requests the other way, to labels, nodes, buttons and the game start. They skip nodes
 * that were not found, so a missing one costs only its own effect.
 */
using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Screens.Input;

namespace Numbrick.Screens.Match;

public sealed partial class GameForm : IMatchInputView, IMatchGateHooks
{
    private void InitInput()
    {
        mSlider = FindTransform<CustomSlider>(GameFormPaths.BallBarNode);
        m_DragArea = FindTransform<EventTrigger>(GameFormPaths.DragArea);
        mMouseNode = FindChild(GameFormPaths.MouseNode);
        BrickGameManager? game = Game;
        // The lookups above have already run, but without a game m_Gate is not assigned here and
        // no listener is attached; the prop code therefore tests m_Gate for null.
        if (game == null)
        {
            Log.Error("GameForm built without its rules engine in the open payload; the screen takes no input.");
            return;
        }

        // The handlers below capture this local rather than m_Gate, so assigning another gate to
        // the field later would not redirect them.
        var gate = new MatchInputGate(game, this, new AimSliderView(mSlider), this, game.Config.MinAngle, game.Config.MaxAngle);
        m_Gate = gate;
        if (mSlider != null)
        {
            mSlider.IsFocus = true;
            mSlider.Width = SliderBandWidth;
            mSlider.OnValueChanged.AddListener(gate.OnSliderValueChanged);
            mSlider.BeginDrag = _ => gate.OnSliderBeginDrag();
            mSlider.EndDrag = _ => gate.OnSliderEndDrag();
            mSlider.CancelDrag = _ => gate.OnCancelDrag();
        }
        if (m_DragArea != null)
        {
            m_DragArea.AddListener(EventTriggerType.BeginDrag, _ => gate.OnBeginDrag());
            m_DragArea.AddListener(EventTriggerType.Drag, e => gate.OnDrag(e.Position));
            m_DragArea.AddListener(EventTriggerType.EndDrag, _ => gate.OnEndDrag());
        }
    }

    // The camera the finger is read through: the wiring's UI camera, else the one drawing the form's canvas.
    private Camera? InputCamera => m_Data?.UICamera ?? SceneObject.GetComponentInParent<Canvas>()?.WorldCamera;

    Vector3 IMatchInputView.ScreenToWorld(Vector2 screenPosition)
    {
        Camera? camera = InputCamera;
        // With no camera the screen point passes through unchanged: (300, 500) becomes (300, 500,
        // 0).
        return camera == null ? new Vector3(screenPosition, 0f) : camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
    }

    void IMatchInputView.PlaceMouseMarker(Vector3 worldPoint)
    {
        if (mMouseNode != null) mMouseNode.Transform.Position = worldPoint;
    }

    /// <summary>
    /// The prop guide and the lightning write this same switch. Nothing counts the requests, so the
    /// last write wins.
    /// </summary>
    bool IMatchInputView.DragAreaEnabled
    {
        get => m_DragArea != null && m_DragArea.Enabled;
        set
        {
            if (m_DragArea != null) m_DragArea.Enabled = value;
        }
    }

    bool IMatchInputView.IsClickBtn
    {
        // The right-hand name is the form's own IsClickBtn, since an explicit member can't be
        // reached by simple name. While it is true, UsePropByClick returns before any payment.
        set => IsClickBtn = value;
    }

    bool IMatchInputView.IsCannonTextShowing => mCannonText != null && mCannonText.SceneObject.ActiveSelf;

    void IMatchInputView.HideGuideText() => mGuideText?.SceneObject.SetShown(false);

    void IMatchInputView.HideCannonText() => mCannonText?.SceneObject.SetShown(false);

    void IMatchInputView.HideTipsNode() => mTipsNode?.SceneObject.SetShown(false);

    void IMatchInputView.SetCannonButtonsInteractable(bool interactable) => SetCannonButtonsInteractable(interactable);

    void IMatchInputView.SetTurnButtonsShown(bool shown)
    {
        mRecycleButton?.SceneObject.SetShown(shown);
        mRetreatButton?.SceneObject.SetShown(shown);
    }

    void IMatchInputView.SetPropRowShown(bool shown) => mPropNode?.SetShown(shown);

    void IMatchInputView.SetNormalNodeShown(bool shown) => mNormalNode?.SetShown(shown);

    void IMatchInputView.SetCannonNodeShown(bool shown) => mCannonNode?.SetShown(shown);

    void IMatchGateHooks.StartGameEvent() => StartGameEvent();

    void IMatchGateHooks.ResumeGameEvent() => StartGameEvent(introduceLevel: false);

    void IMatchGateHooks.RefreshLineText() => RefreshLineText();

    void IMatchGateHooks.SetPropButtonsNormal()
    {
        // Undoes the gray that UsePropEvent sets on a used slot, which blocks further clicks. The
        // undo button is not in this list and keeps its look.
        for (int i = 0; i < mPropBtns.Count; i++) mPropBtns[i].Button.IsGray = false;
    }

    void IMatchGateHooks.ClearPropGuideFlag() => mInPropGuide = false;

    void IMatchGateHooks.ResetCannonProps() => ResetCannonProp();

    void IMatchGateHooks.ReloadPropViews() => ReloadPropView();

    private void SetCannonButtonsInteractable(bool interactable)
    {
        for (int i = 0; i < m_CannonButtons.Length; i++)
        {
            if (m_CannonButtons[i] != null) m_CannonButtons[i]!.Interactable = interactable;
        }
    }
}
