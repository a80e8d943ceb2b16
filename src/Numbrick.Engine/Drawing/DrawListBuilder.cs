using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Drawing;

/// <summary>
/// Turns the active scene into the frame's draw list. One walk of the hierarchy finds cameras, renderers and
/// canvases (with their graphics, canvas-group alpha and clips); entries are sorted by sorting layer, order and
/// hierarchy place; then every render-target camera and after them every screen camera, each in ascending depth,
/// draws the entries on its culling layers. The same walk serves hit testing, topmost first. Buffers are kept
/// between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawListBuilder : IUiRaycaster
{
    private readonly Scene m_Scene;
    private readonly List<Camera> m_Cameras = new();
    private DrawEntry[] m_Entries = new DrawEntry[64];
    private int m_EntryCount;
    private int m_Sequence;
    private readonly DrawContext m_Context;

    public DrawListBuilder(Scene scene)
    {
        m_Scene = scene;
        m_Context = new DrawContext(FixedAdvanceTextMeasurer.Instance);
    }

    /// <summary>Number of sorted entries (renderers plus sorting canvases) found by the last build or hit test.</summary>
    public int EntryCount => m_EntryCount;

    /// <summary>Clears <paramref name="list"/> and fills it with the frame's drawing.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        Collect();
        m_Context.List = list;
        m_Context.TextMeasurer = m_Scene.GetService<ITextMeasurer>() ?? FixedAdvanceTextMeasurer.Instance;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int c = 0; c < m_Cameras.Count; c++)
            {
                Camera camera = m_Cameras[c];
                bool toTarget = camera.TargetTexture != null;
                if (toTarget != (pass == 0)) continue;
                DrawCamera(camera, list);
            }
        }
    }

    /// <summary>
    /// Clears <paramref name="list"/> and fills it with what <paramref name="camera"/> alone sees, as drawn to the
    /// screen (or to its target, when it has one). Enabled or not, the camera draws.
    /// </summary>
    public void BuildCamera(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        list.Clear();
        Collect();
        m_Context.List = list;
        m_Context.TextMeasurer = m_Scene.GetService<ITextMeasurer>() ?? FixedAdvanceTextMeasurer.Instance;
        DrawCamera(camera, list);
    }

    /// <summary>The topmost raycast-target graphic under <paramref name="screen"/> (pixels, origin bottom left), as drawn now.</summary>
    public bool Raycast(Vector2 screen, out UiHit hit)
    {
        Collect();
        for (int c = m_Cameras.Count - 1; c >= 0; c--)
        {
            Camera camera = m_Cameras[c];
            if (camera.TargetTexture != null || !camera.ViewportContains(screen)) continue;
            Vector3 world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            var point = new Vector2(world.X, world.Y);
            for (int e = m_EntryCount - 1; e >= 0; e--)
            {
                ref DrawEntry entry = ref m_Entries[e];
                if (entry.Canvas == null || !camera.DrawsLayer(entry.Layer)) continue;
                if (entry.Canvas.WorldCamera != null && !ReferenceEquals(entry.Canvas.WorldCamera, camera)) continue;
                List<CanvasItem> items = entry.Canvas.Items;
                for (int i = items.Count - 1; i >= 0; i--)
                {
                    CanvasItem item = items[i];
                    if (item.Kind != CanvasItemKind.Graphic || !item.BlocksRaycasts) continue;
                    Graphic g = item.Graphic!;
                    if (!g.RaycastTarget || !g.RectTransform.ContainsWorldPoint(point)) continue;
                    if (item.Mask != null && !item.Mask.Contains(point)) continue;
                    if (!PassesFilters(g, screen, world)) continue;
                    entry.Canvas.CurrentCamera = camera;
                    hit = new UiHit(g, camera, world);
                    return true;
                }
            }
        }
        hit = default;
        return false;
    }

    private static bool PassesFilters(Graphic g, Vector2 screen, Vector3 world)
    {
        if (!g.IsRaycastLocationValid(screen, world)) return false;
        IRaycastFilter? filter = g.SceneObject.GetComponent<IRaycastFilter>();
        return filter == null || filter is Component { Enabled: false } || filter.IsRaycastLocationValid(screen, world);
    }

    private void DrawCamera(Camera camera, DrawList list)
    {
        m_Context.Camera = camera;
        if (camera.TargetTexture != null) list.BeginRenderTarget(camera.TargetTexture.Id, camera.TargetTexture.Width, camera.TargetTexture.Height, camera.BackgroundColor);
        else if (camera.ClearToColor) list.FillRectangle(camera.DrawViewport, camera.BackgroundColor);
        for (int e = 0; e < m_EntryCount; e++)
        {
            ref DrawEntry entry = ref m_Entries[e];
            if (!camera.DrawsLayer(entry.Layer)) continue;
            if (entry.Renderer != null)
            {
                try { entry.Renderer.Draw(m_Context); }
                catch (Exception ex) { LogDrawFailure(entry.Renderer, ex); }
            }
            else if (entry.Canvas != null)
            {
                if (entry.Canvas.WorldCamera != null && !ReferenceEquals(entry.Canvas.WorldCamera, camera)) continue;
                entry.Canvas.CurrentCamera = camera;
                DrawCanvas(entry.Canvas, list);
            }
        }
        if (camera.TargetTexture != null) list.EndRenderTarget();
    }

    private void DrawCanvas(Canvas canvas, DrawList list)
    {
        List<CanvasItem> items = canvas.Items;
        for (int i = 0; i < items.Count; i++)
        {
            CanvasItem item = items[i];
            switch (item.Kind)
            {
                case CanvasItemKind.PushClip:
                    RectTransform mask = item.Mask!.RectTransform;
                    list.PushClip(m_Context.ToDrawBounds(mask.LocalToWorld, mask.Rect));
                    break;
                case CanvasItemKind.PopClip:
                    list.PopClip();
                    break;
                default:
                    try { item.Graphic!.Draw(m_Context, item.Alpha); }
                    catch (Exception ex) { LogDrawFailure(item.Graphic!, ex); }
                    break;
            }
        }
    }

    private static void LogDrawFailure(Component c, Exception ex) =>
        Diagnostics.Log.Error($"{c.GetType().Name} on \"{c.SceneObject.GetPath()}\" failed to draw: {ex}");

    /// <summary>Walks the scene once: cameras, renderers and canvases, then sorts the entries.</summary>
    private void Collect()
    {
        m_Cameras.Clear();
        m_EntryCount = 0;
        m_Sequence = 0;
        IReadOnlyList<SceneObject> roots = m_Scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], null, false, null, 1f, true);
        new Span<DrawEntry>(m_Entries, 0, m_EntryCount).Sort();
        SortCameras();
    }

    /// <param name="hidden">Under a disabled canvas: graphics draw nothing until an enabled overriding canvas.</param>
    private void Visit(SceneObject obj, Canvas? canvas, bool hidden, RectMask? clip, float alpha, bool blocks)
    {
        if (!obj.ActiveSelf) return;
        // Even numbers for canvases, odd for renderers, so two entries of one object still have an order.
        int sequence = 2 * m_Sequence++;

        Camera? camera = obj.GetComponent<Camera>();
        if (camera is { Enabled: true }) m_Cameras.Add(camera);

        if (obj.RectTransform != null)
        {
            CanvasGroup? group = obj.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            }
            Canvas? own = obj.GetComponent<Canvas>();
            if (own is { Enabled: true } && (canvas == null || own.OverrideSorting))
            {
                own.Items.Clear();
                own.IsSortingRoot = true;
                AddEntry(new DrawEntry { SortingLayer = own.SortingLayerValue, Order = own.SortingOrder, Sequence = sequence, Layer = obj.Layer, Canvas = own });
                canvas = own;
                hidden = false;
            }
            else if (own != null)
            {
                own.IsSortingRoot = false;
                if (!own.Enabled) hidden = true;
            }
        }

        Renderer? renderer = obj.GetComponent<Renderer>();
        if (renderer is { Enabled: true })
            AddEntry(new DrawEntry { SortingLayer = renderer.SortingLayerValue, Order = renderer.SortingOrder, Sequence = sequence + 1, Layer = obj.Layer, Renderer = renderer });

        RectMask? mask = null;
        if (canvas != null && !hidden)
        {
            Graphic? graphic = obj.GetComponent<Graphic>();
            if (graphic is { Enabled: true })
                canvas.Items.Add(new CanvasItem { Kind = CanvasItemKind.Graphic, Graphic = graphic, Mask = clip, Alpha = alpha, BlocksRaycasts = blocks });
            mask = obj.GetComponent<RectMask>();
            if (mask is { Enabled: true } && obj.ChildCount > 0)
            {
                canvas.Items.Add(new CanvasItem { Kind = CanvasItemKind.PushClip, Mask = mask });
                clip = mask;
            }
            else
            {
                mask = null;
            }
        }

        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas, hidden, clip, alpha, blocks);

        if (mask != null) canvas!.Items.Add(new CanvasItem { Kind = CanvasItemKind.PopClip, Mask = mask });
    }

    private void AddEntry(in DrawEntry entry)
    {
        if (m_EntryCount == m_Entries.Length) Array.Resize(ref m_Entries, m_Entries.Length * 2);
        m_Entries[m_EntryCount++] = entry;
    }

    private void SortCameras()
    {
        // Few cameras: an insertion sort is stable (equal depths keep hierarchy order) and allocates nothing.
        for (int i = 1; i < m_Cameras.Count; i++)
        {
            Camera c = m_Cameras[i];
            int j = i - 1;
            while (j >= 0 && m_Cameras[j].Depth > c.Depth)
            {
                m_Cameras[j + 1] = m_Cameras[j];
                j--;
            }
            m_Cameras[j + 1] = c;
        }
    }
}
