using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// A texture decoded at run time, counted by the widgets that show it. It starts held by the
/// <see cref="DecodedTextureOwner"/> that made it; the first widget to hold it takes that hold over, and the
/// texture is freed on the decoder when its last holder lets go, or, if no widget ever took it, when the owner
/// lets go of what nobody claimed. Freed once; a freed texture cannot be held again, so nothing draws a freed
/// texture through a hold. Main thread only.
/// </summary>
public sealed class SharedTexture
{
    private readonly ITextureDecoder m_Decoder;
    private DecodedTextureOwner? m_Owner;
    private int m_Holders;

    internal SharedTexture(DecodedTexture texture, ITextureDecoder decoder, DecodedTextureOwner owner)
    {
        Texture = texture;
        m_Decoder = decoder;
        m_Owner = owner;
    }

    public DecodedTexture Texture { get; }

    public TextureId Id => Texture.Id;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The widgets (and other keepers) holding it now.</summary>
    public int Holders => m_Holders;

    /// <summary>Still waiting in its owner for a first holder.</summary>
    public bool IsUnclaimed => m_Owner is not null;

    public bool IsReleased { get; private set; }

    /// <summary>Adds a holder; the first one takes over the owner's hold. False, with a log line, once freed.</summary>
    public bool Retain()
    {
        if (IsReleased)
        {
            Log.Warning($"The decoded texture {Id.AssetPath} was held after it was freed; it draws nothing.");
            return false;
        }
        m_Holders++;
        if (m_Owner is { } owner)
        {
            m_Owner = null;
            owner.Forget(this);
        }
        return true;
    }

    /// <summary>Drops a holder; the last one frees the texture.</summary>
    public void Release()
    {
        if (IsReleased || m_Holders == 0) return;
        if (--m_Holders == 0) Free();
    }

    /// <summary>The owner's hold ends: a texture no widget ever took is freed.</summary>
    internal void ReleaseUnclaimed()
    {
        if (m_Owner is null) return;
        m_Owner = null;
        if (m_Holders == 0) Free();
    }

    private void Free()
    {
        IsReleased = true;
        m_Decoder.Release(Id);
    }
}
