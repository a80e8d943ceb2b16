namespace Numbrick.Engine.Framework.Resources;

/// <summary>An asset arrived. The resource component calls it from its update, a frame after the request.</summary>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, object? userData);
