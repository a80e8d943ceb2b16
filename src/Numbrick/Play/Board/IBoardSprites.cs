using Numbrick.Engine.Rendering;

namespace Numbrick.Play.Board;

/// <summary>Sprites of the board by atlas and sprite name; answers null for a name the atlas does not hold.</summary>
public interface IBoardSprites
{
    Sprite? GetSprite(string atlas, string spriteName);
}
