using Numbrick.Engine.Animation;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>
/// The board's animation assets by name: the brick animations, the praise and game-over words, bomb blasts, the
/// gem decoration and the arena's hit and warning animations. Built in code; every clip is a short keyed scale or
/// alpha curve standing in for the skeletal animation of the same name, and the words and the iron and laser
/// flashes show a baked picture (<see cref="ClipPictures"/>) once <see cref="AttachPictures"/> has found them.
/// </summary>
public sealed class BrickAnimData
{
    public const string TeXiaoZi = "TeXiaoZi";
    public const string LaserAndBomb = "LaserAndBomb";
    public const string AreaBomb = "AreaBomb";
    public const string DropGem = "DropGem";
    public const string Wall = "Wall";
    public const string Iron = "Iron";

    private readonly List<BoardAnimAsset> m_SkeletonAnimators = new();

    public BrickAnimData()
    {
        // The iron and laser flashes fade out, so the brick's own look is what stays.
        Add(new BoardAnimAsset(Iron).Add(Clip(ClipPictures.IronAppear, 0.4f, scale: (0f, 0.6f, 1.15f, 1f), alpha: (1f, 1f, 0.8f, 0f))));
        Add(new BoardAnimAsset("SquareBrick"));
        Add(new BoardAnimAsset("TriangleBrick"));
        Add(new BoardAnimAsset("Brick1x3"));
        Add(new BoardAnimAsset("Brick1x4"));
        Add(new BoardAnimAsset("BrickZ"));
        Add(new BoardAnimAsset("BrickT"));
        Add(new BoardAnimAsset("BrickCross"));
        Add(new BoardAnimAsset(LaserAndBomb)
            .Add(Clip("qx2_1", 0.3f, scale: (1f, 1.3f, 1.1f, 1f), alpha: (1f, 1f, 0.6f, 0f)))
            .Add(Clip("qx2_2", 0.3f, scale: (1f, 1.3f, 1.1f, 1f), alpha: (1f, 1f, 0.6f, 0f)))
            .Add(Clip("qx2_3", 0.3f, scale: (1f, 1.3f, 1.1f, 1f), alpha: (1f, 1f, 0.6f, 0f)))
            .Add(Blast("qx1_1"))
            .Add(Blast("qx1_2"))
            .Add(Blast("qx1_3")));
        Add(new BoardAnimAsset(AreaBomb).Add(Blast("wait_1")));
        var addBall = new BoardAnimAsset("AddBall");
        for (int n = 1; n <= 3; n++)
        {
            addBall.Add(Clip($"wait_{n}_1", 1f, scale: (1f, 1.08f, 1f, 1f)));
            addBall.Add(Clip($"wait_{n}_2", 0.3f, scale: (1f, 1.4f, 1.6f, 0f), alpha: (1f, 1f, 0.6f, 0f)));
        }
        Add(addBall);
        Add(new BoardAnimAsset(DropGem).Add(Clip("wait_1", 1.2f, scale: (1f, 1.1f, 1f, 1f), alpha: (0.8f, 1f, 0.8f, 0.8f))));
        var words = new BoardAnimAsset(TeXiaoZi);
        foreach (string word in new[] { "Good", "Great", "Excellent", "Amazing", "Unbelievable", "COMPLETE" })
            words.Add(Clip(word, 1.2f, scale: (0.2f, 1.2f, 1f, 1f), alpha: (1f, 1f, 1f, 0f)));
        words.Add(Clip("NoSpace", 1.2f, scale: (0.2f, 1.2f, 1f, 1f)));
        Add(words);
        Add(new BoardAnimAsset(Wall)
            .Add(Clip("wait_1", 0.3f, alpha: (0f, 1f, 0.5f, 0f)))
            .Add(Clip("wait_2", 0.3f, alpha: (0f, 1f, 0.5f, 0f)))
            .Add(Clip(WarningClip, 1f, alpha: (0.3f, 1f, 0.3f, 0.3f))));
    }

    /// <summary>The looping clip of the arena's two warnings.</summary>
    public const string WarningClip = "warning";

    public IReadOnlyList<BoardAnimAsset> SkeletonAnimators => m_SkeletonAnimators;

    /// <summary>The clips of every asset together: the most one clip player can be given.</summary>
    public int ClipCount { get; private set; }

    /// <summary>True once every pictured clip has its sprite.</summary>
    public bool PicturesAttached { get; private set; }

    /// <summary>
    /// Gives the pictured clips their sprites from <paramref name="sprites"/>; a clip whose sprite is missing keeps
    /// its stand-in look (words then show as text) and is named in the log. Later calls do nothing once all are set.
    /// </summary>
    public void AttachPictures(IBoardSprites? sprites)
    {
        if (PicturesAttached || sprites == null) return;
        bool all = true;
        foreach (var (assetName, clipName, spriteName) in ClipPictures.All())
        {
            AnimationClip? clip = GetByName(assetName)?.Find(clipName);
            if (clip == null || clip.Frames is { Length: > 0 }) continue;
            Sprite? sprite = sprites.GetSprite(ClipPictures.Atlas, spriteName);
            if (sprite == null)
            {
                all = false;
                Log.Warning($"The clip \"{clipName}\" has no picture: the atlas \"{ClipPictures.Atlas}\" lacks \"{spriteName}\".");
                continue;
            }
            clip.Frames = [sprite];
        }
        PicturesAttached = all;
    }

    /// <summary>The first asset of that name, or null.</summary>
    public BoardAnimAsset? GetByName(string name)
    {
        for (int i = 0; i < m_SkeletonAnimators.Count; i++)
        {
            if (m_SkeletonAnimators[i].Name == name) return m_SkeletonAnimators[i];
        }
        return null;
    }

    private void Add(BoardAnimAsset asset)
    {
        m_SkeletonAnimators.Add(asset);
        ClipCount += asset.Clips.Count;
    }

    private static AnimationClip Blast(string name) => Clip(name, 0.5f, scale: (0.3f, 1.4f, 1.8f, 2f), alpha: (1f, 1f, 0.5f, 0f));

    /// <summary>A clip keyed at its start, a third, two thirds and its end.</summary>
    private static AnimationClip Clip(string name, float duration,
        (float, float, float, float)? scale = null, (float, float, float, float)? alpha = null)
    {
        var clip = new AnimationClip(name, duration);
        if (scale is { } s) clip.Scale = Curve(duration, s);
        if (alpha is { } a) clip.Alpha = Curve(duration, a);
        return clip;
    }

    private static FloatCurve Curve(float duration, (float A, float B, float C, float D) k) =>
        new FloatCurve().Add(0f, k.A).Add(duration / 3f, k.B).Add(duration * 2f / 3f, k.C).Add(duration, k.D);
}
