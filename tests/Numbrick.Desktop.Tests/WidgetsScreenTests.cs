using Numbrick.Desktop.WindowScenes;
using Numbrick.Engine.Rendering;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The lightning line, the wrapped link text with its icons, the alpha button and a camera capture, in a real window.</summary>
public sealed class WidgetsScreenTests
{
    private const int Tolerance = 24;

    [SkippableFact]
    public void TheLightningLinksIconsAndAlphaButtonWorkAsDrawn()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "widgets.png");

        SceneResult result = WindowSceneRunner.Run(WidgetsScene.Name, shot, 600, temp.Path);

        // The ball's middle takes the press; its clear corner lets it through to the panel below.
        Assert.Equal("Ball,Panel", result.Text("alpha-presses"));
        Assert.Equal("rules,shop", result.Text("link-clicks"));
        var image = Load(shot);
        // The line between the balls (design y 360, window y 180, the bolt wanders about 50 pixels).
        Assert.True(Count(image, 60, 480, 130, 240, WidgetsScreenApplication.BoltColor) > 60, "lightning pixels");
        Assert.True(Count(image, 40, 500, 320, 440, Blend(WidgetsScreenApplication.RulesBox)) > 200, "tinted rules box");
        Assert.True(Count(image, 40, 500, 320, 440, Blend(WidgetsScreenApplication.ShopBox)) > 100, "tinted shop box");
        // Each icon is drawn: around its centre its colours show, which no letter has.
        string[] centres = result.Text("image-centres")!.Split(';');
        Assert.Equal(2, centres.Length);
        foreach (string centre in centres)
        {
            string[] xy = centre.Split(':');
            int x = int.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture) / 2, y = int.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture) / 2;
            Assert.True(CountColoured(image, x - 6, x + 6, y - 6, y + 6) > 15, $"an icon at ({x}, {y})");
        }

        // The main camera alone: the lightning and its balls, none of the UI.
        string capture = result.Text("camera-capture")!;
        Assert.True(File.Exists(capture), capture);
        var world = Load(capture);
        Assert.Equal((540, 960), (world.Width, world.Height));
        Assert.True(Count(world, 60, 480, 130, 240, WidgetsScreenApplication.BoltColor) > 60, "lightning in the capture");
        Assert.Equal(0, Count(world, 40, 500, 320, 440, WidgetsScreenApplication.TextColor));
        Assert.Equal(0, Count(world, 40, 500, 690, 870, WidgetsScreenApplication.PanelColor));
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    private static Color Blend(Color tint)
    {
        Color bg = WidgetsScreenApplication.Background;
        float a = tint.A / 255f;
        return new Color((byte)(tint.R * a + bg.R * (1 - a)), (byte)(tint.G * a + bg.G * (1 - a)), (byte)(tint.B * a + bg.B * (1 - a)));
    }

    /// <summary>Strongly coloured pixels (not gray, white or the dark background) in the window rectangle.</summary>
    private static int CountColoured(ImageResult image, int x0, int x1, int y0, int y1)
    {
        int found = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * image.Width + x) * 4;
                int max = Math.Max(image.Data[i], Math.Max(image.Data[i + 1], image.Data[i + 2]));
                int min = Math.Min(image.Data[i], Math.Min(image.Data[i + 1], image.Data[i + 2]));
                if (max - min > 80) found++;
            }
        }
        return found;
    }

    /// <summary>Pixels within the tolerance of <paramref name="colour"/> in the window rectangle [x0, x1) × [y0, y1).</summary>
    private static int Count(ImageResult image, int x0, int x1, int y0, int y1, Color colour)
    {
        int found = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                int i = (y * image.Width + x) * 4;
                if (Math.Abs(image.Data[i] - colour.R) <= Tolerance && Math.Abs(image.Data[i + 1] - colour.G) <= Tolerance && Math.Abs(image.Data[i + 2] - colour.B) <= Tolerance) found++;
            }
        }
        return found;
    }
}
