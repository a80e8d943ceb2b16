/*
 * Checks that a picture given only an atlas and a sprite name receives the sprite once the entry
 * has answered its request. The request is made when the image is enabled, and the entry listens
 * on the scene's AtlasRequests only while it is enabled itself. Both tests therefore switch image
 * and entry on and off in a set order and count the handlers or wait for the sprite.
 */
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>The booted game's entry answers late-bound pictures with their atlases while it is enabled.</summary>
public sealed class AtlasHookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test boots its own game and Dispose ends
    /// it.
    /// </summary>
    private readonly BootHarness m_Boot = new(new BootHarnessOptions { PrepareAssets = CopyHomeAtlas });

    public void Dispose() => m_Boot.Dispose();

    private AtlasRequests Requests => AtlasRequests.Of(m_Boot.Loop.Scene);

    [Fact]
    public void AnImageEnabledWithALateBoundSpriteGetsItFromTheLoadedAtlas()
    {
        // The node stays inactive, so the image is not enabled and sends no request in the two
        // frames that follow.
        Image image = NewImage(active: false);
        image.SetLateBoundSprite("Home", "ui_bg_shopdi02");
        m_Boot.Frames(2);
        Assert.True(image.IsWaitingForAtlas, "an image that was never enabled asked for its atlas");

        image.SceneObject.SetActive(true);
        m_Boot.RunUntil(() => !image.IsWaitingForAtlas, maxFrames: 10);

        Assert.Equal("ui_bg_shopdi02", image.Sprite?.Name);
        Assert.Equal(new PixelRect(678, 2, 160, 160), image.Sprite!.Rect);
    }

    [Fact]
    public void TheEntryListensOnlyWhileEnabledAndNeverTwice()
    {
        Assert.Equal(1, Requests.HandlerCount);

        m_Boot.Entry.Enabled = false;
        // The repeated assignment must change nothing; a second subscription further down would
        // show as a count of 2.
        m_Boot.Entry.Enabled = false;
        Assert.Equal(0, Requests.HandlerCount);
        Image waiting = NewImage(active: true);
        waiting.SetLateBoundSprite("Home", "ui_bg_shopdi02");
        m_Boot.Frames(3);
        Assert.True(waiting.IsWaitingForAtlas);

        m_Boot.Entry.Enabled = true;
        m_Boot.Entry.Enabled = true;
        Assert.Equal(1, Requests.HandlerCount);
        // Enabled again, the picture asks again and is answered.
        waiting.Enabled = false;
        waiting.Enabled = true;
        m_Boot.RunUntil(() => !waiting.IsWaitingForAtlas, maxFrames: 10);
        Assert.NotNull(waiting.Sprite);
    }

    private Image NewImage(bool active)
    {
        SceneObject node = m_Boot.Loop.Scene.Create("LateBound", m_Boot.Entry.UI.InstanceRoot, isRect: true);
        // The active state is set before the component is added, so an image on an inactive node
        // is not enabled even briefly.
        node.SetActive(active);
        return node.AddComponent<Image>();
    }

    /// <summary>
    /// The harness copies no atlases, so the sprite lookup needs this file added before the entry
    /// is built.
    /// </summary>
    private static void CopyHomeAtlas(string assetsRoot)
    {
        string folder = Path.Combine(assetsRoot, "GameMain", "QResources", "Modules", "Home", "Atlas");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(RepoPaths.QResources, "Modules", "Home", "Atlas", "Home.json"), Path.Combine(folder, "Home.json"));
    }
}
