namespace Numbrick.Engine.Imaging;

/// <summary>
/// Makes <see cref="SharedTexture"/>s from decoded images and holds each one until a widget takes it, so a
/// picture handed to a callback survives until it is shown. <see cref="ReleaseUnclaimed"/> (the cache clean)
/// frees what nobody took; textures widgets hold are freed when their last widget lets go. Main thread only.
/// </summary>
public sealed class DecodedTextureOwner
{
    private readonly List<SharedTexture> m_Unclaimed = new();

    /// <summary>Decoded textures no widget has taken yet.</summary>
    public int UnclaimedCount => m_Unclaimed.Count;

    /// <summary>Takes ownership of <paramref name="texture"/>, which <paramref name="decoder"/> just made.</summary>
    public SharedTexture Adopt(DecodedTexture texture, ITextureDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        var shared = new SharedTexture(texture, decoder, this);
        m_Unclaimed.Add(shared);
        return shared;
    }

    /// <summary>Frees every texture no widget took; those held stay until their last holder lets go.</summary>
    public void ReleaseUnclaimed()
    {
        for (int i = m_Unclaimed.Count - 1; i >= 0; i--)
        {
            SharedTexture texture = m_Unclaimed[i];
            m_Unclaimed.RemoveAt(i);
            texture.ReleaseUnclaimed();
        }
    }

    /// <summary>Frees <paramref name="texture"/> now if no widget took it (its picture was only checked, or its widget is gone).</summary>
    public void Discard(SharedTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsUnclaimed) return;
        m_Unclaimed.Remove(texture);
        texture.ReleaseUnclaimed();
    }

    internal void Forget(SharedTexture texture) => m_Unclaimed.Remove(texture);
}
