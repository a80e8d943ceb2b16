namespace Numbrick.UI;

/// <summary>A recycled grid whose columns grow to the right, <see cref="RecycledGrid.RowCount"/> entries a column.</summary>
public sealed class UIHorizontal() : RecycledGrid(vertical: false);
