/*
 * Checks how DynamicSetResolution sorts a device by memory and how it resizes the screen from a
 * design size. Make wires the component to a memory figure, a recording Screen and one design,
 * stored for RAM2G only, so the 3000 MB of the resize tests has to land in that level for the
 * design to count. The tests then read the outcome from RAMLevel or from the last size the Screen
 * was given.
 */
using System.Numerics;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class ResolutionTests
{
    /// <summary>
    /// The pair 3072 and 3073 pins the upper edge of RAM2G as inclusive.
    /// </summary>
    [Theory]
    [InlineData(1024, RAMRunLevel.RAM5M)]
    [InlineData(3072, RAMRunLevel.RAM2G)]
    [InlineData(3073, RAMRunLevel.RAM3G)]
    [InlineData(4097, RAMRunLevel.Default)]
    public void MemorySortsTheDeviceIntoALevel(int megabytes, RAMRunLevel level)
    {
        DynamicSetResolution resolution = Make(megabytes, new Screen(1080, 2400));

        resolution.CheckRAMRunLevel();

        Assert.Equal(level, resolution.RAMLevel);
    }

    [Fact]
    public void ANarrowDesignIsHeightenedToTheScreenAndItsWidthAlternates()
    {
        // Width stays near the design's 720 and height follows the screen's shape: 720 * 2400 /
        // 1080 = 1600.
        var screen = new Screen(1080, 2400);
        DynamicSetResolution resolution = Make(3000, screen, design: new Vector2(720, 1280));

        resolution.SetDesignContentScale();
        Assert.Equal((721, 1600), screen.Last);
        // Each call depends on the one before: the extra pixel of width goes on, off and on again.
        resolution.OnApplicationResumed();
        Assert.Equal((720, 1600), screen.Last);
        resolution.OnApplicationResumed();
        Assert.Equal((721, 1600), screen.Last);
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(0f, 0f)]
    public void ADesignAsWideAsTheScreenOrNoneLeavesTheResolutionAlone(float width, float height)
    {
        var screen = new Screen(1080, 1920);
        DynamicSetResolution resolution = Make(3000, screen, design: new Vector2(width, height));

        resolution.SetDesignContentScale();

        Assert.Null(screen.Last);
    }

    private static DynamicSetResolution Make(int megabytes, Screen screen, Vector2? design = null)
    {
        var world = new WidgetScene();
        var resolution = world.Scene.Create("Resolution").AddComponent<DynamicSetResolution>();
        resolution.SystemMemoryMb = () => megabytes;
        resolution.Screen = screen;
        resolution.DesignList[(int)RAMRunLevel.RAM2G] = design ?? Vector2.Zero;
        return resolution;
    }

    private sealed class Screen(int width, int height) : IScreenResolution
    {
        /// <summary>
        /// Stays null until SetResolution is called, which is how a test proves that nothing was
        /// resized.
        /// </summary>
        public (int, int)? Last { get; private set; }

        public int Width => width;

        public int Height => height;

        public void SetResolution(int w, int h, bool fullScreen) => Last = (w, h);
    }
}
