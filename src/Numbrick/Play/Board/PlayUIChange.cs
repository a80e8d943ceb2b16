namespace Numbrick.Play.Board;

/// <summary>The match notifications the rules engine sends to the screens; numbered as the game-wide UI-change kinds.</summary>
public enum PlayUIChange
{
    GameStatus = 5,
    RefreshScore = 7,
    RefreshLineText = 8,
    StartGame = 10,
    RestoreGame = 12,
    GameSpeedUp = 13,
    GameWin = 14,
    RefreshAsset = 18,
    ReloadCannonBoxCount = 29,
}
