namespace Numbrick.Screens.Input;

/// <summary>What the match screen's input is doing; the bits decide which of the board and the aim slider is live.</summary>
[Flags]
public enum GameDragStatus
{
    None = 0,

    /// <summary>A game was just started or restarted; the first touch clears it.</summary>
    UIPrepare = 2,

    /// <summary>The aim slider is held.</summary>
    Slider = 4,

    /// <summary>The board is dragged.</summary>
    Drag = 16,

    /// <summary>A board drag left the band between the bottom and the top wall.</summary>
    DragCancel = 64,

    /// <summary>A volley has been fired and the turn is running.</summary>
    TurnStart = 256,

    /// <summary>The game is won or lost.</summary>
    GameEnd = 1024,
}
