/*
 * Turns pointer input, elapsed time and fly-out requests into motion of the card stack. Drags
 * shift Current directly, while releases, clicks and autoplay start m_Tween, which StepTween
 * advances towards a card index and lays out through Refresh. Move and MoveBack start a separate
 * m_Fly tween that drives the front card's transform itself. Move sets DisableDrag so that Refresh
 * leaves the flown card alone, and the landing of a return flight clears it.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Drags, clicks, autoplay and the fly-out of the front card.</summary>
public sealed partial class QZCardView
{
    public void OnBeginDrag(PointerEventData eventData) =>
        QZDebug.Info("mStartVector2" + eventData.Position.ToString(null, CultureInfo.InvariantCulture), "FFCC00");

    public void OnDrag(PointerEventData eventData) => DragBy(eventData.Delta.X);

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    public void OnPointerClick(PointerEventData eventData) => Click(eventData.PointerPress ?? eventData.RawPointerPress);

    /// <summary>A horizontal drag of <paramref name="pixels"/>: the position moves against it and the cards follow.</summary>
    public void DragBy(float pixels)
    {
        if (DisableDrag) return;
        Dragging = true;
        ResetAutoChangeTime();
        // Drops a running snap, since StepTween would otherwise overwrite Current on the next
        // frame.
        m_Tween = default;
        // At the default MoveSpeed of 0.01, dragging 100 pixels to the right lowers Current by 1,
        // one whole card.
        Current -= MoveSpeed * pixels;
        Refresh(false, true);
    }

    /// <summary>Release: snaps to the nearest card (halves to even) over <see cref="SnapSeconds"/>.</summary>
    public void EndDrag()
    {
        if (DisableDrag) return;
        float target = MathF.Round(Current, MidpointRounding.ToEven);
        // A position already whole needs no tween; 1.5 and 2.5 both travel to 2.
        if (Current != target) m_Tween = new ValueTween(Current, target, SnapSeconds, true, true);
        Dragging = false;
        ResetAutoChangeTime();
    }

    /// <summary>A click on a side card (or anything inside it) brings that card to the front.</summary>
    public void Click(SceneObject? pressed)
    {
        if (Dragging || pressed is null || ReferenceEquals(pressed, Top)) return;
        for (int i = 0; i < m_Cards.Count; i++)
        {
            // Walks up from the pressed object, so a hit on a button deep inside a card still
            // finds that card's root.
            for (SceneObject? o = pressed; o is not null; o = o.Parent)
            {
                if (!ReferenceEquals(o, m_Cards[i].Root)) continue;
                // Cards passed on the way raise no OnTopChanged; the event waits for the arrival
                // step.
                m_Tween = new ValueTween(Current, i, SnapSeconds, false, true);
                ResetAutoChangeTime();
                return;
            }
        }
    }

    /// <summary>Flies the front card to a world position and scale over <paramref name="duration"/>, hiding the others and freezing the view.</summary>
    public void Move(Vector3 position, float scale, float duration)
    {
        if (Top is null) return;
        // Relies on Refresh having made the front card the last sibling: stopping one short of the
        // end leaves it visible.
        for (int i = 0; i < SceneObject.ChildCount - 1; i++) SceneObject.GetChild(i).SetActive(false);
        PageParent?.SetActive(false);
        DisableDrag = true;
        m_Fly = new FlyTween(Top, Top.Transform.Position, new Vector3(position.X, position.Y, 0f), Top.Transform.LocalScale.X, scale, duration, false);
    }

    /// <summary>Brings the front card back to the origin at scale 1, then shows the others and lays out again.</summary>
    public void MoveBack(float duration)
    {
        if (Top is null) return;
        // The freeze and the hidden siblings last until StepFly sees this flight land, because the
        // final argument marks it as a return.
        m_Fly = new FlyTween(Top, Top.Transform.Position, Vector3.Zero, Top.Transform.LocalScale.X, 1f, duration, true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        StepTween(dt);
        StepFly(dt);
        StepAutoplay();
    }

    private void StepTween(float dt)
    {
        if (!m_Tween.Active) return;
        m_Tween.Elapsed += dt;
        float t = m_Tween.Duration > 0f ? Math.Clamp(m_Tween.Elapsed / m_Tween.Duration, 0f, 1f) : 1f;
        // Ease out: quick at first, settling into place.
        float eased = 1f - (1f - t) * (1f - t);
        // Halfway through the time eased is 0.75, so a tween from 1 to 2 stands at 1.75.
        Current = m_Tween.From + (m_Tween.To - m_Tween.From) * eased;
        bool done = t >= 1f;
        // Cleared before Refresh, so an OnTopChanged handler sees IsTweening false and can start a
        // tween that survives.
        if (done) m_Tween.Active = false;
        Refresh(false, m_Tween.InvokeEachStep || done && m_Tween.InvokeAtEnd);
    }

    private void StepFly(float dt)
    {
        if (!m_Fly.Active) return;
        m_Fly.Elapsed += dt;
        float t = m_Fly.Duration > 0f ? Math.Clamp(m_Fly.Elapsed / m_Fly.Duration, 0f, 1f) : 1f;
        if (m_Fly.Card.IsDestroyed)
        {
            m_Fly = default;
            return;
        }
        m_Fly.Card.Transform.Position = Vector3.Lerp(m_Fly.FromPosition, m_Fly.ToPosition, t);
        float s = m_Fly.FromScale + (m_Fly.ToScale - m_Fly.FromScale) * t;
        m_Fly.Card.Transform.LocalScale = new Vector3(s, s, s);
        if (t < 1f) return;
        // Saved first, because resetting m_Fly also clears Back.
        bool back = m_Fly.Back;
        m_Fly = default;
        if (!back) return;
        for (int i = 0; i < SceneObject.ChildCount - 1; i++) SceneObject.GetChild(i).SetActive(true);
        PageParent?.SetActive(true);
        // Must precede Refresh, which returns early while DisableDrag is set.
        DisableDrag = false;
        Refresh(false, true);
    }

    /// <summary>Cards are named by their position counted from 1; the front card's name picks the next step.</summary>
    private void StepAutoplay()
    {
        if (Dragging || !AutoChangeTop || Top is null || m_Tween.Active) return;
        if (Time.UnscaledTime - m_LastAutoChangeTime <= AutoChangeSeconds) return;
        // A name that is not a whole number, such as "Test-0", gives no next step; the timer
        // restarts and the name is tried again after another interval.
        if (!int.TryParse(Top.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k))
        {
            ResetAutoChangeTime();
            return;
        }
        int target;
        if (m_AutoChangeDirRight)
        {
            target = k + 1;
            // With three children, name 3 turns back towards 2, and later name 1 turns forward to
            // 2.
            if (k + 1 >= SceneObject.ChildCount + 1)
            {
                m_AutoChangeDirRight = false;
                target = k - 1;
            }
        }
        else if (k - 1 > 0) target = k - 1;
        else
        {
            m_AutoChangeDirRight = true;
            target = k + 1;
        }
        // Names count from 1 and Current from 0, so name 2 becomes position 1.
        m_Tween = new ValueTween(Current, target - 1, SnapSeconds, true, true);
        ResetAutoChangeTime();
    }

    /// <summary>
    /// Assigning default skips the initialisers and leaves Active false, which is how DragBy
    /// cancels a tween.
    /// </summary>
    private struct ValueTween(float from, float to, float duration, bool invokeEachStep, bool invokeAtEnd)
    {
        public bool Active = true;
        public float From = from;
        public float To = to;
        public float Duration = duration;
        public float Elapsed;
        public bool InvokeEachStep = invokeEachStep;
        public bool InvokeAtEnd = invokeAtEnd;
    }

    private struct FlyTween(SceneObject card, Vector3 fromPosition, Vector3 toPosition, float fromScale, float toScale, float duration, bool back)
    {
        public bool Active = true;
        public SceneObject Card = card;
        public Vector3 FromPosition = fromPosition;
        public Vector3 ToPosition = toPosition;
        public float FromScale = fromScale;
        public float ToScale = toScale;
        public float Duration = duration;
        public float Elapsed;
        public bool Back = back;
    }
}
