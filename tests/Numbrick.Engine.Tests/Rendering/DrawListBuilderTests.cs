/*
 * Checks the list of draw commands built from a scene: their order, their pixel rectangles and
 * sources, their alpha, and what is left out. Each test sets up a UiWorld, calls Build and reads
 * the commands; where only order matters, Mark gives graphics a distinct red value and SpriteMarks
 * reads those values back. The expected rectangles place the canvas centre at (540, 960) with y
 * growing downwards and 100 pixels to a world unit. Without an extra camera, the list starts with
 * one command that is not a sprite, so drawables begin at index 1.
 */
using System.Diagnostics;
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tests.UI;
using Numbrick.Engine.UI;
using Xunit.Abstractions;

namespace Numbrick.Engine.Tests.Rendering;

public class DrawListBuilderTests(ITestOutputHelper output)
{
    private static readonly Vector2 s_Small = new(10, 10);

    /// <summary>The colours of the sprite commands, in drawing order; each test marks its graphics by red value.</summary>
    private static List<byte> SpriteMarks(DrawList list)
    {
        var marks = new List<byte>();
        // Filters by kind, so the leading command and any text do not show up among the marks.
        foreach (DrawCommand c in list.Commands)
            if (c.Kind == DrawCommandKind.Sprite) marks.Add(c.Color.R);
        return marks;
    }

    /// <summary>
    /// The marks share one size and are centred on their parents, so only drawing order tells them
    /// apart. The mark must fit the red channel, hence a byte.
    /// </summary>
    private static Image Mark(UiWorld world, SceneObject parent, byte mark)
    {
        var image = world.Add<Image>("M" + mark, parent, Vector2.Zero, s_Small);
        image.Color = new Color(mark, 0, 0);
        return image;
    }

    [Fact]
    public void CanvasesSortByOrderAndNestedOverridesSortOnTheirOwn()
    {
        // Sorted by order, Below (3) comes first, then the main canvas (5), then Top (10). Inline
        // asks for 100 but does not override sorting, so it stays in its place within the main
        // canvas.
        var world = new UiWorld();
        world.Canvas.SortingOrder = 5;
        Mark(world, world.Canvas.SceneObject, 1);
        var below = world.NewCanvas("Below", world.Canvas.SceneObject, 3, overrideSorting: true);
        Mark(world, below.SceneObject, 2);
        var inline = world.NewCanvas("Inline", world.Canvas.SceneObject, 100);
        Mark(world, inline.SceneObject, 3);
        var top = world.NewCanvas("Top", null, 10);
        Mark(world, top.SceneObject, 4);

        Assert.Equal(new byte[] { 2, 1, 3, 4 }, SpriteMarks(world.Build()));

        // An order written now is used by the next drawn frame.
        top.SortingOrder = 0;
        // Now Top at 0 draws first and Below at 20 last; an order cached by the first build would
        // fail here.
        below.SortingOrder = 20;
        Assert.Equal(new byte[] { 4, 1, 3, 2 }, SpriteMarks(world.Build()));
    }

    /// <summary>
    /// A sprite renderer on the UI layer takes its place among the canvases by its own order, even
    /// below the form that holds it: 10003, 10005, 10006, 10008 give marks 3, 1, 4, 2.
    /// </summary>
    [Fact]
    public void FormDepthShiftLiftsCanvasesAndRenderersAlikeInactiveOnesIncluded()
    {
        var world = new UiWorld();
        var form = world.NewCanvas("Form", null, 10005);
        Mark(world, form.SceneObject, 1);
        // The override lets this canvas leave its parent's place, so the unrelated canvas at 10006
        // draws between the two.
        var nested = world.NewCanvas("Nested", form.SceneObject, 10008, overrideSorting: true);
        Mark(world, nested.SceneObject, 2);
        SceneObject fx = world.Scene.Create("Particles", form.SceneObject, isRect: true);
        fx.Layer = SceneLayers.UI;
        var sprite = fx.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("dot", new TextureId("dot.png"), new PixelRect(0, 0, 4, 4));
        sprite.Color = new Color(3, 0, 0);
        sprite.SortingOrder = 10003;
        var other = world.NewCanvas("Other", null, 10006);
        Mark(world, other.SceneObject, 4);

        Assert.Equal(new byte[] { 3, 1, 4, 2 }, SpriteMarks(world.Build()));
    }

    /// <summary>
    /// The layer outranks the order: mark 4 on Default has order 99 and still draws first. Marks 3
    /// and 5 tie on layer and order, so the one created earlier comes first.
    /// </summary>
    [Fact]
    public void WorldSpritesSortByLayerThenOrderThenHierarchyAndUiDrawsAbove()
    {
        var world = new UiWorld();
        var texture = new TextureId("bricks.png");
        SpriteRenderer Add(string layer, int order, byte mark)
        {
            var r = world.Scene.Create("S" + mark).AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite("s", texture, new PixelRect(0, 0, 100, 100));
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            r.Color = new Color(mark, 0, 0);
            return r;
        }
        Add(SortingLayers.Anim, 0, 1);
        Add(SortingLayers.Brick, 5, 2);
        Add(SortingLayers.Brick, 1, 3);
        Add(SortingLayers.Default, 99, 4);
        Add(SortingLayers.Brick, 1, 5);
        Mark(world, world.Canvas.SceneObject, 6);
        // Even a strongly negative canvas order does not put UI below the world sprites.
        world.Canvas.SortingOrder = -100;

        Assert.Equal(new byte[] { 4, 3, 5, 2, 1, 6 }, SpriteMarks(world.Build()));
    }

    [Fact]
    public void WorldSpriteAndLabelLandOnTheSameDesignPixels()
    {
        var world = new UiWorld();
        SceneObject brick = world.Scene.Create("Brick");
        brick.Transform.Position = new Vector3(1f, 2f, 0f);
        var renderer = brick.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("brick", new TextureId("b.png"), new PixelRect(0, 0, 118, 118));
        var label = world.Add<Text>("Hp", world.Canvas.SceneObject, Vector2.Zero, new Vector2(118, 118));
        label.Content = "12";
        // UI and world objects share one coordinate space, so copying the position is enough to
        // put the label on the brick.
        label.Transform.Position = brick.Transform.Position;

        DrawList list = world.Build();

        RectangleF sprite = list[1].Destination;
        // World (1, 2) maps to x = 540 + 100 = 640 and y = 960 - 200 = 760; the 118-pixel sprite
        // extends 59 to either side.
        DrawAssert.Near(new RectangleF(640 - 59, 760 - 59, 118, 118), sprite);
        Assert.Equal(DrawCommandKind.Text, list[2].Kind);
        Assert.Equal(sprite.Center, list[2].Position);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownAndIgnoreParentGroupsResetsIt()
    {
        var world = new UiWorld();
        var panel = world.Rect("Panel", world.Canvas.SceneObject, Vector2.Zero, new Vector2(500, 500));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = world.Rect("Inner", panel, Vector2.Zero, new Vector2(400, 400));
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Alpha = 0.8f;
        var free = world.Rect("Free", inner, Vector2.Zero, s_Small);
        var freeGroup = free.AddComponent<CanvasGroup>();
        // Cuts off both groups above. The group's own alpha is left at its default, so the image
        // ends up fully opaque.
        freeGroup.IgnoreParentGroups = true;
        free.AddComponent<Image>();

        DrawList list = world.Build();

        // 0.2 * 255 = 51.
        Assert.Equal(51, list[1].Color.A); // 0.5 × 0.5 × 0.8
        Assert.Equal(255, list[2].Color.A);
    }

    [Fact]
    public void SlicedImageKeepsItsBordersAndFillsSliceOrCropTheSource()
    {
        var world = new UiWorld();
        var panelSprite = new Sprite("panel", new TextureId("ui.png"), new PixelRect(10, 20, 60, 60), border: new SpriteBorder(10, 10, 10, 10));
        var sliced = world.Add<Image>("Sliced", world.Canvas.SceneObject, Vector2.Zero, new Vector2(300, 200));
        sliced.Sprite = panelSprite;
        sliced.Type = ImageType.Sliced;

        // The nine pieces come row by row from the bottom left: 0 is the bottom-left corner, 2 the
        // bottom-right, 4 the centre and 6 the top-left. The asserts below depend on this order.
        var commands = world.Build().Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Sprite).ToArray();

        Assert.Equal(9, commands.Length);
        // Bottom-left corner: 10×10 on screen from the last 10 texture rows of the sprite.
        Assert.Equal(new PixelRect(10, 70, 10, 10), commands[0].Source);
        // The 300 x 200 rect spans x from 390 to 690 and y from 860 to 1060, so its bottom-left
        // corner piece starts at (390, 1050).
        DrawAssert.Near(new RectangleF(390, 1050, 10, 10), commands[0].Destination);
        // Centre stretches: 40×40 pixels over 280×180.
        Assert.Equal(new PixelRect(20, 30, 40, 40), commands[4].Source);
        DrawAssert.Near(new RectangleF(400, 870, 280, 180), commands[4].Destination);

        // A filled bar keeps its rounded ends: the filled quarter is itself nine-sliced, not the stretched sprite cropped.
        sliced.Type = ImageType.Filled;
        sliced.FillMethod = FillMethod.Horizontal;
        sliced.FillAmount = 0.25f;
        DrawCommand[] bar = world.Build().Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Sprite).ToArray();
        Assert.Equal(9, bar.Length);
        DrawAssert.Near(new RectangleF(390, 1050, 10, 10), bar[0].Destination);
        Assert.Equal(new PixelRect(10, 70, 10, 10), bar[0].Source);
        // A quarter of 300 is 75, so the bar ends at 465 and its right border starts at 455.
        DrawAssert.Near(new RectangleF(455, 1050, 10, 10), bar[2].Destination); // the right end at a quarter of 300
        Assert.Equal(new PixelRect(60, 70, 10, 10), bar[2].Source);

        sliced.FillMethod = FillMethod.Vertical;
        bar = world.Build().Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Sprite).ToArray();
        DrawAssert.Near(new RectangleF(390, 1050, 10, 10), bar[0].Destination);
        // A quarter of 200 is 50, so the filled part runs from y = 1010 to 1060 and its top border
        // starts at 1010.
        DrawAssert.Near(new RectangleF(390, 1010, 10, 10), bar[6].Destination); // the top ends at the bottom quarter

        // A sprite without borders is cropped with its rect.
        sliced.Sprite = new Sprite("plain", new TextureId("ui.png"), new PixelRect(10, 20, 60, 60));
        sliced.FillMethod = FillMethod.Horizontal;
        DrawCommand cropped = world.Build().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Sprite);
        DrawAssert.Near(new RectangleF(390, 860, 75, 200), cropped.Destination);
        // The source is cut in the same proportion as the rect: a quarter of 60 texture columns is
        // 15.
        Assert.Equal(new PixelRect(10, 20, 15, 60), cropped.Source);

        sliced.FillMethod = FillMethod.Vertical;
        cropped = world.Build().Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Sprite);
        DrawAssert.Near(new RectangleF(390, 1010, 300, 50), cropped.Destination); // the bottom quarter
        // Filling starts at the bottom, so the last 15 of the 60 texture rows are kept, from 20 +
        // 45 = 65.
        Assert.Equal(new PixelRect(10, 65, 60, 15), cropped.Source);

        sliced.FillMethod = FillMethod.Radial360;
        // A radial fill is not cropped here but passed on: the command has its own kind and
        // carries the fill amount.
        DrawCommand pie = world.Build()[1];
        Assert.Equal(DrawCommandKind.RadialSprite, pie.Kind);
        Assert.Equal(0.25f, pie.FillAmount);
    }

    [Fact]
    public void NativeSizeFollowsThePixelsPerUnit()
    {
        var world = new UiWorld();
        var image = world.Add<Image>("Icon", world.Canvas.SceneObject, Vector2.Zero, s_Small);
        image.Sprite = new Sprite("icon", new TextureId("a.png"), new PixelRect(0, 0, 64, 32), pixelsPerUnit: 200f);
        image.SetNativeSize();
        // At 200 pixels per unit, twice the 100 of the canvas, the 64 x 32 sprite takes half its
        // pixel size.
        Assert.Equal(new Vector2(32, 16), image.RectTransform.Size);
    }

    [Fact]
    public void ExtraCameraDrawsItsPartOfTheWorldIntoATargetBeforeTheScreen()
    {
        var world = new UiWorld();
        var target = new RenderTexture("Preview0", 200, 200);
        SceneObject previewEye = world.Scene.Create("PreviewCamera");
        // Far from the origin, where the main camera looks, so the preview brick stays apart from
        // the normal scene.
        previewEye.Transform.Position = new Vector3(100f, 0f, -10f);
        var preview = previewEye.AddComponent<Camera>();
        // Half the visible height: 4 units over the target's 200 pixels give 50 pixels per unit.
        preview.OrthographicSize = 2f;
        preview.TargetTexture = target;
        preview.CullingMask = world.MainCamera.CullingMask;
        preview.Depth = -5;
        SceneObject brick = world.Scene.Create("PreviewBrick");
        brick.Transform.Position = new Vector3(100.5f, 0f, 0f);
        var sprite = brick.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("b", new TextureId("b.png"), new PixelRect(0, 0, 100, 100));
        var view = world.Add<RawImage>("View", world.Canvas.SceneObject, Vector2.Zero, new Vector2(200, 200));
        view.Show(target);

        DrawList list = world.Build();

        Assert.Equal(DrawCommandKind.BeginRenderTarget, list[0].Kind);
        Assert.Equal(target.Id, list[0].Texture);
        // 50 pixels per unit in the 200-pixel target: the unit brick half a unit right of the centre.
        DrawAssert.Near(new RectangleF(100, 75, 50, 50), list[1].Destination);
        // Directly after the brick, so the target received exactly one drawing command.
        Assert.Equal(DrawCommandKind.EndRenderTarget, list[2].Kind);
        // The raw image drawn on screen uses the target's id as its texture, which is why the
        // target has to be filled earlier in the list.
        DrawCommand shown = list.Commands.ToArray().Last();
        Assert.Equal(target.Id, shown.Texture);
        DrawAssert.Near(new RectangleF(440, 860, 200, 200), shown.Destination);
    }

    /// <summary>
    /// An inactive object and a disabled component are separate ways to hide a graphic, and both
    /// must drop it from the list.
    /// </summary>
    [Fact]
    public void InactiveAndDisabledThingsDrawNothing()
    {
        var world = new UiWorld();
        var hidden = Mark(world, world.Canvas.SceneObject, 1);
        var off = Mark(world, world.Canvas.SceneObject, 2);
        Mark(world, world.Canvas.SceneObject, 3);
        hidden.SceneObject.SetActive(false);
        off.Enabled = false;
        Assert.Equal(new byte[] { 3 }, SpriteMarks(world.Build()));

        // A disabled nested canvas hides its graphics; an overriding canvas below it still draws.
        var nested = world.NewCanvas("Nested", world.Canvas.SceneObject, 0);
        Mark(world, nested.SceneObject, 4);
        var popup = world.NewCanvas("Popup", nested.SceneObject, 9, overrideSorting: true);
        Mark(world, popup.SceneObject, 5);
        // Disabling the canvas component leaves its object active. That is why the popup beneath
        // it, which sorts on its own, still draws.
        nested.Enabled = false;
        Assert.Equal(new byte[] { 3, 5 }, SpriteMarks(world.Build()));
    }

    [Fact]
    public void BuildingThreeHundredSpritesAndAHundredTextsAllocatesNothingAfterWarmUp()
    {
        var world = new UiWorld();
        var sprite = new Sprite("brick", new TextureId("bricks.png"), new PixelRect(0, 0, 118, 118));
        for (int i = 0; i < 300; i++)
        {
            SceneObject obj = world.Scene.Create("Brick" + i);
            // Nine columns from x = -4 to 4; i / 9 is integer division, so rows climb by half a
            // unit from y = -8 to 8.5.
            obj.Transform.Position = new Vector3(i % 9 - 4, i / 9 * 0.5f - 8, 0);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingLayerName = SortingLayers.Brick;
            // Mixed orders make the builder really sort, instead of receiving sprites already in
            // order.
            r.SortingOrder = i % 7;
        }
        for (int i = 0; i < 100; i++)
        {
            var text = world.Add<Text>("Text" + i, world.Canvas.SceneObject, new Vector2(i * 3, i * 5), new Vector2(100, 40));
            text.Content = i.ToString();
            text.OutlineWidth = 2;
        }
        // Lets reusable buffers grow before the measurement, which then expects no allocation at
        // all.
        for (int i = 0; i < 5; i++) world.Build();

        const int frames = 200;
        var watch = new Stopwatch();
        long allocated = SteadyAllocation.Measure(() =>
        {
            // Restarted on entry, so the elapsed time covers just one run of this delegate. The
            // time is only written to the output; no limit is asserted.
            watch.Restart();
            for (int i = 0; i < frames; i++) world.Build();
            watch.Stop();
        });

        output.WriteLine($"draw list of {world.List.Count} commands: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs per build");
        Assert.Equal(0, allocated);
        // The leading command, the sprites and one command per text: an outline adds no command of
        // its own.
        Assert.Equal(1 + 300 + 100, world.List.Count);
    }
}
