using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>How callers describe a configured-ad request; copied into a pooled <see cref="AdParam"/> by the facade.</summary>
public struct AdParamStruct
{
    public string? mCpPlaceId;
    public AdsType mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;
    public int mHeight;
    public int mWidth;
}
