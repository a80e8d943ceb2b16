using System.Numerics;
using Numbrick.App.Entry;
using Numbrick.App.Headless;
using Numbrick.App.Services;
using Numbrick.Core;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Rendering;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>However the game is left, its framework shuts down once, after the quit is saved and the atlas hook is gone.</summary>
public sealed class QuitTests : IDisposable
{
    private static readonly Vector2 s_QuitButton = new(750, 1190);
    private readonly string m_Assets = ShippedAssetsCopy.Make();

    public void Dispose() => Directory.Delete(m_Assets, recursive: true);

    [Theory]
    [InlineData("close button or stop signal")]
    [InlineData("Quit of a boot box")]
    public void EveryWayOutShutsTheFrameworkDownOnceAfterTheQuitIsSaved(string way)
    {
        if (way == "Quit of a boot box")
        {
            string table = Path.Combine(m_Assets, "GameMain", "QResources", "DataTables", "Txt", "PropInfo.txt");
            File.WriteAllText(table, File.ReadAllText(table).TrimEnd() + "\n\n\t9\tbroken\n");
        }

        using var game = new HeadlessGame(m_Assets);
        GameEntry entry = game.App.Entry!;
        var probe = entry.Framework.Components.Add(new ShutdownProbe(entry));
        var box = (BootConfirmBox)entry.ConfirmBoxes;
        Assert.True(game.RunUntil(() => box.IsShowing || game.WaitsForAim, 60 * 30), "the game neither started nor showed a box");
        Assert.Equal(1, probe.AtlasHandlers());

        if (way == "Quit of a boot box")
        {
            Assert.True(box.IsShowing, "no box for the broken table");
            game.App.OnPointerDown(s_QuitButton);
            game.App.OnPointerUp(s_QuitButton);
            Assert.True(game.App.QuitRequested, "the box's Quit did not ask the host to close");
        }

        // The host sends the quit on its window's exit; a second close on the way (a signal during it) changes nothing.
        game.App.OnQuitRequested();
        game.App.OnQuitRequested();

        Assert.Equal(1, probe.Shutdowns);
        Assert.True(probe.QuitWasSaved, "the framework shut down before the quit time was stored");
        Assert.Equal(0, probe.AtlasHandlersAtShutdown);
        Assert.True(entry.IsDestroyed);
    }

    /// <summary>A framework component that notes what had happened when it was shut down.</summary>
    private sealed class ShutdownProbe(GameEntry entry) : FrameworkComponent
    {
        public int Shutdowns { get; private set; }

        public bool QuitWasSaved { get; private set; }

        public int AtlasHandlersAtShutdown { get; private set; } = -1;

        public int AtlasHandlers() => AtlasRequests.Of(entry.Loop.Scene).HandlerCount;

        public override void Shutdown()
        {
            Shutdowns++;
            QuitWasSaved = QZDictionaryData.Instance.GetValue(GameEntry.OffLineDataKey, "").Length > 0;
            AtlasHandlersAtShutdown = AtlasHandlers();
        }
    }
}
