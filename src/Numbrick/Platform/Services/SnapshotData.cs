using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>A saved game as the native game services answer it, with the conflicting copy when there is one.</summary>
public sealed class SnapshotData : QZModelBase
{
    public int status;
    public bool isConflict;
    public string playerId = "";
    public string snapshotData = "";
    public string conflictSnapshotData = "";
    public string conflictId = "";
    public string saveName = "";
    public long snapshotSaveTime;
    public long conflictSnapshotSaveTime;
}
