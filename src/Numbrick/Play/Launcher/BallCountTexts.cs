using System.Globalization;

namespace Numbrick.Play.Launcher;

/// <summary>
/// The launcher's "x{n}" ball-count texts, each built once: the count changes with every ball shot and every ball
/// back, so steady play reuses the cached strings. Main thread only.
/// </summary>
public static class BallCountTexts
{
    public const int CachedCount = 4096;

    private static readonly string?[] s_Texts = new string?[CachedCount];

    public static string Of(int count)
    {
        if ((uint)count >= CachedCount) return Build(count);
        return s_Texts[count] ??= Build(count);
    }

    private static string Build(int count) => "x" + count.ToString(CultureInfo.InvariantCulture);
}
