/*
 * Exercises the bar that shows gems and stamina: its registration with the game, the stamina
 * animation, the gem count-up, the lifting above other forms and the sound toggle. The constructor
 * sets the gem count before opening the form, so the bar starts from 100. Changes then arrive as
 * events: Refresh queues an offset to count up, or resets the display when given null. Frames and
 * Run let the world process those events and animations before the tests read the result.
 */
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

public sealed class TopBarTests : IDisposable
{
    private readonly MetaUIWorld m_Meta = new();
    private readonly PlayerInfoForm m_Bar;

    public TopBarTests()
    {
        m_Meta.Play.Game.GameData.GemNum = 100;
        UiManager.Instance.OpenUIForm(UIFormId.PlayerInfoForm);
        m_Meta.Frames(2);
        m_Bar = m_Meta.Form<PlayerInfoForm>()!;
    }

    public void Dispose() => m_Meta.Dispose();

    private DiamondsNode Gems => m_Bar.DiamondsNode!;

    private string Shown => Gems.DianondsNumText!.Content;

    /// <summary>
    /// The extra frame lets the fired event reach the bar before the caller goes on.
    /// </summary>
    private void Refresh(AssetOffset? offset)
    {
        m_Meta.World.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset, offset));
        m_Meta.Frames(1);
    }

    [Fact]
    public void TheBarRegistersItselfAndItsLandingPoints()
    {
        Assert.Same(m_Bar, m_Meta.Play.Game.CurPlayerInfoForm);
        Assert.Same(Gems.DianondsIcon!.Transform, AssetEffectManager.Instance.EndTransform_Gem);
        Assert.NotNull(AssetEffectManager.Instance.EndTransform_Stamina);
        Assert.Equal("100", Shown);

        UiManager.Instance.CloseUIForm(UIFormId.PlayerInfoForm);
        m_Meta.Frames(1);
        // Closing has to clear the registrations, or later effects would aim at a form that is
        // gone.
        Assert.Null(m_Meta.Play.Game.CurPlayerInfoForm);
        Assert.Null(AssetEffectManager.Instance.EndTransform_Gem);
    }

    [Fact]
    public void TheStaminaPopShowsPlaysOnceAndThenRunsTheLatestEndAction()
    {
        StaminaNode stamina = m_Bar.StaminaNode!;
        var ended = new List<string>();
        Assert.False(stamina.Anim!.SceneObject.ActiveSelf);

        // Two requests arrive before the clip ends; it plays once and only the later action runs.
        // After 20 frames it is still playing, and after 40 it has ended.
        stamina.ShowAnim(() => ended.Add("first"));
        stamina.ShowAnim(() => ended.Add("second"));
        Assert.True(stamina.Anim.SceneObject.ActiveSelf);
        Assert.Equal(StaminaNode.AnimClip, stamina.Anim.CurrentClipName);
        m_Meta.Frames(20);
        Assert.Empty(ended);

        m_Meta.Frames(20);
        Assert.Equal(["second"], ended);
        stamina.ShowAnim(() => ended.Add("third"));
        m_Meta.Frames(40);
        Assert.Equal(["second", "third"], ended);
    }

    [Fact]
    public void CountUpsRunOneAfterAnother()
    {
        int ends = 0;
        Gems.AminEndAction += () => ends++;
        // The stored count already includes both offsets, so the display must get there in steps:
        // 100 + 10 = 110, then 110 + 5 = 115.
        m_Meta.Play.Game.GameData.GemNum = 115;
        Refresh(new AssetOffset { Offset = 10 });
        Refresh(new AssetOffset { Offset = 5 });

        m_Meta.World.Run(0.3f);
        Assert.InRange(int.Parse(Shown), 101, 109);
        m_Meta.World.Run(0.45f);
        Assert.Equal("110", Shown);
        m_Meta.World.Run(0.4f);
        // After 1.15 seconds only the first count-up has reported its end; the second offset
        // waited for it.
        Assert.Equal(1, ends);
        m_Meta.World.Run(1f);

        Assert.Equal("115", Shown);
        Assert.Equal(2, ends);
        Assert.Empty(Gems.mAssetOffsets);
    }

    [Fact]
    public void AResetMidCountShowsTheStoredCountAndDropsTheWaitingOffset()
    {
        m_Meta.Play.Game.GameData.GemNum = 130;
        Refresh(new AssetOffset { Offset = 10 });
        Refresh(new AssetOffset { Offset = 20 });
        m_Meta.World.Run(0.3f);

        // The null offset arrives while the first count-up is running and the offset of 20 is
        // still waiting.
        Refresh(null);
        // Long enough for both count-ups to have finished, so a leftover would push the display
        // away from 130 or still be counting.
        m_Meta.World.Run(2.5f);

        Assert.Equal("130", Shown);
        Assert.Equal(130, Gems.mShowGemCount);
        Assert.False(Gems.IsCounting);
    }

    [Fact]
    public void ThreeLiftsHoldUntilTheThirdCountUpAndAResetReleasesWhatItDrops()
    {
        var canvas = Gems.DiamondsCanvas!;
        int normal = canvas.SortingOrder;
        // Each of these events adds one hold on the lifted order, and each finished count-up
        // releases one.
        for (int i = 0; i < 3; i++) m_Meta.World.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.ShowAssetDepth));
        m_Meta.Frames(1);
        Assert.Equal(PlayerInfoForm.LiftedOrder, canvas.SortingOrder);

        for (int i = 0; i < 3; i++) Refresh(new AssetOffset { Offset = 1 });
        m_Meta.World.Run(2.1f);
        // Two of the three count-ups are done after 2.1 seconds, so one hold remains and the
        // canvas must stay lifted.
        Assert.Equal(1, m_Bar.mShowDepthCount);
        Assert.Equal(PlayerInfoForm.LiftedOrder, canvas.SortingOrder);
        m_Meta.World.Run(1f);
        Assert.Equal(0, m_Bar.mShowDepthCount);
        Assert.Equal(normal, canvas.SortingOrder);

        for (int i = 0; i < 2; i++) m_Meta.World.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.ShowAssetDepth));
        Refresh(new AssetOffset { Offset = 1 });
        Refresh(new AssetOffset { Offset = 1 });
        // The reset drops one running and one waiting offset, whose ends will never come, so it
        // has to release both holds itself.
        Refresh(null);
        Assert.Equal(0, m_Bar.mShowDepthCount);
        Assert.Equal(normal, canvas.SortingOrder);
    }

    [Fact]
    public void TheSoundToggleFlipsTheStoredSettingAndBack()
    {
        string key = SoundExtension.MutedKey(SoundExtension.SoundGroupName);
        m_Bar.OnSettingClick();
        // The default passed here is false, so reading true proves that the click stored a value.
        Assert.True(m_Meta.Settings.GetBool(key, false));
        m_Bar.OnSettingClick();
        Assert.False(m_Meta.Settings.GetBool(key, false));
    }
}
