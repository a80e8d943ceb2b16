using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>The game's global time scale as the dialogs freeze and restore it; 1 when no frame time is registered.</summary>
internal static class MatchTimeScale
{
    public static float Current => UIServices.Time?.TimeScale ?? 1f;

    public static void Set(float scale)
    {
        if (UIServices.Time != null) UIServices.Time.TimeScale = scale;
    }
}
