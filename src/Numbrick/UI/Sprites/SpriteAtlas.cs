using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>The sprites of one baked atlas picture, by name. Built once per atlas by <see cref="SpriteAtlasLoader"/>; read-only.</summary>
public sealed class SpriteAtlas : ISpriteAtlas
{
    private readonly Dictionary<string, Sprite> m_Sprites;

    public SpriteAtlas(string name, Dictionary<string, Sprite> sprites)
    {
        Name = name;
        m_Sprites = sprites;
    }

    public string Name { get; }

    public int SpriteCount => m_Sprites.Count;

    /// <summary>The sprite called <paramref name="spriteName"/>, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string spriteName) => m_Sprites.TryGetValue(spriteName, out Sprite? sprite) ? sprite : null;
}
