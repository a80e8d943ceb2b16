using Numbrick.Engine.Scenes;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Counts what a frozen match shows, for a scene's result lines.</summary>
internal static class SceneCensus
{
    /// <summary>Launched balls still shown.</summary>
    public static int VisibleBalls(HeadlessMatch match)
    {
        int balls = 0;
        if (match.Player is { } player)
        {
            foreach (var ball in player.ShootBallLogics)
                if (!ball.IsHide) balls++;
        }
        return balls;
    }

    /// <summary>Active components of type <typeparamref name="T"/> anywhere in the match's scene.</summary>
    public static List<T> Active<T>(HeadlessMatch match) where T : class
    {
        var found = new List<T>();
        Scene scene = match.Loop.Scene;
        for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].GetComponentsInChildren(found);
        return found;
    }
}
