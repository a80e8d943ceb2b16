/*
 * Stores a UI group's depth and mirrors it as the sorting order of its object's canvas, which is
 * found or added on first use.
 */
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The canvas of one UI group: its sorting order is the group depth × <see cref="DepthFactor"/>.</summary>
public sealed class FormGroupHelper : Component, IUIGroupHelper
{
    /// <summary>Sorting-order step between two group depths.</summary>
    public const int DepthFactor = 10000;

    private int m_Depth;
    private Canvas? m_CachedCanvas;

    public int Depth => m_Depth;

    public Canvas Canvas => m_CachedCanvas ??= SceneObject.GetOrAddComponent<Canvas>();

    public void SetDepth(int depth)
    {
        m_Depth = depth;
        Canvas.OverrideSorting = true;
        // Depth 2 gives 20000; forms add 100 per step, so 100 steps would reach depth 3.
        Canvas.SortingOrder = depth * DepthFactor;
    }

    protected override void Awake()
    {
        SceneObject.Layer = SceneLayers.UI;
        m_CachedCanvas ??= SceneObject.GetOrAddComponent<Canvas>();
    }

    protected override void Start()
    {
        // Applies the stored depth, 0 if none was set, so the canvas sorts even without an earlier
        // call.
        SetDepth(m_Depth);
        SceneObject.RectTransform?.StretchToParent();
        var position = Transform.Position;
        if (position.Z != 0f) Transform.Position = position with { Z = 0f };
    }
}
