/*
 * Checks that ShopSizeNode shows its marks in order as Size grows, by joining the names of the
 * active ones: size 2 must read "12".
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Shop;

namespace Numbrick.Tests.Meta.Shop;

public sealed class ShopSizeNodeTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(2, "12")]
    [InlineData(3, "123")]
    public void ASizeShowsOneMarkPerStepAndTheThirdOnlyAtThree(int size, string shown)
    {
        var root = new SceneObject("Size");
        var node = root.AddComponent<ShopSizeNode>();
        node.Image1 = Mark(root, "1");
        node.Image2 = Mark(root, "2");
        node.Image3 = Mark(root, "3");

        // Size 3 first turns the marks on, so a smaller size must actively hide the rest instead
        // of relying on how they started.
        node.Size = 3;
        node.Size = size;

        Assert.Equal(shown, string.Concat(new[] { node.Image1, node.Image2, node.Image3 }.Where(i => i.SceneObject.ActiveSelf).Select(i => i.SceneObject.Name)));
    }

    private static Image Mark(SceneObject parent, string name)
    {
        var mark = new SceneObject(name, isRect: true);
        mark.SetParent(parent);
        return mark.AddComponent<Image>();
    }
}
