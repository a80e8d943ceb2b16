using Numbrick.Engine.Scenes;

namespace Numbrick.Screens;

/// <summary>Showing and hiding the screens' optional parts.</summary>
internal static class SceneObjectShow
{
    /// <summary>Changes the object's own active flag only when it differs; nothing for a missing part.</summary>
    public static void SetShown(this SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
