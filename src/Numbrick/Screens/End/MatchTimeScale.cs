using Numbrick.Core;

namespace Numbrick.Screens.End;

/// <summary>The game's global time scale as the dialogs freeze and restore it; 1 when the context has no frame time.</summary>
internal static class MatchTimeScale
{
    public static float Current(GameContext context) => context.Time?.TimeScale ?? 1f;

    public static void Set(GameContext context, float scale)
    {
        if (context.Time != null) context.Time.TimeScale = scale;
    }
}
