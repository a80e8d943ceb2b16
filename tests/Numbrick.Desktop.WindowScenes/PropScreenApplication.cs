/*
 * Runs the game and drives it through a step machine until the wanted picture is on screen. Each
 * tick moves the clock and the game, then lets the script look at the outcome. Step 0 waits for
 * the first match, edits the save if the picture needs it and closes the match form; step 1 starts
 * the picture's own match; later steps depend on the picture. The script ends by setting Frozen or
 * Failure, after which ticks do nothing. Input from the host is dropped, so that only the script
 * plays.
 */
using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Play.Records;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.Screens.Props;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The game as the host runs it, on a fresh save and a clock of 1/60 s per frame, scripted to one picture of the
/// prop bar: stage 3's guide popup, the tutorial finger on the extra-balls slot after it, the prop row with every
/// look, a cannon match some seconds into the clock's shared cooldown, or the guide popup of one of the topics
/// with the longest descriptions over stage 11. The game stops at the picture.
/// </summary>
internal sealed class PropScreenApplication : IGameApplication
{
    public const double FrameSeconds = 1.0 / 60.0;
    /// <summary>
    /// Sixty simulated seconds. The count restarts with each step, so this limits a single step and
    /// not the whole run.
    /// </summary>
    private const int MaxFramesPerStep = 60 * 60;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly PropPicture m_Picture;
    private int m_Step;
    /// <summary>
    /// Ticks spent in the current step, the present one included: the first script call of a step
    /// sees 1.
    /// </summary>
    private int m_StepFrames;

    public PropScreenApplication(PropPicture picture)
    {
        m_Picture = picture;
        m_Game = new NumbrickApplication(m_Clock);
    }

    public bool Frozen { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>
    /// The game moves by FrameSeconds per tick whatever the real time, so a high rate only shortens
    /// the run.
    /// </summary>
    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => Frozen || Failure != null;

    public bool QuitRequested => m_Game.QuitRequested;

    public BrickGameManager? Game => m_Game.Entry?.Play.Game;

    public GameForm? Form => Game?.CurGameForm as GameForm;

    public void Start(HostContext context) => m_Game.Start(context);

    /// <summary>
    /// The real delta is ignored to keep runs repeatable. The clock moves first so that the game
    /// sees the new time in the same tick, and the script comes last so that it judges the finished
    /// update.
    /// </summary>
    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || Failure != null) return;
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        Script();
    }

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();

    /// <summary>
    /// Null when the id has no form row, or when the form found is not a T.
    /// </summary>
    public static T? Open<T>(UIFormId id) where T : MyQZHCanvasForm
    {
        var row = UIExtension.GetUIFormInfo(id);
        return row == null ? null : UiManager.Instance.GetUIForm(row, null) as T;
    }

    /// <summary>
    /// Simply false while the form, the game or the player is still missing, so it can be asked
    /// from the first tick on.
    /// </summary>
    private bool WaitsForAim => Form is { } form && form.Gate.Status is GameDragStatus.None or GameDragStatus.UIPrepare
        && Game?.PlayerLogic?.CurrentState is PlayerAimSate;

    private void Script()
    {
        // Fails on tick 3601 of a step, so a condition that never comes true ends the run instead
        // of leaving the window open.
        if (++m_StepFrames > MaxFramesPerStep)
        {
            Failure = $"step {m_Step}: nothing happened for {MaxFramesPerStep} frames";
            return;
        }
        switch (m_Step)
        {
            case 0:
                if (!WaitsForAim) return;
                // Game cannot be null here: WaitsForAim holds only with a match form, and that
                // form is reached through Game.
                Prepare(Game!);
                // The new match starts in the next step, which gives the game one update between
                // the close and the start.
                UiManager.Instance.CloseUIForm(UIFormId.GameForm);
                Next();
                break;
            case 1:
                StartMatch(Game!);
                Next();
                break;
            default:
                PlayPicture();
                break;
        }
    }

    /// <summary>
    /// The other pictures keep the fresh save. For stage 11 each prop's guide is marked finished
    /// and stages 1 to 10 get a record with three stars; the next stage id is refreshed only after
    /// that, so that it sees all ten records.
    /// </summary>
    private void Prepare(BrickGameManager game)
    {
        PropDataManager props = game.Props!;
        if (m_Picture is PropPicture.Row or PropPicture.IronGuide or PropPicture.LaserBricksGuide or PropPicture.LightningGuide)
        {
            foreach (PropUIData prop in props.PropUIDatas) prop.PropData.IsFinishGuide = true;
            game.GameData.StageDatas.Clear();
            for (int id = 1; id <= 10; id++) game.GameData.StageDatas.Add(new StageData { StageId = id, HighestScore = 500, StarNum = 3 });
            game.RefreshNextStageId();
            game.GameData.GemNum = 30;
            props.AddPropCount(PropId.AimLine, 2);
        }
    }

    private void StartMatch(BrickGameManager game)
    {
        switch (m_Picture)
        {
            case PropPicture.Cannon:
                game.StartGame(36, GameMode.Cannon, 0);
                break;
            case PropPicture.Row or PropPicture.IronGuide or PropPicture.LaserBricksGuide or PropPicture.LightningGuide:
                game.StartGame(11, GameMode.Stage, 0);
                break;
            default:
                game.StartGame(3, GameMode.Stage, 0);
                break;
        }
    }

    /// <summary>
    /// Picks the case by picture and step together. A case that returns or breaks without calling
    /// Next is tried again on the next tick, until its condition holds or the step's frame limit
    /// runs out.
    /// </summary>
    private void PlayPicture()
    {
        switch (m_Picture, m_Step)
        {
            // Stage 3 first shows the extra-ball bricks it brings in; the extra balls' popup follows when that one closes.
            case (PropPicture.GuidePopup or PropPicture.GuideFinger, 2):
                // The 40 frames count from the start of the step, not from the popup's opening.
                if (Open<PropGuideForm>(UIFormId.PropGuideForm)?.Data?.PropId != PropId.MapAddBall || m_StepFrames < 40) return;
                Tap(new Vector2(540f, 1750f));
                Next();
                break;
            case (PropPicture.GuidePopup, 3):
                // Moves on as soon as the popup is seen, which restarts the count: the next step's
                // 80 frames, about 1.33 s, then run from its appearance.
                if (Open<PropGuideForm>(UIFormId.PropGuideForm)?.Data?.PropId != PropId.AddBall) return;
                Next();
                break;
            case (PropPicture.GuidePopup, 4):
                if (m_StepFrames >= 80) Frozen = true;
                break;
            case (PropPicture.GuideFinger, 3):
                if (Open<PropGuideForm>(UIFormId.PropGuideForm)?.Data?.PropId != PropId.AddBall || m_StepFrames < 40) return;
                Tap(new Vector2(540f, 1750f));
                Next();
                break;
            case (PropPicture.GuideFinger, 4):
                if (Open<GuideForm>(UIFormId.GuideForm)?.CurrentData == null) return;
                Next();
                break;
            case (PropPicture.GuideFinger, 5):
                if (m_StepFrames >= 100) Frozen = true;
                break;
            case (PropPicture.Row, 2):
                // Both must hold: a match ready at frame 50 still waits until frame 120, two
                // seconds into the step.
                if (WaitsForAim && m_StepFrames >= 120) Frozen = true;
                break;
            case (PropPicture.IronGuide or PropPicture.LaserBricksGuide or PropPicture.LightningGuide, 2):
                if (!WaitsForAim) return;
                PropId topic = m_Picture switch { PropPicture.IronGuide => PropId.AddIron, PropPicture.LaserBricksGuide => PropId.MapLaser, _ => PropId.Lightning };
                // The script opens the popup itself, since Prepare marked the guides as finished.
                UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, new PropGuideData(topic, false, Game!.Props));
                Next();
                break;
            case (PropPicture.IronGuide or PropPicture.LaserBricksGuide or PropPicture.LightningGuide, 3):
                if (m_StepFrames >= 80) Frozen = true;
                break;
            case (PropPicture.Cannon, 2):
                if (Form == null || m_StepFrames < 30) return;
                Form.Gate.OnBeginDrag();
                Form.Gate.OnEndDrag();
                // Invoking the click directly makes the button's place on screen irrelevant. If
                // the button is missing, the step still moves on.
                Form.CannonProps[1]?.Button?.OnClick.Invoke();
                Next();
                break;
            case (PropPicture.Cannon, 3):
                Vector3 from = Game?.PlayerLogic?.ShootPosition ?? Vector3.Zero;
                // The drag point is taken from the shooting position, so only the angle changes:
                // 70.2 on the step's first tick, 118 on the 240th. A shot is asked for on each
                // tick.
                Game?.PlayerOnDrag(from + (LaunchAngle.Direction(70f + (m_StepFrames * 0.2f)) * 3f));
                Game?.PlayerShootBall();
                if (m_StepFrames >= 240) Frozen = true;
                break;
        }
    }

    /// <summary>
    /// Goes straight to the game because this class's own pointer handlers do nothing. Press and
    /// release fall in one tick, with no update between them.
    /// </summary>
    private void Tap(Vector2 design)
    {
        m_Game.OnPointerDown(design);
        m_Game.OnPointerUp(design);
    }

    private void Next()
    {
        m_Step++;
        m_StepFrames = 0;
    }
}
