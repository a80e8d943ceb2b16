/*
 * Tests two small helper components that act on a neighbour on the same object. One sets an
 * image's alpha threshold when it starts, the other reacts to a press on an input field. Both are
 * judged by the state of that neighbour.
 */
using Numbrick.Tests.Core;
using System.Numerics;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class HelperComponentTests
{
    public HelperComponentTests() => OwnContext.Ensure();

    [Fact]
    public void AnAlphaButtonMakesItsImageTestHalfAlphaOnceItStarts()
    {
        var world = new WidgetScene();
        var image = world.Rect("Button", size: new Vector2(100, 100)).AddComponent<Image>();
        image.SceneObject.AddComponent<UIAlphaButton>();
        Assert.Equal(0f, image.AlphaHitTestMinimumThreshold);

        // The component starts with the first frame, so the threshold is still 0 before it.
        world.Frames(1);

        Assert.Equal(0.5f, image.AlphaHitTestMinimumThreshold);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]   // the platform's own input line stays: the keyboard is left to it
    [InlineData(true, false, true)]   // no keyboard open, as always on the desktop
    public void APressClosesTheTouchKeyboardOnlyOfAFieldThatHidesTheInputLine(bool hideInput, bool keyboardOpen, bool stillFocused)
    {
        var world = new WidgetScene();
        var obj = world.Rect("Name", size: new Vector2(300, 60));
        var field = obj.AddComponent<InputField>();
        var reactive = obj.AddComponent<InputFieldReactive>();
        reactive.InputField = field;
        field.ShouldHideMobileInput = hideInput;
        field.ActivateInputField();
        // Set after activation, so that the row's value is the one the press meets.
        field.TouchKeyboardOpen = keyboardOpen;

        reactive.OnPointerDown(new PointerEventData());

        Assert.Equal(stillFocused, field.IsFocused);
        // Only the first row closes an open keyboard; in the third it was never open.
        Assert.Equal(keyboardOpen && stillFocused, field.TouchKeyboardOpen);
    }
}
