using System.Globalization;

namespace Numbrick.Play.Bricks;

/// <summary>
/// How a brick looks: its sprite name by kind and mode, the colour step of its points against the strongest points
/// in play, its animation asset and clips, and the size of its points label. Pure rules; the brick applies them.
/// </summary>
public static class BrickAppearance
{
    /// <summary>Colour of bricks with the highest points on the board.</summary>
    public const int StrongestColor = 3;

    /// <summary>Colour of bricks under 6 points.</summary>
    public const int WeakestColor = 4;

    public const string GemCarrierSprite = "ui_icon_yanse_12";
    public const string IronSprite = "ui_icon_yanse_13";

    // Colour steps from weak to strong, one per ninth of the range between 6 points and the strongest.
    private static readonly int[] s_Steps = { 9, 10, 6, 7, 11, 8, 5, 2 };

    // Formatted sprite names by template, so a hit never builds a string. Locked, as games side by side share it.
    private static readonly Dictionary<string, string[]> s_Formatted = new(StringComparer.Ordinal);

    /// <summary>
    /// The sprite name of a brick, with "{0}" standing for the colour index; barriers and unknown kinds keep
    /// <paramref name="current"/>.
    /// </summary>
    public static string InitSprite(BrickData data, bool cannonMode, string current)
    {
        BrickType type = data.BrickType;
        switch (type)
        {
            case BrickType.Noraml:
                if (cannonMode) return "cannonbrick_1_{0}";
                if (data.IsObstacle || data.IsIron) return IronSprite;
                return data.GetDropGem > 0 ? GemCarrierSprite : "ui_icon_yanse_{0}";
            case BrickType.Double:
            case BrickType.Brick2x2:
                return cannonMode ? "cannonbrick_1_{0}" : "ui_icon_yanse_{0}";
            case >= BrickType.Triangle1 and <= BrickType.Triangle4:
                return cannonMode ? "cannonbrick_8_{0}" : "ui_icon_bange_{0}";
            case BrickType.HBomb: return cannonMode ? "ui_icon_zusai_4" : "ui_icon_youxi_13";
            case BrickType.VBomb: return cannonMode ? "ui_icon_zusai_3" : "ui_icon_youxi_12";
            case BrickType.CrossBomb: return cannonMode ? "ui_icon_zusai_1" : "ui_icon_youxi_10";
            case BrickType.AreaBomb: return cannonMode ? "ui_icon_zusai_2" : "ui_icon_youxi_11";
            case BrickType.HLaser: return "ui_icon_youxi_14";
            case BrickType.VLaser: return "ui_icon_youxi_15";
            case BrickType.CrossLaser: return "ui_icon_youxi_16";
            case BrickType.Add1: return "ui_icon_youxi_2";
            case BrickType.Add2: return "ui_icon_youxi_17";
            case BrickType.Add3: return "ui_icon_youxi_18";
            case BrickType.Rise: return "ui_icon_youxi_9";
            case BrickType.Glass: return "ui_icon_zusai_5";
            case BrickType.Brick1x3:
            case BrickType.Brick3x1:
                return "cannonbrick_3_{0}";
            case BrickType.Brick1x4: return "cannonbrick_7_{0}";
            case >= BrickType.BrickZ1 and <= BrickType.BrickZ4: return "cannonbrick_5_{0}";
            case >= BrickType.BrickT1 and <= BrickType.BrickT4: return "cannonbrick_2_{0}";
            case BrickType.BrickCross: return "cannonbrick_4_{0}";
            default: return current;
        }
    }

    /// <summary>
    /// The colour index of <paramref name="hp"/> points with <paramref name="maxHp"/> the strongest points in play:
    /// 4 under 6 points, 3 at the strongest, else the step of the points' ninth of the range (1 beyond it).
    /// </summary>
    public static int ColorIndex(int hp, int maxHp)
    {
        if (hp < 6) return WeakestColor;
        if (hp == maxHp) return StrongestColor;
        float step = (maxHp - 6) / 9f;
        int d = hp - 5;
        for (int i = 0; i < s_Steps.Length; i++)
        {
            if (d <= step * (i + 1)) return s_Steps[i];
        }
        return 1;
    }

    /// <summary><paramref name="template"/> with "{0}" replaced by <paramref name="colorIndex"/>; cached per template and index.</summary>
    public static string FormatSprite(string template, int colorIndex)
    {
        if (template.IndexOf("{0}", StringComparison.Ordinal) < 0) return template;
        if ((uint)colorIndex > 13u) return Decimal(template, colorIndex);
        lock (s_Formatted)
        {
            if (!s_Formatted.TryGetValue(template, out string[]? names))
            {
                names = new string[14];
                s_Formatted[template] = names;
            }
            return names[colorIndex] ??= Decimal(template, colorIndex);
        }
    }

    private static string Decimal(string template, int colorIndex) =>
        template.Replace("{0}", colorIndex.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Whether the sprite follows the points; otherwise the sprite name is shown as it stands.</summary>
    public static bool FollowsPoints(BrickData data) => BrickKinds.CanChangeColor(data.BrickType) && !data.NoCanRefreshColor;

    /// <summary>The name of the brick's animation asset; empty for kinds without one.</summary>
    public static string SkeletonAsset(BrickData data) => data.BrickType switch
    {
        BrickType.Noraml when data.IsObstacle || data.IsIron => "Iron",
        BrickType.Noraml or BrickType.Double or BrickType.HBomb or BrickType.VBomb or BrickType.CrossBomb
            or BrickType.AreaBomb or BrickType.Brick2x2 => "SquareBrick",
        >= BrickType.Triangle1 and <= BrickType.Triangle4 => "TriangleBrick",
        BrickType.HLaser or BrickType.VLaser or BrickType.CrossLaser => "LaserAndBomb",
        BrickType.Add1 or BrickType.Add2 or BrickType.Add3 => "AddBall",
        BrickType.Brick1x3 or BrickType.Brick3x1 => "Brick1x3",
        BrickType.Brick1x4 => "Brick1x4",
        >= BrickType.BrickZ1 and <= BrickType.BrickZ4 => "BrickZ",
        >= BrickType.BrickT1 and <= BrickType.BrickT4 => "BrickT",
        BrickType.BrickCross => "BrickCross",
        _ => string.Empty,
    };

    /// <summary>The looping clip an add brick shows at rest; null for every other kind.</summary>
    public static string? RestClip(BrickType type) => type switch
    {
        BrickType.Add1 => "wait_1_1",
        BrickType.Add2 => "wait_2_1",
        BrickType.Add3 => "wait_3_1",
        _ => null,
    };

    /// <summary>The clip a hit plays once (lasers and add bricks); null for every other kind.</summary>
    public static string? HitClip(BrickType type) => type switch
    {
        BrickType.HLaser => "qx2_2",
        BrickType.VLaser => "qx2_1",
        BrickType.CrossLaser => "qx2_3",
        BrickType.Add1 => "wait_1_2",
        BrickType.Add2 => "wait_2_2",
        BrickType.Add3 => "wait_3_2",
        _ => null,
    };

    /// <summary>Font size of the points label: the digits never change it, only the kind and the mode.</summary>
    public static int HpFontSize(BrickType type, bool cannonMode)
    {
        if (BrickKinds.IsTriangle(type)) return cannonMode ? 30 : 36;
        if (BrickKinds.IsBomb(type)) return cannonMode ? 22 : 28;
        return cannonMode ? 42 : 50;
    }
}
