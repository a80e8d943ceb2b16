/*
 * Covers two paths of a mesh renderer's texture: ShaderHelper swapping gradient materials for one
 * shared sprite material, and DrawListBuilder turning a renderer into a sprite command. Meshed
 * supplies the objects for both, each with a material of its own that carries the given texture.
 * The context is set up in the constructor, which xUnit runs anew before each test.
 */
using Numbrick.Tests.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class ShaderHelperTests
{
    public ShaderHelperTests() => OwnContext.Ensure();

    private static SceneObject Meshed(WidgetScene world, string name, string texture)
    {
        SceneObject obj = world.Scene.Create(name);
        var material = new Material("Custom/Gradient");
        material.SetTexture(UIUtils.MainTexProperty, new TextureId(texture));
        obj.AddComponent<MeshRenderer>().Material = material;
        return obj;
    }

    [Fact]
    public void EveryRendererGetsTheOneSpriteMaterialAndObjectsWithoutOneAreReported()
    {
        // Opened before the conversion so that the message about the bare object is caught.
        using var log = new LogLines();
        var world = new WidgetScene();
        var helper = world.Scene.Create("Helper").AddComponent<ShaderHelper>();
        helper.SpriteDefaultMat = new Material("Sprites/Default");
        SceneObject a = Meshed(world, "A", "Assets/gradient.png");
        SceneObject bare = world.Scene.Create("Bare");
        // Placed after the bare object, so the test also shows that the conversion carries on past
        // an object without a renderer.
        SceneObject b = Meshed(world, "B", "Assets/gradient.png");

        helper.ConvertGradientMat([a, bare, b]);

        // Reference equality matters here: an equal copy of the material would fail.
        Assert.Same(helper.SpriteDefaultMat, a.GetComponent<MeshRenderer>()!.Material);
        Assert.Same(helper.SpriteDefaultMat, b.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal("Assets/gradient.png", helper.SpriteDefaultMat.GetTexture(UIUtils.MainTexProperty).AssetPath);
        Assert.Equal(1, log.Count("\"Bare\" has no mesh renderer"));
    }

    [Fact]
    public void AMeshDrawsItsFirstMaterialsTextureOverItsQuad()
    {
        var world = new WidgetScene();
        world.Scene.Create("Camera").AddComponent<Camera>();
        SceneObject obj = Meshed(world, "Quad", "Assets/gradient.png");
        obj.GetComponent<MeshRenderer>()!.Size = new System.Numerics.Vector2(2, 1);
        var list = new DrawList();

        new Engine.Drawing.DrawListBuilder(world.Scene).Build(list);

        // 100 pixels a unit around the design centre (540, 960).
        DrawCommand quad = Assert.Single(list.Commands.ToArray(), c => c.Kind == DrawCommandKind.Sprite);
        Assert.Equal("Assets/gradient.png", quad.Texture.AssetPath);
        // The 2 x 1 size becomes 200 x 100 pixels, so the left edge is 540 - 100 = 440 and the top
        // is 960 - 50 = 910.
        Assert.Equal(new RectangleF(440, 910, 200, 100), quad.Destination);
    }
}
