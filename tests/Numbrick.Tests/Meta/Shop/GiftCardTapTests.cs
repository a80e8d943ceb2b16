/*
 * Boots the home screen on a record holding 1000 gems, opens the gift page through the first
 * bottom tab and taps one named part of the first card. The test passes once the purchase form is
 * open, for which it allows 60 frames.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Meta.Shop;
using Numbrick.Tests.Meta.Home;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Shop;

/// <summary>The gift page of a booted game: a bag is bought by a tap anywhere on its card.</summary>
public sealed class GiftCardTapTests : IDisposable
{
    private readonly HomeScreenGame m_Home = new(record => record.GemNum = 1000);

    public void Dispose() => m_Home.Dispose();

    private HeadlessGame Game => m_Home.Game;

    [Theory]
    [InlineData("Discount")]
    [InlineData("Show")]
    [InlineData("Scroll View")]
    [InlineData("Btn")]
    public void ATapOnAnyPartOfAGiftCardOpensItsPurchase(string part)
    {
        Game.Tap(m_Home.Home!.BottomTabNode!.Btns[0].Btn!);
        Game.Frames(40);
        ShopGiftNode card = m_Home.Home.ShopTabNode!.mGiftScrollList!.Items[0].GetComponent<ShopGiftNode>()!;

        // The part's position becomes a design point, and press and release go to the app there,
        // so hit testing picks the receiver.
        Vector2 at = Game.DesignOf(card.SceneObject.Find(part)!.Transform.Position);
        Game.App.OnPointerDown(at);
        Game.Frame();
        Game.App.OnPointerUp(at);

        Assert.True(Game.RunUntil(() => Game.App.Entry!.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(UIFormId.ShopBuyForm)!)) is { IsOpen: true }, 60),
            $"a tap on the card's {part} opened no purchase");
    }
}
