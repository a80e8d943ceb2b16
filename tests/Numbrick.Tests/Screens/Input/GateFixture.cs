using System.Globalization;
using System.Numerics;
using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Screens;
using Numbrick.Screens.Input;

namespace Numbrick.Tests.Screens.Input;

/// <summary>
/// A gate with a fake launcher, widgets and slider, driven by pointer scripts. The fake camera maps a screen
/// point to the same world point; the band runs from y −5 to y 5.
/// </summary>
internal sealed class GateFixture : IMatchInputEngine, IMatchInputView, IAimSlider, IMatchGateHooks
{
    private readonly List<string> m_Calls = new();
    private float m_Min;
    private float m_Max = 180f;
    private float m_Value = 90f;

    /// <param name="slider">The slider the gate drives; this fixture's own fake when null.</param>
    public GateFixture(bool cannon = false, IAimSlider? slider = null)
    {
        IsCannonMode = cannon;
        Gate = new MatchInputGate(this, this, slider ?? this, this, 15f, 165f);
    }

    public MatchInputGate Gate { get; }

    public bool HasArena { get; set; } = true;

    /// <summary>The rules-engine calls in order, space separated.</summary>
    public string Calls => string.Join(" ", m_Calls);

    public List<string> Hooks { get; } = new();

    public bool SliderShown { get; private set; } = true;

    public bool SliderComponentEnabled { get; private set; } = true;

    public bool TurnButtonsShown { get; private set; }

    public bool PropRowShown { get; private set; } = true;

    public bool? ClickBlocked { get; private set; }

    public bool CannonTextShowing { get; set; }

    public void ClearCalls() => m_Calls.Clear();

    /// <summary>
    /// Runs a script: "B" board touch, "M y" board move to (0, y), "E" board release, "SB" slider touch,
    /// "S v" the finger moves the slider to v, "SC" slider cancel, "SE" slider release, "TE" turn-end report.
    /// </summary>
    public GateFixture Run(string script)
    {
        foreach (string raw in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] part = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float arg = part.Length > 1 ? float.Parse(part[1], CultureInfo.InvariantCulture) : 0f;
            switch (part[0])
            {
                case "B": Gate.OnBeginDrag(); break;
                case "M": Gate.OnDrag(new Vector2(0f, arg)); break;
                case "E": Gate.OnEndDrag(); break;
                case "SB": Gate.OnSliderBeginDrag(); break;
                case "S": Value = arg; break;
                case "SC": Gate.OnCancelDrag(); break;
                case "SE": Gate.OnSliderEndDrag(); break;
                case "TE": Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true }); break;
                default: throw new ArgumentException("unknown step " + raw);
            }
        }
        return this;
    }

    // The launcher.
    public bool IsCannonMode { get; }

    public bool TryGetWallBand(out float bottomY, out float topY)
    {
        bottomY = -5f;
        topY = 5f;
        return HasArena;
    }

    public void PlayerOnStartDrag() => m_Calls.Add("start");

    public void PlayerOnDrag(Vector3 worldPoint) => m_Calls.Add("aim");

    public void PlayerOnDragCancel() => m_Calls.Add("cancel");

    public void PlayerShootBall() => m_Calls.Add("shoot");

    public void SetPlayerAngle(float angle) => m_Calls.Add("angle " + angle.ToString(CultureInfo.InvariantCulture));

    public void ResetGamePlayer() => m_Calls.Add("reset");

    public void StartCannonTurnEndCountdown() => m_Calls.Add("countdown");

    // The widgets.
    public Vector3 ScreenToWorld(Vector2 screenPosition) => new(screenPosition, 7f);

    public Vector3 MouseMarker { get; private set; }

    public void PlaceMouseMarker(Vector3 worldPoint) => MouseMarker = worldPoint;

    public bool DragAreaEnabled { get; set; }

    public bool IsClickBtn { set => ClickBlocked = value; }

    public bool IsCannonTextShowing => CannonTextShowing;

    public void HideGuideText() { }

    public void HideCannonText() => CannonTextShowing = false;

    public void HideTipsNode() { }

    public void SetCannonButtonsInteractable(bool interactable) => Hooks.Add("cannon buttons " + interactable);

    public void SetTurnButtonsShown(bool shown) => TurnButtonsShown = shown;

    public void SetPropRowShown(bool shown) => PropRowShown = shown;

    public void SetNormalNodeShown(bool shown) { }

    public void SetCannonNodeShown(bool shown) { }

    // The slider: a changed value notifies at once, as the toolkit's does.
    public float Value
    {
        get => m_Value;
        set
        {
            float v = Math.Clamp(value, m_Min, m_Max);
            if (v == m_Value) return;
            m_Value = v;
            Gate.OnSliderValueChanged(v);
        }
    }

    public void SetRange(float min, float max)
    {
        m_Min = min;
        m_Max = max;
        Value = m_Value;
    }

    public bool ComponentEnabled { set => SliderComponentEnabled = value; }

    public bool NodeShown { set => SliderShown = value; }

    public Vector3 SliderPosition { get; private set; }

    public void SetLocalPosition(Vector3 position) => SliderPosition = position;

    // The screen's reactions.
    public void StartGameEvent()
    {
        Hooks.Add("start game");
        Gate.OnGameStarted();
    }

    public void ResumeGameEvent()
    {
        Hooks.Add("resume game");
        Gate.OnGameStarted();
    }

    public void RefreshLineText() => Hooks.Add("lines");

    public void SetPropButtonsNormal() => Hooks.Add("props normal");

    public void ClearPropGuideFlag() => Hooks.Add("guide flag");

    public void ResetCannonProps() => Hooks.Add("cannon reset");

    public void ReloadPropViews() => Hooks.Add("props reload");
}
