using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The answer to writing or resolving a saved game.</summary>
public sealed class SnapshotResult : QZModelBase
{
    public int status;
    public string callBackName = "";
    public string snapshotData = "";
}
