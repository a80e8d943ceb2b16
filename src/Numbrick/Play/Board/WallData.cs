namespace Numbrick.Play.Board;

/// <summary>The show data of the arena frame; nothing of its own.</summary>
public sealed class WallData : BoardEntityData
{
}
