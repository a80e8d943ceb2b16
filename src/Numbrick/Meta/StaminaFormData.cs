using Numbrick.Play.Board;

namespace Numbrick.Meta;

/// <summary>The open payload of the stamina form: the mode of the match it was opened from, and what runs when it closes.</summary>
public sealed class StaminaFormData
{
    public Action? CloseAction { get; set; }

    public GameMode GameMode { get; set; }
}
