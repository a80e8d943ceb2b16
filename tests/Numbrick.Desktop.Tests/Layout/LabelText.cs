namespace Numbrick.Desktop.Tests.Layout;

/// <summary>A text a label can show; an extreme one (the largest a number can be) may be drawn as small as it takes to fit.</summary>
public readonly record struct LabelText(string Text, bool Extreme);
