/*
 * Lets touches push the page ring and then eases the centre view back to the middle. A press or
 * drag clears AutoMoving, Drag feeds pointer movement to MoveItem, and lifting the pointer or
 * ending the drag calls StartToCenter. Update then advances m_Centring until its end time passes
 * or AutoMoving is cleared, so that flag is also how a touch interrupts the motion.
 */
using System.Numerics;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Touches and the centring motion.</summary>
public sealed partial class QZPageView
{
    public void OnPointerDown(PointerEventData eventData) => PointerDown();

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Position, eventData.Delta.X);

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    /// <summary>
    /// Touches count only with DisableDrag true and at least two pages.
    /// </summary>
    private bool Deaf => !DisableDrag || TotalPageNum < 2;

    public void PointerDown()
    {
        if (!Deaf) AutoMoving = false;
    }

    public void BeginDrag(Vector2 pointer)
    {
        if (Deaf) return;
        AutoMoving = false;
        m_StartPos = new Vector3(pointer, 0f);
    }

    /// <summary>Moves the ring by the pointer's horizontal movement, except past the first or the last page.</summary>
    public void Drag(Vector2 pointer, float deltaX)
    {
        if (Deaf) return;
        // Measured from where the drag began, so on page 0 a drag from x 200 to 230 is held while
        // one to 180 moves.
        float s = pointer.X - m_StartPos.X;
        if (PageIndex == 0 && s >= 0f) return;
        if (PageIndex == TotalPageNum - 1 && s <= 0f) return;
        MoveItem(deltaX);
        AutoMoving = false;
    }

    public void PointerUp()
    {
        if (!Deaf && !AutoMoving) StartToCenter(0f);
    }

    public void EndDrag()
    {
        if (Deaf) return;
        if (!AutoMoving) StartToCenter(0f);
        m_StartPos = Vector3.Zero;
    }

    /// <summary>Eases the centre view to x 0 over 0.3 s per page width of distance; a second start while one runs does nothing.</summary>
    public void StartToCenter(float unused)
    {
        if (AutoMoving || Items.Count == 0 || TotalPageNum <= 0 || !(RectWidth > 0f)) return;
        AutoMoving = true;
        float c = Items[Math.Clamp(CenterPageId, 0, Items.Count - 1)].AnchoredPosition.X;
        float distance = -c;
        float duration = MathF.Abs(distance) / RectWidth * 0.3f;
        double now = Scene?.Time.Time ?? 0d;
        m_Centring = new Centring(true, distance, duration, now + duration, 0f, LoopPageIndex(PageIndex));
        // At zero distance the duration is zero too, so this first step ends the motion before
        // StepCentring can divide by it.
        StepCentring(now);
    }

    protected override void Update()
    {
        if (m_Centring.Running) StepCentring(Time.Time);
    }

    private void StepCentring(double now)
    {
        if (now >= m_Centring.EndTime || !AutoMoving)
        {
            FinishCentring();
            return;
        }
        // r runs from 1 down to 0; at half time e is 0.75, so a distance of -300 has covered -225.
        float r = (float)((m_Centring.EndTime - now) / m_Centring.Duration);
        float e = Math.Clamp(1f - r * r, 0f, 1f);
        float pos = m_Centring.Distance * e;
        // MoveItem takes a change, not a position, so only the part since the last step is passed
        // on.
        MoveItem(pos - m_Centring.Last);
        m_Centring.Last = pos;
    }

    private void FinishCentring()
    {
        m_Centring.Running = false;
        // Closes the remaining gap to x 0, unless a touch took over or another page has become
        // current.
        if (PageIndex == m_Centring.TargetPage && AutoMoving)
            MoveItem(-Items[Math.Clamp(CenterPageId, 0, Items.Count - 1)].AnchoredPosition.X);
        AutoMoving = false;
    }

    private struct Centring(bool running, float distance, float duration, double endTime, float last, int targetPage)
    {
        public bool Running = running;
        public float Distance = distance;
        public float Duration = duration;
        public double EndTime = endTime;
        public float Last = last;
        public int TargetPage = targetPage;
    }
}
