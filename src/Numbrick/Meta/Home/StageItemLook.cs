using System.Numerics;

namespace Numbrick.Meta.Home;

/// <summary>
/// How a level button looks: locked, open with its stars, a gift stage, or the cannon unlock stage. Every state
/// shows the level's number (dimmed while locked), so a level named elsewhere can be found on the map; the number
/// stands in a column with the stars or the lock, the gift under it. Computed from the level and the progress, so
/// the state table can be checked without a scene.
/// </summary>
public readonly record struct StageItemLook(
    bool ShowGift,
    bool ShowLock,
    bool ShowStars,
    bool DimNumber,
    bool ShowUnlockMode,
    string Background,
    int Stars,
    float Spacing,
    float TopInset,
    float BottomInset,
    Vector3 GiftPosition)
{
    public const string LockedStage = "ui_btn_guanqiakuang01";
    public const string OpenStage = "ui_btn_guanqiakuang02";
    public const string UnlockStage = "ui_btn_guanqiakuang04";
    public const string LockedCannon = "ui_btn_youxi3_1";
    public const string OpenCannon = "ui_btn_youxi3_2";
    public const string UnlockModeSprite = "Home/ui_bg_Unlokc--Mode-2";

    /// <summary>Column insets of a number with the stars or the lock under it.</summary>
    private const float ColumnInset = 10f;

    /// <summary>The bottom inset that keeps the number in the button's upper half, over the gift.</summary>
    private const float OverGift = 80f;

    /// <summary>The unlock banner's band at the top of its button.</summary>
    private const float UnderBanner = 40f;

    private static readonly Vector3 s_Gift = new(0f, -34f, 0f);
    private static readonly Vector3 s_GiftUnderBanner = new(0f, -43f, 0f);

    /// <param name="isCannon">The level belongs to the cannon list.</param>
    /// <param name="next">The next level to play in that list.</param>
    /// <param name="giftPending">The level carries a clear reward not yet received.</param>
    public static StageItemLook Of(int stageId, int next, bool isCannon, bool giftPending, int starNum, int unlockCannon)
    {
        float bottom = giftPending ? OverGift : ColumnInset;
        if (stageId > next)
        {
            bool unlock = !isCannon && stageId == unlockCannon;
            string background = isCannon ? LockedCannon : unlock ? UnlockStage : LockedStage;
            return unlock
                ? new StageItemLook(giftPending, !giftPending, false, true, true, background, 0, -20f, UnderBanner, bottom, s_GiftUnderBanner)
                : new StageItemLook(giftPending, !giftPending, false, true, false, background, 0, 0f, giftPending ? 0f : ColumnInset, bottom, s_Gift);
        }

        string open = isCannon ? OpenCannon : OpenStage;
        return giftPending
            ? new StageItemLook(true, false, false, false, false, open, 0, 0f, 0f, bottom, s_Gift)
            : new StageItemLook(false, false, true, false, false, open, Math.Clamp(starNum, 0, 3), 0f, ColumnInset, ColumnInset, s_Gift);
    }
}
