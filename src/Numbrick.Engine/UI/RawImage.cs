using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.UI;

/// <summary>A whole texture, or a camera's render target, stretched over the rect.</summary>
public sealed class RawImage : Graphic
{
    private TextureId m_Texture;
    private SharedTexture? m_Held;

    /// <summary>The texture drawn; setting it ends the hold on a run-time texture shown by <see cref="Show(SharedTexture)"/>.</summary>
    public TextureId Texture
    {
        get => m_Texture;
        set
        {
            m_Texture = value;
            LetGo();
        }
    }

    /// <summary>Shows what <paramref name="target"/>'s camera drew this frame.</summary>
    public void Show(RenderTexture target) => Texture = target.Id;

    /// <summary>Shows a texture decoded at run time, holding it while it is shown.</summary>
    public void Show(SharedTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (ReferenceEquals(texture, m_Held)) return;
        bool holds = !IsDestroyed && texture.Retain();
        LetGo();
        m_Texture = texture.Id;
        if (holds) m_Held = texture;
    }

    protected internal override void Draw(DrawContext context, float groupAlpha)
    {
        if (m_Texture.IsNone) return;
        Scenes.RectTransform rt = RectTransform;
        context.DrawQuad(rt.LocalToWorld, rt.Rect, m_Texture, default, DrawColor(groupAlpha));
    }

    private protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        SharedTexture? held = m_Held;
        m_Held = null;
        held?.Release();
    }
}
