namespace Numbrick.Engine.Rendering;

/// <summary>A set of sprites known by name, as an atlas answers a late-binding request for its tag.</summary>
public interface ISpriteAtlas
{
    string Name { get; }

    /// <summary>The sprite called <paramref name="spriteName"/>, or null when the atlas has none.</summary>
    Sprite? GetSprite(string spriteName);
}
