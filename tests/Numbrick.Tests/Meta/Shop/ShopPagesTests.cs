/*
 * Checks the shop's pages, cards and forms: skin rows, gift cards, and the guide that leads the
 * player to a gifted skin. Pages and cards are built from ShopPageTemplates under the scene root,
 * while forms open through UiManager and need frames before they can be read. A page built by hand
 * is taken through OnInit and then OnOpen, with frames after each. The guide's state is
 * GuideSendUIData in the shop data: granting the free skin sets it, and pointing at that skin
 * clears it.
 */
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Shop;

public sealed class ShopPagesTests : IDisposable
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly ShopWorld m_Shop = new();

    public void Dispose() => m_Shop.Dispose();

    /// <summary>
    /// The row count rounds up, so a partly filled row still counts: 7 entries make rows of 3, 3
    /// and 1.
    /// </summary>
    [Theory]
    // entries, rows
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 3)]
    [InlineData(12, 4)]
    public void SkinsSitThreeToARow(int entries, int rows) => Assert.Equal(rows, ShopCellNode.RowCount(entries));

    /// <summary>
    /// Position 1 is the top of the list. The expected values fit 1 - row * 328 / height: row 1 of
    /// 1640 gives 1 - 0.2 = 0.8, and row 3 of 1312 gives 1 - 0.75 = 0.25.
    /// </summary>
    [Theory]
    // list index, row, content height, normalised position
    [InlineData(4, 1, 1640f, 0.8f)]
    [InlineData(0, 0, 1640f, 1f)]
    [InlineData(11, 3, 1312f, 0.25f)]
    public void TheGuideScrollPutsTheGuidedRowAtTheTop(int index, int row, float height, float position)
    {
        Assert.Equal(row, index / ShopCellNode.ItemsPerRow);
        Assert.Equal(position, SkinGuide.NormalizedPosition(row, height), 3);
    }

    [Fact]
    public void TheSkinPageShowsEveryEntryInRowsAndHidesTheSlotsPastTheEnd()
    {
        SkinTabNode page = m_Shop.SkinPage();

        Assert.Equal(4, page.mSkinScrollList!.ChildCount);
        ShopCellNode row = page.mSkinScrollList.Items[0].GetComponent<ShopCellNode>()!;
        // Row 3 starts at index 9, so its third slot holds index 11, the last of twelve entries.
        // Row 4 would start at 12, past the end: its slot must hide and also drop its entry, since
        // the same row object was showing a skin just before.
        row.ReloadUI(3);
        Assert.True(row.itemNode3!.SceneObject.ActiveSelf);
        row.ReloadUI(4);
        Assert.False(row.itemNode1!.SceneObject.ActiveSelf);
        Assert.Null(row.itemNode1.Entry);
    }

    [Fact]
    public void TheGiftSkinFormGrantsOnOpenAndItsCloseLeadsTheSkinPageToTheGiftedSkin()
    {
        UiManager.Instance.OpenUIForm(UIFormId.GetSkinForm);
        m_Shop.Meta.Frames(2);
        GetSkinForm form = m_Shop.Meta.Form<GetSkinForm>()!;
        // The skin is owned as soon as the form opens, before the button is clicked, so the click
        // only closes the form and fires the guide event.
        Assert.True(m_Shop.Entry(2).Purchased);
        Assert.Same(m_Shop.Entry(2), m_Shop.Shop.GuideSendUIData);
        Assert.False(m_Shop.Shop.CanSkinGuide());

        form.OnGetBtnClick();
        m_Shop.Meta.Frames(2);
        Assert.Contains(m_Shop.Meta.Fired, f => f.Kind == UIChangeEventType.ShowGuideToShop);
        Assert.True(m_Shop.Shop.IsPurchased(2));

        SkinTabNode page = m_Shop.SkinPage();
        page.GoToGuide();
        m_Shop.Meta.Frames(2);

        Assert.Null(m_Shop.Shop.GuideSendUIData);
        var items = new List<ShopItemNode>();
        m_Shop.Meta.World.Scene.Root.GetComponentsInChildren(items);
        // The whole scene is searched, so a second finger on any other item would fail
        // Assert.Single.
        ShopItemNode[] fingers = items.Where(i => i.GuideNode!.ActiveSelf).ToArray();
        Assert.Equal(2, Assert.Single(fingers).Entry!.Info.Id);
    }

    [Fact]
    public void TheSkinListFormPointsAtTheGuidedSkinOncePerOpening()
    {
        m_Shop.Shop.GetFreeSkin();
        var payload = new SkinDataForm { IsGuideing = true };
        UiManager.Instance.OpenUIForm(UIFormId.SkinForm, payload);
        m_Shop.Meta.Frames(2);
        SkinForm form = m_Shop.Meta.Form<SkinForm>()!;
        Assert.Equal(4, form.mSkinScrollList!.ChildCount);

        // The guide does not finish within the opening frames, so half a second more is run.
        m_Shop.Meta.World.Run(0.5f);

        // The form clears the flag on the caller's own payload object, which is what keeps the
        // finger to once per opening.
        Assert.False(payload.IsGuideing);
        Assert.Null(m_Shop.Shop.GuideSendUIData);
        Assert.Contains(m_Shop.Meta.Fired, f => f.Kind == UIChangeEventType.GuideFingerShowToShop && f.Payload == m_Shop.Entry(2));
    }

    [Fact]
    public void TheShopFormIdTheResultScreenOpensShowsTheSkinList()
    {
        UiManager.Instance.OpenUIForm(UIFormId.ShopForm, new SkinDataForm { IsGuideing = false });
        m_Shop.Meta.Frames(2);

        // ShopForm and SkinForm are different ids, but both open a form carrying the SkinForm
        // component.
        SkinForm form = m_Shop.Meta.Form<SkinForm>()!;
        Assert.Equal(4, form.mSkinScrollList!.ChildCount);
        Assert.NotNull(form.mDiamondsNode!.DianondsIcon);
    }

    [Fact]
    public void TheGiftPageShowsOneCardPerBagAndRedrawsOnAShopChange()
    {
        SceneObject node = Numbrick.UI.TemplateNodes.Node("ShopTabNode", m_Shop.Meta.World.Scene.Root, new System.Numerics.Vector2(1080f, 1920f));
        ShopTabNode page = ShopPageTemplates.BuildGiftPage(node);
        page.OnInit();
        m_Shop.Meta.Frames(2);
        page.OnOpen();
        m_Shop.Meta.Frames(1);

        Assert.Equal(3, page.mGiftScrollList!.ChildCount);
        ShopGiftNode first = page.mGiftScrollList.Items[0].GetComponent<ShopGiftNode>()!;
        Assert.Same(m_Shop.Shop.ShopGiftBagUIDatas[0], first.UIData);
        page.RelaodBottomTabNodeView(true);
        // TempNode1 and TempNode2 serve as size templates: the list copies the first for true and
        // the second for false.
        Assert.Equal(page.TempNode1!.SizeDelta, page.List!.SizeDelta);
        page.RelaodBottomTabNodeView(false);
        Assert.Equal(page.TempNode2!.SizeDelta, page.List.SizeDelta);
    }

    [Fact]
    public void AGiftCardShowsItsBagAndItsStripScrollsOnlyPastThreeRewards()
    {
        SceneObject card = ShopPageTemplates.GiftCard();
        card.SetParent(m_Shop.Meta.World.Scene.Root);
        m_Shop.Meta.Frames(1);
        ShopGiftNode node = card.GetComponent<ShopGiftNode>()!;

        node.ReloadUI(m_Shop.Shop.ShopGiftBagUIDatas[0], 0);
        // The discount agrees with the two prices: 150 / 260 is about 0.577, so roughly 42% is
        // taken off.
        Assert.Equal(("-42%", "260", "150", false), (node.DiscountText!.Content, node.ShowText!.Content, node.GemText!.Content, node.ScrollRect!.Enabled));
        node.ReloadUI(m_Shop.Shop.ShopGiftBagUIDatas[2], 1);
        Assert.True(node.ScrollRect.Enabled);
        // The same card is redrawn, so the count must be the new bag's 4, not 4 added to the
        // earlier rewards.
        Assert.Equal(4, node.ScrollList!.ChildCount);
    }

    [Fact]
    public void AGiftCardShortOfGemsOffersGemsAndTheToast()
    {
        SceneObject card = ShopPageTemplates.GiftCard();
        card.SetParent(m_Shop.Meta.World.Scene.Root);
        m_Shop.Meta.Frames(1);
        ShopGiftNode node = card.GetComponent<ShopGiftNode>()!;
        node.ReloadUI(m_Shop.Shop.ShopGiftBagUIDatas[0], 0);
        // The gems drop after the card was drawn, so the click must read the current amount. The
        // card refuses by itself, without opening the purchase form first.
        m_Shop.SetGems(10);

        node.OnBtnClick();
        m_Shop.Meta.Frames(2);

        Assert.Null(m_Shop.Meta.Form<ShopBuyForm>());
        Assert.Equal("Not enough gems", m_Shop.Meta.Form<MsgDialogForm>()!.Message);
    }

    [Theory]
    // reward cell (doubled quotes as in the table): a prop, a gem (no prop row), an item the table lacks
    [InlineData("[{\"gid\":102,\"nums\":3}]", true)]
    [InlineData("[{\"gid\":11,\"nums\":5}]", false)]
    [InlineData("[{\"gid\":999,\"nums\":5}]", false)]
    public void AGiftCellDrawsAPropAndShowsOnlyTheCountForAnythingElse(string cell, bool icon)
    {
        SceneObject node = ShopPageTemplates.GiftItem();
        node.SetParent(m_Shop.Meta.World.Scene.Root);
        ShopGiftItemNode item = node.GetComponent<ShopGiftItemNode>()!;
        RewardData reward = ItemDataManager.Instance.GetRewards(cell)[0];

        item.ReloadUI(null, reward);

        // A reward without a prop row hides its icon instead of failing, and its count still
        // shows: gid 999 with 5 gives "x5".
        Assert.Equal(icon, item.Icon!.SceneObject.ActiveSelf);
        Assert.Equal("x" + reward.nums, item.CountText!.Content);
    }
}
