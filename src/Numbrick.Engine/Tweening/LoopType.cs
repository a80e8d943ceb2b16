namespace Numbrick.Engine.Tweening;

/// <summary>How a looping tween begins each new cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle plays from the start value again.</summary>
    Restart,

    /// <summary>Cycles alternate forward and backward (the backward one is the forward one played in reverse).</summary>
    Yoyo,

    /// <summary>Every cycle starts where the last ended, adding the change again (sequences treat it as restart).</summary>
    Incremental,
}
