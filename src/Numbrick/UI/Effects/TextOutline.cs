using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Outlines the text on its object. Outlines of one colour (to three decimals) and width share one material for
/// the whole process; the text draws the outline the material names. Changing colour or width takes effect at
/// the next enable; width 0 takes the outline off.
/// </summary>
public sealed class TextOutline : Component
{
    public const string OutlineShader = "UI/TextOutline";

    private static readonly Dictionary<string, Material> s_Materials = new(StringComparer.Ordinal);

    private Material? m_OutlineMat;

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Outline width in canvas units.</summary>
    public int OutlineWidth { get; set; }

    /// <summary>The material in use; none while the width is 0.</summary>
    public Material? CurrentMaterial => m_OutlineMat;

    /// <summary>The shared table's key: the colour's four components with three decimals, a bar, the width.</summary>
    public static string MaterialKey(Color color, int width) =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})|{4}", color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f, width);

    protected override void OnEnable() => SetParams();

    protected override void OnDisable()
    {
        if (GetComponent<Text>() is { } text) text.OutlineWidth = 0f;
    }

    /// <summary>Chooses the shared material of the current colour and width and gives it to the text.</summary>
    public void SetParams()
    {
        Text? text = GetComponent<Text>();
        if (OutlineWidth == 0)
        {
            m_OutlineMat = null;
            if (text is not null) text.OutlineWidth = 0f;
            return;
        }
        string key = MaterialKey(OutlineColor, OutlineWidth);
        // Shared by every outline of the process; locked, as games side by side (tests) use it.
        lock (s_Materials)
        {
            if (s_Materials.TryGetValue(key, out Material? shared)) m_OutlineMat = shared;
            else if (m_OutlineMat is null)
            {
                m_OutlineMat = new Material(OutlineShader);
                m_OutlineMat.SetColor("_OutlineColor", OutlineColor);
                m_OutlineMat.SetFloat("_OutlineWidth", OutlineWidth);
                s_Materials[key] = m_OutlineMat;
            }
        }
        if (text is null) return;
        text.OutlineColor = m_OutlineMat.GetColor("_OutlineColor");
        text.OutlineWidth = m_OutlineMat.GetFloat("_OutlineWidth");
    }

    /// <summary>
    /// Grows every triangle of <paramref name="vertices"/> outward by <paramref name="width"/> on each axis,
    /// stretching uv0 in proportion to the glyph's UV span and keeping the incoming UV rectangle in uv1 (minimum)
    /// and uv2 (maximum), for a shader that draws the outline inside the grown area. A triangle with a
    /// zero-length edge keeps its UVs (its growth has no span to follow).
    /// </summary>
    public static void ProcessVertices(Span<UIVertex> vertices, int width)
    {
        for (int i = 0; i + 3 <= vertices.Length; i += 3)
        {
            ref UIVertex v0 = ref vertices[i];
            ref UIVertex v1 = ref vertices[i + 1];
            ref UIVertex v2 = ref vertices[i + 2];
            Vector2 p0 = Xy(v0.Position), p1 = Xy(v1.Position), p2 = Xy(v2.Position);
            Vector2 min = Vector2.Min(p0, Vector2.Min(p1, p2));
            Vector2 max = Vector2.Max(p0, Vector2.Max(p1, p2));
            Vector2 centre = (min + max) * 0.5f;
            Vector2 e1 = p1 - p0, e2 = p2 - p1;
            Vector2 uv0 = Xy(v0.Uv0), uv1 = Xy(v1.Uv0), uv2 = Xy(v2.Uv0);
            bool firstIsHorizontal = MathF.Abs(Unit(e1).X) > MathF.Abs(Unit(e2).X);
            Vector2 triangleX = firstIsHorizontal ? e1 : e2;
            Vector2 triangleY = firstIsHorizontal ? e2 : e1;
            Vector2 uvX = firstIsHorizontal ? uv1 - uv0 : uv2 - uv1;
            Vector2 uvY = firstIsHorizontal ? uv2 - uv1 : uv1 - uv0;
            Vector2 uvMin = Vector2.Min(uv0, Vector2.Min(uv1, uv2));
            Vector2 uvMax = Vector2.Max(uv0, Vector2.Max(uv1, uv2));
            var growth = new Growth(centre, triangleX, triangleY, uvX, uvY, uvMin, uvMax, width);
            growth.Apply(ref v0);
            growth.Apply(ref v1);
            growth.Apply(ref v2);
        }
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);

    private static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector2.Zero : v / length;
    }

    private readonly record struct Growth(Vector2 Centre, Vector2 TriangleX, Vector2 TriangleY, Vector2 UvX, Vector2 UvY, Vector2 UvMin, Vector2 UvMax, int Width)
    {
        public void Apply(ref UIVertex vertex)
        {
            float dx = vertex.Position.X > Centre.X ? Width : -Width;
            float dy = vertex.Position.Y > Centre.Y ? Width : -Width;
            vertex.Position = new Vector3(vertex.Position.X + dx, vertex.Position.Y + dy, vertex.Position.Z);
            vertex.Uv1 = new Vector4(UvMin, 0f, 0f);
            vertex.Uv2 = new Vector4(UvMax, 0f, 0f);
            float sx = TriangleX.X > 0f ? 1f : -1f;
            float sy = TriangleY.Y > 0f ? 1f : -1f;
            Vector2 uv = Xy(vertex.Uv0);
            float lengthX = TriangleX.Length(), lengthY = TriangleY.Length();
            if (lengthX > 0.00001f) uv += UvX / lengthX * dx * sx;
            if (lengthY > 0.00001f) uv += UvY / lengthY * dy * sy;
            vertex.Uv0 = new Vector4(uv, 0f, 0f);
        }
    }
}
