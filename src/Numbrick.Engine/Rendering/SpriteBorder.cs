namespace Numbrick.Engine.Rendering;

/// <summary>The nine-slice borders of a sprite in pixels: these strips keep their size when the sprite is stretched.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top);
