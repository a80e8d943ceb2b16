/*
 * Reports an open request that produced no form. UIComponent.Fail fills one through Create from
 * the request's own fields plus the reason, which is a missing group or an instance that could not
 * be made. The serial id is the one OpenUIForm answered, so a handler can match the failure to its
 * call.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.UI;

/// <summary>A requested form could not be opened. Pooled: read it inside the handler only.</summary>
public sealed class OpenUIFormFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.OpenUIFormFailure;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = "";

    /// <summary>
    /// The name as requested, not a UIGroup, because the group may not exist.
    /// </summary>
    public string UIGroupName { get; private set; } = "";

    public bool PauseCoveredUIForm { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string uiFormAssetName, string uiGroupName, bool pauseCoveredUIForm, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<OpenUIFormFailureEventArgs>();
        args.SerialId = serialId;
        args.UIFormAssetName = uiFormAssetName;
        args.UIGroupName = uiGroupName;
        args.PauseCoveredUIForm = pauseCoveredUIForm;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = "";
        UIGroupName = "";
        PauseCoveredUIForm = false;
        ErrorMessage = "";
        UserData = null;
    }
}
