using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>The achievement system (system type 2, saved under "ChallengeData").</summary>
public sealed class ChallengeManager : TaskSystemManager
{
    private ChallengeManager()
    {
    }

    public static ChallengeManager Instance => GameEntryBase.Context.GetOrAdd(static () => new ChallengeManager());

    /// <summary>Tasks or tiers complete and not yet claimed; none until the tasks arrive with the meta game.</summary>
    public int RedPointNum => 0;

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => GameEntryBase.Context.RemoveInstance<ChallengeManager>();
}
