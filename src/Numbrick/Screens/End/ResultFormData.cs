namespace Numbrick.Screens.End;

/// <summary>
/// The result screen's payload when more than the outcome must be said: a loss whose stamina was already taken
/// (a paid restart that was still short of stamina) must not be charged again. A plain boxed bool is the outcome alone.
/// </summary>
public sealed class ResultFormData
{
    public bool IsWin { get; init; }

    /// <summary>The lost match's stamina has been paid already.</summary>
    public bool IsStaminaPaid { get; init; }
}
