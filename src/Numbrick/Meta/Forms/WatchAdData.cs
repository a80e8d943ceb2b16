namespace Numbrick.Meta;

/// <summary>The open payload of the watch-ad form: the gems the button shows and what a watched video runs.</summary>
public sealed class WatchAdData
{
    /// <summary>Run after a successful video, before the form closes; it runs even when the form closed meanwhile.</summary>
    public Action? CallBackAction { get; set; }

    public int AddGem { get; set; }
}
