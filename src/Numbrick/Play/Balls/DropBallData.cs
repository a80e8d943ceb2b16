using System.Numerics;
using Numbrick.Play.Board;

namespace Numbrick.Play.Balls;

/// <summary>The show data of a dropped extra ball: where its fall ends. Pooled.</summary>
public sealed class DropBallData : BoardEntityData
{
    public Vector2 TargetMovePosition;

    public override void Clear()
    {
        base.Clear();
        TargetMovePosition = Vector2.Zero;
    }
}
