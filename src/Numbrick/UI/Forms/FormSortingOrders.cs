using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Keeps every canvas and renderer of one form at its authored order plus the form's base (group depth × 10000 +
/// depth in group × 100), inactive ones included. An element is learnt the first time it is seen, with its order
/// then as its authored one, so children added after a depth change land at the right order on the next pass; an
/// order that game code changed since the last pass becomes that element's new authored value.
/// </summary>
internal sealed class FormSortingOrders
{
    // Sized for a busy match screen (labels and floaters come and go), so steady play never grows it.
    private readonly Dictionary<Component, Orders> m_Known = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<Canvas> m_Canvases = new();
    private readonly List<Renderer> m_Renderers = new();
    private int m_Pass;
    private int m_SeenThisPass;

    /// <summary>The base added to every authored order.</summary>
    public int Base { get; private set; }

    /// <summary>Sets the base and re-applies it to the whole tree under <paramref name="root"/>.</summary>
    public void Apply(SceneObject root, int baseOrder)
    {
        Base = baseOrder;
        m_Pass++;
        m_SeenThisPass = 0;
        root.GetComponentsInChildren(m_Canvases, includeInactive: true);
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            Canvas canvas = m_Canvases[i];
            canvas.SortingOrder = Resolve(canvas, canvas.SortingOrder);
        }
        m_Canvases.Clear();

        root.GetComponentsInChildren(m_Renderers, includeInactive: true);
        for (int i = 0; i < m_Renderers.Count; i++)
        {
            Renderer renderer = m_Renderers[i];
            renderer.SortingOrder = Resolve(renderer, renderer.SortingOrder);
        }
        m_Renderers.Clear();
        if (m_Known.Count > m_SeenThisPass) ForgetUnseen();
    }

    /// <summary>Drops elements destroyed or moved out of the form since the last pass, so the table does not grow for ever.</summary>
    private void ForgetUnseen()
    {
        foreach (KeyValuePair<Component, Orders> entry in m_Known)
        {
            if (entry.Value.Pass != m_Pass) m_Known.Remove(entry.Key);
        }
    }

    /// <summary>The authored order of an element seen before, or null.</summary>
    public int? AuthoredOrderOf(Component element) => m_Known.TryGetValue(element, out Orders orders) ? orders.Authored : null;

    private int Resolve(Component element, int current)
    {
        int authored = current;
        if (m_Known.TryGetValue(element, out Orders known))
        {
            // An order that differs from what was applied was set by game code under the base of that time.
            authored = current == known.Applied ? known.Authored : current - known.Base;
        }
        int applied = authored + Base;
        m_Known[element] = new Orders(authored, applied, Base, m_Pass);
        m_SeenThisPass++;
        return applied;
    }

    private readonly record struct Orders(int Authored, int Applied, int Base, int Pass);
}
