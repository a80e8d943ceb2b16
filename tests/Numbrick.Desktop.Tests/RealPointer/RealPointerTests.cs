using System.Diagnostics;
using System.Globalization;

namespace Numbrick.Desktop.Tests.RealPointer;

/// <summary>
/// The program in a real window, played through the X server's own pointer (xdotool): the press, the moves with
/// the button held and the release go the whole way through the window library and the host, as a player's do.
/// Pictures are read from the X server while the button is still held.
/// </summary>
[Collection(RealPointerCollection.Name)]
public sealed class RealPointerTests
{
    // Window pixels of the 540×960 window (half the design size).
    private const int LaunchRowTop = 740;
    private const int LaunchRowBottom = 780;
    private const int BoardTop = 190;
    private const int SliderRow = 848;
    private const int CentreX = 270;
    private static readonly string s_ShotFolder = Path.Combine(AppContext.BaseDirectory, "real-pointer");

    // The game runs as its own process beside other builds: what the pointer did is looked for in pictures taken
    // until it shows, for at most this long, rather than in one picture after a fixed pause.
    private static readonly TimeSpan s_Shows = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void AHeldDragOnTheBoardDrawsTheDottedAimWhileTheButtonIsDown()
    {
        using var game = RunningGame.Start();
        var before = game.Picture("board-before");

        var held = game.HeldDrag(CentreX, 528, stepX: -10, stepY: -5, "board-held", shows: p => NewBrightSpots(before, p).Count >= 10);

        var dots = NewBrightSpots(before, held);
        Assert.True(dots.Count >= 10, $"only {dots.Count} preview dots while the button was held");
        var launcher = Launcher(before);
        AssertAlongOneLineFrom(launcher, dots, expectLeft: true);
        Assert.InRange(KnobX(held), CentreX - 6, CentreX + 6);
    }

    [SkippableFact]
    public void AHeldSliderDragMovesTheKnobAndTheAimWithIt()
    {
        using var game = RunningGame.Start();
        var before = game.Picture("slider-before");
        var knobBefore = KnobX(before);
        Assert.InRange(knobBefore, CentreX - 6, CentreX + 6);

        var held = game.HeldDrag(knobBefore, SliderRow, stepX: 10, stepY: 0, "slider-held",
            shows: p => FindKnobX(p) > knobBefore + 50 && NewBrightSpots(before, p).Count >= 10);

        Assert.True(KnobX(held) > knobBefore + 50, $"the knob stayed at x {KnobX(held)} (was {knobBefore})");
        var dots = NewBrightSpots(before, held);
        Assert.True(dots.Count >= 10, $"only {dots.Count} preview dots while the knob was held");
        AssertAlongOneLineFrom(Launcher(before), dots, expectLeft: false);
    }

    [SkippableFact]
    public void AClickWhosePressAndReleaseFallInOneFrameStillCounts()
    {
        using var game = RunningGame.Start();
        var before = game.Picture("pause-before");

        game.Click(50, 55); // the pause button: its popup dims the board
        var after = game.PictureOnceItShows("pause-after", p => ChangedBoardSamples(before, p) > 2000);

        int changed = ChangedBoardSamples(before, after);
        Assert.True(changed > 2000, $"the fast click on the pause button was lost: only {changed} board samples changed");
    }

    [SkippableFact]
    public void EscapeClosesTheLeaveAndTheRestartDialogsOverThePauseAndThenThePause()
    {
        // The pause dialog's Restart button lies where the leave dialog's Cancel shows: yellow under the pause, blue under the leave dialog.
        const int cancelX = 170, cancelY = 585;
        using var game = RunningGame.Start();
        game.Click(50, 55);
        game.PictureOnceItShows("escape-pause", p => IsYellow(p[cancelX, cancelY]));

        foreach ((string name, int buttonY) in new[] { ("leave", 660), ("restart", 575) })
        {
            game.Click(CentreX, buttonY);
            var dialog = game.PictureOnceItShows($"escape-{name}-dialog", p => IsBlue(p[cancelX, cancelY]));
            Assert.True(IsBlue(dialog[cancelX, cancelY]), $"the {name} dialog never opened");

            game.Key("Escape");
            var back = game.PictureOnceItShows($"escape-{name}-closed", p => IsYellow(p[cancelX, cancelY]));
            Assert.True(IsYellow(back[cancelX, cancelY]), $"Escape left the {name} dialog open");
        }

        game.Key("Escape");
        var board = game.PictureOnceItShows("escape-board", p => !IsYellow(p[cancelX, cancelY]) && IsBright(p[CentreX, SliderRow]));
        Assert.True(IsBright(board[CentreX, SliderRow]), "Escape did not close the pause dialog over the board");
    }

    private static bool IsYellow((byte R, byte G, byte B) p) => p.R > 170 && p.G > 120 && p.B < 110;

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > 150 && p.B > p.R + 50;

    private static int ChangedBoardSamples(XWindowPicture before, XWindowPicture after)
    {
        int changed = 0;
        for (int y = BoardTop; y < LaunchRowTop; y += 4)
        {
            for (int x = 0; x < after.Width; x += 4)
            {
                if (Math.Abs(Brightness(after[x, y]) - Brightness(before[x, y])) > 24) changed++;
            }
        }
        return changed;
    }

    private static int Brightness((byte R, byte G, byte B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>The centres of small bright spots in the board that <paramref name="after"/> shows and <paramref name="before"/> did not.</summary>
    private static List<(float X, float Y)> NewBrightSpots(XWindowPicture before, XWindowPicture after) =>
        Spots(after, BoardTop, LaunchRowTop, (x, y) => IsBright(after[x, y]) && !IsBright(before[x, y]))
            .Where(s => s.Size <= 40) // dots are a few pixels; larger changes are text or bricks
            .Select(s => (s.X, s.Y)).ToList();

    /// <summary>The connected patches of pixels in rows <paramref name="top"/> to <paramref name="bottom"/> that pass <paramref name="test"/>.</summary>
    private static List<(float X, float Y, int Size)> Spots(XWindowPicture picture, int top, int bottom, Func<int, int, bool> test)
    {
        var width = picture.Width;
        var marked = new bool[width * picture.Height];
        for (var y = top; y < bottom; y++)
        {
            for (var x = 4; x < width - 4; x++) marked[(y * width) + x] = test(x, y);
        }
        var spots = new List<(float X, float Y, int Size)>();
        var stack = new Stack<int>();
        for (var start = 0; start < marked.Length; start++)
        {
            if (!marked[start]) continue;
            marked[start] = false;
            stack.Push(start);
            int count = 0, sumX = 0, sumY = 0;
            while (stack.Count > 0)
            {
                var at = stack.Pop();
                count++;
                sumX += at % width;
                sumY += at / width;
                foreach (var next in new[] { at - 1, at + 1, at - width, at + width })
                {
                    if (next < 0 || next >= marked.Length || !marked[next]) continue;
                    marked[next] = false;
                    stack.Push(next);
                }
            }
            spots.Add(((float)sumX / count, (float)sumY / count, count));
        }
        return spots;
    }

    /// <summary>The first stretch of the path: the dots nearest the launcher share one direction from it.</summary>
    private static void AssertAlongOneLineFrom((float X, float Y) launcher, List<(float X, float Y)> dots, bool expectLeft)
    {
        var nearest = dots.OrderBy(d => Distance(d, launcher)).Take(8).ToList();
        var angles = nearest.Select(d => Math.Atan2(launcher.Y - d.Y, d.X - launcher.X) * 180 / Math.PI).OrderBy(a => a).ToList();
        var median = angles[angles.Count / 2];
        var text = string.Join(", ", nearest.Select(d => $"({d.X:F0},{d.Y:F0})"));
        Assert.True(angles.All(a => Math.Abs(a - median) < 4), $"the dots nearest the launcher at ({launcher.X:F0},{launcher.Y:F0}) are not on one line: {text}");
        Assert.True(expectLeft ? median > 92 && median < 178 : median > 2 && median < 88, $"the aim points at {median:F0}° from the launcher: {text}");
        Assert.True(Distance(nearest[0], launcher) < 60, $"the dotted path does not start at the launcher ({launcher.X:F0},{launcher.Y:F0}): {text}");
    }

    /// <summary>The launcher's ball: the leftmost bright patch of the launch row (its count label stands right of it).</summary>
    private static (float X, float Y) Launcher(XWindowPicture picture)
    {
        var patches = Spots(picture, LaunchRowTop, LaunchRowBottom, (x, y) => IsBright(picture[x, y])).Where(s => s.Size >= 20).ToList();
        Assert.NotEmpty(patches);
        var ball = patches.MinBy(s => s.X);
        return (ball.X, ball.Y);
    }

    private static int KnobX(XWindowPicture picture)
    {
        int? x = FindKnobX(picture);
        Assert.True(x.HasValue, "no slider knob on its row");
        return x.Value;
    }

    /// <summary>The middle of the bright pixels on the slider's row; null when the row has none.</summary>
    private static int? FindKnobX(XWindowPicture picture)
    {
        int sum = 0, count = 0;
        for (var x = 40; x < picture.Width - 40; x++)
        {
            if (!IsBright(picture[x, SliderRow])) continue;
            sum += x;
            count++;
        }
        return count > 0 ? sum / count : null;
    }

    private static bool IsBright((byte R, byte G, byte B) p) => p.R > 190 && p.G > 190 && p.B > 190;

    private static double Distance((float X, float Y) a, (float X, float Y) b) => Math.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));

    /// <summary>The program run as its own process in a window of its own, waiting on stage one's aim.</summary>
    private sealed class RunningGame : IDisposable
    {
        private readonly TempFolder m_Data = new();
        private readonly Process m_Process;
        private readonly ulong m_Window;
        private readonly List<string> m_Output = new();

        private RunningGame()
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Numbrick.Desktop.dll"));
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(m_Data.Path);
            m_Process = Process.Start(start)!;
            m_Process.OutputDataReceived += Keep;
            m_Process.ErrorDataReceived += Keep;
            m_Process.BeginOutputReadLine();
            m_Process.BeginErrorReadLine();
            m_Window = XDoTool.WaitForWindow(m_Process.Id, TimeSpan.FromSeconds(60));
            WaitForAim();
        }

        public static RunningGame Start()
        {
            Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
            Skip.IfNot(XDoTool.IsInstalled, "xdotool is not installed");
            return new RunningGame();
        }

        public XWindowPicture Picture(string name)
        {
            var picture = XWindowPicture.Take(m_Window, NumbrickGame.DefaultWindowWidth, NumbrickGame.DefaultWindowHeight);
            picture.Save(Path.Combine(s_ShotFolder, name + ".png"));
            return picture;
        }

        /// <summary>
        /// Presses at (x, y), moves eight steps with the button held, and takes pictures before letting go until one
        /// <paramref name="shows"/> what the drag should have drawn (or <see cref="s_Shows"/> has passed).
        /// </summary>
        public XWindowPicture HeldDrag(int x, int y, int stepX, int stepY, string name, Func<XWindowPicture, bool> shows)
        {
            XDoTool.MoveTo(m_Window, x, y);
            Thread.Sleep(150);
            XDoTool.Run("mousedown", "1");
            try
            {
                for (var step = 1; step <= 8; step++)
                {
                    Thread.Sleep(60);
                    XDoTool.MoveTo(m_Window, x + (step * stepX), y + (step * stepY));
                }
                return PictureOnceItShows(name, shows);
            }
            finally
            {
                XDoTool.Run("mouseup", "1");
            }
        }

        private void Keep(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is null) return;
            lock (m_Output) m_Output.Add(line.Data);
        }

        /// <summary>Pictures taken a quarter second apart until one <paramref name="shows"/> it; the last one after <see cref="s_Shows"/>.</summary>
        public XWindowPicture PictureOnceItShows(string name, Func<XWindowPicture, bool> shows)
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                Thread.Sleep(250);
                var picture = Picture(name);
                if (shows(picture) || clock.Elapsed > s_Shows) return picture;
            }
        }

        /// <summary>A press and release with no pause between them, as xdotool's click sends them.</summary>
        public void Click(int x, int y)
        {
            XDoTool.MoveTo(m_Window, x, y);
            Thread.Sleep(150);
            XDoTool.Run("click", "1");
        }

        /// <summary>A key press on the focused window, as the X server delivers a real one.</summary>
        public void Key(string key)
        {
            XDoTool.Run("windowfocus", "--sync", m_Window.ToString(CultureInfo.InvariantCulture));
            XDoTool.Run("key", key);
        }

        public bool WaitForOutput(string text, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < timeout)
            {
                lock (m_Output)
                {
                    if (m_Output.Any(line => line.Contains(text, StringComparison.Ordinal))) return true;
                }
                Thread.Sleep(100);
            }
            return false;
        }

        public void Dispose()
        {
            if (!m_Process.HasExited) m_Process.Kill(entireProcessTree: true);
            m_Process.WaitForExit();
            m_Process.Dispose();
            m_Data.Dispose();
        }

        /// <summary>Waits until the stage is shown and its intro has settled: the slider knob stands on its row.</summary>
        private void WaitForAim()
        {
            XDoTool.Run("windowraise", m_Window.ToString(CultureInfo.InvariantCulture));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                var picture = XWindowPicture.Take(m_Window, NumbrickGame.DefaultWindowWidth, NumbrickGame.DefaultWindowHeight);
                if (IsBright(picture[CentreX, SliderRow]))
                {
                    Thread.Sleep(1500);
                    return;
                }
                Thread.Sleep(250);
            }
            Assert.Fail("stage one never came up in the window");
        }
    }
}
