namespace Numbrick.Platform;

/// <summary>The result handed to an advertisement's caller beside the success flag; the service fills <see cref="NormalResultsData.ret"/> (and <see cref="adStatus"/> when skipped).</summary>
public sealed class AdResultsData : NormalResultsData
{
    public int adStatus;
    public string tid = "";
    public bool clickAd;
    public double ecpm;
    public long startShowTime;
    public double endShowTime;
    public int showAdClickCount;
}
