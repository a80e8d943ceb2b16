using Numbrick.Engine.Framework.Entities;
using Numbrick.Play.Bricks;
using Numbrick.Play.Previews;

namespace Numbrick.Play.Board;

/// <summary>The home previews' bricks: those shown (they add and remove themselves) and the records of a preview being built.</summary>
public sealed class PreviewBoard
{
    private readonly List<ModelBrickLogic> m_Shown = new();
    private readonly List<BrickData> m_Building = new();

    public IReadOnlyList<ModelBrickLogic> Shown => m_Shown;

    /// <summary>The records of the preview being built, shown together once it is complete.</summary>
    public List<BrickData> Building => m_Building;

    public void Add(ModelBrickLogic brick) => m_Shown.Add(brick);

    public void Remove(ModelBrickLogic brick) => m_Shown.Remove(brick);

    /// <summary>Hides every preview brick, last shown first.</summary>
    public void HideAll(EntityComponent entities) => BrickBoard.HideAll(m_Shown, entities);
}
