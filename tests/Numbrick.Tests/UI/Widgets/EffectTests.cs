/*
 * Checks the text outline and the moving light sweep. The outline is tested twice: as a plain pass
 * over vertices, and as a component that sets the text's width and picks a material. The sweep is
 * run frame by frame until it stops by itself, then its settings are read back from its material.
 * Each scene test builds its own WidgetScene, assigns properties first and then calls SetParams or
 * SetShader to apply them.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class EffectTests
{
    [Fact]
    public void OutlineGrowsAGlyphQuadAndKeepsItsUvRectangle()
    {
        // Two triangles of a 10 × 20 glyph whose UVs span 0.1 × 0.2.
        UIVertex[] quad =
        [
            new(new Vector3(0, 0, 0), new Vector2(0.5f, 0.5f)),
            new(new Vector3(10, 0, 0), new Vector2(0.6f, 0.5f)),
            new(new Vector3(10, 20, 0), new Vector2(0.6f, 0.7f)),
            new(new Vector3(10, 20, 0), new Vector2(0.6f, 0.7f)),
            new(new Vector3(0, 20, 0), new Vector2(0.5f, 0.7f)),
            new(new Vector3(0, 0, 0), new Vector2(0.5f, 0.5f)),
        ];

        // Width 2 moves each corner out by 2 units. The UVs run at 0.1 / 10 = 0.2 / 20 = 0.01 a
        // unit, so they grow by 0.02: 0.5 becomes 0.48, 0.6 becomes 0.62 and 0.7 becomes 0.72.
        TextOutline.ProcessVertices(quad, 2);

        Assert.Equal(new Vector3(-2, -2, 0), quad[0].Position);
        Assert.Equal(new Vector3(12, 22, 0), quad[2].Position);
        Assert.Equal(0.48f, quad[0].Uv0.X, 4);
        Assert.Equal(0.48f, quad[0].Uv0.Y, 4);
        Assert.Equal(0.62f, quad[2].Uv0.X, 4);
        Assert.Equal(0.72f, quad[2].Uv0.Y, 4);
        // All six vertices must carry the UV corners from before the growth, minimum in Uv1 and
        // maximum in Uv2.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), quad[i].Uv1);
            Assert.Equal(new Vector4(0.6f, 0.7f, 0, 0), quad[i].Uv2);
        }
    }

    [Fact]
    public void OutlinesOfOneColourAndWidthShareAMaterialAndWidthZeroTakesItOff()
    {
        var world = new WidgetScene();
        TextOutline first = Outlined(world, new Color(10, 20, 30), 2);
        TextOutline second = Outlined(world, new Color(10, 20, 30), 2);
        TextOutline other = Outlined(world, new Color(10, 20, 30), 3);

        Assert.NotNull(first.CurrentMaterial);
        Assert.Same(first.CurrentMaterial, second.CurrentMaterial);
        Assert.NotSame(first.CurrentMaterial, other.CurrentMaterial);
        Assert.Equal(2f, first.GetComponent<Text>()!.OutlineWidth);

        first.OutlineWidth = 0;
        first.SetParams();
        Assert.Null(first.CurrentMaterial);
        Assert.Equal(0f, first.GetComponent<Text>()!.OutlineWidth);
    }

    [Fact]
    public void ASweepWritesItsTimeEachFrameThenTakesTheLightOff()
    {
        var world = new WidgetScene();
        SceneObject obj = world.Rect("Title", size: new Vector2(400, 100));
        var text = obj.AddComponent<Text>();
        var flow = obj.AddComponent<SetFlowTexMaterial>();
        world.Frames(1);
        // Read after the first frame, so that writes made while starting up are not counted as
        // part of the sweep.
        int before = flow.ImageMaterial.WriteCount;
        var times = new List<float>();

        flow.OnWaitAnim(1.5f);
        // The cap of 100 frames ends the loop even if the sweep never stops; 1.5 seconds at 60
        // frames a second needs 90.
        for (int i = 0; i < 100 && flow.IsRunning; i++)
        {
            world.Frames(1);
            if (flow.IsRunning && text.FlowLight is not null) times.Add(flow.ImageMaterial.GetFloat("_MoveTime"));
        }

        // Twelve writes are expected per frame. The integer division drops a remainder of up to
        // 11, so 1068 to 1103 writes pass.
        Assert.InRange((flow.ImageMaterial.WriteCount - before) / 12, 89, 91);
        Assert.True(times[^1] >= 1.5f - 1e-3f);
        Assert.True(times.Count >= 89);
        Assert.Null(text.FlowLight);
        Assert.Null(flow.ActiveMaterial);
    }

    /// <summary>
    /// Length is held to 0..0.5 and skew to 0..1. The first two rows pass each bound once, and the
    /// third lies inside both and is written unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.8f, -1f, 0.5f, 0f)]
    [InlineData(-0.2f, 2f, 0f, 1f)]
    [InlineData(0.3f, 0.5f, 0.3f, 0.5f)]
    public void SweepSettingsAreClampedWhenWritten(float length, float skew, float writtenLength, float writtenSkew)
    {
        var world = new WidgetScene();
        SceneObject obj = world.Rect("Title");
        obj.AddComponent<Image>();
        var flow = obj.AddComponent<SetFlowTexMaterial>();
        flow.Length = length;
        flow.SkewRadio = skew;

        flow.SetShader();

        Assert.Equal(writtenLength, flow.ImageMaterial.GetFloat("_Lengthlitandlar"));
        Assert.Equal(writtenSkew, flow.ImageMaterial.GetFloat("_SkewRadio"));
    }

    private static TextOutline Outlined(WidgetScene world, Color color, int width)
    {
        SceneObject obj = world.Rect("Text");
        obj.AddComponent<Text>();
        var outline = obj.AddComponent<TextOutline>();
        outline.OutlineColor = color;
        outline.OutlineWidth = width;
        outline.SetParams();
        return outline;
    }
}
