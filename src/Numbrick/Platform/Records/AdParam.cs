using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Platform;

/// <summary>
/// A configured-ad request as the bridge receives it: written by the field writer, so every field in this order.
/// Taken from the reference pool and released as soon as its JSON has been handed over.
/// </summary>
public sealed class AdParam : QZModelBase, IReference
{
    public string mCpPlaceId = "";
    public int mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mHeight;
    public int mWidth;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;

    /// <summary>A cleared record from the pool.</summary>
    public static AdParam CreateParam()
    {
        var param = ReferencePool.Acquire<AdParam>();
        param.Clear();
        return param;
    }

    public void Clear()
    {
        mCpPlaceId = "";
        mType = mPosX = mPosY = mValue = mHeight = mWidth = mGameCount = mRoundCount = mStage = 0;
    }

    public void Release() => ReferencePool.Release(this);
}
