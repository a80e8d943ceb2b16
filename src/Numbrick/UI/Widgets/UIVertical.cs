namespace Numbrick.UI;

/// <summary>A recycled grid whose rows grow downwards, <see cref="RecycledGrid.ColumnCount"/> entries a row.</summary>
public sealed class UIVertical() : RecycledGrid(vertical: true);
