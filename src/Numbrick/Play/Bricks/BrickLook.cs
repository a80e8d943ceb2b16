using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Effects;

namespace Numbrick.Play.Bricks;

/// <summary>
/// What a brick shows: the sprite of its kind and colour step, the animation over it (on the child "Anim/Look"
/// with a clip player) and the style of its points label. Owned by its <see cref="BrickLogic"/>.
/// </summary>
public sealed class BrickLook
{
    public const float HpPulseCooldown = 0.1f;
    public const float HpPulseScale = 1.5f;

    private readonly BrickGameManager m_Game;
    private readonly SpriteRenderer? m_Skin;
    private readonly SceneObject? m_Anim;
    private readonly ClipPlayer? m_Spin;
    private readonly SpriteRenderer? m_SpinSprite;
    private readonly Action m_OnAddBallHitEnd;
    private readonly ClipCompletedHandler m_OnSpinComplete;
    private bool m_ListensForHitEnd;
    private int m_ColorIndex;
    private float m_HpScaleCD;
#pragma warning disable IDE1006 // Names as the design documents give them
    private SkeletonAnimLogic? mSkeletonAnimLogic;
#pragma warning restore IDE1006

    /// <param name="onAddBallHitEnd">Runs when an add brick's hit animation has played to its end.</param>
    public BrickLook(BrickGameManager game, SpriteRenderer? skin, SceneObject? anim, Action onAddBallHitEnd)
    {
        m_Game = game;
        m_Skin = skin;
        m_Anim = anim;
        m_OnAddBallHitEnd = onAddBallHitEnd;
        m_OnSpinComplete = OnSpinComplete;
        if (anim == null) return;
        SceneObject look = anim.Find("Look") ?? NewChild(anim, "Look");
        m_Spin = look.GetComponent<ClipPlayer>() ?? look.AddComponent<ClipPlayer>();
        m_SpinSprite = look.GetComponent<SpriteRenderer>() ?? look.AddComponent<SpriteRenderer>();
        m_SpinSprite.SortingLayerName = SortingLayers.Anim;
        m_SpinSprite.Enabled = false;
        if (skin != null) m_SpinSprite.Size = skin.Size;
    }

    /// <summary>The colour step last shown (0 before the first).</summary>
    public int ColorIndex => m_ColorIndex;

    public ClipPlayer? Spin => m_Spin;

    /// <summary>Shows the sprite of the brick's kind, formatted with its colour step when the kind follows its points.</summary>
    public void RefreshColor(BrickData data, bool isInit)
    {
        if (m_Skin == null) return;
        m_Skin.Enabled = true;
        if (data.BrickType == BrickType.CannonTopBarrier) return;
        if (data.InitSprite.Length == 0) m_Game.GetBrickInitSprite(data);
        if (!BrickAppearance.FollowsPoints(data))
        {
            if (BrickKinds.IsAddBall(data.BrickType))
            {
                // The animation is an add brick's look.
                m_Skin.Enabled = false;
                ShowAddBallSprite(data);
            }
            else m_Skin.SetSprite(m_Game.Services.Sprites, BoardTemplates.BrickAtlas, data.InitSprite);
            return;
        }
        int color = m_Game.GetBrickColor(data.HP);
        if (color == m_ColorIndex && !isInit) return;
        m_ColorIndex = color;
        m_Skin.SetSprite(m_Game.Services.Sprites, BoardTemplates.BrickAtlas, BrickAppearance.FormatSprite(data.InitSprite, color));
    }

    /// <summary>Gives the animation child the kind's asset and scale; barriers and rise bricks have none.</summary>
    public void SetupAnim(BrickData data)
    {
        if (m_Anim == null || m_Spin == null || m_SpinSprite == null) return;
        BrickType type = data.BrickType;
        bool shown = type != BrickType.CannonTopBarrier && type != BrickType.Rise;
        m_Anim.SetActive(shown);
        if (!shown) return;
        BoardAnimAsset? asset = m_Game.GetBrickSkeletonAsset(data);
        asset?.ApplyTo(m_Spin);
        Vector2 scale = m_Game.GetBrickAnimInfo(type);
        m_Anim.Transform.LocalScale = new Vector3(scale.X, scale.Y, 0f);
        // Add bricks show their look here; iron and laser bricks their flashes (nothing between clips).
        m_SpinSprite.Enabled = BrickKinds.IsAddBall(type) || asset?.HasPictures == true;
        if (!BrickKinds.IsAddBall(type)) m_SpinSprite.Sprite = null; // a reused entity may still hold an add brick's look
    }

    /// <summary>
    /// The animation after a show or restore (<paramref name="isInit"/>) or a hit: the resting clip, or the hit clip
    /// of lasers and add bricks; a hit on a brick with points also pulses its label, at most once per 0.1 s.
    /// </summary>
    public void RefreshSpinAnim(BrickData data, IBrickHpLabel? label, bool isInit)
    {
        if (m_Spin == null) return;
        BrickType type = data.BrickType;
        if (type is BrickType.Rise or BrickType.Glass or BrickType.CannonTopBarrier)
        {
            m_Spin.ClearTracks();
            return;
        }
        if (BrickKinds.HasHp(type))
        {
            if (!isInit && m_HpScaleCD <= 0f && label is IBrickHpLabelStyle style)
            {
                m_HpScaleCD = HpPulseCooldown;
                style.PulseScale(1f, HpPulseScale, HpPulseCooldown, 2);
            }
            if (!isInit && m_Spin.CurrentClipName != null && !m_Spin.IsComplete) return;
        }

        StopListening();
        m_Spin.SetToSetupPose();
        m_Spin.ClearTracks();
        if (isInit)
        {
            if (data.IsObstacle || data.IsIron) m_Spin.Play("iron_appear");
            else m_Spin.SetEmptyAnimation();
            // The setup pose has no picture of its own: an add brick's look goes back on.
            ShowAddBallSprite(data);
            string? rest = BrickAppearance.RestClip(type);
            if (rest != null) m_Spin.Play(rest, loop: true);
            return;
        }
        ShowAddBallSprite(data);
        string? hit = BrickAppearance.HitClip(type);
        if (hit == null) return;
        if (BrickKinds.IsAddBall(type))
        {
            m_Spin.Completed += m_OnSpinComplete;
            m_ListensForHitEnd = true;
        }
        m_Spin.Play(hit);
    }

    /// <summary>Sets the label's font size for the kind and mode.</summary>
    public void ApplyHpStyle(BrickData data, IBrickHpLabel? label)
    {
        if (label is IBrickHpLabelStyle style) style.SetFontSize(BrickAppearance.HpFontSize(data.BrickType, m_Game.IsCannon));
    }

    /// <summary>The gem decoration riding on the brick, or null.</summary>
    public SkeletonAnimLogic? Decoration => mSkeletonAnimLogic;

    /// <summary>The decoration attaches itself when it shows.</summary>
    public void SetDecoration(SkeletonAnimLogic logic) => mSkeletonAnimLogic = logic;

    /// <summary>The decoration is hiding: forget it when it is ours.</summary>
    public void ForgetDecoration(SkeletonAnimLogic logic)
    {
        if (mSkeletonAnimLogic == logic) mSkeletonAnimLogic = null;
    }

    /// <summary>Hides the decoration at once, if any.</summary>
    public void HideDecoration()
    {
        SkeletonAnimLogic? decoration = mSkeletonAnimLogic;
        mSkeletonAnimLogic = null;
        decoration?.OnHideNow();
    }

    /// <summary>One physics step of the label pulse cooldown.</summary>
    public void Step(float seconds) => m_HpScaleCD -= seconds;

    /// <summary>Forgets the brick's look before its entity is reused.</summary>
    public void Reset(IBrickHpLabel? label)
    {
        HideDecoration();
        StopListening();
        if (label is IBrickHpLabelStyle style) style.StopPulse();
        m_HpScaleCD = 0f;
        m_ColorIndex = 0;
    }

    private void ShowAddBallSprite(BrickData data)
    {
        if (BrickKinds.IsAddBall(data.BrickType)) m_SpinSprite.SetSprite(m_Game.Services.Sprites, BoardTemplates.BrickAtlas, data.InitSprite);
    }

    private void OnSpinComplete(ClipPlayer player, string clipName, bool interrupted)
    {
        // A replaced or cleared hit clip (undo, restart) did not end: the brick stays.
        if (interrupted) return;
        StopListening();
        m_OnAddBallHitEnd();
    }

    private void StopListening()
    {
        if (!m_ListensForHitEnd || m_Spin == null) return;
        m_ListensForHitEnd = false;
        m_Spin.Completed -= m_OnSpinComplete;
    }

    private static SceneObject NewChild(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
