/*
 * Carries one form's banner request through the reference pool: CreateParam hands out a cleared
 * instance, the caller fills its fields, and Release gives it back. After Release the holder must
 * drop its reference, since a later acquire may hand out the same object.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Platform;

/// <summary>One form's banner wish on the facade's banner stack; pooled, never sent.</summary>
public sealed class QZShowBannerData : IReference
{
    public int UIFormId;
    public AdsType TargetAdsType;
    public AdsType ShowAdsType;
    public string SceneId = "";
    public int GameCount;
    public int RoundCount;
    public int Stage;
    public bool NotShowBanner;

    public static QZShowBannerData CreateParam()
    {
        var data = ReferencePool.Acquire<QZShowBannerData>();
        data.Clear();
        return data;
    }

    /// <summary>
    /// A field added to this class needs its reset here, or a reused instance keeps the earlier
    /// request's value.
    /// </summary>
    public void Clear()
    {
        UIFormId = GameCount = RoundCount = Stage = 0;
        TargetAdsType = ShowAdsType = AdsType.None;
        SceneId = "";
        NotShowBanner = false;
    }

    public void Release() => ReferencePool.Release(this);
}
