using Numbrick.Data.DataTables;
using Numbrick.Play.Props;

namespace Numbrick.Play.Board;

/// <summary>The effects of the props the match screen fires, applied by the <see cref="PropEffectApplier"/>.</summary>
public sealed partial class BrickGameManager
{
    /// <inheritdoc cref="PropEffectApplier.Rows"/>
    public IPropRows? PropRows
    {
        get => m_PropEffects.Rows;
        set => m_PropEffects.Rows = value;
    }

    /// <inheritdoc cref="PropEffectApplier.UseAddBallProp"/>
    public bool UseAddBallProp() => m_PropEffects.UseAddBallProp();

    /// <inheritdoc cref="PropEffectApplier.AdAdBall"/>
    public void AdAdBall(int count) => m_PropEffects.AdAdBall(count);

    /// <inheritdoc cref="PropEffectApplier.UseAimLine"/>
    public bool UseAimLine() => m_PropEffects.UseAimLine();

    /// <inheritdoc cref="PropEffectApplier.UseLightning"/>
    public bool UseLightning(QZPropInfo? info) => m_PropEffects.UseLightning(info);

    /// <inheritdoc cref="PropEffectApplier.LightningDamage"/>
    public static int GetLightningDamage(int hp, float rate) => PropEffectApplier.LightningDamage(hp, rate);

    /// <inheritdoc cref="PropEffectApplier.TurnBack"/>
    public void TurnBack() => m_PropEffects.TurnBack();

    /// <inheritdoc cref="PropEffectApplier.UseAddMapLaser"/>
    public bool UseAddMapLaser() => m_PropEffects.UseAddMapLaser();

    /// <inheritdoc cref="PropEffectApplier.UseAddIron"/>
    public bool UseAddIron() => m_PropEffects.UseAddIron();

    /// <inheritdoc cref="PropEffectApplier.IronColumns"/>
    public static void GetIronColumns(float x, float r, float s, out int first, out int last) =>
        PropEffectApplier.IronColumns(x, r, s, out first, out last);

    /// <inheritdoc cref="PropEffectApplier.UseCannonClock"/>
    public float UseCannonClock() => m_PropEffects.UseCannonClock();

    /// <summary>Starts the first damage boost; answers its seconds, after which the screen ends it.</summary>
    public float UseCannonAddDamage1() => m_PropEffects.StartCannonBoost(PropId.CannonAddDamage1);

    /// <summary>Starts the second damage boost; answers its seconds, after which the screen ends it.</summary>
    public float UseCannonAddDamage2() => m_PropEffects.StartCannonBoost(PropId.CannonAddDamage2);

    /// <inheritdoc cref="PropEffectApplier.UseCannonAddDamage"/>
    public void UseCannonAddDamage(QZPropInfo? info) => m_PropEffects.UseCannonAddDamage(info);
}
