using System.Numerics;

namespace Numbrick.Meta.Home;

/// <summary>
/// How a level button looks: locked, open with its stars, a gift stage, or the cannon unlock stage. Computed
/// from the level and the progress, so the state table can be checked without a scene.
/// </summary>
public readonly record struct StageItemLook(
    bool ShowGift,
    bool ShowLock,
    bool ShowStars,
    bool ShowStageText,
    bool ShowUnlockMode,
    string Background,
    int Stars,
    float? Spacing,
    float? TopInset,
    float? BottomInset,
    Vector3 GiftPosition)
{
    public const string LockedStage = "ui_btn_guanqiakuang01";
    public const string OpenStage = "ui_btn_guanqiakuang02";
    public const string UnlockStage = "ui_btn_guanqiakuang04";
    public const string LockedCannon = "ui_btn_youxi3_1";
    public const string OpenCannon = "ui_btn_youxi3_2";
    public const string UnlockModeSprite = "Home/ui_bg_Unlokc--Mode-2";

    /// <param name="isCannon">The level belongs to the cannon list.</param>
    /// <param name="next">The next level to play in that list.</param>
    /// <param name="giftPending">The level carries a clear reward not yet received.</param>
    public static StageItemLook Of(int stageId, int next, bool isCannon, bool giftPending, int starNum, int unlockCannon)
    {
        if (stageId > next)
        {
            bool unlock = !isCannon && stageId == unlockCannon;
            string background = isCannon ? LockedCannon : unlock ? UnlockStage : LockedStage;
            float spacing = giftPending ? 20f : 0f;
            float top = giftPending ? 0f : 10f;
            float? bottom = giftPending ? null : 10f;
            Vector3 gift = Vector3.Zero;
            if (unlock)
            {
                spacing = -10f;
                top = 40f;
                gift = new Vector3(0f, -25f, 0f);
            }
            return new StageItemLook(giftPending, !giftPending, false, false, unlock, background, 0, spacing, top, bottom, gift);
        }

        string open = isCannon ? OpenCannon : OpenStage;
        return giftPending
            ? new StageItemLook(true, false, false, false, false, open, 0, null, null, null, Vector3.Zero)
            : new StageItemLook(false, false, true, true, false, open, Math.Clamp(starNum, 0, 3), null, null, null, Vector3.Zero);
    }
}
