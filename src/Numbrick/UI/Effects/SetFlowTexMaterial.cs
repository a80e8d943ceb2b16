using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Plays a flowing-light sweep over the text or image on its object for a set time: while it runs, the graphic
/// carries a private material whose properties advance each frame on game time, and the graphic draws a band of
/// the light colour that crosses it once from left to right; at the end the band and the material are taken off.
/// </summary>
public sealed class SetFlowTexMaterial : Component
{
    public const string FlowShader = "UI/FlowLight";

    private Material? m_ImageMat;
    private bool m_Running;
    private bool m_Started;

    public Color Color { get; set; } = new(255, 235, 4, 255);

    public float Power { get; set; } = 0.55f;

    public float Speed { get; set; } = 5f;

    public float LargeWidth { get; set; } = 0.003f;

    public float LittleWidth { get; set; } = 0.0003f;

    /// <summary>Clamped to [0, 1] when written.</summary>
    public float SkewRadio { get; set; } = 0.2f;

    /// <summary>Half the band's width as a fraction of the graphic; clamped to [0, 0.5] when written.</summary>
    public float Length { get; set; } = 0.1f;

    /// <summary>Seconds into the running sweep.</summary>
    public float NowTime { get; private set; }

    public float WidthRate { get; set; } = 1f;

    public float HeightRate { get; set; } = 1f;

    public float XOffsetRate { get; set; }

    public float YOffsetRate { get; set; }

    /// <summary>Sweep length used each time the object is enabled; 0 or less: no automatic sweep.</summary>
    public float MoveTime { get; set; }

    /// <summary>Length of the running sweep, in seconds.</summary>
    public float EndMoveTime { get; private set; }

    public bool IsRunning => m_Running;

    /// <summary>The private material while a sweep runs; none otherwise.</summary>
    public Material? ActiveMaterial => m_Running ? m_ImageMat : null;

    public Material ImageMaterial => m_ImageMat ??= CreateMaterial();

    protected override void Awake()
    {
        m_ImageMat = CreateMaterial();
        SetBand(null);
    }

    protected override void Start()
    {
        m_Started = true;
        SetShader();
        if (MoveTime > 0f) OnWaitAnim(MoveTime);
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start, which starts that sweep itself.
        if (m_Started && MoveTime > 0f) OnWaitAnim(MoveTime);
    }

    protected override void OnDisable() => m_Running = false;

    /// <summary>Stops a running sweep and starts one of <paramref name="time"/> seconds from time 0.</summary>
    public void OnWaitAnim(float time)
    {
        EndMoveTime = time;
        NowTime = 0f;
        m_Running = true;
        if (time <= 0f) Finish();
        else SetBand(Band());
    }

    /// <summary>Clamps the band's length and skew (stored back) and writes all twelve properties.</summary>
    public void SetShader()
    {
        Length = Math.Clamp(Length, 0f, 0.5f);
        SkewRadio = Math.Clamp(SkewRadio, 0f, 1f);
        Material m = ImageMaterial;
        m.SetColor("_FlowlightColor", Color);
        m.SetFloat("_Power", Power);
        m.SetFloat("_MoveSpeed", Speed);
        m.SetFloat("_LargeWidth", LargeWidth);
        m.SetFloat("_LittleWidth", LittleWidth);
        m.SetFloat("_SkewRadio", SkewRadio);
        m.SetFloat("_Lengthlitandlar", Length);
        m.SetFloat("_MoveTime", NowTime);
        m.SetFloat("_WidthRate", WidthRate);
        m.SetFloat("_HeightRate", HeightRate);
        m.SetFloat("_XOffset", XOffsetRate);
        m.SetFloat("_YOffset", YOffsetRate);
    }

    protected override void Update()
    {
        if (!m_Running) return;
        if (NowTime >= EndMoveTime)
        {
            Finish();
            return;
        }
        NowTime += Time.DeltaTime;
        SetShader();
        SetBand(Band());
    }

    private void Finish()
    {
        m_Running = false;
        SetBand(null);
    }

    /// <summary>The band at the current time: its centre runs from one band-width left of the graphic to one right of it.</summary>
    private FlowLightBand Band()
    {
        float length = Math.Clamp(Length, 0f, 0.5f);
        float width = MathF.Max(0.02f, 2f * length);
        float t = EndMoveTime > 0f ? Math.Clamp(NowTime / EndMoveTime, 0f, 1f) : 1f;
        float centre = -width + (1f + 2f * width) * t;
        byte alpha = (byte)MathF.Round(Math.Clamp(Power, 0f, 1f) * Color.A);
        return new FlowLightBand(centre, width, Color.WithAlpha(alpha / 255f));
    }

    private void SetBand(FlowLightBand? band)
    {
        if (GetComponent<Text>() is { } text) text.FlowLight = band;
        if (GetComponent<Image>() is { } image) image.FlowLight = band;
    }

    private static Material CreateMaterial() => new(FlowShader);
}
