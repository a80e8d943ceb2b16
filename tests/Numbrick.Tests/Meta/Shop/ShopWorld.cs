using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;

namespace Numbrick.Tests.Meta.Shop;

/// <summary>
/// The meta form world with the shop's texts, a game clock the test moves (tries end by it), and helpers to put
/// the skin page or a row of skins on the screen.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc);

    public ShopWorld()
    {
        QZTimeUtils.Use(Clock);
        Meta.World.Localization.AddRawString(ShopActions.FreeKey, "Free");
        const string props = "Assets/GameMain/QResources/DataTables/Txt/PropInfo.txt";
        Meta.World.CopyShippedAsset(props);
        Meta.World.DataTables.CreateDataTable(GameTables.OwnTableName, new DataTableParser<QZPropInfo>()).ReadData(props);
        Meta.World.Frame();
    }

    public MetaUIWorld Meta { get; } = new();

    public ManualClock Clock { get; } = new(Start);

    public BrickGameManager Game => Meta.Play.Game;

    public ShopDataManager Shop => ShopDataManager.Instance;

    public ShopUIData Entry(int id) => Shop.GetShopUIData(id) ?? throw new InvalidOperationException($"no shop entry {id}");

    public void SetGems(int gems)
    {
        Game.GameData.GemNum = 0;
        Game.AddGem(gems, false);
    }

    /// <summary>The skin page on the screen, opened.</summary>
    public SkinTabNode SkinPage()
    {
        SceneObject page = Numbrick.UI.TemplateNodes.Node("SkinTabNode", Meta.World.Scene.Root, new System.Numerics.Vector2(1080f, 1920f));
        SkinTabNode node = ShopPageTemplates.BuildSkinPage(page);
        node.OnInit();
        Meta.Frames(2);
        node.OnOpen();
        Meta.Frames(1);
        return node;
    }

    /// <summary>One skin row on the screen; its first item shows entry <paramref name="index"/> of the list.</summary>
    public ShopItemNode Item(int index)
    {
        SceneObject row = ShopPageTemplates.SkinRow();
        row.SetParent(Meta.World.Scene.Root);
        ShopItemNode item = row.Find("Item1")!.GetComponent<ShopItemNode>()!;
        item.ReloadUI(index);
        Meta.Frames(1);
        return item;
    }

    public ShopItemNode ItemOf(int shopId) => Item(IndexOf(shopId));

    public int IndexOf(int shopId)
    {
        for (int i = 0; i < Shop.ShopUIDatas.Count; i++)
        {
            if (Shop.ShopUIDatas[i].Info.Id == shopId) return i;
        }

        throw new InvalidOperationException($"no shop entry {shopId}");
    }

    /// <summary>Both clocks move: the game clock for the try ends and the frame loop for the countdown timer.</summary>
    public void Run(double seconds)
    {
        for (double done = 0; done < seconds - 1e-9; done += 0.25)
        {
            Clock.Advance(0.25);
            Meta.World.Frame(0.25f);
        }
    }

    public void Dispose()
    {
        Meta.Dispose();
        QZTimeUtils.Use(SystemClock.Instance);
    }
}
