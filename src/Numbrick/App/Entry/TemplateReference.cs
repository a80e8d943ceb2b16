namespace Numbrick.App.Entry;

/// <summary>A template found under its asset path; what a template load answers. Templates are code, so there is no file to read.</summary>
public sealed record TemplateReference(string AssetPath);
