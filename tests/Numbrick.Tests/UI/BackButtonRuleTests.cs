using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

/// <summary>
/// The back key (Escape) over every form the form table names, built from its registered template: it presses the
/// form's close cross, else its Cancel, whatever those buttons were bound to; the result screen alone has none.
/// </summary>
public sealed class BackButtonRuleTests : IDisposable
{
    private const string CrossPicture = "ui_btn_close";
    private readonly HeadlessGame m_Game = new(Path.Combine(RepoPaths.Root, "assets"), seed: 3);

    public BackButtonRuleTests() => Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, 60 * 60), "stage 1 never waited for aim");

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void EveryFormsBackButtonIsItsCloseCrossElseItsCancel()
    {
        var faults = new List<string>();
        var withBack = new HashSet<UIFormId>();
        SceneObject top = m_Game.App.Entry!.UI.GetUIGroup(UIGroupNames.Top)!.SceneObject;
        foreach (var row in UIExtension.FormTable!.GetAllDataRows())
        {
            string path = UIExtension.GetAssetPath(row);
            if (!m_Game.App.Entry.Templates.Contains(path)) continue;
            SceneObject root = m_Game.App.Entry.Templates.Instantiate(path, top)!;
            m_Game.Frame();
            var id = (UIFormId)row.Id;
            var buttons = new List<Button>();
            Collect(root, buttons);
            // A cross is what the player sees: the close picture, or a button named as one.
            Button? cross = buttons.FirstOrDefault(b => IsCross(b) || b.SceneObject.Name.StartsWith(MyQZHCanvasForm.CloseButtonPrefix, StringComparison.Ordinal));
            Button? cancel = buttons.FirstOrDefault(b => b.SceneObject.Name.StartsWith(MyQZHCanvasForm.CancelButtonPrefix, StringComparison.Ordinal));
            Button? expected = id == UIFormId.ResultForm ? null : cross ?? cancel;
            Button? actual = root.GetComponent<MyQZHCanvasForm>()?.BackButton;
            if (!ReferenceEquals(expected, actual)) faults.Add($"{id}: Escape presses {Name(actual)}, not {Name(expected)}");
            if (actual != null) withBack.Add(id);

            // Hidden, a cross or a Cancel is not pressed: the next one that shows is, or none.
            if (expected != null)
            {
                expected.SceneObject.SetActive(false);
                Button? next = ReferenceEquals(expected, cross) ? cancel : null;
                Button? after = root.GetComponent<MyQZHCanvasForm>()!.BackButton;
                if (!ReferenceEquals(next, after)) faults.Add($"{id}: with {Name(expected)} hidden Escape presses {Name(after)}, not {Name(next)}");
            }
            root.Destroy();
            m_Game.Frame();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The dialogs the controls list names: a confirm box, the leave dialog, pause, help, start, stamina, shop, tasks, sign-in, wheel.
        Assert.Subset(withBack, new HashSet<UIFormId>
        {
            UIFormId.ConfirmForm, UIFormId.QuitGameForm, UIFormId.GamePauseForm, UIFormId.HelpForm, UIFormId.StartGameForm, UIFormId.CannonStartForm,
            UIFormId.StaminaForm, UIFormId.ShopForm, UIFormId.ShopBuyForm, UIFormId.SkinForm, UIFormId.TaskForm, UIFormId.SignForm, UIFormId.SpinForm,
        });
        Assert.DoesNotContain(UIFormId.GetRewardForm, withBack);
    }

    private static bool IsCross(Button button) =>
        (button.TargetGraphic as Image ?? button.GetComponent<Image>())?.Sprite?.Name == CrossPicture;

    private static string Name(Button? button) => button?.SceneObject.GetPath() ?? "nothing";

    private static void Collect(SceneObject obj, List<Button> found)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<Button>() is { } button) found.Add(button);
        foreach (SceneObject child in obj.Children) Collect(child, found);
    }
}
