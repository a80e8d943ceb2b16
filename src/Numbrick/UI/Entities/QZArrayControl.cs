/*
 * Holds a node list whose reads give null or 0 while it is unset.
 */
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>A list of nodes set up with a template.</summary>
public sealed class QZArrayControl : Component
{
    public List<SceneObject>? Value { get; set; }

    public object? this[int index] => Value is { } list && index >= 0 && index < list.Count ? list[index] : null;

    public int Count => Value?.Count ?? 0;

    /// <summary>
    /// Copies the array, so later changes to it don't reach the list.
    /// </summary>
    public void Fill(params SceneObject[]? nodes) => Value = nodes is null ? new List<SceneObject>() : new List<SceneObject>(nodes);
}
