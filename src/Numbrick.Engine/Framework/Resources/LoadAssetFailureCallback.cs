namespace Numbrick.Engine.Framework.Resources;

/// <summary>An asset could not be loaded; <paramref name="path"/> is the file tried (or the name, when it was refused).</summary>
public delegate void LoadAssetFailureCallback(string assetName, string path, string errorMessage, object? userData);
