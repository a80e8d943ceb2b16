using Numbrick.Data;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Play.Sounds;
using Numbrick.Play.Stats;

namespace Numbrick.Play.Board;

/// <summary>The engine services and data the rules engine and the board entities run on; built once per game.</summary>
public sealed class PlayServices
{
    public required FrameLoop Loop { get; init; }

    public required EntityComponent Entities { get; init; }

    public required FsmManager Fsms { get; init; }

    public required TimerRegistry Timers { get; init; }

    public required PhysicsWorld Physics { get; init; }

    public required TemplateRegistry Templates { get; init; }

    /// <summary>Loads the level map files as text.</summary>
    public required ResourceComponent Resources { get; init; }

    public required SettingComponent Settings { get; init; }

    public required GameConfigData Config { get; init; }

    public required PlayTables Tables { get; init; }

    /// <summary>The board atlases' sprites; null runs without pictures (headless play).</summary>
    public IBoardSprites? Sprites { get; init; }

    /// <summary>Receives the match notifications; null drops them.</summary>
    public IPlayNotifier? Notifier { get; init; }

    /// <summary>Plays the match's sounds; the shell's sound API unless set, null plays none (headless play).</summary>
    public IPlaySounds? Sounds { get; init; } = ShellPlaySounds.Shared;

    /// <summary>Takes the match's player-data counter reports; the game's counters unless set, null drops them.</summary>
    public IPlayCounters? Counters { get; init; } = ShellPlayCounters.Shared;

    /// <summary>
    /// Opens the match screen when a map file arrives and none is registered; the screen then registers itself,
    /// which lays the match out. Null lays it out at once (headless play).
    /// </summary>
    public Action? OpenGameForm { get; init; }
}
