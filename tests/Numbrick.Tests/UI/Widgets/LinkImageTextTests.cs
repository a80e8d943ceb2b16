using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class LinkImageTextTests
{
    [Theory]
    [InlineData("Read the <a href=rules>rules</a> first", "Read the rules first", "rules", 36, 55)]
    [InlineData("<a href=x>ab</a>", "ab", "x", 0, 7)]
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
        // Left-aligned, 20 units a character at size 40: "go " spans 0..60, "home" 60..140.
        text.GetComponent<Text>()!.Alignment = TextAlignment.MiddleLeft;
        text.Text = "go <a href=home>home</a>";
        float left = text.GetComponent<Text>()!.RectTransform.Rect.XMin;

        Assert.False(text.Click(new Vector2(left + 30, 0)));
        Assert.True(text.Click(new Vector2(left + 100, 0)));
        Assert.Equal(["home"], clicked);
    }

    [Fact]
    public void InlineImagesArePooledSizedAndHiddenWhenUnused()
    {
        LinkImageText.FunLoadSprite = name => new Sprite(name, default, new PixelRect(0, 0, 8, 8));
        try
        {
            LinkImageText text = Make(out _);
            text.Text = "a<quad name=gem size=48 width=1 />b<quad name=star size=30 width=1 />";
            Assert.Equal([7, 143], text.ImagesVertexIndex);
            Assert.Equal(2, text.ImagesPool.Count);
            Assert.Equal("star", text.ImagesPool[1].Sprite!.Name);
            Assert.Equal(new Vector2(48, 48), text.ImagesPool[0].RectTransform.SizeDelta);

            text.Text = "<quad name=gem size=10 width=1 />";

            Assert.True(text.ImagesPool[0].SceneObject.ActiveSelf);
            Assert.False(text.ImagesPool[1].SceneObject.ActiveSelf);
        }
        finally
        {
            LinkImageText.FunLoadSprite = null;
        }
    }

    private static LinkImageText Make(out WidgetScene world)
    {
        world = new WidgetScene();
        SceneObject obj = world.Rect("Text", size: new Vector2(800, 100));
        obj.AddComponent<Text>();
        return obj.AddComponent<LinkImageText>();
    }
}
