namespace Numbrick.Play.Board;

/// <summary>The home screen's pages, which are also its bottom tabs, in their order.</summary>
public enum BottomTabType
{
    ShopType = 0,
    BallsType = 1,
    StageType = 2,
    ChallangesType = 3,
    TaskType = 4,
}
