/*
 * Shows drop balls, effects, skeleton animations and the background as entities, each under a
 * fresh serial id with its data handed to the logic type. Path turns the table row's asset name
 * into a cached template path.
 */
using Numbrick.Core;
using Numbrick.Play.Balls;
using Numbrick.Play.Effects;

namespace Numbrick.Play.Board;

public static partial class ShowEntityExtension
{
    /// <summary>
    /// A table too short for this row gives an empty asset name, which Path passes on still empty.
    /// </summary>
    public static void ShowDropBall(this BrickGameManager game, DropBallData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(DropBallLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.DropBallRow)), BrickGameManager.GameGroup, data);

    /// <summary>A burst or score token; the template follows the data's type id (and colour step).</summary>
    public static void ShowEffect(this BrickGameManager game, EffectData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(EffectLogic),
            Path(EffectAsset(game.Services.Tables, data.TypeId, data.colorIndex)), BrickGameManager.EffectGroup, data);

    /// <summary>
    /// Shown in EffectGroup, as bursts are, not in the GameGroup of balls and bricks.
    /// </summary>
    public static void ShowSkeletonAnim(this BrickGameManager game, SkeletonAnimData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(SkeletonAnimLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.SkeletonAnimRow)), BrickGameManager.EffectGroup, data);

    /// <summary>
    /// The template comes from the fixed row, whatever the data holds.
    /// </summary>
    public static void ShowBg(this BrickGameManager game, BgData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(BgLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.BgRow)), BrickGameManager.GameGroup, data);
}
