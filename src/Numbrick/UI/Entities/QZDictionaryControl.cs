/*
 * Reads named node lists, tolerating an unset map or a missing key.
 */
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>Named lists of nodes set up with a template.</summary>
public sealed class QZDictionaryControl : Component
{
    public Dictionary<string, List<SceneObject>>? Value { get; set; }

    public List<SceneObject>? this[string key] => Value is { } map && map.TryGetValue(key, out List<SceneObject>? list) ? list : null;

    public int Count => Value?.Count ?? 0;

    /// <summary>
    /// 0 means a missing key or an empty list; ContainsKey tells them apart.
    /// </summary>
    public int ListCount(string key) => this[key]?.Count ?? 0;

    public bool ContainsKey(string key) => Value?.ContainsKey(key) ?? false;
}
