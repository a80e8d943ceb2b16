using Numbrick.Play.Sounds;
using System.Numerics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Effects;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>Where praise words and the game-over text show: the middle of the board.</summary>
    public static readonly Vector3 TextEffectPos = new(0f, 1.2f, 0f);

    /// <summary>Plays the board's sounds: the services' player unless set here; null plays none (headless play).</summary>
    public IPlaySounds? Sounds { get; set; }

    /// <summary>The "NoSpace" text while it shows.</summary>
    public SkeletonAnimLogic? GameOverSkeletonAnim => m_GameOverText.Current;

    public void PlaySound(int soundId) => Sounds?.PlaySound(soundId);

    /// <summary>A praise word, the game-over text or "COMPLETE": once over the board, hidden when done.</summary>
    public void ShowTeXiaoZi(string word) =>
        ShowAnim(BrickAnimData.TeXiaoZi, word, TextEffectPos, loop: false, autoHide: true, brick: null);

    /// <summary>A bomb's blast at <paramref name="position"/> with the blast sound; other kinds show none.</summary>
    public void ShowBombBlast(BrickType type, Vector3 position)
    {
        (string asset, string clip) = type switch
        {
            BrickType.HBomb => (BrickAnimData.LaserAndBomb, "qx1_2"),
            BrickType.VBomb => (BrickAnimData.LaserAndBomb, "qx1_1"),
            BrickType.CrossBomb => (BrickAnimData.LaserAndBomb, "qx1_3"),
            BrickType.AreaBomb => (BrickAnimData.AreaBomb, "wait_1"),
            _ => (string.Empty, string.Empty),
        };
        if (asset.Length == 0) return;
        ShowAnim(asset, clip, position, loop: false, autoHide: true, brick: null);
        PlaySound(PlaySoundId.Explode);
    }

    /// <summary>The looping gem decoration on a gem carrier; the brick hides it.</summary>
    public void ShowGemDecoration(BrickLogic brick) =>
        ShowAnim(BrickAnimData.DropGem, "wait_1", brick.Transform.Position, loop: true, autoHide: false, brick);

    /// <summary>The burst of a breaking brick in its colour step (0 for bombs).</summary>
    public void BrickExplode(Vector3 position, int colorIndex) => ShowBurst(EffectData.BrickBurst, position, colorIndex);

    /// <summary>The burst of a brick that an undo brought back.</summary>
    public void ShowUndoBurst(Vector3 position, int colorIndex) => ShowBurst(EffectData.UndoBurst, position, colorIndex);

    /// <summary>A score token from <paramref name="from"/> to the score display at <paramref name="target"/>.</summary>
    public void ShowScoreToken(Vector3 from, Vector3 target)
    {
        EffectData data = ReferencePool.Acquire<EffectData>();
        data.Position = from;
        data.moveTargetPos = target;
        data.Fill(EffectData.ScoreToken);
        this.ShowEffect(data);
    }

    /// <summary>
    /// A broken brick's score token, to the score bar in stage mode and to the score label in the cannon and
    /// hundred-ball modes; nothing in the other modes or without a screen that shows tokens.
    /// </summary>
    public void ShowBreakScoreToken(Vector3 from)
    {
        if (CurGameForm is not IScoreTokenTarget target) return;
        switch (m_Match.Mode)
        {
            case GameMode.Stage: ShowScoreToken(from, target.GetScoreBarPos()); break;
            case GameMode.Cannon:
            case GameMode.HundredBall: ShowScoreToken(from, target.GetScorePos()); break;
        }
    }

    /// <summary>Registers the game-over text; false when it was asked for before the last restart.</summary>
    internal bool SetGameOverSkeletonAnim(SkeletonAnimLogic logic, int generation) => m_GameOverText.TrySet(logic, generation);

    internal void ClearGameOverSkeletonAnim(SkeletonAnimLogic logic) => m_GameOverText.Clear(logic);

    /// <summary>
    /// Hides the game-over text of the match that is being left or restarted; a text still loading is refused when
    /// it arrives, so no stale "NoSpace" outlives the match.
    /// </summary>
    public void HideGameOverSkeletonAnim() => m_GameOverText.Hide();

    /// <summary>Shows the board background entity at the origin.</summary>
    public void InitBg()
    {
        m_Board.BackgroundShown = true;
        BgData data = ReferencePool.Acquire<BgData>();
        data.Fill(Services.Tables.EntityId(PlayTables.BgRow));
        this.ShowBg(data);
    }

    /// <summary>The background stays for the life of the engine, like the arena frame: it is shown with the first layout.</summary>
    private void ShowBgOnce()
    {
        if (!m_Board.BackgroundShown) InitBg();
    }

    /// <summary>Hooks the board effects to the match events they follow (once, when the rules engine is built).</summary>
    internal void AttachBoardEffects()
    {
        ReviveBlast += ShowReviveBlast;
        HideGameOverEffect += HideGameOverSkeletonAnim;
    }

    /// <summary>A revive clears a row: its blast across the row's centre line.</summary>
    private void ShowReviveBlast(Vector3 rowCentre) =>
        ShowAnim(BrickAnimData.LaserAndBomb, "qx1_2", rowCentre, loop: false, autoHide: true, brick: null);

    private void ShowBurst(int typeId, Vector3 position, int colorIndex)
    {
        EffectData data = ReferencePool.Acquire<EffectData>();
        data.Position = position;
        data.colorIndex = colorIndex;
        data.PieceAnimTime = Config.PieceAnimTime;
        data.Fill(typeId);
        this.ShowEffect(data);
    }

    private void ShowAnim(string assetName, string clip, Vector3 position, bool loop, bool autoHide, BrickLogic? brick)
    {
        SkeletonAnimData data = ReferencePool.Acquire<SkeletonAnimData>();
        data.Fill(Services.Tables.EntityId(PlayTables.SkeletonAnimRow));
        data.Position = position;
        data.animAsset = BrickAnimData.GetByName(assetName);
        data.animName = clip;
        data.isLoop = loop;
        data.AutoHide = autoHide;
        data.BrickLogic = brick;
        data.GameOverGeneration = m_GameOverText.Generation;
        this.ShowSkeletonAnim(data);
    }
}
