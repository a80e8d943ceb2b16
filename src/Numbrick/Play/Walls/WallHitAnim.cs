using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Effects;

namespace Numbrick.Play.Walls;

/// <summary>
/// One animation of the arena: a side's hit flash, or a warning glow. A hit replays only once the last one has
/// ended, so a burst of balls on one side shows one flash from its start.
/// </summary>
public sealed class WallHitAnim
{
    private readonly ClipPlayer m_Player;
    private readonly string m_Clip;

    private WallHitAnim(ClipPlayer player, string clip)
    {
        m_Player = player;
        m_Clip = clip;
    }

    public ClipPlayer Player => m_Player;

    /// <summary>
    /// Gives <paramref name="obj"/> its flash sprite (transparent at rest) and a clip player with the arena's clips;
    /// null without an object.
    /// </summary>
    public static WallHitAnim? Attach(BrickGameManager game, SceneObject? obj, string clip, Vector2 size, Color color)
    {
        if (obj == null) return null;
        SpriteRenderer sprite = obj.GetComponent<SpriteRenderer>() ?? obj.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = SortingLayers.Anim;
        sprite.SetSprite(game.Services.Sprites, BoardTemplates.GameAtlas, "ui_bg_deathline");
        sprite.Size = size;
        sprite.Color = color;
        // The rest pose is captured when the player wakes: transparent, so only a playing clip shows.
        sprite.Alpha = 0f;
        ClipPlayer player = obj.GetComponent<ClipPlayer>() ?? obj.AddComponent<ClipPlayer>();
        game.BrickAnimData.GetByName(BrickAnimData.Wall)?.ApplyTo(player);
        return new WallHitAnim(player, clip);
    }

    /// <summary>Plays the hit once, unless one is still playing.</summary>
    public void ShowHit()
    {
        if (m_Player.CurrentClipName != null && !m_Player.IsComplete) return;
        m_Player.SetToSetupPose();
        m_Player.Play(m_Clip);
    }

    /// <summary>Starts the looping glow; a glow already running goes on.</summary>
    public void Loop()
    {
        if (m_Player.CurrentClipName == m_Clip && !m_Player.IsComplete) return;
        m_Player.Play(m_Clip, loop: true);
    }
}
