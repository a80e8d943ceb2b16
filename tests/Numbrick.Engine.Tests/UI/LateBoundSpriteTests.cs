/*
 * Checks which atlas answers an image accepts when its sprite is named before the atlas is there.
 * The constructor collects the scene's atlas requests in m_Asked without answering, so the test
 * can answer them later and in an order of its choosing.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

/// <summary>An image that names its sprite by atlas tag takes only the answer to what it waits for now.</summary>
public class LateBoundSpriteTests
{
    private readonly UiWorld m_World = new();
    private readonly List<(string Tag, Action<ISpriteAtlas> Answer)> m_Asked = new();

    public LateBoundSpriteTests() => AtlasRequests.Of(m_World.Scene).AtlasRequested += (tag, answer) => m_Asked.Add((tag, answer));

    [Fact]
    public void ALateAnswerForAnEarlierSpriteOrAfterADirectSpriteIsIgnored()
    {
        Image image = m_World.Add<Image>("Icon", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(10, 10));
        image.SetLateBoundSprite("Home", "a");
        image.SetLateBoundSprite("Game", "b");
        Assert.Equal(new[] { "Home", "Game" }, m_Asked.Select(a => a.Tag));

        // This atlas does hold "a", so the sprite stays null because the image now waits for
        // "Game", not because the lookup failed.
        m_Asked[0].Answer(new Atlas("Home", "a"));
        Assert.Null(image.Sprite);
        m_Asked[1].Answer(new Atlas("Game", "b"));
        Assert.Equal("b", image.Sprite?.Name);

        image.SetLateBoundSprite("Home", "a");
        var direct = new Sprite("direct", new TextureId("t.png"), new PixelRect(0, 0, 4, 4));
        // Assigning a sprite directly ends the wait, so the third request's answer, though it
        // matches the last name asked for, changes nothing.
        image.Sprite = direct;
        m_Asked[2].Answer(new Atlas("Home", "a"));
        Assert.Same(direct, image.Sprite);
        Assert.False(image.IsWaitingForAtlas);
    }

    private sealed class Atlas(string name, string spriteName) : ISpriteAtlas
    {
        public string Name => name;

        /// <summary>
        /// Makes a new Sprite on each call, so sprites from an atlas are compared by name and not
        /// by reference.
        /// </summary>
        public Sprite? GetSprite(string wanted) => wanted == spriteName ? new Sprite(wanted, new TextureId(name + ".png"), new PixelRect(0, 0, 8, 8)) : null;
    }
}
