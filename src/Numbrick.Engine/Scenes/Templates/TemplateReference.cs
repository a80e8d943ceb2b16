namespace Numbrick.Engine.Scenes.Templates;

/// <summary>
/// A template found under its asset path: what a template load through the resource component answers. Templates
/// are code, so there is no file to read; build the tree with <see cref="TemplateRegistry.Instantiate"/>.
/// </summary>
public sealed record TemplateReference(string AssetPath);
