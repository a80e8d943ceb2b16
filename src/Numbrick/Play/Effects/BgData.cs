using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>The show data of the board background; nothing of its own.</summary>
public sealed class BgData : BoardEntityData
{
}
