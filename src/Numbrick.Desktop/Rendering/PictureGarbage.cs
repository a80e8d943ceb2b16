using System.Globalization;
using System.Runtime;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Hands back the memory of whole-texture arrays once they are used. Each atlas decodes into one large array (up
/// to 16 MB) that is garbage as soon as it is on the graphics device, and so are the read-backs a gray copy or an
/// alpha mask is made from; but large arrays are only freed by a full collection, which a game that allocates
/// nothing in steady play may not see for minutes, and until then the process keeps them resident. So whoever
/// drops such an array notes its size, and the frame loop runs one blocking, compacting collection after a later
/// shown frame: a few milliseconds on the game's small live heap, once per frame at most. The collection is the
/// aggressive kind, which also gives the emptied parts of the heap back to the system: a plain one keeps them
/// committed, and resident, for allocations that steady play never makes. Main thread only.
/// </summary>
internal static class PictureGarbage
{
    /// <summary>Dropped bytes that are collected at once, even while more pictures are on their way.</summary>
    public const long EagerBytes = 16L * 1024 * 1024;

    private static long s_Noted;

    /// <summary>A whole-texture array of <paramref name="bytes"/> was just dropped.</summary>
    public static void Note(long bytes) => s_Noted += bytes;

    /// <summary>
    /// Collects when at least <see cref="EagerBytes"/> were noted since the last collection, or any were and
    /// <paramref name="settled"/> says no more are coming soon; true when it collected.
    /// </summary>
    public static bool ReleaseNoted(bool settled)
    {
        if (s_Noted == 0 || (!settled && s_Noted < EagerBytes)) return false;
        s_Noted = 0;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Right after a full compacting collection the heap holds only what is live: the figure to watch.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Dropped pictures collected: {GC.GetTotalMemory(false) / 1048576.0:F1} MB of managed heap live."));
        return true;
    }
}
