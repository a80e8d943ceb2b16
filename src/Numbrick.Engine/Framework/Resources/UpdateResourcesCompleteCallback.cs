namespace Numbrick.Engine.Framework.Resources;

/// <summary>A grouped update ended; <paramref name="result"/> is false when any resource of the group failed.</summary>
public delegate void UpdateResourcesCompleteCallback(string groupName, bool result);
