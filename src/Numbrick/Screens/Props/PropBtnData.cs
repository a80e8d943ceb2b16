using Numbrick.Play.Props;

namespace Numbrick.Screens.Props;

/// <summary>One slot of the prop row: its prop and its button.</summary>
public sealed class PropBtnData
{
    public PropBtnData(PropId propId, GamePropButton button)
    {
        PropId = propId;
        Button = button ?? throw new ArgumentNullException(nameof(button));
    }

    public PropId PropId { get; }

    public GamePropButton Button { get; }
}
