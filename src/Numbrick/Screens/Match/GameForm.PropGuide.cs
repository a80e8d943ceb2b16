using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Input;
using Numbrick.Screens.Props;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

// The prop guides of a stage start: a free prop with its popup, the drag hint, a map-brick topic, then the
// tutorial step that points at the unlocking slot.
public sealed partial class GameForm
{
    /// <summary>
    /// At the start of a stage game: the first slot whose guide is due gets one free prop, its popup and its locked
    /// look (one slot per game); else stage 1 shows the drag hint; else the first due map-brick topic gets its popup.
    /// </summary>
    public void CheckPropGuide()
    {
        BrickGameManager? game = Game;
        PropDataManager? props = Props;
        if (game == null || props == null) return;
        int stage = game.CurStage;
        PropBtnData? found = null;
        // The refresh runs more than once as a game starts; a guide already running owns this game, so a later
        // pass must not hand out and mark done the next slot's guide behind the popup.
        for (int i = 0; i < mPropBtns.Count && !mInPropGuide; i++)
        {
            PropBtnData slot = mPropBtns[i];
            if (!props.CheckCanPropGuide(slot.PropId, stage)) continue;
            found = slot;
            mPropNode?.SetShown(true);
            props.AddPropCount(slot.PropId, 1);
            UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, new PropGuideData(slot.PropId, true, props));
            props.SetGuideData(slot.PropId);
            ReloadPropView();
            slot.Button.IsLock = true;
            mInPropGuide = true;
            ((IMatchInputView)this).DragAreaEnabled = false;
            break;
        }

        if (mInPropGuide)
        {
            if (found != null) m_MaskTouchNode?.SetShown(true);
            return;
        }
        if (stage == 1)
        {
            mGuideText?.SceneObject.SetShown(true);
            return;
        }
        for (int i = 0; i < s_MapTopics.Length; i++)
        {
            if (!props.CheckCanPropGuide(s_MapTopics[i], stage)) continue;
            UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, new PropGuideData(s_MapTopics[i], false, props));
            props.SetGuideData(s_MapTopics[i]);
            m_MaskTouchNode?.SetShown(true);
            return;
        }
    }

    /// <summary>The guide popup of a slot's prop closed: the tutorial points at the slot while it unlocks.</summary>
    public void TriggerPropGuide(PropGuideData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        PropBtnData? slot = GetPropBtnData(data.PropId);
        if (slot == null)
        {
            Log.Warning($"The prop guide of {data.PropId} has no slot on the prop row to point at.");
            ((IMatchInputView)this).DragAreaEnabled = true;
            return;
        }
        string tip = Context.Localization?.GetString(GuidePropKey) ?? "";
        var step = new GuideFormData(PropGuideStepIndex, slot.Button.SceneObject.RectTransform, System.Numerics.Vector3.Zero, tip, true) { isRight = true };
        GuideManager.Instance.AddGuide(step);
        UiManager.Instance.OpenUIForm(UIFormId.GuideForm, true);
        slot.Button.DoUnLockAnim(null);
        ((IMatchInputView)this).DragAreaEnabled = true;
    }
}
