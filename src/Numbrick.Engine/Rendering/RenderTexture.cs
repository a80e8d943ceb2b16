namespace Numbrick.Engine.Rendering;

/// <summary>An off-screen picture of a fixed pixel size that a camera draws into and a raw image shows.</summary>
public sealed class RenderTexture
{
    public RenderTexture(string name, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"RenderTexture \"{name}\": the size {width}×{height} must be positive.");
        Name = name;
        Width = width;
        Height = height;
        Id = TextureId.ForRenderTarget(name);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The id the draw list and raw images use for this target.</summary>
    public TextureId Id { get; }
}
