using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>
/// An animation effect on the board: a praise word with its sound, the game-over text, a bomb blast, or the gem
/// decoration riding on a brick. A one-shot clip with auto-hide hides the effect when it ends.
/// </summary>
public sealed class SkeletonAnimLogic : BoardEntityLogic
{
    public const string NoSpace = "NoSpace";

    private ClipPlayer? m_Anim;
    private SpriteRenderer? m_Sprite;
    private TextLabel? m_Word;
    private SkeletonAnimData? m_Data;
    private ClipCompletedHandler? m_OnComplete;
    private bool m_Listening;

    public SkeletonAnimData? Data => m_Data;

    public ClipPlayer? Anim => m_Anim;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Anim = GetComponent<ClipPlayer>();
        m_Sprite = GetComponent<SpriteRenderer>();
        m_Word = SceneObject.Find("Word")?.GetComponent<TextLabel>();
        m_OnComplete = OnAnimComplete;
        // A pooled effect plays a blast, then a word, then a decoration: room for every clip up front keeps those
        // later shows from growing the player's clip table.
        m_Anim?.EnsureClipCapacity(Game.BrickAnimData.ClipCount);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Data = (SkeletonAnimData)userData!;
        ShowLook(m_Data);
        if (m_Anim != null)
        {
            m_Data.animAsset?.ApplyTo(m_Anim);
            m_Anim.SetToSetupPose();
            m_Anim.ClearTracks();
            m_Anim.Play(m_Data.animName, m_Data.isLoop);
            if (!m_Data.isLoop) Listen(true);
        }
        int sound = PraiseSound(m_Data.animName);
        if (sound > 0) Game.PlaySound(sound);
        if (m_Data.animName == NoSpace && !Game.SetGameOverSkeletonAnim(this, m_Data.GameOverGeneration))
        {
            // Asked for by a match that has since restarted.
            OnHideNow();
            return;
        }
        m_Data.BrickLogic?.Look?.SetDecoration(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        SkeletonAnimData? data = m_Data;
        if (data != null && data.animName == NoSpace) Game.ClearGameOverSkeletonAnim(this);
        Listen(false);
        data?.BrickLogic?.Look?.ForgetDecoration(this);
        if (data != null) ReferencePool.Release(data);
        m_Data = null;
    }

    /// <summary>Hides the effect at once.</summary>
    public void OnHideNow()
    {
        if (Available) Game.Services.Entities.HideEntity(Id);
    }

    /// <summary>The sound of a praise word: 13 for "Good" to 17 for "Unbelievable"; 0 for every other clip.</summary>
    public static int PraiseSound(string animName) => animName switch
    {
        "Good" => 13,
        "Great" => 14,
        "Excellent" => 15,
        "Amazing" => 16,
        "Unbelievable" => 17,
        _ => 0,
    };

    /// <summary>
    /// A clip with a picture (the baked words) shows it at its own size through the clip player; a word without one
    /// draws as text; blasts as a flash sprite; the gem decoration has no picture of its own.
    /// </summary>
    private void ShowLook(SkeletonAnimData data)
    {
        string asset = data.animAsset?.Name ?? string.Empty;
        bool pictured = data.animAsset?.HasPicture(data.animName) == true;
        bool word = asset == BrickAnimData.TeXiaoZi;
        if (m_Word != null) m_Word.Text = word && !pictured ? ClipPictures.TextOf(data.animName) : string.Empty;
        if (m_Sprite == null) return;
        bool blast = asset is BrickAnimData.LaserAndBomb or BrickAnimData.AreaBomb;
        m_Sprite.Enabled = blast || pictured;
        if (pictured) m_Sprite.ResetSize();
        else if (blast && m_Sprite.SetSprite(Game.Services.Sprites, BoardTemplates.BrickAtlas, BlastSprite)) m_Sprite.Size = new System.Numerics.Vector2(1.2f, 1.2f);
    }

    /// <summary>The flash a blast shows.</summary>
    public const string BlastSprite = "ui_bg_texiao0";

    private void OnAnimComplete(ClipPlayer player, string clipName, bool interrupted)
    {
        // Our own show clears the track before playing: that interruption is not the end of this clip.
        if (interrupted) return;
        Listen(false);
        if (m_Data != null && m_Data.AutoHide) OnHideNow();
    }

    private void Listen(bool on)
    {
        if (m_Anim == null || on == m_Listening) return;
        m_Listening = on;
        if (on) m_Anim.Completed += m_OnComplete;
        else m_Anim.Completed -= m_OnComplete;
    }
}
