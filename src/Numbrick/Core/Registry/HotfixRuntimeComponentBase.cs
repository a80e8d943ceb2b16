using Numbrick.Engine.Framework;

namespace Numbrick.Core;

/// <summary>A place reserved for a script hot-fix runtime: one mode flag and no behaviour of its own.</summary>
public class HotfixRuntimeComponentBase : FrameworkComponent
{
    public bool IsHotfixMode { get; set; }
}
