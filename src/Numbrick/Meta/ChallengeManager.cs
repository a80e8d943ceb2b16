using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>The achievement system (system type 2, saved under "ChallengeData").</summary>
public sealed class ChallengeManager : TaskSystemManager
{
    private ChallengeManager()
    {
    }

    public static ChallengeManager Instance => GameEntryBase.Context.GetOrAdd(static () => new ChallengeManager());

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => GameEntryBase.Context.RemoveInstance<ChallengeManager>();
}
