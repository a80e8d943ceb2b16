using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

public static partial class QZObjectExtension
{
    /// <summary>
    /// Shows or hides the object through its own active flag, changing it only when it differs, so an unchanged
    /// flag sends no activation notifications. The parent chain plays no part.
    /// </summary>
    public static void TrySetActive(this SceneObject go, bool set)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.ActiveSelf != set) go.SetActive(set);
    }
}
