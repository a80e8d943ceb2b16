using Numbrick.Play.Board;

namespace Numbrick.Meta;

/// <summary>The open payload of the stamina form.</summary>
public sealed class StaminaFormData
{
    /// <summary>Run when the form closes, however it closes.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>The mode the player wanted to play; it names the analytics events.</summary>
    public GameMode GameMode { get; set; }
}
