namespace Numbrick.Data;

/// <summary>The payload of the <c>RefreshAsset</c> UI change after a gem flight: the amount the gem counter counts up by.</summary>
public sealed class AssetOffset
{
    public int AssetRequstId { get; set; }

    public int Offset { get; set; }
}
