/*
 * Checks that a released object is cleared and reused, and that releasing it twice is logged and
 * otherwise ignored.
 */
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Tests.Framework;

public class ReferencePoolTests
{
    private sealed class Record : IReference
    {
        public int Value;
        public int ClearCount;

        public void Clear()
        {
            Value = 0;
            ClearCount++;
        }
    }

    [Fact]
    public void ReleasedRecordIsClearedAndHandedOutAgain()
    {
        var record = ReferencePool.Acquire<Record>();
        record.Value = 5;
        ReferencePool.Release(record);

        // Reading the value before the next Acquire shows that clearing happens on release.
        Assert.Equal(0, record.Value);
        Assert.Same(record, ReferencePool.Acquire<Record>());
    }

    [Fact]
    public void SecondReleaseIsLoggedAndLeavesOneEntry()
    {
        using var log = new LogCapture();
        var record = ReferencePool.Acquire<Record>();
        ReferencePool.Release(record);
        ReferencePool.Release(record);

        Assert.Equal(1, log.Count("already released"));
        // The count is 1 only for a record never released before; the other test keeps the one it
        // takes back, so none is left over.
        Assert.Equal(1, record.ClearCount);
        var first = ReferencePool.Acquire<Record>();
        var second = ReferencePool.Acquire<Record>();
        // Two entries for one record would hand the same object to two users.
        Assert.NotSame(first, second);
    }
}
