using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Board;

/// <summary>
/// A sprite of the board by atlas and name, with its sorting layer, tint and alpha; what the board entities set
/// on their renderers. The drawing side reads it.
/// </summary>
public sealed class BoardSprite : Component
{
    public string Atlas { get; set; } = string.Empty;

    public string SpriteName { get; set; } = string.Empty;

    public string SortingLayer { get; set; } = "Brick";

    public Color Color { get; set; } = Color.White;

    public float Alpha { get; set; } = 1f;
}
