namespace Numbrick.StartupRecorder;

/// <summary>
/// The pictures one start showed, in order, and what they say. The game draws every frame whole (a picture not yet
/// on the device is loaded before the frame that needs it is drawn), so a new screen shows as one large jump
/// between two pictures, and what changes within a screen (a bar filling, a banner fading, a finger moving) as
/// small steps. The pictures are cut into screens at jumps of at least <see cref="NewScreenShare"/> of the pixels;
/// a picture of one colour only (the window's placeholder before anything is loaded) starts no screen.
/// </summary>
internal sealed class StartTimeline
{
    public const double NewScreenShare = 0.2;
    private const double SolidShare = 0.98;

    private readonly List<int> m_ScreenStarts = new();

    public StartTimeline(IReadOnlyList<Picture> pictures)
    {
        Pictures = pictures;
        for (int i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].IsSolid(SolidShare)) continue;
            bool after = m_ScreenStarts.Count > 0;
            if (!after || pictures[i].DifferenceTo(pictures[i - 1]) >= NewScreenShare) m_ScreenStarts.Add(i);
        }
    }

    public IReadOnlyList<Picture> Pictures { get; }

    /// <summary>The first picture that is not all black.</summary>
    public Picture? FirstPixels => Pictures.Count > 0 ? Pictures[0] : null;

    /// <summary>The first picture of the screen the start settled on.</summary>
    public Picture? Playable => m_ScreenStarts.Count > 0 ? Pictures[m_ScreenStarts[^1]] : null;

    /// <summary>The first picture of the screen before the playable one; null when the start went straight there.</summary>
    public Picture? Loading => m_ScreenStarts.Count > 1 ? Pictures[m_ScreenStarts[^2]] : null;
}
