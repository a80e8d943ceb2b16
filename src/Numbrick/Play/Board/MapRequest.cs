namespace Numbrick.Play.Board;

/// <summary>One map file asked for: for whom, in which of its generations, the mode's record to read, and the preview slot.</summary>
public sealed record MapRequest(MapPurpose Purpose, int Generation, GameMode Mode, int Slot);
