using Numbrick.Engine.UI;
using Numbrick.Screens.Displays;
using Numbrick.Screens.Match;

namespace Numbrick.Tests.Screens.Displays;

public sealed class DisplayLogicTests
{
    /// <summary>
    /// The threshold is inclusive: 100 of 100 reveals the star and 99 does not. A star already
    /// shown gives Keep, so its reveal does not run twice, and a score that falls back to 20 hides
    /// it again.
    /// </summary>
    [Theory]
    [InlineData(false, 99, 100, StarChange.Hide)]
    [InlineData(false, 100, 100, StarChange.Reveal)]
    [InlineData(true, 100, 100, StarChange.Keep)]
    [InlineData(true, 250, 100, StarChange.Keep)]
    [InlineData(true, 20, 100, StarChange.Hide)]
    public void AStarShowsAtItsThresholdAndIsNotReplayed(bool shown, int score, int threshold, StarChange change)
    {
        Assert.Equal(change, ScoreBarMath.Decide(shown, score, threshold));
    }

    /// <summary>
    /// The fill ratio is not capped, so 300 of 200 gives 1.5, while the fly fraction stops at 1. A
    /// threshold of zero gives 1 for both instead of a division by zero, even when the score is
    /// zero too.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 0.25f, 0.25f)]
    [InlineData(300, 200, 1.5f, 1f)]
    [InlineData(0, 0, 1f, 1f)]
    [InlineData(40, 0, 1f, 1f)]
    public void FillAndFlyFractionsSurviveAMissingThreshold(int score, int threeStar, float fill, float fly)
    {
        Assert.Equal(fill, ScoreBarMath.Ratio(score, threeStar), 4);
        Assert.Equal(fly, ScoreBarMath.FlyFraction(score, threeStar), 4);
    }

    /// <summary>
    /// The fraction runs from the start to the end: from -2 to 4, half of the 6 units added to -2
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(-3f, 3f, 0.5f, 0f)]
    [InlineData(-2f, 4f, 0.5f, 1f)]
    [InlineData(-2f, 4f, 1f, 4f)]
    public void BarPositionsInterpolateBetweenItsEnds(float start, float end, float fraction, float x)
    {
        Assert.Equal(x, ScoreBarMath.Along(start, end, fraction), 4);
    }

    /// <summary>
    /// The three flags say which tiers are paid already. With all of them paid the pick returns
    /// false and both out values are 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, 50, 25)]
    [InlineData(true, false, false, true, 100, 50)]
    [InlineData(true, true, false, true, 150, 75)]
    [InlineData(true, true, true, false, 0, 0)]
    public void DailyClassicShowsTheFirstUnpaidTier(bool p1, bool p2, bool p3, bool any, int target, int reward)
    {
        Assert.Equal(any, DailyClassicTier.TryPick(p1, p2, p3, out int t, out int r));
        Assert.Equal((target, reward), (t, r));
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    public void TheCountdownIsEmptyAtZeroOrLess(int count, string text)
    {
        Assert.Equal(text, CountDownText.Of(count, null));
    }

    /// <summary>
    /// Stands in for a scene label; the callbacks given to the pools set these flags and the
    /// assertions read them.
    /// </summary>
    private sealed class Label
    {
        public bool Destroyed;
        public bool Active;
    }

    [Fact]
    public void LabelsAreUniquePerBrickAndAllDestroyedOnClear()
    {
        var made = new List<Label>();
        // With only the create and destroy callbacks, hiding a label destroys it at once.
        var map = new BrickLabelMap<Label>(() => { var l = new Label(); made.Add(l); return l; }, l => l.Destroyed = true);

        Label a = map.Show(7);
        Assert.Same(a, map.Show(7));
        Label b = map.Show(8);
        map.Hide(7);
        // Hiding a brick that has no label must do nothing.
        map.Hide(99);

        Assert.True(a.Destroyed);
        // Brick 7 lost its label above, so this makes a third one, which the count of three below
        // includes.
        Assert.NotSame(a, map.Show(7));
        map.Clear();

        Assert.Equal(0, map.Count);
        Assert.Equal(3, made.Count);
        Assert.All(made, l => Assert.True(l.Destroyed));
        Assert.True(b.Destroyed);
    }

    [Fact]
    public void ALabelParkedWhenItsBrickHidIsGivenToTheNextBrickAndDestroyedOnClear()
    {
        var made = new List<Label>();
        // The two extra callbacks park and wake a label, so hiding keeps it for the next brick.
        var map = new BrickLabelMap<Label>(() => { var l = new Label { Active = true }; made.Add(l); return l; }, l => l.Destroyed = true, l => l.Active = false, l => l.Active = true);

        Label a = map.Show(7);
        map.Hide(7);
        Assert.False(a.Active);
        Assert.False(a.Destroyed);
        // The count covers labels in use; a parked one is left out.
        Assert.Equal(0, map.Count);

        Assert.Same(a, map.Show(8));
        Assert.True(a.Active);
        Label b = map.Show(9);
        Assert.NotSame(a, b);
        // At the clear one label is parked and the other is in use, and both must be destroyed.
        map.Hide(9);
        map.Clear();

        Assert.Equal(0, map.Count);
        Assert.Equal(new[] { a, b }, made);
        Assert.All(made, l => Assert.True(l.Destroyed));
    }

    [Fact]
    public void AReusedBrickLabelIsAsANewOne()
    {
        HpTextLabel fresh = GameFormTemplate.BuildHpLabel().GetComponent<HpTextLabel>()!;
        HpTextLabel used = GameFormTemplate.BuildHpLabel().GetComponent<HpTextLabel>()!;
        // Each property changed here must be back to the template's state after the reuse.
        used.SetAlpha(0.25f);
        used.SetFontSize(30);
        used.Transform.LocalScale = new System.Numerics.Vector3(1.4f, 1.4f, 1f);
        used.SetActive(false);

        used.Park();
        Assert.False(used.SceneObject.ActiveSelf);
        used.Reuse(GameFormTemplate.HpLabelFontSize);

        Text freshText = fresh.GetComponent<Text>()!, usedText = used.GetComponent<Text>()!;
        Assert.Equal(freshText.Alpha, usedText.Alpha);
        Assert.Equal(freshText.FontSize, usedText.FontSize);
        Assert.Equal(fresh.Transform.LocalScale, used.Transform.LocalScale);
        Assert.Equal(fresh.SceneObject.ActiveSelf, used.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFloaterIsReusedOnlyOnceItIsFree()
    {
        // Nothing is handed back to this pool: it asks the predicate which members are busy, so
        // the test frees one by clearing its flag.
        var pool = new FloaterPool<Label>(() => new Label(), l => l.Active);

        Label first = pool.Take();
        first.Active = true;
        Label second = pool.Take();
        second.Active = true;
        Assert.NotSame(first, second);

        first.Active = false;
        Assert.Same(first, pool.Take());
        second.Active = false;
        Assert.Same(second, pool.Take()); // the last free member is taken
        Assert.Equal(2, pool.Count);
    }
}
