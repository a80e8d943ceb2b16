/*
 * Drives a single bottom-bar tab, whose look follows the IsSelect setter. OnInit stores the icon's
 * resting position, which later selections are measured from, so it has to run before the first
 * selection. OnOpen attaches the owner, the click listener and the title; OnClose undoes the first
 * two. A tap only reports Index through OnBtnClickAction, and the selection changes when other
 * code sets IsSelect.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>One tab of the home screen's bottom bar: wider with a raised, larger icon and its title while selected.</summary>
public sealed class TabBtnButton : Component
{
    public const float IconLift = 50f;
    public const float IconSelectedScale = 1.1f;
    public const float TweenSeconds = 0.5f;

    public Button? Btn;
    public Image? Bg;
    public Image? Icon;
    public Text? Title;
    public Text? Title1;
    public SceneObject? RedDot;
    public int Index;
    public Vector3 IconLocalPos;
    public BottomTabNode? BottomTabNode;
    public Action<int>? OnBtnClickAction;

#pragma warning disable IDE1006 // Names as the design documents give them
    private bool mIsSelect;
#pragma warning restore IDE1006
    private Action? m_OnClick;

    public bool IsSelect
    {
        get => mIsSelect;
        set
        {
            // Setting the current value again does nothing, so the tweens do not restart and the
            // red dot is not recounted.
            if (mIsSelect == value) return;
            mIsSelect = value;
            Title?.SceneObject.SetActive(value);
            TweenRunner? tweens = GameEntryBase.Context.Tweens;
            // A quick change of tab can come while the last move still runs; ending it first keeps
            // two tweens from pulling the icon to different targets.
            if (Icon is not null) tweens?.KillTweensOf(Icon.Transform);
            // Without an owner, as after OnClose, the width comes out as 0 and the check below
            // leaves the tab at its present size.
            float width = value ? BottomTabNode?.SelectWidth ?? 0f : BottomTabNode?.DefaulWidth ?? 0f;
            if (SceneObject.RectTransform is { } rect && width > 0f) rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            if (value) RedDot?.SetActive(false);
            if (Icon is not null)
            {
                // Both targets are absolute, counted from the stored rest position: a rest Y of 20
                // gives 70 when selected and 20 again when not, however far an interrupted tween
                // had got.
                float y = IconLocalPos.Y + (value ? IconLift : 0f);
                float scale = value ? IconSelectedScale : 1f;
                if (tweens is null)
                {
                    Icon.Transform.LocalPosition = new Vector3(IconLocalPos.X, y, IconLocalPos.Z);
                    Icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
                }
                else
                {
                    tweens.LocalMoveY(Icon.Transform, y, TweenSeconds);
                    tweens.Scale(Icon.Transform, new Vector3(scale, scale, 1f), TweenSeconds);
                }
            }
            // Selecting hid the dot, so leaving the tab counts the rewards again and may bring it
            // back.
            if (!value) ReloadRedDot();
        }
    }

    public void OnInit(int index, BottomTabNode owner)
    {
        BottomTabNode = owner;
        Index = index;
        if (Icon is not null) IconLocalPos = Icon.Transform.LocalPosition;
        Title?.SceneObject.SetActive(mIsSelect);
    }

    public void OnOpen(int index, BottomTabNode owner)
    {
        BottomTabNode = owner;
        Index = index;
        // The delegate is made once and used again at each opening.
        m_OnClick ??= OnBtnClick;
        Btn?.OnClick.AddListener(m_OnClick);
        ReloadTabTitle();
    }

    public void OnClose()
    {
        if (Icon is not null) GameEntryBase.Context.Tweens?.KillTweensOf(Icon.Transform);
        BottomTabNode = null;
        Btn?.OnClick.RemoveAllListeners();
    }

    /// <summary>A tap announces the tab; there is no sound.</summary>
    public void OnBtnClick() => OnBtnClickAction?.Invoke(Index);

    public void ReloadTabTitle()
    {
        if (Title is not null) Title.Content = GameEntryBase.Context.Localization?.GetString(QZString.Format("HomeForm.BottomTab{0}", Index + 1)) ?? "";
    }

    /// <summary>The task tab shows a dot while tasks or challenges have rewards to take.</summary>
    public void ReloadRedDot()
    {
        // Tabs other than the task tab return here with their dot untouched.
        if (Index != (int)Numbrick.Play.Board.BottomTabType.TaskType) return;
        ShowRedDot(TaskManager.Instance.RedPointNum + ChallengeManager.Instance.RedPointNum > 0);
    }

    public void ShowRedDot(bool show) => RedDot?.SetActive(show);
}
