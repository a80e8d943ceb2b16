namespace Numbrick.Screens.End;

/// <summary>
/// The cannon bar's count-up over one match score: the banked points rise toward the box step, and every full
/// bar becomes one more box and starts the bar again. A long frame may fill the bar several times at once; each
/// fill is counted.
/// </summary>
public sealed class CannonCountUp
{
    private readonly int m_Step;
    private int m_Banked;
    private int m_Score;

    public CannonCountUp(int banked, int score, int step, int boxes)
    {
        m_Banked = banked;
        m_Score = Math.Max(0, score);
        m_Step = step;
        Boxes = boxes;
        Fill = step > 0 ? (float)banked / step : 0f;
    }

    public int Boxes { get; private set; }

    /// <summary>Bar fill, 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>The points the bar stands at.</summary>
    public float Points => Fill * m_Step;

    public int Step => m_Step;

    /// <summary>A progress call at fraction <paramref name="f"/> (0 to 1) of the count-up; answers the boxes it added.</summary>
    public int Progress(float f)
    {
        if (m_Step <= 0) return 0;
        f = Math.Clamp(f, 0f, 1f);
        int added = 0;
        while ((f * m_Score) + m_Banked >= m_Step)
        {
            Boxes++;
            added++;
            m_Score = m_Banked + m_Score - m_Step;
            m_Banked = 0;
        }
        Fill = Math.Clamp(((f * m_Score) + m_Banked) / m_Step, 0f, 1f);
        return added;
    }

    /// <summary>The count-up's end: every full bar counted, the rest shown.</summary>
    public int End()
    {
        int added = Progress(1f);
        if (m_Step > 0) Fill = Math.Clamp((float)(m_Banked + m_Score) / m_Step, 0f, 1f);
        return added;
    }

    /// <summary>Points left on the bar after the end.</summary>
    public int Remainder => m_Banked + m_Score;
}
