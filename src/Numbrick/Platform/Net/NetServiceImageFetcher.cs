using Numbrick.UI;

namespace Numbrick.Platform.Net;

/// <summary>
/// Fetches network images with plain GETs through the game's <see cref="NetService"/>, so they share its
/// web-request agents; the request's own callbacks hand back the bytes or the error. An answer longer than the
/// image limit's byte count fails as it arrives, before it is read whole.
/// </summary>
public sealed class NetServiceImageFetcher : INetImageFetcher
{
    private readonly NetService m_Net;

    public NetServiceImageFetcher(NetService net)
    {
        m_Net = net ?? throw new ArgumentNullException(nameof(net));
    }

    public void Fetch(string url, Action<byte[]> onSuccess, Action<string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        // The success event is pooled: copy the bytes out inside the callback.
        m_Net.CustomRequest(new CustomWebRequest(url, e => onSuccess(e.GetWebResponseBytes()), e => onFailure(e.ErrorMessage))
        {
            MaxResponseBytes = UIUtils.ImageLimit.MaxBytes,
        });
    }
}
