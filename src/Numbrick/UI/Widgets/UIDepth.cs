using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Sets a sorting order when it starts: on a canvas of its own (added when missing) that overrides the sorting,
/// or, for world objects, on every renderer below its object.
/// </summary>
public sealed class UIDepth : Component
{
    private readonly List<Renderer> m_Renderers = new();

    public int Order { get; set; }

    public bool IsUI { get; set; } = true;

    protected override void Start() => Apply();

    public void Apply()
    {
        if (IsUI)
        {
            Canvas canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = Order;
            return;
        }
        m_Renderers.Clear();
        SceneObject.GetComponentsInChildren(m_Renderers, includeInactive: true);
        for (int i = 0; i < m_Renderers.Count; i++) m_Renderers[i].SortingOrder = Order;
    }
}
