using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

/// <summary>
/// The table rows play reads. Entity rows are taken by their position: the table must hold
/// <see cref="EntityRowCount"/> rows; a shorter table is reported once and its missing rows read as no template.
/// </summary>
public sealed class PlayTables
{
    public const int EntityRowCount = 30;

    public const int BallRow = 0;
    public const int WallRow = 1;
    public const int SquareBrickRow = 2;
    public const int TriangleBrickRow = 3;
    public const int PlayerRow = 4;
    public const int DropBallRow = 5;
    public const int BgRow = 6;
    public const int PieceRow = 7;
    public const int FixRow = 8;
    public const int SkeletonAnimRow = 9;
    public const int FlyEffRow = 10;
    public const int PropBrickRow = 11;
    public const int Cannon1x3Row = 12;
    public const int Cannon1x4Row = 13;
    public const int Cannon2x2Row = 14;
    public const int Cannon3x1Row = 15;
    public const int CannonCrossRow = 16;
    public const int CannonNormalRow = 17;
    public const int CannonPropRow = 18;
    public const int CannonT1Row = 19;
    public const int CannonTriangleRow = 23;
    public const int CannonZ1Row = 24;
    public const int CannonTopBarrierRow = 28;

    // Coloured assets are asked for at every hit and break; each (row, colour) name is formatted once. Two games
    // sharing these tables may format the same name twice, never a wrong one.
    private const int CachedColours = 16;

    private readonly IReadOnlyList<QZEntityInfo> m_EntityRows;
    private readonly string?[][] m_ColouredAssets = new string?[EntityRowCount][];

    public PlayTables(IReadOnlyList<QZEntityInfo> entityRows, IReadOnlyList<QZBallSkinInfo> ballSkins, IReadOnlyList<QZDropLineGemInfo> dropLineGems)
    {
        m_EntityRows = entityRows ?? throw new ArgumentNullException(nameof(entityRows));
        BallSkins = ballSkins ?? throw new ArgumentNullException(nameof(ballSkins));
        DropLineGems = dropLineGems ?? throw new ArgumentNullException(nameof(dropLineGems));
        if (entityRows.Count < EntityRowCount)
            Log.Error($"The entity table holds {entityRows.Count} rows where {EntityRowCount} are needed; the missing templates cannot be shown.");
    }

    public IReadOnlyList<QZBallSkinInfo> BallSkins { get; }

    public IReadOnlyList<QZDropLineGemInfo> DropLineGems { get; }

    /// <summary>The entity row at <paramref name="position"/>, or null past the end of a short table.</summary>
    public QZEntityInfo? EntityRow(int position) => position >= 0 && position < m_EntityRows.Count ? m_EntityRows[position] : null;

    public string EntityAsset(int position) => EntityRow(position)?.AssetName ?? string.Empty;

    public int EntityId(int position) => EntityRow(position)?.Id ?? 0;

    /// <summary>The asset of row <paramref name="position"/>, whose name is a format taking a colour index.</summary>
    public string ColouredEntityAsset(int position, int colorIndex)
    {
        if (position < 0 || position >= EntityRowCount || colorIndex < 0 || colorIndex >= CachedColours)
            return QZString.Format(EntityAsset(position), colorIndex);
        string?[] row = m_ColouredAssets[position] ??= new string?[CachedColours];
        return row[colorIndex] ??= QZString.Format(EntityAsset(position), colorIndex);
    }

    public QZBallSkinInfo? BallSkin(int id)
    {
        for (int i = 0; i < BallSkins.Count; i++)
        {
            if (BallSkins[i].Id == id) return BallSkins[i];
        }
        return BallSkins.Count > 0 ? BallSkins[0] : null;
    }
}
