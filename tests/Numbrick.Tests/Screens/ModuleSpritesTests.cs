/*
 * Checks that ModuleSprites turns an "Atlas/sprite" path into a sprite on an Image, keeps sliced
 * borders, and reports a path it cannot resolve. The constructor points the static assets root at
 * the repository's own assets, so the cases depend on the shipped atlases.
 */
using Numbrick.Tests.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Screens;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Screens;

public sealed class ModuleSpritesTests
{
    public ModuleSpritesTests()
    {
        OwnContext.Ensure();
        ModuleSprites.AssetsRoot = Path.Combine(RepoPaths.Root, "assets");
    }

    [Theory]
    [InlineData("Game/ui_btn_pause", "Assets/GameMain/QResources/Modules/Game/Atlas/Game.png")]
    [InlineData("Game_Ball/ball_skin_1", "Assets/GameMain/QResources/Modules/Game/Atlas/Game_Ball.png")]
    [InlineData("Common/ui_bg_bar", "Assets/GameMain/QResources/Modules/Common/Atlas/Common.png")]
    public void APathNamesItsAtlasPictureAndSprite(string path, string texture)
    {
        Image image = new SceneObject("Image", isRect: true).AddComponent<Image>();

        Assert.True(ModuleSprites.Set(image, path));

        Assert.Equal(texture, image.Sprite!.Texture.AssetPath);
        // The sprite's name is the part after the last slash: "Game/ui_btn_pause" gives
        // "ui_btn_pause".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], image.Sprite.Name);
    }

    [Fact]
    public void SlicedSpritesKeepTheirBorders()
    {
        Assert.True(ModuleSprites.Get("Common", "ui_bg_panel")!.HasBorder);
    }

    /// <summary>
    /// The cases are an unknown sprite in a known atlas, an unknown atlas, and a path with no atlas
    /// part.
    /// </summary>
    [Theory]
    [InlineData("Game/no_such_sprite")]
    [InlineData("Nowhere/ui_btn_pause")]
    [InlineData("ui_btn_pause")]
    public void AMissingSpriteLeavesTheImageAsItWas(string path)
    {
        Image image = new SceneObject("Image", isRect: true).AddComponent<Image>();

        Assert.False(ModuleSprites.Set(image, path));
        Assert.Null(image.Sprite);
    }
}
