using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;

namespace Numbrick.Play.Board;

/// <summary>
/// The one way the game shows board entities: a fresh entity id, the template of the entity row the rules engine
/// holds, the logic type and the group. Balls show at once, so a volley never ends while a ball is still loading;
/// everything else completes on the next update.
/// </summary>
public static partial class ShowEntityExtension
{
    public static BallLogic? ShowBall(this BrickGameManager game, BallData data) =>
        game.Services.Entities.ShowEntityNow(game.Services.Entities.GenerateSerialId(), typeof(BallLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.BallRow)), BrickGameManager.GameGroup, data) as BallLogic;

    public static void ShowBrick(this BrickGameManager game, BrickData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(BrickLogic),
            Path(BrickAsset(game.Services.Tables, data.BrickType, game.IsCannon)), BrickGameManager.GameGroup, data);

    public static void ShowPlayer(this BrickGameManager game, PlayerData data) =>
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(PlayerLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.PlayerRow)), BrickGameManager.GameGroup, data);

    public static void ShowWall(this BrickGameManager game, Vector3 position)
    {
        WallData data = ReferencePool.Acquire<WallData>();
        data.Fill(game.Services.Tables.EntityId(PlayTables.WallRow));
        data.Position = position;
        game.Services.Entities.ShowEntity(game.Services.Entities.GenerateSerialId(), typeof(WallLogic),
            Path(game.Services.Tables.EntityAsset(PlayTables.WallRow)), BrickGameManager.GameGroup, data);
    }

    /// <summary>The entity asset name for a brick kind; empty for kinds without a template (barriers, unknown codes).</summary>
    public static string BrickAsset(PlayTables tables, BrickType type, bool cannonMode)
    {
        int row = type switch
        {
            BrickType.Noraml or BrickType.Double or BrickType.HBomb or BrickType.VBomb or BrickType.CrossBomb
                or BrickType.AreaBomb or BrickType.Glass => cannonMode ? PlayTables.CannonNormalRow : PlayTables.SquareBrickRow,
            >= BrickType.Triangle1 and <= BrickType.Triangle4 => cannonMode ? PlayTables.CannonTriangleRow : PlayTables.TriangleBrickRow,
            >= BrickType.HLaser and <= BrickType.Rise => cannonMode ? PlayTables.CannonPropRow : PlayTables.PropBrickRow,
            BrickType.CannonTopBarrier => PlayTables.CannonTopBarrierRow,
            BrickType.Brick2x2 => PlayTables.Cannon2x2Row,
            BrickType.Brick1x3 => PlayTables.Cannon1x3Row,
            BrickType.Brick1x4 => PlayTables.Cannon1x4Row,
            BrickType.Brick3x1 => PlayTables.Cannon3x1Row,
            >= BrickType.BrickZ1 and <= BrickType.BrickZ4 => PlayTables.CannonZ1Row + (type - BrickType.BrickZ1),
            >= BrickType.BrickT1 and <= BrickType.BrickT4 => PlayTables.CannonT1Row + (type - BrickType.BrickT1),
            BrickType.BrickCross => PlayTables.CannonCrossRow,
            _ => -1,
        };
        return row < 0 ? string.Empty : tables.EntityAsset(row);
    }

    /// <summary>The asset of a home-preview brick: the triangle template for triangles, else the square one; never a cannon row.</summary>
    public static string ModelBrickAsset(PlayTables tables, BrickType type) =>
        tables.EntityAsset(BrickKinds.IsTriangle(type) ? PlayTables.TriangleBrickRow : PlayTables.SquareBrickRow);

    /// <summary>
    /// The asset of an effect by its type id: the piece and fix rows carry a format with the colour index, the fly
    /// row is used as it stands; any other id has no template.
    /// </summary>
    public static string EffectAsset(PlayTables tables, int typeId, int colorIndex)
    {
        if (typeId == tables.EntityId(PlayTables.PieceRow)) return tables.ColouredEntityAsset(PlayTables.PieceRow, colorIndex);
        if (typeId == tables.EntityId(PlayTables.FixRow)) return tables.ColouredEntityAsset(PlayTables.FixRow, colorIndex);
        if (typeId == tables.EntityId(PlayTables.FlyEffRow)) return tables.EntityAsset(PlayTables.FlyEffRow);
        return string.Empty;
    }

    // Entities show per hit and per turn from a handful of table rows: each row's path is built once. Locked, as
    // games side by side (tests) share it.
    private static readonly Dictionary<string, string> s_Paths = new(StringComparer.Ordinal);

    /// <summary>The template path of an entity asset name; empty stays empty, so the show fails with a log line.</summary>
    public static string Path(string assetName)
    {
        if (string.IsNullOrEmpty(assetName)) return string.Empty;
        lock (s_Paths)
        {
            if (s_Paths.TryGetValue(assetName, out string? path)) return path;
            path = AssetUtility.GetEntityAsset(assetName, true);
            s_Paths.Add(assetName, path);
            return path;
        }
    }
}
