/*
 * Checks that TrySetActive sets an object's own flag and leaves its parent alone, so an object
 * under an inactive parent can be active itself and still be inactive in the hierarchy.
 */
using Numbrick.Core;
using Numbrick.Engine.Scenes;

namespace Numbrick.Tests.Core.Framework;

public sealed class SmallHelperTests
{
    [Fact]
    public void TrySetActiveChangesOnlyTheOwnFlag()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);
        parent.SetActive(false);

        child.TrySetActive(true);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        child.TrySetActive(false);
        Assert.False(child.ActiveSelf);
        parent.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
    }
}
