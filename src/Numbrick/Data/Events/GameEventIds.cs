namespace Numbrick.Data;

/// <summary>
/// The fixed event ids of the game's own argument types. They lie outside the framework's 1000–1999 and are the
/// same in every run (never type hashes).
/// </summary>
public static class GameEventIds
{
    public const int UIChange = 2001;
    public const int UpdateResource = 2002;
    public const int GameState = 2003;
    public const int Login = 2004;
}
