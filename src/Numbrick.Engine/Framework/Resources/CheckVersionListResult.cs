namespace Numbrick.Engine.Framework.Resources;

public enum CheckVersionListResult
{
    /// <summary>The local version list is current.</summary>
    Updated = 0,

    /// <summary>A newer version list must be fetched first.</summary>
    NeedUpdate = 1,
}
