namespace Numbrick.Data;

/// <summary>A form and its serial id (declared; the game creates none).</summary>
public sealed class UIChangeEventData
{
    /// <summary>The form's id (a <c>UIFormId</c> value).</summary>
    public int UIFormId { get; set; }

    public int? SerialId { get; set; }
}
