/*
 * Tests a text component that turns link and image tags into plain words, clickable boxes and
 * pooled images. Assigning Text parses the source. The shown words go to the Text component beside
 * it, and the links and image gaps are kept as vertex indices and boxes. Positions follow from the
 * fixed character size of the headless measurer, so they can be worked out by hand.
 */
using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

// The headless measurer at the default size 40: 20 units a character (gaps too), lines 48 high.
public sealed class LinkImageTextTests
{
    /// <summary>
    /// A non-breaking space. An image takes as many as cover its width: 48 / 20 rounds up to 3, and
    /// 30 / 20 to 2.
    /// </summary>
    private const string Gap = "\u00A0";

    /// <summary>
    /// Four vertices a character: a link runs from first × 4 to last × 4 + 3. "rules" covers
    /// characters 9 to 13, giving 36 and 55. The gap characters count as well, so three of them
    /// push "go" to 12.
    /// </summary>
    [Theory]
    [InlineData("Read the <a href=rules>rules</a> first", "Read the rules first", "rules", 36, 55)]
    [InlineData("<a href=x>ab</a>", "ab", "x", 0, 7)]
    [InlineData("<quad name=gem size=48 width=1 /><a href=x>go</a>", Gap + Gap + Gap + "go", "x", 12, 19)]      // after an image's gap
    [InlineData("<a href=x>a<quad name=gem size=48 width=1 /></a>b", "a" + Gap + Gap + Gap + "b", "x", 0, 15)] // over it
    public void LinksShowTheirWordsAndRememberTheirGlyphRange(string source, string shown, string name, int start, int end)
    {
        LinkImageText text = Make(out _);

        text.Text = source;

        Assert.Equal(shown, text.OutputText);
        Assert.Equal(shown, text.GetComponent<Text>()!.Content);
        HrefInfo link = Assert.Single(text.HrefInfos);
        Assert.Equal((name, start, end), (link.Name, link.StartIndex, link.EndIndex));
    }

    [Fact]
    public void AClickOnALinksWordsRaisesItsName()
    {
        LinkImageText text = Make(out _);
        var clicked = new List<string>();
        text.OnHrefClick += clicked.Add;
        // Left-aligned: "go " spans 0..60, "home" 60..140.
        text.GetComponent<Text>()!.Alignment = TextAlignment.MiddleLeft;
        text.Text = "go <a href=home>home</a>";
        float left = text.GetComponent<Text>()!.RectTransform.Rect.XMin;

        // 30 falls on "go ", which has no link, so Click returns false and raises nothing.
        Assert.False(text.Click(new Vector2(left + 30, 0)));
        Assert.True(text.Click(new Vector2(left + 100, 0)));
        Assert.Equal(["home"], clicked);
    }

    [Fact]
    public void AWrappedLinkHasABoxOnEachOfItsLines()
    {
        // 200 wide, top left: "see the" / "full rules" / "now", lines from y 100 down by 48.
        LinkImageText text = Make(out WidgetScene world, new Vector2(200, 200));
        Text label = text.GetComponent<Text>()!;
        label.Wrap = true;
        label.Alignment = TextAlignment.TopLeft;

        text.Text = "see <a href=rules>the full rules</a> now";

        HrefInfo link = Assert.Single(text.HrefInfos);
        // Ten characters fit a line. "the" starts after four, at -100 + 80 = -20, and is 60 wide;
        // "full rules" fills the second line. Each box is 48 high and is given by its lower left
        // corner.
        Assert.Equal([new Rect(-20, 52, 60, 48), new Rect(-100, 4, 200, 48)], link.Boxes);
        Assert.False(text.Click(new Vector2(-90, 76)));   // "see"
        Assert.True(text.Click(new Vector2(50, 30)));     // "rules" on the second line
        Assert.False(text.Click(new Vector2(-90, -20)));  // "now"

        // A wider rect lays the text out again on the next frame; the boxes follow.
        label.RectTransform.SizeDelta = new Vector2(1000, 200);
        world.Frames(1);
        // On one line the text starts at -500, so the link starts at -500 + 80 = -420 and its 14
        // characters take 280. The HrefInfo fetched earlier is the one updated.
        Assert.Equal(new Rect(-420, 52, 280, 48), Assert.Single(link.Boxes));
    }

    [Fact]
    public void APressReleasedOnALinkThroughTheEventSystemRaisesIt()
    {
        var loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));
        Tests.Core.OwnContext.Ensure();
        var camera = loop.Scene.Create("UICamera").AddComponent<Camera>();
        SceneObject canvas = loop.Scene.Create("Canvas", null, isRect: true);
        canvas.AddComponent<Canvas>().FitToScreen(camera);
        SceneObject obj = loop.Scene.Create("Text", canvas, isRect: true);
        obj.RectTransform!.SizeDelta = new Vector2(800, 100);
        // The press has to find this text through the event system's hit test, not through a
        // direct call to Click.
        obj.AddComponent<Text>().RaycastTarget = true;
        var text = obj.AddComponent<LinkImageText>();
        var events = new EventSystem(loop.Scene, new DrawListBuilder(loop.Scene));
        loop.Add(FramePhase.Input, events);
        var clicked = new List<string>();
        text.OnHrefClick += clicked.Add;
        // Centred: "go home" spans -70..70, "home" 10..70.
        text.Text = "go <a href=home>home</a>";

        // Offsets are from the screen point (540, 960), where the text is centred. -40 hits "go ";
        // 40 hits "home", which starts three characters in at -70 + 60 = -10. Only the second
        // press may raise the event.
        foreach (float x in new[] { -40f, 40f })
        {
            events.PointerDown(new Vector2(540 + x, 960));
            events.PointerUp(new Vector2(540 + x, 960));
            loop.Tick(1.0 / 60);
        }

        Assert.Equal(["home"], clicked);
    }

    [Fact]
    public void InlineImagesArePooledSizedAndStandInTheirGaps()
    {
        // The loader is static and shared by every instance, so the finally block clears it for
        // the tests that follow.
        LinkImageText.FunLoadSprite = name => new Sprite(name, default, new PixelRect(0, 0, 8, 8));
        try
        {
            LinkImageText text = Make(out _);
            text.Text = "a<quad name=gem size=48 width=1 />b<quad name=star size=30 width=1 />";
            // Gaps of 3 and 2 characters: "a___b__", centred 140 wide from x -70, one line from y -24 to 24.
            Assert.Equal("a" + Gap + Gap + Gap + "b" + Gap + Gap, text.OutputText);
            // Each index is the last vertex of a gap's first character: characters 1 and 5 give 1
            // × 4 + 3 = 7 and 5 × 4 + 3 = 23.
            Assert.Equal([7, 23], text.ImagesVertexIndex);
            Assert.Equal(2, text.ImagesPool.Count);
            Assert.Equal("star", text.ImagesPool[1].Sprite!.Name);
            Assert.Equal(new Vector2(48, 48), text.ImagesPool[0].RectTransform.SizeDelta);
            // The first gap starts at -70 + 20 = -50. The image stands at the gap's left edge on
            // the bottom of the line, so its centre is half its size, 24, from both.
            Assert.Equal(new Vector3(-50 + 24, -24 + 24, 0), text.ImagesPool[0].Transform.LocalPosition);
            Assert.Equal(new Vector3(30 + 15, -24 + 15, 0), text.ImagesPool[1].Transform.LocalPosition);

            text.Text = "<quad name=gem size=10 width=1 />";

            Assert.True(text.ImagesPool[0].SceneObject.ActiveSelf);
            // The pool does not shrink: the image no longer needed is switched off and kept.
            Assert.False(text.ImagesPool[1].SceneObject.ActiveSelf);
        }
        finally
        {
            LinkImageText.FunLoadSprite = null;
        }
    }

    private static LinkImageText Make(out WidgetScene world, Vector2? size = null)
    {
        world = new WidgetScene();
        SceneObject obj = world.Rect("Text", size: size ?? new Vector2(800, 100));
        obj.AddComponent<Text>();
        return obj.AddComponent<LinkImageText>();
    }
}
