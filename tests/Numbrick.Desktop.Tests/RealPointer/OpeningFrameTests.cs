using System.Diagnostics;
using System.Globalization;

namespace Numbrick.Desktop.Tests.RealPointer;

/// <summary>
/// The program's first pictures in a real window, read from the X server as they show: from the window's first frame
/// to the loading screen, the window is one colour from edge to edge, never part backdrop and part black.
/// </summary>
[Collection(RealPointerCollection.Name)]
public sealed class OpeningFrameTests
{
    private static readonly string s_ShotFolder = Path.Combine(AppContext.BaseDirectory, "real-pointer");

    [SkippableFact]
    public void EveryPictureBeforeTheLoadingScreenFillsTheWholeWindow()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        Skip.IfNot(XDoTool.IsInstalled, "xdotool is not installed");
        using var data = new TempFolder();
        using Process game = ProgramRunner.Start(Path.Combine(AppContext.BaseDirectory, "Numbrick.Desktop.dll"), null, "--data-dir", data.Path);
        try
        {
            ulong window = XDoTool.WaitForWindow(game.Id, TimeSpan.FromSeconds(60));
            var clock = Stopwatch.StartNew();
            int pictures = 0;
            while (clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                var picture = XWindowPicture.Take(window, NumbrickGame.DefaultWindowWidth, NumbrickGame.DefaultWindowHeight);
                pictures++;
                (int backdrop, int black, int other) = RowKinds(picture);
                if (backdrop > 0 && black > picture.Height / 10)
                {
                    picture.Save(Path.Combine(s_ShotFolder, "opening-split.png"));
                    Assert.Fail($"picture {pictures}: {backdrop} rows of backdrop over {black} rows of black");
                }
                // The loading screen (pictures and words) has come: the opening is over.
                if (other > picture.Height / 2) return;
            }
            Assert.Fail($"the loading screen never came ({pictures} pictures)");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>Rows all of the backdrop colour, rows all black, and rows of anything else, sampled along each row.</summary>
    private static (int Backdrop, int Black, int Other) RowKinds(XWindowPicture picture)
    {
        var backdrop = Hex(GameInfo.BackdropHex);
        int backdropRows = 0, blackRows = 0, otherRows = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            bool allBackdrop = true, allBlack = true;
            for (int x = 0; x < picture.Width; x += 9)
            {
                var p = picture[x, y];
                allBackdrop &= Near(p, backdrop);
                allBlack &= p.R < 6 && p.G < 6 && p.B < 6;
            }
            if (allBackdrop) backdropRows++;
            else if (allBlack) blackRows++;
            else otherRows++;
        }
        return (backdropRows, blackRows, otherRows);
    }

    private static bool Near((byte R, byte G, byte B) p, (byte R, byte G, byte B) q) =>
        Math.Abs(p.R - q.R) < 6 && Math.Abs(p.G - q.G) < 6 && Math.Abs(p.B - q.B) < 6;

    private static (byte R, byte G, byte B) Hex(string hex) =>
        (byte.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}
