using Numbrick.App.Headless;
using Numbrick.Core;
using Numbrick.Screens.End;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.End;

/// <summary>The forms of a headless game: waiting for one to open, finding an open one, pressing its buttons.</summary>
internal static class HeadlessForms
{
    public static T WaitForForm<T>(HeadlessGame game, UIFormId id) where T : MyQZHCanvasForm
    {
        T? form = null;
        Assert.True(game.RunUntil(() => (form = OpenForm<T>(id)) != null, 600), $"{id} never opened");
        game.Frames(30);
        return form!;
    }

    /// <summary>Waits for a form registered under its own asset path (one that is not built with the end screens).</summary>
    public static T WaitForForm<T>(HeadlessGame game, string path) where T : MyQZHCanvasForm
    {
        T? form = null;
        Assert.True(game.RunUntil(() => (form = OpenForm<T>(path)) != null, 600), $"{path} never opened");
        game.Frames(30);
        return form!;
    }

    public static T? OpenForm<T>(UIFormId id) where T : MyQZHCanvasForm => OpenForm<T>(MatchEndScreens.PathOf(id));

    public static T? OpenForm<T>(string path) where T : MyQZHCanvasForm
    {
        Numbrick.Engine.Framework.UI.UIForm? form = GameEntryBase.UI!.GetUIForm(path);
        return form is { IsOpen: true } ? form.Logic as T : null;
    }

    public static void Press(MyQZHCanvasForm form, string path)
    {
        Numbrick.Engine.UI.Button? button = form.SceneObject.Find(path)?.GetComponent<Numbrick.Engine.UI.Button>();
        Assert.NotNull(button);
        Assert.True(button!.TryPress(), $"{path} did not take the press");
    }
}
