namespace Numbrick.Engine.Rendering;

/// <summary>Where a radial fill starts, as the direction from the centre of the sprite.</summary>
public enum RadialOrigin : byte
{
    Bottom,
    Right,
    Top,
    Left,
}
