using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.UI;

/// <summary>
/// Something a canvas draws inside a rect transform. Its colour's alpha is kept as a float so fades stay smooth;
/// the drawn alpha is that times the canvas groups above. A graphic with <see cref="RaycastTarget"/> takes pointer
/// hits within its rect, narrowed by <see cref="IsRaycastLocationValid"/> and any <see cref="IRaycastFilter"/> beside it.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget
{
    private Color m_Color = Color.White;
    private float m_Alpha = 1f;

    public Color Color
    {
        get => m_Color.WithAlpha(m_Alpha);
        set
        {
            m_Color = value;
            m_Alpha = value.A / 255f;
        }
    }

    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour the controls multiply in (press and disabled tints) without changing <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" needs a rect transform.");

    /// <summary>The canvas that draws this graphic, or null outside any canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Whether a hit at <paramref name="worldPosition"/>, already inside the rect, counts. Subclasses narrow it.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) => true;

    /// <summary>The colour to draw with, given the alpha of the canvas groups above.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        Color tint = Tint;
        float alpha = m_Alpha * groupAlpha * (tint.A / 255f);
        return new Color((byte)(m_Color.R * tint.R / 255), (byte)(m_Color.G * tint.G / 255), (byte)(m_Color.B * tint.B / 255),
            (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
    }

    /// <summary>Adds this graphic's commands to the frame.</summary>
    protected internal abstract void Draw(DrawContext context, float groupAlpha);
}
