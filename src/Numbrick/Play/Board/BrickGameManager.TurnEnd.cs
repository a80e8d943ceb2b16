using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

/// <summary>The turn end, resolved by the <see cref="TurnEndResolver"/>, and the <see cref="BoardCheck"/>.</summary>
public sealed partial class BrickGameManager
{
    /// <summary>The praise word the last turn end chose, or null.</summary>
    public string? LastPraise => m_TurnEnds.LastPraise;

    /// <summary>
    /// The last ball of a volley is back: rate the turn, move the board by the lowest live row, check it, bring
    /// waiting rows in and hand the next volley its multiplier.
    /// </summary>
    public void TurnEnd() => m_TurnEnds.TurnEnd();

    /// <inheritdoc cref="BoardCheck.Check"/>
    public void CheckStageStatus(bool isShowTeXiaoZi, bool needCheckEnd) => m_BoardCheck.Check(isShowTeXiaoZi, needCheckEnd);

    /// <inheritdoc cref="TurnEndResolver.CreateLineBrick"/>
    public void CreateLineBrick(int createLineNum) => m_TurnEnds.CreateLineBrick(createLineNum);

    /// <inheritdoc cref="TurnEndResolver.GetDropLineGemInfo"/>
    public QZDropLineGemInfo? GetDropLineGemInfo(int line) => m_TurnEnds.GetDropLineGemInfo(line);

    /// <summary><paramref name="count"/> distinct integers from [min, max) in random order, into <paramref name="results"/>.</summary>
    public static void GetRandomNumber(int count, int min, int max, List<int> results) => BrickBoard.PickDistinct(count, min, max, results);

    /// <inheritdoc cref="TurnEndResolver.PraiseFor"/>
    public static string? PraiseFor(int broken) => TurnEndResolver.PraiseFor(broken);

    /// <summary>The end timers' step once the board's move is over.</summary>
    private void AfterBoardMove() => m_TurnEnds.AfterMove();
}
