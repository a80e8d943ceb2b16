using Numbrick.Play.Board;

namespace Numbrick.Meta;

/// <summary>Open payload of the stamina form: what to run when it closes, and the mode the player was about to start.</summary>
public sealed class StaminaFormData
{
    public Action? CloseAction { get; init; }

    public GameMode GameMode { get; init; }
}
