using System.Numerics;
using Numbrick.Play.Bricks;
using Numbrick.Play.Effects;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>The board's animation assets by name.</summary>
    public BrickAnimData BrickAnimData { get; } = new();

    /// <summary>The animation-scale rows by brick kind; empty leaves every animation at scale 1.</summary>
    public IReadOnlyList<QZBrickAnimInfo> BrickAnimRows
    {
        get;
        set => field = value ?? Array.Empty<QZBrickAnimInfo>();
    } = Array.Empty<QZBrickAnimInfo>();

    /// <summary>Writes the sprite name of the brick's kind in the current mode into the record.</summary>
    public void GetBrickInitSprite(BrickData brickData) =>
        brickData.InitSprite = BrickAppearance.InitSprite(brickData, IsCannon, brickData.InitSprite);

    /// <summary>The colour step of <paramref name="brickHp"/> against the strongest points in play.</summary>
    public int GetBrickColor(int brickHp) => BrickAppearance.ColorIndex(brickHp, m_Match.MaxBrickHP);

    /// <summary>The animation asset of the brick's kind, or null for kinds without one.</summary>
    public BoardAnimAsset? GetBrickSkeletonAsset(BrickData brickData)
    {
        string name = BrickAppearance.SkeletonAsset(brickData);
        return name.Length == 0 ? null : BrickAnimData.GetByName(name);
    }

    /// <summary>The animation scale of a kind in the current mode: the first row of that kind, else (1, 1).</summary>
    public Vector2 GetBrickAnimInfo(BrickType type)
    {
        for (int i = 0; i < BrickAnimRows.Count; i++)
        {
            QZBrickAnimInfo row = BrickAnimRows[i];
            if (row.TypeIndex != (int)type) continue;
            float f = IsCannon ? row.CannonScale : row.LocalScale;
            return new Vector2(f, f);
        }
        return Vector2.One;
    }
}
