using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Screens.Input;

/// <summary>
/// The aim slider: the toolkit's slider whose drag is valid only inside a band of world x about the screen's middle.
/// A drag that leaves the band is cancelled at once (and reported as cancelled again when the finger lifts); its
/// later moves are ignored.
/// </summary>
public sealed class CustomSlider : Slider
{
    /// <summary>How far past the band's half width the finger may go before the drag is cancelled.</summary>
    public const float BandMargin = 0.4f;

    private bool m_IsCancel;
    private bool m_IsEnd;

    public Action<CustomSlider>? BeginDrag { get; set; }

    public Action<CustomSlider>? Drag { get; set; }

    public Action<CustomSlider>? EndDrag { get; set; }

    public Action<CustomSlider>? CancelDrag { get; set; }

    /// <summary>Enables the band rule.</summary>
    public bool IsFocus { get; set; }

    /// <summary>The band's width in world units, measured about world x 0.</summary>
    public float Width { get; set; }

    /// <summary>Turns the finger into a world point; the press camera when null.</summary>
    public Camera? UICamera { get; set; }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (IsFocus)
        {
            m_IsCancel = false;
            m_IsEnd = false;
        }
        base.OnBeginDrag(eventData);
        BeginDrag?.Invoke(this);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (IsFocus)
        {
            if (m_IsCancel) return;
            if (IsOutsideBand(eventData))
            {
                Interactable = false;
                m_IsCancel = true;
                OnEndDrag(eventData);
                m_IsEnd = true;
                return;
            }
        }
        base.OnDrag(eventData);
        Drag?.Invoke(this);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (IsFocus && m_IsCancel)
        {
            CancelDrag?.Invoke(this);
            Interactable = true;
            return;
        }
        if (IsFocus && m_IsEnd) return;
        EndDrag?.Invoke(this);
    }

    private bool IsOutsideBand(PointerEventData eventData)
    {
        Camera? camera = UICamera ?? eventData.PressCamera;
        if (camera == null) return false;
        float x = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f)).X;
        float half = Width / 2f;
        return x < -BandMargin - half || x > half + BandMargin;
    }
}
