/*
 * Checks how UIUtils replaces pictures, materials and grey looks on images and renderers, whether
 * they come from a sprite atlas, a loose PNG or a material file. The tests share one pattern: a
 * request hides its target at once, a call to m_World.Frame() lets the load finish, and the
 * assertions then look at the target, the cache and the load count. Once something is cached, a
 * request is answered without a frame, so a missing Frame() call before an assertion is
 * deliberate. Each test gets its own UIWorld with an empty asset folder, into which it must copy
 * or write the assets it expects to find.
 */
using System.Numerics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class SpriteLoaderTests : IDisposable
{
    private const string HomeAtlas = "Assets/GameMain/QResources/Modules/Home/Atlas/Home";
    private const string CommonAtlas = "Assets/GameMain/QResources/Modules/Common/Atlas/Common";
    private const string Badge = "Badges/star";
    private const string BadgeAsset = "Assets/GameMain/QResources/UI/Badges/star.png";

    private readonly UIWorld m_World = new();
    private readonly SceneObject m_Canvas;

    public SpriteLoaderTests()
    {
        // Only the Home and Common atlases exist in this world's folder; tests that name another
        // atlas rely on its absence or write it themselves.
        m_World.CopyShippedAsset(HomeAtlas + ".json");
        m_World.CopyShippedAsset(CommonAtlas + ".json");
        m_Canvas = m_World.Scene.Create("Canvas", isRect: true);
        m_Canvas.AddComponent(new Canvas());
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The image hangs under the scene's canvas, so the tree-wide grey test reaches it through
    /// m_Canvas. Several images may share the default name, since the tests hold them by reference.
    /// </summary>
    private Image NewImage(string name = "Icon")
    {
        var node = new SceneObject(name, isRect: true);
        node.SetParent(m_Canvas);
        return node.AddComponent(new Image());
    }

    [Fact]
    public void RequestsForAnAtlasBeingLoadedAreMergedIntoOneLoadAndServedInOrder()
    {
        Image a = NewImage(), b = NewImage(), c = NewImage();
        var served = new List<string>();
        UIUtils.ReplaceImageAtlasInModules(a, "Home/ui_bg_shopdi02");
        // This callback is queued between the requests for a and b. It reads a's sprite name when
        // it runs, so the recorded text shows that a had already been served by then.
        UIUtils.ReplaceAtlas2("Home", atlas => served.Add($"atlas:{a.Sprite?.Name}"));
        UIUtils.ReplaceImageAtlasInModules(b, "Home", "ui_bg_shopdi03");
        UIUtils.ReplaceImageAtlasInModules(c, "Home/ui_icon_gift");
        // The targets stay hidden while the atlas loads, so no stale or empty picture is shown.
        Assert.False(a.Enabled || b.Enabled || c.Enabled);

        m_World.Frame();

        Assert.Single(m_World.AtlasLoader.Loads);
        Assert.Equal(new[] { "atlas:ui_bg_shopdi02" }, served);
        Assert.Equal(new[] { "ui_bg_shopdi02", "ui_bg_shopdi03", "ui_icon_gift" }, new[] { a.Sprite!.Name, b.Sprite!.Name, c.Sprite!.Name });
        Assert.True(a.Enabled && b.Enabled && c.Enabled);
        Assert.Equal(new TextureId(HomeAtlas + ".png"), a.Sprite.Texture);

        // No frame runs between this request and its assertions, so the sprite has to come from
        // the cache, as the very same object that b received.
        Image later = NewImage();
        UIUtils.ReplaceImageAtlasInModules(later, "Home/ui_bg_shopdi03");
        Assert.Same(b.Sprite, later.Sprite);
        Assert.True(later.Enabled);
        Assert.Single(m_World.AtlasLoader.Loads);
        Assert.Contains("Home/ui_bg_shopdi03", UIUtils.SpriteDict.Keys);
    }

    [Fact]
    public void AFailedAtlasIsLoggedAndTheNextRequestLoadsItAgain()
    {
        using var log = new LogLines();
        Image image = NewImage();
        UIUtils.ReplaceImageAtlasInModules(image, "Shop/ui_bg_shop");
        m_World.Frame();

        Assert.False(image.Enabled);
        Assert.Equal(1, log.Count("Atlas 'Shop' ('Assets/GameMain/QResources/Modules/Shop/Atlas/Shop.atlas') could not be loaded from"));
        // The failed load must leave no pending entry behind; otherwise the next request would
        // join a load that has already ended instead of starting a new one.
        Assert.Empty(UIUtils.OnLoadTask);

        m_World.CopyShippedAsset(HomeAtlas + ".json");
        // Builds a Shop atlas from the Home one by renaming the quoted "Home", which keeps sprite
        // names such as ui_icon_gift available under the new atlas.
        m_World.WriteAsset("Assets/GameMain/QResources/Modules/Shop/Atlas/Shop.json",
            File.ReadAllText(Path.Combine(Content.RepoPaths.QResources, "Modules", "Home", "Atlas", "Home.json")).Replace("\"Home\"", "\"Shop\""));
        UIUtils.ReplaceImageAtlasInModules(image, "Shop/ui_icon_gift");
        m_World.Frame();

        // One failed load plus one successful load makes two, which proves that the failure was
        // not cached.
        Assert.Equal(2, m_World.AtlasLoader.Loads.Count);
        Assert.True(image.Enabled);
        Assert.Equal("ui_icon_gift", image.Sprite!.Name);
    }

    [Fact]
    public void WhenATargetIsAskedAgainMeanwhileItsLatestRequestWins()
    {
        // The three requests span two atlases, and the first and last share Home. The last one,
        // ui_icon_wheel, must win whichever atlas arrives last, and the earlier Home request must
        // not overwrite it.
        Image image = NewImage();
        UIUtils.ReplaceImageAtlasInModules(image, "Home/ui_icon_gift");
        UIUtils.ReplaceImageAtlasInModules(image, "Common/ui_icon_gem");
        UIUtils.ReplaceImageAtlasInModules(image, "Home/ui_icon_wheel");
        m_World.Frame();
        Assert.Equal("ui_icon_wheel", image.Sprite!.Name);

        // A request answered from the cache is the latest too.
        UIUtils.ReplaceImageAtlasInModules(image, "Game/ui_btn_pause");
        // Home is already loaded, so this is answered at once while the Game request is still
        // pending. The Game atlas was never copied here, and the end of its load must neither hide
        // the image nor replace its sprite.
        UIUtils.ReplaceImageAtlasInModules(image, "Home/ui_icon_shop");
        m_World.Frame();
        Assert.Equal("ui_icon_shop", image.Sprite!.Name);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void ASpriteTheAtlasLacksIsCachedAsNoneAndDestroyedTargetsAreSkipped()
    {
        using var log = new LogLines();
        Image gone = NewImage();
        Image missing = NewImage();
        UIUtils.ReplaceImageAtlasInModules(gone, "Home/ui_icon_gift");
        UIUtils.ReplaceImageAtlasInModules(missing, "Home/no_such_sprite");
        // Destroyed after its request but before the load is delivered, so the delivery has to
        // step over this target and still serve the next one.
        gone.SceneObject.Destroy();
        m_World.Frame();

        Assert.Null(missing.Sprite);
        // The key is stored with no sprite behind it, so the cache remembers that the atlas lacks
        // this name. A whole atlas that fails to load is treated differently and is tried again.
        Assert.True(UIUtils.SpriteDict.ContainsKey("Home/no_such_sprite"));
        UIUtils.ReplaceImageAtlasInModules(gone, "Home/ui_icon_gift");
        // Exactly one line is expected for the two requests on the destroyed image: the request
        // made after destruction is reported, while the skipped delivery is silent.
        Assert.Equal(1, log.Count("ReplaceImageInAtlas obj is null,Home-ui_icon_gift"));
    }

    [Theory]
    [InlineData(false, 3f, 2f)]
    [InlineData(true, 1.28f, 1.28f)]
    public void ASpriteRendererKeepsItsDrawnSizeUnlessNativeSizeIsAsked(bool setNativeSize, float width, float height)
    {
        var node = m_World.Scene.Create("Brick");
        // The 3 by 2 size set here is what must survive a replacement without native size; with
        // native size it gives way to 1.28 by 1.28.
        var renderer = node.AddComponent(new SpriteRenderer { Size = new Vector2(3f, 2f) });
        UIUtils.ReplaceSpriteAtlasInModules(renderer, "Home", "ui_icon_gift", setNativeSize);
        Assert.False(renderer.Enabled);
        m_World.Frame();

        Assert.True(renderer.Enabled);
        Assert.Equal(new Vector2(width, height), renderer.Size);

        // The atlas is loaded by now, so this repeats the size check on the path that answers at
        // once, with no frame in between.
        UIUtils.ReplaceSpriteAtlasInModules(renderer, "Home", "ui_icon_wheel", setNativeSize);
        Assert.Equal(new Vector2(width, height), renderer.Size);
    }

    [Theory]
    [InlineData(100f, 160f)]
    [InlineData(200f, 160f)]
    [InlineData(50f, 160f)]
    public void NativeSizeIsTheSpritesPixelSizeWhateverItsPixelsPerUnit(float pixelsPerUnit, float expected)
    {
        Image image = NewImage();
        // The sprite's area is 160 by 160 pixels, and each row expects 160 units. Dividing by
        // pixels per unit, as a world-space sprite would, gives 1.6, 0.8 or 3.2 and fails the
        // test.
        image.Sprite = new Sprite("s", new TextureId("Assets/x.png"), new PixelRect(0, 0, 160, 160), null, pixelsPerUnit);
        UIUtils.SetNativeSize(image);
        Assert.Equal(new Vector2(expected, expected), image.RectTransform.Size);
    }

    [Fact]
    public void GrayTurnsOnAndOffForOneImageOrAWholeTreeInactiveIncluded()
    {
        m_World.CopyShippedAsset("Assets/GameMain/QResources/UI/Material/GrayImage.material");
        Image first = NewImage();
        Image hidden = NewImage("Hidden");
        // Deactivated before the grey call, so the walk over the tree has to include inactive
        // nodes.
        hidden.SceneObject.SetActive(false);
        UIUtils.SetGray(m_Canvas, true);
        m_World.Frame();
        Assert.True(first.Gray && hidden.Gray);
        // The material is already there, so switching grey off takes effect without a frame. It
        // clears the material of this image alone, and the hidden one stays grey.
        UIUtils.SetGray(first, false);
        Assert.False(first.Gray);
        Assert.Null(UIUtils.GetImageMaterial(first));
        Assert.True(hidden.Gray);
    }

    [Fact]
    public void ImagesGreyedBeforeAndAfterTheGrayMaterialArrivedShareItAndLaterOnesLoadNothing()
    {
        m_World.CopyShippedAsset("Assets/GameMain/QResources/UI/Material/GrayImage.material");
        Image a = NewImage(), b = NewImage(), c = NewImage();
        UIUtils.SetGray(a, true);
        UIUtils.SetGray(b, true);
        // The grey material is still loading, so the request is only remembered and the image is
        // not grey yet.
        Assert.False(a.Gray);

        m_World.Frame();
        UIUtils.SetGray(c, true);

        // Checked straight after c's request and before another frame, so a second load of the
        // material would still show up in this count.
        Assert.Equal(0, m_World.Resources.LoadingAssetCount);
        Assert.True(a.Gray && b.Gray && c.Gray);
        Assert.Same(UIUtils.GrayMaterial, UIUtils.GetImageMaterial(a));
        Assert.Same(UIUtils.GrayMaterial, UIUtils.GetImageMaterial(b));
        Assert.Same(UIUtils.GrayMaterial, UIUtils.GetImageMaterial(c));
    }

    [Fact]
    public void MaterialsByPathReachTheirRendererSlotOrCallbackAndAMissingOneCallsNothing()
    {
        m_World.WriteAsset("Assets/GameMain/QResources/Material/Glow.material", "{\"Shader\":\"UI/Glow\"}");
        // Two slots are needed to show that replacing index 1 leaves index 0 as it was.
        var renderer = new SceneObject("Mesh").AddComponent(new MeshRenderer());
        renderer.SharedMaterials.Add(new Material("Default"));
        renderer.SharedMaterials.Add(new Material("Default"));
        var heard = new List<string>();

        UIUtils.ReplaceMaterial(renderer, 1, "Glow");
        UIUtils.ReplaceMaterial("Glow", m => heard.Add(m.Name));
        UIUtils.OutputMaterial("Missing", m => heard.Add("missing"), isOther: true);
        m_World.Frame();

        Assert.Equal(["Default", "Glow"], renderer.SharedMaterials.Select(m => m.Name));
        Assert.Equal("UI/Glow", renderer.SharedMaterials[1].ShaderName);
        // Only the loaded material is heard; the callback for the missing one never runs, so
        // callers cannot count on being told of a failure.
        Assert.Equal(["Glow"], heard);
    }

    /// <summary>
    /// Styles 1 and 2 choose a folder and add ".png", styles 3 and 4 choose a folder but add no
    /// extension, and 0 passes the path through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, "Assets/GameMain/QResources/UI/a/b.png")]
    [InlineData(2, "Assets/GameMain/QResources/Texture/a/b.png")]
    [InlineData(3, "Assets/GameMain/QResources/UI/a/b")]
    [InlineData(4, "Assets/GameMain/QResources/Modules/a/b")]
    [InlineData(0, "a/b")]
    public void ThePathStyleChoosesTheSpritesAsset(int style, string asset)
        => Assert.Equal(asset, UIUtils.PathSpriteAsset("a/b", style));

    [Fact]
    public void ALooseSpriteLoadsOnceForEveryWaitingTargetAndIsThenServedFromTheCache()
    {
        WritePicture(BadgeAsset, 4, 2);
        Image first = NewImage(), second = NewImage();
        SpriteRenderer renderer = new SceneObject("Board").AddComponent(new SpriteRenderer());
        var heard = new List<string>();
        // All three requests use style 1 and so resolve to the same PNG. Only the first asks for
        // native size, which is why its SizeDelta becomes 4 by 2.
        UIUtils.ReplaceUIImage(first, Badge, true, 1, s => heard.Add("first " + s?.Rect));
        UIUtils.ReplaceModuleImage(second, Badge, false, 1, s => heard.Add("second"));
        UIUtils.ReplaceSpriteRenderer(renderer, Badge, false, 1, s => heard.Add("gone"));
        renderer.SceneObject.Destroy();
        Assert.False(first.Enabled || second.Enabled);

        m_World.Frame();

        Assert.True(first.Enabled && second.Enabled);
        Assert.Same(first.Sprite, second.Sprite);
        Assert.Equal((new TextureId(BadgeAsset), new Vector2(0.5f, 0.5f)), (first.Sprite!.Texture, first.Sprite.Pivot));
        Assert.Equal(new Vector2(4f, 2f), first.RectTransform.SizeDelta);
        // Callbacks run in request order, and the one for the destroyed renderer still runs, so a
        // callback must not assume that its target is alive.
        Assert.Equal(["first " + new PixelRect(0, 0, 4, 2), "second", "gone"], heard);

        Image later = NewImage();
        UIUtils.ReplaceUIImage(later, Badge, false, 1, s => heard.Add("later"));
        Assert.Same(first.Sprite, later.Sprite);
        Assert.Equal("later", heard[^1]);
    }

    [Fact]
    public void AMissingPictureLeavesItsTargetHiddenAndTheNextRequestLoadsItAgain()
    {
        Image image = NewImage();
        UIUtils.ReplaceUIImage(image, Badge, false, 1, null);
        m_World.Frame();
        // The image stays hidden after a failed load instead of showing an empty rectangle.
        Assert.False(image.Enabled);
        Assert.Null(image.Sprite);

        WritePicture(BadgeAsset, 3, 3);
        UIUtils.ReplaceUIImage(image, Badge, false, 1, null);
        m_World.Frame();

        Assert.True(image.Enabled);
        Assert.Equal(new PixelRect(0, 0, 3, 3), image.Sprite!.Rect);
    }

    /// <summary>
    /// Writes a PNG of the given size with all bytes zero, since the tests look only at its
    /// dimensions and identity.
    /// </summary>
    private void WritePicture(string asset, int width, int height)
    {
        byte[] png = PngEncoder.Encode(new RgbPixels(width, height, new byte[width * height * 3]));
        // WriteAsset handles text only, so it is called with an empty string to create the folder;
        // the PNG bytes then replace that empty file.
        m_World.WriteAsset(asset, "");
        string file = Path.Combine(m_World.Resources.AssetsRoot, asset["Assets/".Length..]);
        File.WriteAllBytes(file, png);
    }
}
