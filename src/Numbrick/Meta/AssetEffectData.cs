using System.Numerics;

namespace Numbrick.Meta;

/// <summary>A request of flying reward icons: how many fly, from where to where, and what runs when the last lands.</summary>
public sealed class AssetEffectData
{
    public AssetEffectData(AssetEffectType type, double offsetNum, int assetRequstId, Action? complete, Vector3 startPoint, Vector3 endPoint, bool isShowTopNode)
    {
        AssetEffectType = type;
        AssetRequstId = assetRequstId;
        Complete = complete;
        IsShowTopNode = isShowTopNode;
        Count = type == AssetEffectType.StaminaCost ? 2 : CountFor(offsetNum);
        AssetEffectManager effects = AssetEffectManager.Instance;
        End = IsZero(endPoint) ? effects.DefaultEnd(type) : endPoint;
        Start = IsZero(startPoint) ? effects.StartTransform?.Position ?? Vector3.Zero : startPoint;
    }

    /// <summary>How many icons fly.</summary>
    public int Count { get; }

    public Vector3 Start { get; set; }

    /// <summary>Given as the zero vector, the icon manager's target of the kind (the world origin when there is none).</summary>
    public Vector3 End { get; set; }

    public float EndScale { get; set; } = 1f;

    /// <summary>Seconds of one icon's flight.</summary>
    public float Duration { get; set; } = 0.35f;

    public Vector3 EulerAngles { get; set; }

    public Action? Complete { get; }

    public AssetEffectType AssetEffectType { get; }

    public int AssetRequstId { get; }

    public bool IsShowTopNode { get; }

    private static bool IsZero(Vector3 point) => point.LengthSquared() < 9.9999994e-11f;

    // The bounds are single-precision constants compared as doubles, so any grant of one or more flies 8 icons.
    private static int CountFor(double amount)
    {
        if (amount >= 0 && amount <= 0.1f) return 3;
        if (amount > 0.1f && amount <= 0.2f) return 4;
        if (amount > 0.2f && amount <= 0.3f) return 5;
        if (amount > 0.3f && amount <= 0.5f) return 6;
        return 8;
    }
}
