using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The flying reward icons: the fly targets the top bar registers, the icon sprites, and the opening of the
/// flying-icon form with a request. A request's completion runs exactly once: when its last icon lands, or at once
/// when the form cannot open.
/// </summary>
public sealed class AssetEffectManager : QZInstance<AssetEffectManager>
{
    public const string AssetEffectTypeIconUrl_Gem = "Game/ui_bg_zuanshi(da)";
    public const string AssetEffectTypeIconUrl_Exp = "Common/ui_icon_common_3";
    public const string AssetEffectTypeIconUrl_Stamina = "Home/ui_bg_tili-icon";
    public const string AssetEffectTypeIconUrl_StarAn = "Game/ui_bg_shengli5jiaoxing01";
    public const string AssetEffectTypeIconUrl_StarLiang = "Game/ui_bg_shengli5jiaoxing02";

    private AssetEffectManager()
    {
    }

    /// <summary>The default start of a flight; nothing sets it, so a request without a start begins at the origin.</summary>
    public Transform? StartTransform { get; set; }

    /// <summary>The top bar's gem icon while the top bar is open.</summary>
    public Transform? EndTransform_Gem { get; set; }

    private readonly List<Transform> m_GemCounters = new();

    /// <summary>
    /// The gem counter the player sees: the one a screen above the top bar showed last (the result screen has its
    /// own), else the top bar's; null when neither is open.
    /// </summary>
    public Transform? GemCounterOnScreen => m_GemCounters.Count > 0 ? m_GemCounters[^1] : EndTransform_Gem;

    /// <summary>A screen with its own gem counter shows it; gems won meanwhile fly there.</summary>
    public void ShowGemCounter(Transform counter)
    {
        ArgumentNullException.ThrowIfNull(counter);
        m_GemCounters.Remove(counter);
        m_GemCounters.Add(counter);
    }

    /// <summary>The screen of <paramref name="counter"/> closed.</summary>
    public void HideGemCounter(Transform counter) => m_GemCounters.Remove(counter);

    /// <summary>The top bar's stamina icon while the top bar is open.</summary>
    public Transform? EndTransform_Stamina { get; set; }

    /// <summary>The last request shown.</summary>
    public AssetEffectData? LastRequest { get; private set; }

    /// <summary>The sprite path of a request kind's icon.</summary>
    public static string IconUrl(AssetEffectType type) => type switch
    {
        AssetEffectType.StaminaCost => AssetEffectTypeIconUrl_Stamina,
        AssetEffectType.Exp => AssetEffectTypeIconUrl_Exp,
        _ => AssetEffectTypeIconUrl_Gem,
    };

    /// <summary>Opens the flying-icon form with the request.</summary>
    public void ShowAssetEffect(AssetEffectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LastRequest = data;
        if (GameEntryBase.UI is null || UiManager.Instance.OpenUIForm(UIFormId.AssetEffectForm, data, UiFormOpenType.Immediately) is null)
        {
            QZDebug.Error("The flying-icon form could not open; the icons land at once.");
            data.Complete?.Invoke();
        }
    }

    /// <summary>A request between two scene objects, drawn above other forms.</summary>
    public void ShowAssetEffect(AssetEffectType type, double money, int requestid, Action? complet, Transform? startT, Transform? endT)
        => ShowAssetEffect(new AssetEffectData(type, money, requestid, complet, startT?.Position ?? Vector3.Zero, endT?.Position ?? Vector3.Zero, true));

    /// <summary>How many icons a grant of <paramref name="money"/> flies.</summary>
    public static int CoinCount(AssetEffectType type, double money) => new AssetEffectData(type, money, 0, null, Vector3.Zero, Vector3.One, false).Count;

    /// <summary>
    /// Where a request of <paramref name="type"/> given no end flies: the counter of the kind on screen. Without one
    /// the icons fly to the world origin, with a log line.
    /// </summary>
    internal Vector3 DefaultEnd(AssetEffectType type)
    {
        Transform? target = type switch
        {
            AssetEffectType.Gem => GemCounterOnScreen,
            AssetEffectType.StaminaCost => EndTransform_Stamina,
            _ => null,
        };
        if (target != null) return target.Position;
        if (type != AssetEffectType.Exp) Log.Warning($"A {type} flight has no end point and the top bar is closed; the icons fly to the origin.");
        return Vector3.Zero;
    }

    /// <summary>The Bézier curve of <paramref name="points"/> sampled every <paramref name="step"/> of t, ending on the last point.</summary>
    public static Vector3[] draw_bezier_curves(Vector3[] points, float step)
    {
        ArgumentNullException.ThrowIfNull(points);
        var samples = new List<Vector3>();
        if (points.Length == 0) return samples.ToArray();
        if (step > 0f)
        {
            for (float t = 0f; t <= 1f; t += step) samples.Add(bezier_interpolation_func(t, points, points.Length));
        }

        samples.Add(points[^1]);
        return samples.ToArray();
    }

    /// <summary>The point of the Bézier curve of the first <paramref name="count"/> points at <paramref name="t"/> (x and y; z is 0).</summary>
    public static Vector3 bezier_interpolation_func(float t, Vector3[] points, int count)
    {
        float x = 0f, y = 0f;
        for (int i = 0; i < count; i++)
        {
            double weight = calc_combination_number(count - 1, i) * Math.Pow(1 - t, count - 1 - i) * Math.Pow(t, i);
            x += (float)(weight * points[i].X);
            y += (float)(weight * points[i].Y);
        }

        return new Vector3(x, y, 0f);
    }

    /// <summary>The binomial coefficient by Pascal's rule.</summary>
    public static ulong calc_combination_number(int n, int k)
    {
        if (n < 0 || k < 0 || k > n) return 0;
        var row = new ulong[n + 1];
        row[0] = 1;
        for (int i = 1; i <= n; i++)
        {
            for (int j = i; j > 0; j--) row[j] += row[j - 1];
        }

        return row[k];
    }
}
