using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Screens.Match;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Match;

/// <summary>The whole game headless: each mode's top bar shows only what counts something in that mode.</summary>
public sealed class TopBarTextTests : IDisposable
{
    private const int BootFrames = 60 * 60;

    private readonly HeadlessGame m_Game = new(Path.Combine(RepoPaths.Root, "assets"), seed: 5);

    public TopBarTextTests()
    {
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
    }

    public void Dispose() => m_Game.Dispose();

    private BrickGameManager Rules => m_Game.Game!;

    // The line text counts the rows still waiting above the board: levels with none to come show no count.
    [Theory]
    [InlineData(GameMode.Stage, 1, GameFormPaths.StageNode, null)]
    [InlineData(GameMode.Stage, 30, GameFormPaths.StageNode, "Line 2")]
    [InlineData(GameMode.DailyStageChallenge, 1, GameFormPaths.DailyStageNode, null)]
    [InlineData(GameMode.DailyStageChallenge, 2, GameFormPaths.DailyStageNode, "Line 1")]
    [InlineData(GameMode.Cannon, 1, GameFormPaths.CannonBarNode, null)]
    [InlineData(GameMode.Cannon, 5, GameFormPaths.CannonBarNode, "Line 2")]
    public void TheLineTextShowsOnlyWhileRowsWaitAboveTheBoard(GameMode mode, int level, string bar, string? shown)
    {
        Start(mode, level);
        Text line = m_Game.Form!.SceneObject.Find(bar + "/LineText")!.GetComponent<Text>()!;
        Assert.Equal(shown, line.SceneObject.ActiveInHierarchy ? line.Content : null);
    }

    [Fact]
    public void TheDailyClassicCountdownSaysWhatItCountsDownTo()
    {
        Start(GameMode.DailyClassicChallenge, 0);
        SceneObject node = m_Game.Form!.SceneObject.Find(GameFormPaths.CountDownNode)!;
        Assert.True(node.ActiveInHierarchy);
        Assert.Equal("NEW BRICK IN " + Rules.Config.CountDownNum, node.GetComponentInChildren<Text>()!.Content);
    }

    /// <summary>A match of its own screen, as one started from the home screen.</summary>
    private void Start(GameMode mode, int level)
    {
        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        m_Game.Frames(2);
        Rules.StartGame(level, mode, 0);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim && Rules.CurGameMode == mode, BootFrames), $"{mode} {level} never waited for aim");
        m_Game.Frames(3);
    }
}
