/*
 * Plays the gifted-skin guide from boot to its end: the gift form opens by itself, its button puts
 * a finger on the skins tab, and a tap there leads to a finger on skin 2. The constructor must
 * write the save before it creates the game, which reads it from a data folder of its own. Each
 * step waits for the one before it, and GuideSendUIData in the shared shop data must be null once
 * the skin has been pointed at.
 */
using System.Numerics;
using System.Text.Json;
using Numbrick.App.Entry;
using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;
using Numbrick.Tests.Performance;

namespace Numbrick.Tests.Meta.Shop;

/// <summary>The first-skin guide through the whole game headless, on a fresh save whose first guide is done.</summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class SkinGuideHeadlessTests : IDisposable
{
    private const int BootFrames = 60 * 60;
    /// <summary>
    /// The random suffix keeps each test instance on its own folder, so no earlier save is picked
    /// up.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "numbrick-skin-guide-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessGame m_Game;

    public SkinGuideHeadlessTests()
    {
        Directory.CreateDirectory(m_Data);
        // The settings file maps strings to strings, so the game data is serialised to a string
        // first and the map holding it is serialised again.
        var settings = new Dictionary<string, string> { [GameDataStore.Key] = JsonSerializer.Serialize(new GameData { FirstGuide = true }) };
        File.WriteAllText(Path.Combine(m_Data, FrameworkSet.SettingsFileName), JsonSerializer.Serialize(settings));
        m_Game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"), dataDirectory: m_Data);
    }

    public void Dispose()
    {
        m_Game.Dispose();
        // The game is disposed first so that it no longer uses the folder. A folder that still
        // cannot be deleted is left behind without failing the test, but only IOException is
        // swallowed.
        try { Directory.Delete(m_Data, recursive: true); } catch (IOException) { }
    }

    private HomeForm? Home => m_Game.Game?.CurHomeForm as HomeForm;

    /// <summary>
    /// A form that is still in the tree but inactive gives null, as an absent one does.
    /// </summary>
    private T? Open<T>() where T : Component => m_Game.App.Entry!.UI.InstanceRoot.GetComponentInChildren<T>() is { } form && form.SceneObject.ActiveInHierarchy ? form : null;

    [Fact]
    public void TheHomeScreenGivesSkinTwoAndTheSkinPageThenPointsAtIt()
    {
        Assert.True(m_Game.RunUntil(() => Open<GetSkinForm>() != null, BootFrames), "the gift-skin form never opened");
        Assert.True(ShopDataManager.Instance.IsPurchased(2));

        Open<GetSkinForm>()!.OnGetBtnClick();
        Assert.True(m_Game.RunUntil(() => Home?.BottomTabNode?.Finger is { ActiveSelf: true }, 120), "no finger on the skins tab");
        // The finger is drawn on the skins tab itself, and the tabs of built pages are not dimmed.
        BottomTabNode bar = Home!.BottomTabNode!;
        // The finger's position stands for its tip and must lie inside the tab button's rectangle.
        Vector3 tip = bar.Finger!.Transform.Position;
        Assert.True(bar.Btns[(int)BottomTabType.BallsType].Btn!.SceneObject.RectTransform!.ContainsWorldPoint(new Vector2(tip.X, tip.Y)), "the finger is off the skins tab");
        foreach (TabBtnButton tab in bar.Btns) Assert.Equal(255, tab.Icon!.Color.A);

        Tap(Home!.BottomTabNode!.Btns[(int)BottomTabType.BallsType].Btn!);
        // Gives the pager time to turn to the skins page and the guide time to move its finger
        // from the tab to the item.
        m_Game.Frames(40);

        Assert.Equal((int)BottomTabType.BallsType, Home.PageView!.Pager.CurrentPageIndex);
        Assert.False(Home.BottomTabNode.Finger!.ActiveSelf);
        var items = new List<ShopItemNode>();
        Home.SkinTabNode!.SceneObject.GetComponentsInChildren(items);
        ShopItemNode pointed = Assert.Single(items, i => i.GuideNode is { ActiveSelf: true });
        Assert.Equal(2, pointed.Entry!.Info.Id);
        Assert.Null(ShopDataManager.Instance.GuideSendUIData);
    }

    private void Tap(Component target) => m_Game.Tap(target);
}
