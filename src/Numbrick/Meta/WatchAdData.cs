namespace Numbrick.Meta;

/// <summary>The open payload of the watch-ad form: the gems it offers, and what runs after a successful advertisement.</summary>
public sealed class WatchAdData
{
    public int AddGem { get; set; }

    public Action? CallBackAction { get; set; }
}
