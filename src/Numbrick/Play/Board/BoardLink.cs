using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Board;

/// <summary>Put on every board template's root, so the logic the entity component adds finds its rules engine.</summary>
public sealed class BoardLink : Component
{
    public BrickGameManager? Game { get; set; }
}
