/*
 * Checks the recording screen's label handling through the interface: one label per entity,
 * destroyed when hidden and made anew on the next show.
 */
using Numbrick.Screens;

namespace Numbrick.Tests.Shell;

public sealed class RecordingGameFormTests
{
    [Fact]
    public void ALabelIsMadeOncePerEntityAndForgottenWhenHidden()
    {
        IGameForm form = new RecordingGameForm();

        var first = form.ShowHPText(-1);
        Assert.Same(first, form.ShowHPText(-1));
        form.HideHPText(-1);
        form.HideHPText(-1);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, form.ShowHPText(-1));
        // Three shows and two hides, the repeated hide included.
        Assert.Equal(5, ((RecordingGameForm)form).Calls.Count);
    }
}
