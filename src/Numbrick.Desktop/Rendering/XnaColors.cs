using EngineColor = Numbrick.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Numbrick.Desktop.Rendering;

/// <summary>Converts the engine's straight-alpha colours to the premultiplied ones SpriteBatch blends with.</summary>
internal static class XnaColors
{
    public static XnaColor ToPremultiplied(EngineColor color)
    {
        var a = color.A;
        return new XnaColor((byte)(color.R * a / 255), (byte)(color.G * a / 255), (byte)(color.B * a / 255), a);
    }
}
