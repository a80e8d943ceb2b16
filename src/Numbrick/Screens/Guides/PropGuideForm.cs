/*
 * Shows one illustration from a fixed table and fills two texts from the row that the payload's
 * inventory gives for its prop. OnInit finds the parts by the paths in PropGuideFormPaths and
 * starts the hint's delay and pulse. OnOpen depends on those references: it reads the payload,
 * switches the nodes and reports that the popup is shown. OnClose reports the close while the
 * payload is still held, then drops it and ends the timers, the pulse and the particles.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The popup that introduces a prop or a special brick: its title, description and illustration. A popup opened
/// for a prop of the prop row hands over to the tutorial when it closes (<see cref="UIChangeEventType.PropGuideCloseUI"/>).
/// The bomb illustration replays its particles every 0.4 game seconds while it shows.
/// </summary>
public sealed class PropGuideForm : MyQZHCanvasForm
{
    public const float HintDelay = 1f;
    public const float BombReplaySeconds = 0.4f;

    /// <summary>
    /// Parallel to PropGuideFormPaths.Nodes: entry i is the node of the prop in entry i there, or
    /// null when its path was not found.
    /// </summary>
    private readonly SceneObject?[] m_Nodes = new SceneObject?[PropGuideFormPaths.Nodes.Length];
    private readonly ParticleEmitter?[] m_BombParticles = new ParticleEmitter?[PropGuideFormPaths.BombParticles.Length];
    private Text? m_Title;
    private Text? m_Desc;
#pragma warning disable IDE1006 // Names as the design documents give them
    private Transform? CloseTitle;
    private PropGuideData? mPropData;
    /// <summary>
    /// Runs once to reveal the hint; the close button does not wait for it and works from OnInit
    /// on.
    /// </summary>
    private TimerHandle IsClickBtnTimer;
    private TimerHandle ShowMapBombTimer;
#pragma warning restore IDE1006
    private Tween m_HintPulse;
    private Action? m_PlayBomb;

    /// <summary>The payload of the current opening; null while closed.</summary>
    public PropGuideData? Data => mPropData;

    public string Title => m_Title?.Content ?? "";

    /// <summary>The illustration shown now, or null.</summary>
    public PropId? ShownNode
    {
        get
        {
            // Answers from the nodes' own active flags, not from the payload, so OnClose, which
            // leaves the nodes alone, does not reset it.
            for (int i = 0; i < m_Nodes.Length; i++)
            {
                if (m_Nodes[i] is { ActiveSelf: true }) return PropGuideFormPaths.Nodes[i].Prop;
            }
            return null;
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FindTransformToBtn(PropGuideFormPaths.CloseBtn, OnCloseClick);
        m_Title = FindTransform<Text>(PropGuideFormPaths.Title);
        m_Desc = FindTransform<Text>(PropGuideFormPaths.Desc);
        for (int i = 0; i < m_Nodes.Length; i++) m_Nodes[i] = FindChild(PropGuideFormPaths.Nodes[i].Path);
        // The table must keep its MapBomb entry: without one FindIndex gives -1 and this indexing
        // throws.
        SceneObject? bomb = m_Nodes[Array.FindIndex(PropGuideFormPaths.Nodes, n => n.Prop == PropId.MapBomb)];
        for (int i = 0; i < m_BombParticles.Length; i++)
        {
            m_BombParticles[i] = bomb?.Find(PropGuideFormPaths.BombParticles[i])?.GetComponent<ParticleEmitter>();
            if (bomb != null && m_BombParticles[i] == null) Log.Error($"The prop guide has no bomb particles at \"{PropGuideFormPaths.BombParticles[i]}\".");
        }
        m_PlayBomb = PlayBomb;

        CloseTitle = FindChild(PropGuideFormPaths.CloseTitle)?.Transform;
        // The hint's set-up stays last because this return skips everything after it.
        if (CloseTitle == null) return;
        CloseTitle.SceneObject.SetShown(false);
        CloseTitle.LocalScale = Vector3.One;
        TweenRunner? tweens = Context.Tweens;
        // Swings the scale between 1 and 1.1, one second each way, without end; only the Kill in
        // OnClose stops it.
        if (tweens != null) m_HintPulse = tweens.Scale(CloseTitle, new Vector3(1.1f, 1.1f, 1f), 1f).SetLoops(-1, LoopType.Yoyo);
        TimerRegistry? timers = Context.Timers;
        // Without a timer registry the hint is shown at once, so it can't stay hidden for good.
        if (timers != null) IsClickBtnTimer = timers.After(HintDelay, () => CloseTitle.SceneObject.SetShown(true));
        else CloseTitle.SceneObject.SetShown(true);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mPropData = userData as PropGuideData;
        if (mPropData == null) Log.Error("The prop guide was opened without its payload; it shows nothing.");
        // A missing payload becomes None, which no table entry has, so every illustration is
        // hidden and both texts are emptied.
        PropId prop = mPropData?.PropId ?? PropId.None;
        PropUIData? row = mPropData?.Props?.GetPropUIDataByGameId(prop);
        if (row == null && mPropData != null) Log.Error($"The prop guide of {prop} has no prop row; its title and description stay empty.");
        SetText(m_Title, row?.Info.Title);
        SetText(m_Desc, row?.Info.Desc);
        for (int i = 0; i < m_Nodes.Length; i++) m_Nodes[i].SetShown(PropGuideFormPaths.Nodes[i].Prop == prop);

        if (prop == PropId.MapBomb && Context.Timers is { } timers && m_PlayBomb != null)
        {
            // Overwriting a live handle would leave its timer running with nothing left to cancel
            // it by.
            timers.Cancel(ref ShowMapBombTimer);
            ShowMapBombTimer = timers.Every(BombReplaySeconds, m_PlayBomb);
        }
        Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.PropGuideShow, null));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Must come before mPropData is cleared, since the event carries it; a shutdown sends
        // nothing, so no next guide is started then.
        if (mPropData is { NeedNextGuide: true } && !isShutdown)
            Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.PropGuideCloseUI, mPropData));
        base.OnClose(isShutdown, userData);
        mPropData = null;
        TimerRegistry? timers = Context.Timers;
        timers?.Cancel(ref IsClickBtnTimer);
        timers?.Cancel(ref ShowMapBombTimer);
        m_HintPulse.Kill();
        for (int i = 0; i < m_BombParticles.Length; i++) m_BombParticles[i]?.Stop();
    }

    private void PlayBomb()
    {
        for (int i = 0; i < m_BombParticles.Length; i++) m_BombParticles[i]?.Play();
    }

    private void SetText(Text? text, string? key)
    {
        if (text == null) return;
        // An empty key gives an empty text; with no localization, or no string from it, the key
        // itself is shown.
        text.Content = string.IsNullOrEmpty(key) ? "" : Context.Localization?.GetString(key) ?? key;
    }
}
