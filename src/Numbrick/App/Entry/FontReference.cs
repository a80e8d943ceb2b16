namespace Numbrick.App.Entry;

/// <summary>A font file found under its asset path; what a font load answers. The window reads and checks its fonts itself.</summary>
public sealed record FontReference(string AssetPath);
