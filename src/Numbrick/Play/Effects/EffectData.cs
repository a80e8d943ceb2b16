using System.Numerics;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>The show data of a short board effect: its colour step, or where a score token flies. Pooled.</summary>
public sealed class EffectData : BoardEntityData
{
    /// <summary>Type id of the brick burst (the piece row).</summary>
    public const int BrickBurst = 100007;

    /// <summary>Type id of the undo restore burst (the fix row).</summary>
    public const int UndoBurst = 100008;

    /// <summary>Type id of the score token that flies to the score display (the fly row).</summary>
    public const int ScoreToken = 100010;

    public int colorIndex;
    public Vector3 moveTargetPos;
    public float PieceAnimTime;

    public override void Clear()
    {
        base.Clear();
        colorIndex = 0;
        moveTargetPos = Vector3.Zero;
        PieceAnimTime = 0f;
    }
}
