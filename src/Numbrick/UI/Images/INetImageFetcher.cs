namespace Numbrick.UI;

/// <summary>
/// Fetches the bytes behind an image address for <see cref="UIUtils.GetNetImage(string, Numbrick.Engine.UI.Image?, Action{Numbrick.Engine.Rendering.Sprite}?, Action?, bool)"/>
/// and <see cref="AsyncImageDownload"/>. Exactly one of the two callbacks runs, on the frame loop, on a later frame.
/// </summary>
public interface INetImageFetcher
{
    void Fetch(string url, Action<byte[]> onSuccess, Action<string> onFailure);
}
