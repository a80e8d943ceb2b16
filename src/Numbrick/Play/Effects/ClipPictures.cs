namespace Numbrick.Play.Effects;

/// <summary>
/// The pictures the board's effect clips show, all in one atlas: the styled praise and game-over words, and the
/// flashes of a brick turning to iron and of a laser brick being hit. The bake draws a sprite for every entry.
/// </summary>
public static class ClipPictures
{
    public const string Atlas = "Game";

    /// <summary>The words: the clip names of the word asset, each one's sprite, and the text the player reads on it.</summary>
    public static readonly IReadOnlyList<(string Clip, string Sprite, string Text)> Words =
    [
        ("Good", "texiao_word_good", "Good"),
        ("Great", "texiao_word_great", "Great"),
        ("Excellent", "texiao_word_excellent", "Excellent"),
        ("Amazing", "texiao_word_amazing", "Amazing"),
        ("Unbelievable", "texiao_word_unbelievable", "Unbelievable"),
        ("COMPLETE", "texiao_word_complete", "COMPLETE"),
        (SkeletonAnimLogic.NoSpace, "texiao_word_nospace", "No space!"),
    ];

    /// <summary>What the player reads for a word clip: its text, or the clip's own name for a clip not listed.</summary>
    public static string TextOf(string clip)
    {
        for (int i = 0; i < Words.Count; i++)
        {
            if (Words[i].Clip == clip) return Words[i].Text;
        }
        return clip;
    }

    public const string IronAppear = "iron_appear";
    public const string IronSprite = "texiao_iron";
    public const string VerticalLaserSprite = "texiao_laser_v";
    public const string HorizontalLaserSprite = "texiao_laser_h";
    public const string CrossLaserSprite = "texiao_laser_cross";

    /// <summary>Every pictured clip: the asset that holds it, its name and its sprite.</summary>
    public static IEnumerable<(string Asset, string Clip, string Sprite)> All()
    {
        foreach (var (clip, sprite, _) in Words) yield return (BrickAnimData.TeXiaoZi, clip, sprite);
        yield return (BrickAnimData.Iron, IronAppear, IronSprite);
        yield return (BrickAnimData.LaserAndBomb, "qx2_1", VerticalLaserSprite);
        yield return (BrickAnimData.LaserAndBomb, "qx2_2", HorizontalLaserSprite);
        yield return (BrickAnimData.LaserAndBomb, "qx2_3", CrossLaserSprite);
    }
}
