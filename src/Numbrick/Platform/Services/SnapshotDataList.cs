using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>Several saved games in one answer.</summary>
public sealed class SnapshotDataList : QZModelBase
{
    public List<SnapshotData> snapshotDatas = new();
}
