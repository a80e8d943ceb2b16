/*
 * Ties the four buttons of the test form to UITestScene.Run, one fixed action each, when the form
 * is initialised.
 */
using Numbrick.Engine.UI;

using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>The test scene's form: a button for each dialog of the UI framework.</summary>
internal sealed class UITestForm : MyQZHCanvasForm
{
    public const string TemplatePath = "Builtin/UITestForm";

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Each path must match the node names UITestFormTemplate builds; a button that is not
        // found is passed over without an error.
        FindTransform<Button>("Buttons/Confirm")?.OnClick.AddListener(static () => UITestScene.Run(UITestAction.ConfirmForm));
        FindTransform<Button>("Buttons/Toast")?.OnClick.AddListener(static () => UITestScene.Run(UITestAction.Toast));
        FindTransform<Button>("Buttons/Wait")?.OnClick.AddListener(static () => UITestScene.Run(UITestAction.WaitOverlay));
        FindTransform<Button>("Buttons/Box")?.OnClick.AddListener(static () => UITestScene.Run(UITestAction.ConfirmBox));
    }
}
