using Numbrick.Play.Effects;

namespace Numbrick.Play.Board;

/// <summary>
/// The "NoSpace" text of the match. Every restart or exit starts a new generation: a text asked for before it is
/// refused when it arrives, so no stale text outlives its match.
/// </summary>
public sealed class GameOverText
{
    /// <summary>The generation a text asked for now carries.</summary>
    public int Generation { get; private set; }

    /// <summary>The text while it shows.</summary>
    public SkeletonAnimLogic? Current { get; private set; }

    /// <summary>Registers the text; false when it was asked for in an earlier generation.</summary>
    public bool TrySet(SkeletonAnimLogic logic, int generation)
    {
        if (generation != Generation) return false;
        Current = logic;
        return true;
    }

    public void Clear(SkeletonAnimLogic logic)
    {
        if (Current == logic) Current = null;
    }

    /// <summary>Starts a new generation and hides the text that shows.</summary>
    public void Hide()
    {
        Generation++;
        SkeletonAnimLogic? anim = Current;
        Current = null;
        anim?.OnHideNow();
    }
}
