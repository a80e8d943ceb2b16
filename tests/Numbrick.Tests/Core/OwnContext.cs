using Numbrick.Core;

namespace Numbrick.Tests.Core;

/// <summary>
/// Gives the running test a game context of its own (unless it already set one), so the clock, caches and
/// managers it fills are not shared with tests running beside it. Call from a constructor or a test's own body:
/// the context follows the flow that set it.
/// </summary>
internal static class OwnContext
{
    public static GameContext Ensure()
    {
        if (!GameEntryBase.HasContext) GameEntryBase.Context = new GameContext();
        return GameEntryBase.Context;
    }
}
