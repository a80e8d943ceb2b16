namespace Numbrick.Engine.UI;

public enum ScrollMovementType : byte
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back when released.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
