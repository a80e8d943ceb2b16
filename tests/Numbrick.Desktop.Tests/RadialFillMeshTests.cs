/*
 * Checks the triangle fan RadialFillMesh builds for a partly filled square by comparing the points
 * along its outer edge. Both tests use the same square and the whole texture, and Outline turns
 * the vertex list into edge points. Y grows downwards, so the top origin is (50, 0) and the bottom
 * one (50, 100).
 */
using Microsoft.Xna.Framework;
using Numbrick.Desktop.Rendering;
using RadialOrigin = Numbrick.Engine.Rendering.RadialOrigin;
using RectangleF = Numbrick.Engine.Rendering.RectangleF;

namespace Numbrick.Desktop.Tests;

public sealed class RadialFillMeshTests
{
    private static readonly RectangleF s_Square = new(0, 0, 100, 100);
    private static readonly Vector4 s_WholeTexture = new(0, 0, 1, 1);

    private static Vector2[] Outline(RadialFillMesh mesh, int triangles)
    {
        // Each triangle is (centre, from, to); the outline is the first "from" and every "to".
        var points = new Vector2[triangles + 1];
        points[0] = Flat(mesh.Vertices[1].Position);
        for (var t = 0; t < triangles; t++) points[t + 1] = Flat(mesh.Vertices[t * 3 + 2].Position);
        return points;
    }

    /// <summary>
    /// Rounds to three decimals so that the points can be compared exactly despite floating-point
    /// error.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void AQuarterFromTheTopClockwiseCoversTheTopRightQuadrantThroughItsCorner()
    {
        var mesh = new RadialFillMesh();
        var triangles = mesh.Build(s_Square, 0f, s_WholeTexture, Color.White, 0.25f, RadialOrigin.Top, clockwise: true);

        Assert.Equal(2, triangles);
        Assert.Equal(new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) }, Outline(mesh, triangles));
        Assert.Equal(new Vector2(0.5f, 0.5f), mesh.Vertices[0].TextureCoordinate);
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), mesh.Vertices[2].TextureCoordinate) < 1e-4f, "the corner samples the texture's corner");
    }

    /// <summary>
    /// Each corner passed adds a triangle: a full turn passes four corners and gives 5, a half turn
    /// passes two and gives 3.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 5)]
    [InlineData(0.5f, false, 3)]
    [InlineData(0f, true, 0)]
    public void TheFanFollowsTheOutlineThroughEveryCornerItPasses(float amount, bool clockwise, int expectedTriangles)
    {
        var mesh = new RadialFillMesh();
        var triangles = mesh.Build(s_Square, 0f, s_WholeTexture, Color.White, amount, RadialOrigin.Bottom, clockwise);
        Assert.Equal(expectedTriangles, triangles);
        // An empty fan has no outline to read.
        if (triangles == 0) return;
        var outline = Outline(mesh, triangles);
        Assert.Equal(new Vector2(50, 100), outline[0]);
        // A full turn ends where it began, a half turn at the opposite edge's middle.
        Assert.Equal(amount >= 1f ? new Vector2(50, 100) : new Vector2(50, 0), outline[^1]);
    }
}
