namespace Numbrick.Screens.Props;

/// <summary>How a prop button gets its next prop: from stock, for gems, or for a rewarded advertisement.</summary>
public enum PropOffer
{
    Stock,
    Gems,
    Advertisement,
}
