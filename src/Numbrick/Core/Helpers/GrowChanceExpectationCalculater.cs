using System.Globalization;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>
/// The expected number of tries until a success when the success chance starts at a minimum and grows by a
/// fixed step per try up to a maximum. A tuning aid: nothing in the game calls it.
/// </summary>
public sealed class GrowChanceExpectationCalculater
{
    public string SGrowRate { get; set; } = "0";
    public string SMinRate { get; set; } = "0";
    public string SMaxRate { get; set; } = "1";

    public decimal GrowRate { get; private set; }
    public decimal MinRate { get; private set; }
    public decimal MaxRate { get; private set; }

    /// <summary>The number of tries considered.</summary>
    public uint MaxCaculateTimes { get; set; } = 100;

    public decimal Expectation { get; private set; }
    public string SExpectation { get; private set; } = "";

    /// <summary>Reads the text inputs (invariant) and computes the expectation; stops unchanged when an input is no number.</summary>
    public void CalculateExpectation()
    {
        if (!TryParse(SGrowRate, out decimal grow) || !TryParse(SMinRate, out decimal min) || !TryParse(SMaxRate, out decimal max))
            return;
        GrowRate = grow;
        MinRate = min;
        MaxRate = max > 1 ? 1 : max;

        List<decimal> rates = ListPool<decimal>.Spawn();
        List<decimal> chances = ListPool<decimal>.Spawn();
        decimal miss = 1;
        for (uint i = 0; i < MaxCaculateTimes; i++)
        {
            decimal rate = Math.Min(MinRate + GrowRate * i, MaxRate);
            rates.Add(rate);
            chances.Add(rate * miss);
            miss *= 1 - rate;
            if (rate >= 1) break;
        }

        decimal expectation = 0;
        for (int i = 0; i < chances.Count; i++) expectation += (i + 1) * chances[i];
        Expectation = expectation;
        SExpectation = expectation.ToString(CultureInfo.InvariantCulture);

        Log.Info("期望次数:" + SExpectation);
        // With no try considered there is no expectation to invert.
        Log.Info("期望概率:" + (expectation == 0 ? "0" : (1 / expectation).ToString(CultureInfo.InvariantCulture)));

        ListPool<decimal>.Despawn(rates);
        ListPool<decimal>.Despawn(chances);
    }

    private static bool TryParse(string text, out decimal value)
        => decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out value);
}
