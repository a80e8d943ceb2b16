using Numbrick.Engine.Framework.UI;

namespace Numbrick.UI;

/// <summary>
/// What <see cref="UIExtension"/> keeps for one game: the "Third" group's slot and its waiting list, and the one
/// awaited open. Held by the game's context.
/// </summary>
public sealed class UIFormSlots
{
    /// <summary>A form of the group "Third" is shown or being opened.</summary>
    public bool IsShowForm { get; set; }

    /// <summary>The serial id of the "Third" form holding the slot.</summary>
    public int? ThirdSerialId { get; set; }

    /// <summary>Requests waiting for the "Third" slot.</summary>
    public List<UIShowData> Waiting { get; } = new();

    /// <summary>The serial id of the awaited open.</summary>
    public int? AwaitedSerialId { get; set; }

    /// <summary>The task of the awaited open.</summary>
    public TaskCompletionSource<UIForm>? AwaitedOpen { get; set; }

    public void Clear()
    {
        Waiting.Clear();
        IsShowForm = false;
        ThirdSerialId = null;
        AwaitedSerialId = null;
        AwaitedOpen = null;
    }
}
