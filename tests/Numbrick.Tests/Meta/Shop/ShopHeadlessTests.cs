/*
 * Follows one skin from purchase to use in a headless game run on the real assets. Stage 1 must be
 * waiting for aim before gems are added and skin 4 is bought through the form. The match screen is
 * then closed and stage 2 started, and the slider handle of the new screen must carry the skin's
 * sprite.
 */
using Numbrick.Core;
using Numbrick.App.Headless;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;
using Numbrick.Screens.Match;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Shop;

public sealed class ShopHeadlessTests
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    [Fact]
    public void ASkinBoughtWithEnoughGemsIsOnTheNextMatchsSliderHandle()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        // The limit is 1800 frames; RunUntil returns as soon as the condition holds.
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 1 did not start");
        BrickGameManager rules = game.Game!;
        rules.AddGem(1000, false);

        ShopActions.OpenBuyForm(new ShopBuyFormData { BuyShopData = ShopDataManager.Instance.GetShopUIData(4) });
        Assert.True(game.RunUntil(() => game.App.Entry!.UI.InstanceRoot.GetComponentInChildren<ShopBuyForm>() is { UIForm.IsOpen: true }, 60), "the purchase form did not open");
        game.App.Entry!.UI.InstanceRoot.GetComponentInChildren<ShopBuyForm>()!.OnOkClick();
        game.Frames(2);
        Assert.True(ShopDataManager.Instance.IsPurchased(4));

        // The next match opens the match screen afresh, as one started from the home screen does.
        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        // StartGame must wait for this: while CurGameForm is still set, the old screen has not
        // gone.
        Assert.True(game.RunUntil(() => rules.CurGameForm == null, 60), "the match screen did not close");
        rules.StartGame(2, GameMode.Stage, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 2 did not start");

        Image handle = game.Form!.SceneObject.Find(GameFormPaths.SliderHandleImage)!.GetComponent<Image>()!;
        Assert.Equal("ball_skin_4", handle.Sprite?.Name);
    }
}
