namespace Numbrick.Play.Board;

/// <summary>What the home screen keeps in the rules engine: itself while open, its page, and the level lists it shows.</summary>
public sealed partial class BrickGameManager
{
    public const int StagesPerHomeRow = 5;

    /// <summary>The home screen while it is open.</summary>
    public IHomeScreen? CurHomeForm { get; private set; }

    /// <summary>The page the home screen opens on; a match started from a page comes back to it.</summary>
    public BottomTabType BottomTabType { get; set; } = BottomTabType.StageType;

    /// <summary>Rows of the stage map.</summary>
    public int HomeStageListCount => MaxStageNum / StagesPerHomeRow;

    /// <summary>Rows of the cannon map.</summary>
    public int HomeCannonListCount => MaxCannonNum / StagesPerHomeRow;

    public void SetHomeForm(IHomeScreen form) => CurHomeForm = form;

    public void ClearHomeForm() => CurHomeForm = null;
}
