using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Effects;

/// <summary>The show data of an animation effect: its asset and clip, looping, whether it hides when done, and the brick it rides on. Pooled.</summary>
public sealed class SkeletonAnimData : BoardEntityData
{
    public BoardAnimAsset? animAsset;
    public string animName = string.Empty;
    public bool isLoop;
    public bool AutoHide;
    public BrickLogic? BrickLogic;

    /// <summary>The game-over text generation it was asked for in; a text of an earlier match hides on arrival.</summary>
    public int GameOverGeneration;

    public override void Clear()
    {
        base.Clear();
        animAsset = null;
        animName = string.Empty;
        isLoop = false;
        AutoHide = false;
        BrickLogic = null;
        GameOverGeneration = 0;
    }
}
