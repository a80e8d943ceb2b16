using System.Collections;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The message toast (<see cref="UIFormId.MsgDialog"/>): shows the payload text and closes itself after 2.5 s of game time.</summary>
public sealed class MsgDialogForm : MyQZHCanvasForm
{
    /// <summary>Game seconds a toast stays up.</summary>
    public const float ShowSeconds = 2.5f;

#pragma warning disable IDE1006 // Names as the design documents give them
    private Text? messageText;
#pragma warning restore IDE1006

    public string Message => messageText?.Content ?? "";

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        messageText = FindTransform<Text>("Image/MessageTxt");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (messageText is not null) messageText.Content = userData as string ?? "";
        Context.RequireRoutines.Start(this, CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Context.RequireRoutines.Waits.Seconds(ShowSeconds);
        Close(true);
    }
}
