/*
 * Carries one payment or product answer in plain public fields; strings start empty rather than
 * null, and both QZPayType fields start at None.
 */
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>A payment answer of the native layer.</summary>
public sealed class QZPayData : QZModelBase
{
    public int mPayId;
    public QZPayType mPayType;
    public QZPayType mType;
    public CallBackStatus mStatus;
    public string mProductId = "";
    public string mPrice = "";
    public long mPurchaseTime;
    public long mPriceAmountMicros;
    public string mPriceCurrencyCode = "";
}
