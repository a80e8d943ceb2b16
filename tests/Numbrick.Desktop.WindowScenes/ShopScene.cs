using System.Text.Json;
using Numbrick.App.Entry;
using Numbrick.Engine.Hosting;
using Numbrick.Meta;
using Numbrick.Play.Records;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The shop's pages and purchase form over the booted game.</summary>
internal sealed class ShopScene : WindowScene
{
    public const string GiftPageName = "shop-gifts";
    public const string SkinPageName = "shop-skins";
    public const string BuySkinName = "shop-buy-skin";
    public const string BuyGiftName = "shop-buy-gift";

    /// <summary>Result: why the set-up failed, empty when it did not.</summary>
    public const string Failure = "failure";

    /// <summary>Result: whether the shop was set up.</summary>
    public const string SetUp = "setUp";

    private readonly ShopView m_View;
    private ShopScreenApplication? m_Application;

    public ShopScene(ShopView view) => m_View = view;

    // A save past the first guide, with the gift skin taken, so the game starts on the home screen with nothing over it.
    public override string PrepareAssets(string dataDirectory)
    {
        var settings = new Dictionary<string, string>
        {
            [GameDataStore.Key] = JsonSerializer.Serialize(new GameData { FirstGuide = true }),
            [ShopDataManager.SaveKey] = "{\"BuyBallIds\":[1,2]}",
        };
        File.WriteAllText(Path.Combine(dataDirectory, FrameworkSet.SettingsFileName), JsonSerializer.Serialize(settings));
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    public override IGameApplication CreateApplication() => m_Application = new ShopScreenApplication(m_View);

    public override void Report(SceneResult result)
    {
        if (m_Application is null) return;
        result.Set(Failure, m_Application.Failure ?? string.Empty);
        result.Set(SetUp, m_Application.SetUp);
    }
}
