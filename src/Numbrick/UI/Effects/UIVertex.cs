using System.Numerics;

namespace Numbrick.UI;

/// <summary>One vertex of a UI mesh: position, and the four texture coordinates an effect may fill.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    public UIVertex(Vector3 position, Vector2 uv)
    {
        Position = position;
        Uv0 = new Vector4(uv, 0f, 0f);
        Uv1 = Uv2 = Uv3 = Vector4.Zero;
    }
}
