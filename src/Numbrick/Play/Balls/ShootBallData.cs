using Numbrick.Engine.Framework.Pooling;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Balls;

/// <summary>Skin and shot parameters of a match, shared by the launcher and all its balls.</summary>
public sealed class ShootBallData : IReference
{
    public QZBallSkinInfo? SkinInfo;

    /// <summary>Ball speed in world units per second.</summary>
    public float Speed;

    /// <summary>Real seconds between two shots.</summary>
    public float ShootInterval;

    /// <summary>Ball radius of the skin; a missing skin row falls back to a small ball.</summary>
    public float BodySize => SkinInfo?.BodySize ?? 0.15f;

    public float IconSize => SkinInfo?.IconSize ?? 1f;

    public void Clear() { }
}
