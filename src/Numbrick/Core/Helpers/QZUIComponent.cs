using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>Finds a part of an object by its path.</summary>
public static class QZUIComponent
{
    /// <summary>The component on the child at the slash path below <paramref name="transform"/>; none (with a debug line naming the path) when there is no such child.</summary>
    public static T? FindComponent<T>(Transform transform, string path) where T : class
    {
        SceneObject? child = transform.SceneObject.Find(path);
        if (child is null)
        {
            QZDebug.LogDR("{0}", path);
            return null;
        }
        return child.GetComponent<T>();
    }
}
