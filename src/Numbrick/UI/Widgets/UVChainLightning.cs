using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// A jagged lightning line from <see cref="StartObject"/> to <see cref="TargetObject"/>, made new every frame while time
/// runs by splitting each segment at a randomly shifted midpoint until the shift falls below
/// <see cref="Detail"/>. A detail of 0 or less would split for ever; such a line is drawn straight. The points go
/// to the <see cref="LineRenderer"/> on the object, which draws them with its own width and colour.
/// </summary>
public sealed class UVChainLightning : Component
{
    private readonly List<Vector3> m_Points = new();

    public float Detail { get; set; } = 1f;

    public float Displacement { get; set; } = 15f;

    public SceneObject? StartObject { get; set; }

    public SceneObject? TargetObject { get; set; }

    public float YOffset { get; set; }

    /// <summary>The points of the line, start first, target last.</summary>
    public IReadOnlyList<Vector3> Points => m_Points;

    protected override void Update()
    {
        // A paused game (time scale 0) keeps the last line.
        if (Time.DeltaTime == 0f && Time.UnscaledDeltaTime > 0f) return;
        Build(PointOf(StartObject), PointOf(TargetObject));
        GetComponent<LineRenderer>()?.SetPositions(m_Points);
    }

    /// <summary>Fills <see cref="Points"/> for a line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Build(Vector3 a, Vector3 b)
    {
        m_Points.Clear();
        if (Detail > 0f) Collect(a, b, Displacement);
        else m_Points.Add(a);
        m_Points.Add(b);
    }

    private void Collect(Vector3 a, Vector3 b, float d)
    {
        while (d >= Detail)
        {
            float r1 = Core.QZMath.RandomFloatRange(0f, 1f);
            float r2 = Core.QZMath.RandomFloatRange(0f, 1f);
            var m = new Vector3((a.X + b.X) / 2f + (r1 - 0.5f) * d, (a.Y + b.Y) / 2f + (r2 - 0.5f) * d, a.Z);
            d /= 2f;
            Collect(a, m, d);
            a = m;
        }
        m_Points.Add(a);
    }

    private Vector3 PointOf(SceneObject? obj) => obj is null ? Vector3.Zero : obj.Transform.Position + Vector3.UnitY * YOffset;
}
