using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>What an advertisement network reports of one advertisement: its kind, status, unit, source, price and error.</summary>
public sealed class AdStatInfo : QZModelBase
{
    public int type;
    public int status;
    public string adUnitId = "";
    public string adSourceName = "";
    public string adSourceId = "";
    public string ecpm = "";
    public string placeId = "";
    public string errorCode = "";
    public string errorMessage = "";
}
