namespace Numbrick.Meta;

/// <summary>The achievement system (system type 2, saved under "ChallengeData").</summary>
public sealed class ChallengeManager : TaskSystemManager
{
    private static ChallengeManager? s_Instance;

    private ChallengeManager()
    {
    }

    public static ChallengeManager Instance => s_Instance ??= new ChallengeManager();

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => s_Instance = null;
}
