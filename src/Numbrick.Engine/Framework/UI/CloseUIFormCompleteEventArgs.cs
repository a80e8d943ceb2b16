/*
 * Tells event handlers that a form has closed: UIComponent.Close fills one through Create and
 * fires it, except during shutdown. The serial id is copied, so it still names the closed form
 * after a later open gives the same instance a new id.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.UI;

/// <summary>A form was closed (its close hook has run). Pooled: read it inside the handler only.</summary>
public sealed class CloseUIFormCompleteEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.CloseUIFormComplete;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = "";

    public UIGroup? UIGroup { get; private set; }

    public object? UserData { get; private set; }

    public static CloseUIFormCompleteEventArgs Create(int serialId, string uiFormAssetName, UIGroup uiGroup, object? userData)
    {
        var args = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
        args.SerialId = serialId;
        args.UIFormAssetName = uiFormAssetName;
        args.UIGroup = uiGroup;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = "";
        // Left set, this would keep the group reachable from a pooled instance.
        UIGroup = null;
        UserData = null;
    }
}
