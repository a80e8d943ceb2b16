using System.Numerics;
using Numbrick.Play.Board;

namespace Numbrick.Play.Balls;

/// <summary>
/// The show data of one ball. <see cref="Damage"/> is copied from the volley's damage list at launch, so the ball
/// keeps the damage it was fired with even when the list is rebuilt while it flies.
/// </summary>
public sealed class BallData : BoardEntityData
{
    /// <summary>Unit launch direction.</summary>
    public Vector3 Direction;

    public ShootBallData? ShootBallData;

    /// <summary>The damage this ball deals and the count it stands for when it returns; 0 means none.</summary>
    public int Damage;

    public float Speed = 10f;

    /// <summary>Cannon boost: when 1 or more it replaces the damage of every hit.</summary>
    public int CanonAddDamage;
}
