namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// Drives one float: through a getter and setter, or from a fixed start into a setter. Fades, fills and value
/// tweens are all this, with the target's property behind the delegates (cached per target kind, see the runner).
/// </summary>
internal sealed class FloatTweener : Tweener
{
    public Func<object, float>? Read;
    public Action<object, float>? Write;
    public object? Subject;
    public Func<float>? Getter;
    public Action<float>? Setter;
    public float From;
    public bool HasFrom;
    public float End;

    private float m_Start;
    private float m_Change;

    protected override void OnStart()
    {
        m_Start = HasFrom ? From : Getter != null ? Getter() : Read!(Subject!);
        m_Change = (Relative ? m_Start + End : End) - m_Start;
    }

    protected override void Apply(float eased, long increments)
    {
        float value = m_Start + m_Change * (eased + increments);
        if (Setter != null) Setter(value);
        else Write!(Subject!, value);
    }

    public override void Reset()
    {
        base.Reset();
        Read = null;
        Write = null;
        Subject = null;
        Getter = null;
        Setter = null;
        HasFrom = false;
    }
}
