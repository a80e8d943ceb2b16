namespace Numbrick.App.Services;

/// <summary>
/// The assets the boot could not read, in the order they failed. A failure often drags others after it (with the
/// tuning file unreadable the rules engine is not built, so none of its templates exist): the first one is the
/// cause to tell the player.
/// </summary>
public sealed class BootFailures
{
    private readonly List<string> m_Assets = new();

    public IReadOnlyList<string> Assets => m_Assets;

    /// <summary>Notes an asset that failed; an asset already noted keeps its place.</summary>
    public void Record(string assetName)
    {
        if (!m_Assets.Contains(assetName)) m_Assets.Add(assetName);
    }

    /// <summary>Forgets every failure, before the failed loads are tried again.</summary>
    public void Clear() => m_Assets.Clear();
}
