using Numbrick.Engine.Rendering;

namespace Numbrick.Play.Board;

/// <summary>Puts sprites from the board atlases on renderers.</summary>
public static class BoardSpriteExtensions
{
    /// <summary>
    /// Sets the named sprite; without a lookup, or for a name the atlas lacks, the renderer keeps what it shows.
    /// Answers whether the sprite was set.
    /// </summary>
    public static bool SetSprite(this SpriteRenderer? renderer, IBoardSprites? sprites, string atlas, string spriteName)
    {
        if (renderer == null || sprites == null || string.IsNullOrEmpty(spriteName)) return false;
        Sprite? sprite = sprites.GetSprite(atlas, spriteName);
        if (sprite == null) return false;
        renderer.Sprite = sprite;
        return true;
    }
}
