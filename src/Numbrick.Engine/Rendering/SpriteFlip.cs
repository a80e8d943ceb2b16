namespace Numbrick.Engine.Rendering;

/// <summary>Mirroring of a sprite inside its destination.</summary>
[Flags]
public enum SpriteFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
