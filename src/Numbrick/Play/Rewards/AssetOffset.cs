namespace Numbrick.Play.Rewards;

/// <summary>Payload of the asset refresh after flying icons land: the gem counter counts up by <see cref="Offset"/>.</summary>
public sealed class AssetOffset
{
    public int AssetRequstId;

    public int Offset;
}
