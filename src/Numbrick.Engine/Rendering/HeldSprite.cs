namespace Numbrick.Engine.Rendering;

/// <summary>
/// The sprite a component shows, holding the sprite's run-time texture while it is shown, so the texture is not
/// freed under it. The new texture is held before the old one is let go, so swapping between two sprites of
/// one texture never frees it.
/// </summary>
internal struct HeldSprite
{
    private Sprite? m_Sprite;
    private bool m_Holds;

    public readonly Sprite? Value => m_Sprite;

    /// <summary>Shows <paramref name="sprite"/>; a destroyed component keeps the reference but holds nothing.</summary>
    public void Set(Sprite? sprite, bool holderDestroyed)
    {
        if (ReferenceEquals(sprite, m_Sprite)) return;
        bool holds = !holderDestroyed && sprite?.SharedTexture is { } texture && texture.Retain();
        LetGo();
        m_Sprite = sprite;
        m_Holds = holds;
    }

    /// <summary>Ends the hold (the component is destroyed); the sprite reference stays.</summary>
    public void LetGo()
    {
        if (!m_Holds) return;
        m_Holds = false;
        m_Sprite!.SharedTexture!.Release();
    }
}
