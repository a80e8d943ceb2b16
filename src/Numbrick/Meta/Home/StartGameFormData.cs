using Numbrick.Play.Board;

namespace Numbrick.Meta.Home;

/// <summary>Open payload of the start form: the mode it introduces, classic or hundred-ball.</summary>
public sealed class StartGameFormData
{
    public GameMode GameMode { get; init; }
}
