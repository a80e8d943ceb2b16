using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>The sprite atlases the boot loads.</summary>
public static class QZAtlasNameList
{
    public static readonly IReadOnlyList<string> AtlasNames = ["Common", "Game", "Game_Ball", "Game_Brick", "Game_GameBG", "Home"];
}
