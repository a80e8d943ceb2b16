/*
 * Drives the boot's confirm box directly, without a booted game: requests are shown, then answered
 * by pointer or back key. The box shows one request at a time and keeps later ones waiting until
 * the current one is closed. Handlers made by Request write to a shared list, so the tests can
 * compare which button ran and in what order. Drawing is checked through the commands left in a
 * DrawList.
 */
using System.Numerics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.Tests.Shell.Boot;

public class BootConfirmBoxTests
{
    private readonly BootConfirmBox m_Box;
    /// <summary>
    /// Holds one entry per handler run, such as "first:confirm", in the order they ran.
    /// </summary>
    private readonly List<string> m_Pressed = [];

    public BootConfirmBoxTests()
    {
        var events = new EventComponent();
        var localization = new LocalizationComponent(new ResourceComponent(Path.GetTempPath()), events, new Numbrick.Data.XmlLocalizationHelper());
        // The title is added by hand, since no dictionary is loaded here.
        localization.AddRawString(BootConfirmBox.TitleKey, "Notice");
        m_Box = new BootConfirmBox(localization);
    }

    [Fact]
    public void ATapOnAButtonClosesTheBoxThenRunsItsHandlerAndTheNextBoxShows()
    {
        m_Box.Show(Request("first", showCancel: true));
        // The second request waits behind the first and becomes Current only once that one is
        // answered.
        m_Box.Show(Request("second", showCancel: false));

        Tap(new Vector2(300, 1190)); // the left (confirm) button of a two-button box
        Assert.Equal(["first:confirm"], m_Pressed);
        Assert.Equal("second", m_Box.Current!.Message);

        Tap(new Vector2(750, 1190)); // no cancel button on this box: the tap lands on nothing
        Assert.Equal("second", m_Box.Current!.Message);
        // A box without cancel has its one button in the middle, so x = 540 hits it where 750 did
        // not.
        Tap(new Vector2(540, 1190));
        Assert.Equal(["first:confirm", "second:confirm"], m_Pressed);
        Assert.False(m_Box.IsShowing);
    }

    [Fact]
    public void TheBackKeyIsCancelWhereTheBoxHasOneAndNothingElse()
    {
        // With no box open the key is not taken, so the caller may use it for something else.
        Assert.False(m_Box.PressBack());
        m_Box.Show(Request("retry", showCancel: true));
        m_Box.Show(Request("update", showCancel: false));

        Assert.True(m_Box.PressBack());
        Assert.Equal(["retry:cancel"], m_Pressed);
        // On a box without cancel the key is still taken, but the box stays and no handler runs.
        Assert.True(m_Box.PressBack());
        Assert.Equal("update", m_Box.Current!.Message);
        Assert.Equal(["retry:cancel"], m_Pressed);
    }

    [Fact]
    public void PressAndReleaseOnDifferentButtonsDoesNothing()
    {
        m_Box.Show(Request("box", showCancel: true));
        m_Box.OnPointerDown(new Vector2(300, 1190));
        // The release lands on the other button, so neither the confirm nor the cancel handler may
        // run.
        m_Box.OnPointerUp(new Vector2(750, 1190));
        Assert.Empty(m_Pressed);
        Assert.True(m_Box.IsShowing);
    }

    [Fact]
    public void DrawsItsTitleMessageAndLabels()
    {
        m_Box.Show(Request("Message", showCancel: true));
        var list = new DrawList();
        m_Box.Draw(list);

        var texts = new List<string>();
        foreach (DrawCommand command in list.Commands)
            if (command.Kind == DrawCommandKind.Text) texts.Add(command.Text!);
        // The list keeps drawing order: title, message, then confirm and cancel.
        Assert.Equal(["Notice", "Message", "OK", "Cancel"], texts);
    }

    [Fact]
    public void ALongMessageIsWrappedToThePanelAndTheBakedSpritesAreDrawn()
    {
        var events = new EventComponent();
        // This box gets its own localization without a title text, because the test looks only at
        // the message and the sprites.
        var localization = new LocalizationComponent(new ResourceComponent(Path.GetTempPath()), events, new Numbrick.Data.XmlLocalizationHelper());
        var box = new BootConfirmBox(localization, new BootSprites(Path.Combine(Numbrick.Tests.Content.RepoPaths.Root, "assets")));
        string message = string.Join(' ', Enumerable.Repeat("Some resources could not be loaded.", 6));
        // Null handlers will do, as no button is pressed.
        box.Show(new ConfirmBoxRequest(message, "Retry", "Quit", true, null, null));

        (string text, float size) = box.FittedMessage;
        // The fitted text is measured again at the size the box chose, so a shrunken font is
        // judged by its own width and height.
        Vector2 drawn = Numbrick.Engine.UI.FixedAdvanceTextMeasurer.Instance.MeasureText(FontId.Main, size, text);
        Assert.Contains('\n', text);
        // The lower bound of 1 keeps an empty text from passing as one that fits.
        Assert.InRange(drawn.X, 1f, BootConfirmBox.MessageArea.Width);
        Assert.InRange(drawn.Y, 1f, BootConfirmBox.MessageArea.Height);

        var list = new DrawList();
        box.Draw(list);
        int sprites = 0;
        foreach (DrawCommand command in list.Commands)
            if (command.Kind == DrawCommandKind.Sprite) sprites++;
        Assert.Equal(27, sprites); // the panel and two buttons, nine slices each
    }

    /// <summary>
    /// Down and up at one point make a full press; where no button lies there, nothing happens.
    /// </summary>
    private void Tap(Vector2 position)
    {
        m_Box.OnPointerDown(position);
        m_Box.OnPointerUp(position);
    }

    /// <summary>
    /// The message doubles as the name in the list, so tests with several boxes should give each
    /// its own.
    /// </summary>
    private ConfirmBoxRequest Request(string message, bool showCancel)
        => new(message, "OK", "Cancel", showCancel, () => m_Pressed.Add(message + ":confirm"), () => m_Pressed.Add(message + ":cancel"));
}
