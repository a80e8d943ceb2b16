namespace Numbrick.App.Entry;

/// <summary>A sprite atlas found on disk: its picture's asset path and the text of its sprite list.</summary>
public sealed record AtlasReference(string AssetPath, string ImageAssetPath, string SpriteListJson);
