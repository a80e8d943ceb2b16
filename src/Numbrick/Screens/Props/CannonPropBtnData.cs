using Numbrick.Play.Props;

namespace Numbrick.Screens.Props;

/// <summary>One slot of the cannon prop row: its prop and its button (the match screen keeps the four in named fields).</summary>
public sealed class CannonPropBtnData
{
    public CannonPropBtnData(PropId propId, CannonButton button)
    {
        PropId = propId;
        Button = button ?? throw new ArgumentNullException(nameof(button));
    }

    public PropId PropId { get; }

    public CannonButton Button { get; }
}
