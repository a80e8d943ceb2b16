/*
 * Looks up the dialog's nodes once in OnInit, then refills them from the payload on each OnOpen. A
 * click runs the payload's matching action and closes the form. The payload stays in mData between
 * the open and the click, so both handlers act on the latest open. A lookup that finds nothing
 * leaves its field null, and the later steps skip that field silently.
 */
using Numbrick.Core;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The confirm form (<see cref="UIFormId.ConfirmForm"/>): a title, a message and Confirm and Cancel buttons described by a <see cref="ConfirmFormData"/>.</summary>
public sealed class QZConfirmForm : MyQZHCanvasForm
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private Text? mTitle;
    private Text? Content;
    private Text? mConfirmText;
    private Text? mCancelText;
    private Button? mConfirmBtn;
    private Button? mCancelBtn;
    private ConfirmFormData? mData;
#pragma warning restore IDE1006

    /// <summary>The payload of the current open.</summary>
    public ConfirmFormData? Data => mData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Main")?.Transform;
        mTitle = FindTransform<Text>("Main/TitleNode/Title");
        Content = FindTransform<Text>("Main/Content/Text");
        mConfirmBtn = FindTransform<Button>("Main/ButtonArea/Confirm");
        mCancelBtn = FindTransform<Button>("Main/ButtonArea/Cancel");
        mConfirmText = mConfirmBtn?.SceneObject.FindChild("Text")?.GetComponent<Text>();
        mCancelText = mCancelBtn?.SceneObject.FindChild("Text")?.GetComponent<Text>();
        // The listeners are added here and not in OnOpen, because a second open would add them
        // again and one click would then run the action twice.
        mConfirmBtn?.OnClick.AddListener(ConfirmBtn);
        mCancelBtn?.OnClick.AddListener(CancelBtn);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mData = userData as ConfirmFormData;
        // A missing or wrong payload is only logged: the form still opens, with blank texts,
        // Cancel hidden and a Confirm that just closes it.
        if (mData is null) QZDebug.Error($"The confirm form was opened with {(userData is null ? "no payload" : userData.GetType().Name)} instead of a {nameof(ConfirmFormData)}.");
        if (mTitle is not null) mTitle.Content = mData?.Title ?? "";
        if (Content is not null) Content.Content = mData?.Content ?? "";
        if (mConfirmText is not null) mConfirmText.Content = mData?.ConfirmText ?? "";
        if (mCancelText is not null) mCancelText.Content = mData?.CancelText ?? "";
        FindChild("Main/ButtonArea")?.SetActive(true);
        mCancelBtn?.SceneObject.SetActive(mData is { HideCancel: false });
        // Both cases write the face, so a destructive look from an earlier open does not stay.
        if (mConfirmBtn?.TargetGraphic is Image face)
            UIUtils.ReplaceImageAtlasInModules(face, DialogLook.Atlas, mData is { IsDestructive: true } ? DialogLook.DestructiveFace : DialogLook.ConfirmFace);
    }

    public void ConfirmBtn()
    {
        PlayBtnSound(1);
        // Runs before Close, so the action still finds this form open.
        mData?.ConfirmAction?.Invoke();
        Close(true);
    }

    public void CancelBtn()
    {
        PlayBtnSound(1);
        mData?.CancelAction?.Invoke();
        Close(true);
    }
}
