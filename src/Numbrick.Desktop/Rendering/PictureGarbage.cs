using System.Runtime;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Hands back the memory of whole-texture arrays once they are used. Each atlas decodes into one large array (up
/// to 16 MB) that is garbage as soon as it is on the graphics device, and so are the read-backs a gray copy or an
/// alpha mask is made from; but large arrays are only freed by a full collection, which a game that allocates
/// nothing in steady play may not see for minutes, and until then the process keeps them resident. So whoever
/// drops such an array notes it, and the frame loop runs one blocking, compacting collection at the start of a
/// later frame: a few milliseconds on the game's small live heap, once per frame at most. Main thread only.
/// </summary>
internal static class PictureGarbage
{
    private static bool s_Noted;

    /// <summary>A whole-texture array was just dropped.</summary>
    public static void Note() => s_Noted = true;

    /// <summary>Collects once if anything was noted since the last call; true when it did.</summary>
    public static bool ReleaseNoted()
    {
        if (!s_Noted) return false;
        s_Noted = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }
}
