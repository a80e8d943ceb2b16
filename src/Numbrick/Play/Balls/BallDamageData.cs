using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Play.Balls;

/// <summary>The damage one ball of a volley deals per hit.</summary>
public sealed class BallDamageData : IReference
{
    public int Damage;

    public void Clear() => Damage = 0;
}
