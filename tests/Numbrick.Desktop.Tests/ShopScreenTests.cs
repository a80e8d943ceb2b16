using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The shop's pages and purchase form over the booted game, in a real window, each in a process of its own.</summary>
public sealed class ShopScreenTests
{
    [SkippableTheory]
    [InlineData(ShopScene.GiftPageName)]
    [InlineData(ShopScene.SkinPageName)]
    [InlineData(ShopScene.BuySkinName)]
    [InlineData(ShopScene.BuyGiftName)]
    public void TheShopViewDrawsOverTheGame(string scene)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, scene + ".png");

        SceneResult result = WindowSceneRunner.Run(scene, shot, 240, temp.Path);

        Assert.Equal("", result.Text(ShopScene.Failure));
        Assert.Equal("True", result.Text(ShopScene.SetUp), ignoreCase: true);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The page's first row (design y 300 to 560) is drawn over the home background: its colours vary.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int x = 20; x < image.Width - 20; x += 4) colours.Add(Pixel(image, x, 190));
        Assert.True(colours.Count > 8, $"{colours.Count} colours across the first row");
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
