/*
 * Exercises the stamina and watch-a-video forms over a MetaUIWorld that is built anew for each
 * case. A test opens a form through UiManager, steps frames until it is up, calls its click
 * handlers directly and answers the video by its place. Results are read from StaminaManager, the
 * gem count and the form's own texts.
 */
using Numbrick.Meta;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

public sealed class RefillFormTests : IDisposable
{
    private readonly MetaUIWorld m_Meta = new();

    public void Dispose() => m_Meta.Dispose();

    /// <summary>
    /// Fractions are cut, not rounded, so 75.9 shows 01:15. Whole hours drop out as well: 3725 s is
    /// 62 min 5 s and shows 02:05.
    /// </summary>
    [Theory]
    [InlineData(75.9, "01:15 to recover 1")]
    [InlineData(0.4, "00:00 to recover 1")]
    [InlineData(3725, "02:05 to recover 1")]
    public void TheCountdownLineShowsWholeMinutesAndSeconds(double seconds, string line)
        => Assert.Equal(line, StaminaForm.RecoverLine(seconds));

    [Fact]
    public void TheStaminaFormShowsTheCountdownBelowTheMaximumAndRefillsByVideoAndByGems()
    {
        StaminaManager stamina = StaminaManager.Instance;
        // Stamina starts at its maximum of 30 here, so this leaves 18 and the countdown has
        // something to show.
        stamina.AddStamina(-12);
        bool closed = false;
        UiManager.Instance.OpenUIForm(UIFormId.StaminaForm, new StaminaFormData { CloseAction = () => closed = true });
        m_Meta.Frames(2);
        StaminaForm form = m_Meta.Form<StaminaForm>()!;
        Assert.Equal("18/30", form.ValueText!.Content);
        Assert.True(form.TextNode!.ActiveSelf);
        Assert.EndsWith("to recover 1", form.RecoverText!.Content);

        form.OnAdClick();
        m_Meta.AnswerVideo(StaminaForm.AdPlace, success: true);
        m_Meta.Frames(1);
        Assert.Equal(28, stamina.StaminaNum);

        // Sixty gems pay for exactly one refill of 30. It takes 28 to 58, so a refill may pass the
        // maximum of 30, and the countdown then hides.
        m_Meta.Play.Game.GameData.GemNum = 60;
        form.OnCostGemClick();
        m_Meta.Frames(1);
        Assert.Equal(58, stamina.StaminaNum);
        Assert.Equal(0, m_Meta.Gems);
        Assert.Equal("58/30", form.ValueText.Content);
        Assert.False(form.TextNode.ActiveSelf);

        // No gems are left, so a second click must change nothing.
        form.OnCostGemClick();
        Assert.Equal(58, stamina.StaminaNum);
        form.OnCloseClick();
        Assert.True(closed);
    }

    [Fact]
    public void TheWatchAdCallbackRunsOnceOnSuccessAndNeverOnFailure()
    {
        int runs = 0;
        UiManager.Instance.OpenUIForm(UIFormId.WatchAdForm, new WatchAdData { AddGem = 50, CallBackAction = () => runs++ });
        m_Meta.Frames(2);
        WatchAdForm form = m_Meta.Form<WatchAdForm>()!;
        Assert.Equal("+50", form.mAdValueText!.Content);

        form.OnWatchAdClick();
        m_Meta.AnswerVideo(WatchAdForm.AdPlace, success: false);
        Assert.Equal(0, runs);
        // After a failed video the form keeps its data, so the next click can ask again.
        Assert.NotNull(form.mWatchAdData);

        form.OnWatchAdClick();
        // The second click comes while the first video is still unanswered; one answer must still
        // run the callback just once.
        form.OnWatchAdClick();
        m_Meta.AnswerVideo(WatchAdForm.AdPlace, success: true);
        Assert.Equal(1, runs);
        Assert.Null(form.mWatchAdData);
    }

    [Fact]
    public void AVideoAnsweredAfterTheFormClosedStillRunsItsCallback()
    {
        int runs = 0;
        UiManager.Instance.OpenUIForm(UIFormId.WatchAdForm, new WatchAdData { AddGem = 30, CallBackAction = () => runs++ });
        m_Meta.Frames(2);
        WatchAdForm form = m_Meta.Form<WatchAdForm>()!;

        form.OnWatchAdClick();
        // The form closes with its video pending, so the callback must not depend on the form
        // still being open.
        form.Close(true);
        m_Meta.AnswerVideo(WatchAdForm.AdPlace, success: true);

        Assert.Equal(1, runs);
    }
}
