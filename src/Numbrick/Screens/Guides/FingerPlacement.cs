using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Screens.Guides;

/// <summary>
/// Where the tutorial's tapping finger goes beside its frame, the fingertip always on the control: below and to
/// the side the step asks for, else below on the other side, else turned half a turn about the fingertip to lie
/// above the control (on either side, the one leaving the tip more room beside it); the first whose rocking hand
/// stays on the screen, the asked one when none does.
/// </summary>
internal readonly record struct FingerPlacement(Vector2 Place, Vector2 Pivot, SpriteFlip Flip, float From)
{
    /// <param name="isRight">The step asks for the finger right of the control.</param>
    /// <param name="frameCentre">The frame's centre, in the screen rect's space.</param>
    /// <param name="screen">The screen, in the same space.</param>
    public static FingerPlacement Choose(bool isRight, Vector2 frameCentre, Rect screen)
    {
        FingerPlacement asked = Below(isRight), other = Below(!isRight);
        if (asked.StaysOn(frameCentre, screen)) return asked;
        if (other.StaysOn(frameCentre, screen)) return other;
        // From above, the tip moves beside the hand: the hand that leaves it more room wins.
        FingerPlacement first = asked.Above(), second = other.Above();
        bool firstFits = first.StaysOn(frameCentre, screen), secondFits = second.StaysOn(frameCentre, screen);
        if (firstFits && secondFits) return first.TipRoom(frameCentre.X, screen) >= second.TipRoom(frameCentre.X, screen) ? first : second;
        if (firstFits) return first;
        return secondFits ? second : asked;
    }

    /// <summary>The hand comes down onto the control from above.</summary>
    public bool IsAbove => (Flip & SpriteFlip.Vertical) != 0;

    /// <summary>What the hand covers as it rocks, about the frame's centre.</summary>
    public Rect Reach
    {
        get
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            Span<Vector2> corners = stackalloc Vector2[4];
            Span<float> tilts = stackalloc float[] { From, 0f, -From };
            Corners(corners);
            foreach (float tilt in tilts)
            {
                foreach (Vector2 c in corners)
                {
                    Vector2 p = Place + Turned(c, tilt);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
            return new Rect(min, max - min);
        }
    }

    /// <summary>With the hand above the control, the tip goes beside the hand on the side with more room: true for its right.</summary>
    public bool TipGoesRight(float frameCentreX, Rect screen) => RoomRight(frameCentreX, screen) >= RoomLeft(frameCentreX, screen);

    /// <summary>Where the tip starts beside the hand, about the frame's centre (its left edge going right, its right edge going left).</summary>
    public float TipStart(bool right) => right ? Reach.XMax + GuideForm.TipGap : Reach.XMin - GuideForm.TipGap;

    /// <summary>Width left for the tip between the hand and the screen's edge on the side it goes to.</summary>
    public float TipRoom(float frameCentreX, Rect screen) => MathF.Max(RoomRight(frameCentreX, screen), RoomLeft(frameCentreX, screen));

    private float RoomRight(float frameCentreX, Rect screen) => screen.XMax - GuideForm.TipGap - (frameCentreX + TipStart(true));

    private float RoomLeft(float frameCentreX, Rect screen) => (frameCentreX + TipStart(false)) - (screen.XMin + GuideForm.TipGap);

    private static FingerPlacement Below(bool right)
    {
        Vector2 place = GuideForm.FingerPlace, pivot = GuideForm.FingerPivot;
        return right
            ? new FingerPlacement(place, pivot, SpriteFlip.None, -GuideForm.FingerTilt)
            : new FingerPlacement(new Vector2(-place.X, place.Y), new Vector2(1f - pivot.X, pivot.Y), SpriteFlip.Horizontal, GuideForm.FingerTilt);
    }

    // Half a turn about the fingertip (the picture's top corner on the finger's side): the tip stays on the control,
    // the hand comes down onto it from above, and the rocking keeps its sense.
    private FingerPlacement Above()
    {
        Vector2 size = GuideForm.FingerSize;
        Vector2 topCorner = new(Flip == SpriteFlip.None ? 0f : size.X, size.Y);
        Vector2 tip = Place + topCorner - (Pivot * size);
        return new FingerPlacement((2f * tip) - Place, Vector2.One - Pivot, Flip ^ (SpriteFlip.Horizontal | SpriteFlip.Vertical), From);
    }

    /// <summary>Every corner of the finger, at rest and at both ends of its rocking, lies on the screen.</summary>
    private bool StaysOn(Vector2 frameCentre, Rect screen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<float> tilts = stackalloc float[] { From, 0f, -From };
        Corners(corners);
        foreach (float tilt in tilts)
        {
            foreach (Vector2 c in corners)
            {
                Vector2 p = frameCentre + Place + Turned(c, tilt);
                if (p.X < screen.XMin || p.X > screen.XMax || p.Y < screen.YMin || p.Y > screen.YMax) return false;
            }
        }
        return true;
    }

    /// <summary>The picture's corners about its pivot.</summary>
    private void Corners(Span<Vector2> corners)
    {
        Vector2 size = GuideForm.FingerSize;
        Vector2 min = -Pivot * size, max = (Vector2.One - Pivot) * size;
        corners[0] = min;
        corners[1] = new Vector2(min.X, max.Y);
        corners[2] = max;
        corners[3] = new Vector2(max.X, min.Y);
    }

    private static Vector2 Turned(Vector2 c, float degrees)
    {
        float radians = degrees * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2((c.X * cos) - (c.Y * sin), (c.X * sin) + (c.Y * cos));
    }
}
