using Numbrick.App.Headless;
using Numbrick.Core;
using Numbrick.Engine.Framework.UI;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Screens.Match;

namespace Numbrick.Bench.Play;

/// <summary>
/// Plays matches of one mode with the seeded bot and counts the bytes each frame allocates on this thread, split
/// into frames in flight (the volley's balls out, from the frame after the release until the last ball is home) and
/// the turn ends between volleys (the last ball home, the board's move, the new line and its snapshot, the save,
/// aiming, the release). The bot aims only once the launcher takes a drag, as a player's finger would. A match that
/// ended is started again as the result screen's "play again" does, its frames counted apart; a volley still flying
/// after a minute (a ball can settle into a loop between two surfaces) is called back as the recall button does.
/// </summary>
internal sealed class PlayAllocationProbe
{
    private const int MaxFramesPerTurn = 60 * 60 * 5;
    private const int RecallFrames = 60 * 60;
    private const int RestartFrames = 60 * 10;

    // A launcher that has not taken a drag for this long outside a volley waits behind a popup (a revive, a guide).
    private const int StuckFrames = 60 * 10;

    private readonly Func<BrickGameManager?> m_Game;
    private readonly Action m_Frame;
    private readonly Action m_Restart;
    private readonly Func<bool> m_ReadyToAim;
    private readonly Action<int>? m_InFlight;
    private readonly AimBot m_Bot;

    /// <param name="game">The rules engine of the host.</param>
    /// <param name="frame">Plays one frame of the host.</param>
    /// <param name="restart">Starts the same mode again after its match ended.</param>
    /// <param name="readyToAim">The launcher takes a drag: the board's move is over, as the match screen's gate waits for.</param>
    /// <param name="inFlight">Called before each frame in flight with its number in the volley (to fire props); null for none.</param>
    private PlayAllocationProbe(Func<BrickGameManager?> game, Action frame, Action restart, Func<bool> readyToAim, Action<int>? inFlight, int seed, bool aimAtLowestBrick)
    {
        m_Game = game;
        m_Frame = frame;
        m_Restart = restart;
        m_ReadyToAim = readyToAim;
        m_InFlight = inFlight;
        m_Bot = new AimBot(game, frame, seed) { AimAtLowestBrick = aimAtLowestBrick };
    }

    /// <summary>A probe of the rules engine's match alone (entities and physics, no screen), started here.</summary>
    public static PlayAllocationProbe Of(HeadlessMatch match, GameMode mode, int level, int seed)
    {
        match.Game.StartGame(level, mode, 0);
        // Without the match screen's gate, the launcher is taken to accept a drag once the board's move is over.
        long aimSince = -1;
        int settleFrames = (int)MathF.Ceiling(match.Game.GoDownAnimTime * 60f) + 6;
        bool Ready()
        {
            long frame = match.Loop.Time.FrameCount;
            if (match.Player?.CurrentState is not PlayerAimSate)
            {
                aimSince = -1;
                return false;
            }

            if (aimSince < 0) aimSince = frame;
            return frame - aimSince > settleFrames;
        }

        return new PlayAllocationProbe(() => match.Game, match.Tick, match.Game.ReStartGame, Ready, null, seed, mode != GameMode.Cannon);
    }

    /// <summary>
    /// A probe of the whole game's match (screen, UI, saves and draw list too), started from stage 1's aim. A cannon
    /// match fires its four props in turn whenever their shared cooldown allows, with stock enough for the run.
    /// </summary>
    public static PlayAllocationProbe Of(HeadlessGame game, GameMode mode, int level, int seed)
    {
        if (!game.RunUntil(() => game.WaitsForAim, 60 * 60)) throw new InvalidOperationException("Stage 1 never waited for aim.");
        BrickGameManager rules = game.Game!;
        rules.StartGame(level, mode, 0);
        Action<int>? props = null;
        if (mode == GameMode.Cannon)
        {
            foreach (PropId id in new[] { PropId.CannonLightning, PropId.CannonClock, PropId.CannonAddDamage1, PropId.CannonAddDamage2 })
                rules.Props?.AddPropCount(id, 10_000);
            int next = 0;
            props = frame =>
            {
                if (frame % 90 != 45 || game.Form is not { } form) return;
                if (form.CannonProps[next % 4] is { IsInCD: false, Count: > 0, Button: { } button })
                {
                    button.OnClick.Invoke();
                    next++;
                }
            };
        }

        void Restart()
        {
            // As a player closing the end's popups (the revive, the result) and playing again.
            var forms = new List<UIForm>();
            GameEntryBase.UI!.GetAllLoadedUIForms(forms);
            foreach (UIForm form in forms)
            {
                if (form.IsOpen && form.Logic is not GameForm && form.Logic is not BGForm) GameEntryBase.UI.CloseUIForm(form);
            }

            rules.ReStartGame();
        }

        return new PlayAllocationProbe(() => game.Game, game.Frame, Restart, () => game.WaitsForAim, props, seed, mode != GameMode.Cannon);
    }

    /// <summary>Plays <paramref name="turns"/> volleys and answers what their frames allocated.</summary>
    public PlayAllocation Play(int turns)
    {
        var figures = new PlayAllocation();
        bool wasInFlight = false;
        int volleysAtStart = m_Bot.Volleys;
        long turnBytes = 0;
        int framesThisTurn = 0;
        int flightFrame = 0;
        while (m_Bot.Volleys - volleysAtStart < turns)
        {
            BrickGameManager game = m_Game() ?? throw new InvalidOperationException("No match.");
            if (game.IsMatchEnded || (framesThisTurn > StuckFrames && !wasInFlight && !m_ReadyToAim()))
            {
                if (++figures.Matches > (turns * 4) + 20) throw new InvalidOperationException($"{figures.Matches} restarts in {m_Bot.Volleys - volleysAtStart} volleys: the match never takes a drag again.");
                figures.EndBytes += Frames(RestartFrames);
                m_Restart();
                figures.EndBytes += FramesUntilAim();
                wasInFlight = false;
                turnBytes = 0;
                framesThisTurn = 0;
                continue;
            }

            int volleys = m_Bot.Volleys;
            if (wasInFlight) m_InFlight?.Invoke(flightFrame++);
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (m_ReadyToAim() || game.PlayerLogic?.CurrentState is not PlayerAimSate) m_Bot.Act();
            m_Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool inFlight = InFlight(game);
            if (m_Bot.Volleys != volleys && figures.TurnEnds + figures.FlightFrames > 0)
            {
                // The release ends the turn end that began when the last volley's balls were home.
                figures.AddTurnEnd(turnBytes + bytes);
                turnBytes = 0;
            }
            else if (inFlight && wasInFlight)
            {
                figures.AddFlightFrame(bytes);
            }
            else
            {
                turnBytes += bytes;
            }

            wasInFlight = inFlight;
            framesThisTurn = m_Bot.Volleys != volleys ? 0 : framesThisTurn + 1;
            if (!inFlight) flightFrame = 0;
            if (framesThisTurn == RecallFrames && inFlight)
            {
                game.RecycleAllBall();
                figures.Recalls++;
            }

            if (framesThisTurn > MaxFramesPerTurn)
                throw new InvalidOperationException($"Turn {m_Bot.Volleys} ran past {MaxFramesPerTurn} frames ({game.CurGameMode}, {game.PlayerLogic?.CurrentState?.GetType().Name}).");
        }

        return figures;
    }

    private static bool InFlight(BrickGameManager game) =>
        game.PlayerLogic?.CurrentState is PlayerShootState { Status: not BallShootStatus.RecycleEnd and not BallShootStatus.None };

    private long Frames(int count)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) m_Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private long FramesUntilAim()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < RestartFrames && !m_ReadyToAim(); i++) m_Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
