namespace Numbrick.Play.Board;

/// <summary>A cell of a board search: column, row and a kind code (0 for a plain cell).</summary>
public readonly record struct BrickIndexData(int x, int y, int z);
