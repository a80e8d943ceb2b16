/*
 * Checks the dialogs that open over a match, in a headless game running on the shipped assets. One
 * test opens the real pause dialog at two window sizes and compares its text and layout; the other
 * builds the dialog templates directly and looks up their text keys. Both first wait until stage 1
 * takes aim.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Core;
using Numbrick.Engine.UI;
using Numbrick.Screens;
using Numbrick.Screens.End;
using Numbrick.Tests.Content;
using Numbrick.Tests.UI;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.End;

public sealed class DialogLayoutTests
{
    /// <summary>
    /// The frame limit for reaching the first aim, one minute at sixty frames a second.
    /// </summary>
    private const int BootFrames = 60 * 60;

    private static string AssetsRoot => Path.Combine(RepoPaths.Root, "assets");

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1920, 1080, WideWindowLayouts.LandscapeScale)]
    public void ThePauseDialogTakesItsTextsFromTheDictionaryAndGrowsOnAWideWindow(int width, int height, float scale)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        // The window size is replaced before the dialog opens, so that its layout is worked out
        // for this size.
        UIUtils.ScreenCapture = new SizedWindow(width, height);

        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        GamePauseForm pause = WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm);

        Assert.Equal("GamePauseForm.Continue", pause.FindTransform<UILocalization>("Content/ContinueBtn/BaseText")!.Key);
        Assert.Equal(GameEntryBase.Localization!.GetString("GamePauseForm.Continue"), pause.FindTransform<Text>("Content/ContinueBtn/BaseText")!.Content);
        Assert.Equal(new Vector3(scale, scale, 1f), pause.SceneObject.Find("Content/Panel")!.Transform.LocalScale);
        // The button's offset grows with the panel's scale; at scale 1 it is -360.
        Assert.Equal(-360f * scale, pause.SceneObject.Find("Content/MenuBtn")!.RectTransform!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void EveryKeyedTemplateTextHasItsTextInTheShippedDictionary()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        var screens = new MatchEndScreens(game.Game!);
        var keyed = new List<UILocalization>();
        // Inactive children are searched too, so a key on a text that starts hidden is also
        // checked against the dictionary.
        foreach (var template in new[] { DialogTemplates.BuildPause(screens), DialogTemplates.BuildQuit(screens), DialogTemplates.BuildHowToPlay() })
            template.GetComponentsInChildren(keyed, includeInactive: true);

        Assert.NotEmpty(keyed);
        foreach (UILocalization text in keyed) Assert.True(GameEntryBase.Localization!.HasRawString(text.Key!), $"the dictionary has no text for {text.Key}");
    }
}
