using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Input;
using Numbrick.Screens.Props;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

// The prop guides of a stage start: a free prop with its popup (after the popup of the special bricks the stage
// brings in), the drag hint, a map-brick topic, then the tutorial step that points at the unlocking slot.
public sealed partial class GameForm
{
    /// <summary>
    /// At the start of a stage game: the first slot whose guide is due gets one free prop, its popup and its locked
    /// look (one slot per game), after the popup of the special bricks this stage brings in when there are; else
    /// stage 1 shows the drag hint; else the first due map-brick topic gets its popup.
    /// </summary>
    public void CheckPropGuide()
    {
        BrickGameManager? game = Game;
        PropDataManager? props = Props;
        if (game == null || props == null) return;
        int stage = game.CurStage;
        // A guide belongs to the game it ran in: a restart in place starts a new game on the same screen, whose
        // own start runs the check afresh.
        if (mInPropGuide && m_PropGuideGame != game.GameNumber) mInPropGuide = false;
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
            // The special bricks this stage brings in are shown first, so each is explained on the first stage
            // that has them; the prop's popup follows when theirs closes.
            PropId topic = DueMapTopic(props, stage, broughtInHere: true);
            PropGuideData popup = topic == PropId.None
                ? new PropGuideData(slot.PropId, true, props)
                : new PropGuideData(topic, true, props) { FollowedBy = slot.PropId };
            UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, popup);
            if (topic != PropId.None) props.SetGuideData(topic);
            props.SetGuideData(slot.PropId);
            ReloadPropView();
            slot.Button.IsLock = true;
            mInPropGuide = true;
            m_PropGuideGame = game.GameNumber;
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
        PropId due = DueMapTopic(props, stage, broughtInHere: false);
        if (due == PropId.None) return;
        UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, new PropGuideData(due, false, props));
        props.SetGuideData(due);
        m_MaskTouchNode?.SetShown(true);
    }

    /// <summary>The first map-brick topic whose guide is due; with <paramref name="broughtInHere"/>, only one whose row names this very stage.</summary>
    private static PropId DueMapTopic(PropDataManager props, int stage, bool broughtInHere)
    {
        for (int i = 0; i < s_MapTopics.Length; i++)
        {
            if (!props.CheckCanPropGuide(s_MapTopics[i], stage)) continue;
            if (broughtInHere && props.GetPropUIDataByGameId(s_MapTopics[i])?.Info.StageId != stage) continue;
            return s_MapTopics[i];
        }
        return PropId.None;
    }

    /// <summary>A guide popup that hands over closed: the next popup opens, or the tutorial points at the slot while it unlocks.</summary>
    public void TriggerPropGuide(PropGuideData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FollowedBy != PropId.None)
        {
            // A special brick's popup stood before the prop's: the prop's opens now and hands over in its turn.
            UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, new PropGuideData(data.FollowedBy, true, data.Props));
            return;
        }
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
