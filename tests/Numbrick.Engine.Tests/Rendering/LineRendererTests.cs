/*
 * Checks how a LineRenderer becomes sprite commands: which quad each segment yields, which space
 * its points are read in, and which camera draws it. Each test sets up a UiWorld, adds a line to a
 * scene object and inspects the resulting commands. Two tests read a whole built frame through
 * Quads, while the last runs a DrawListBuilder for a single camera.
 */
using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Tests.UI;

namespace Numbrick.Engine.Tests.Rendering;

public class LineRendererTests
{
    private static List<DrawCommand> Quads(UiWorld world)
    {
        var quads = new List<DrawCommand>();
        // Keeps sprites only, so other kinds of command in the frame cannot upset the counts and
        // indexes.
        foreach (DrawCommand c in world.Build().Commands)
            if (c.Kind == DrawCommandKind.Sprite) quads.Add(c);
        return quads;
    }

    [Fact]
    public void EachSegmentIsAQuadAlongItRunningHalfTheWidthPastItsEnds()
    {
        var world = new UiWorld();
        var line = world.Scene.Create("Bolt").AddComponent<LineRenderer>();
        line.Width = 0.1f;
        line.Color = new Color(120, 200, 255);
        // 100 pixels a unit, the world origin at the design centre (540, 960), y down on screen.
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 1, 0)]);

        List<DrawCommand> quads = Quads(world);

        Assert.Equal(2, quads.Count);
        Assert.Equal(new RectangleF(535, 955, 210, 10), quads[0].Destination);
        Assert.Equal(0f, quads[0].Rotation, 4);
        // The points land at (740, 960) and (740, 860), so the length is 100 + 2 x 5 = 110 and the
        // centre (740, 910). The rectangle is given unrotated about that centre, and going up is a
        // negative angle.
        Assert.Equal(new RectangleF(685, 905, 110, 10), quads[1].Destination);
        Assert.Equal(-MathF.PI / 2, quads[1].Rotation, 4);
        Assert.True(quads[1].Texture.IsNone);
        Assert.Equal(new Color(120, 200, 255), quads[1].Color);
    }

    [Fact]
    public void LocalPointsFollowTheObjectAndOnePointDrawsNothing()
    {
        var world = new UiWorld();
        var line = world.Scene.Create("Bolt").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(1, 0, 0);
        line.SetPositions([Vector3.Zero, new Vector3(1, 0, 0)]);
        // Local 0 to 1 becomes world 1 to 2, or 640 to 740 on screen, with its middle at 690.
        Assert.Equal(690f, Quads(world)[0].Destination.X + Quads(world)[0].Destination.Width / 2, 3);

        line.SetPositions([Vector3.Zero]);
        Assert.Empty(Quads(world));
    }

    [Fact]
    public void ACameraAloneDrawsOnlyWhatItSees()
    {
        var world = new UiWorld();
        var line = world.Scene.Create("Bolt").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        // The red value of 9 marks the panel's command, telling it from a quad of the line.
        world.Add<Engine.UI.Image>("Panel", world.Canvas.SceneObject, Vector2.Zero, new Vector2(10, 10)).Color = new Color(9, 0, 0);
        var list = new DrawList();

        new DrawListBuilder(world.Scene).BuildCamera(list, world.UiCamera);

        DrawCommand only = Assert.Single(list.Commands.ToArray());
        Assert.Equal(9, only.Color.R);
    }
}
