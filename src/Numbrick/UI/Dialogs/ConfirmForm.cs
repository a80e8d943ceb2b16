using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The stand-alone confirm box, usable before the form system and the data tables are up: a message with OK and,
/// optionally, Cancel. Its canvas draws at 32000, above every form group. A press runs the callback once (true for
/// OK) and destroys the box.
/// </summary>
public sealed class ConfirmForm : Component
{
    /// <summary>The box's canvas order: above every form group, below the wait overlay.</summary>
    public const int SortingOrder = 32000;

    private Action<bool>? m_OnClick;
    private bool m_ListenersAdded;

    public Text? TittleText { get; set; }

    public Text? MessageText { get; set; }

    public Text? ConfirmText { get; set; }

    public Text? CancelText { get; set; }

    public Button? CancelButton { get; set; }

    public Button? OkButton { get; set; }

    /// <summary>Title from the key "Confirm.Tip"; message and button labels as given.</summary>
    public void SetText(string message, string confirm, string cancel)
    {
        if (TittleText is not null) TittleText.Content = GameEntryBase.Context.Localization?.GetString("Confirm.Tip") ?? "";
        if (MessageText is not null) MessageText.Content = message;
        if (ConfirmText is not null) ConfirmText.Content = confirm;
        if (CancelText is not null) CancelText.Content = cancel;
    }

    public void InitForm(Action<bool> onClick) => InitForm(false, onClick);

    /// <summary>Places the box over the forms; <paramref name="flag"/> shows the Cancel button besides OK.</summary>
    public void InitForm(bool flag, Action<bool>? onClick)
    {
        SceneObject? root = GameEntryBase.Context.UI?.InstanceRoot;
        if (root is not null && !ReferenceEquals(SceneObject.Parent, root)) SceneObject.SetParent(root);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        // The dimmed background reaches past the screen on every side.
        SceneObject? background = SceneObject.FindChild("BgImage");
        if (background is not null) background.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        CancelText?.SceneObject.Parent?.SetActive(flag);
        SceneObject.GetOrAddComponent<Canvas>().OverrideSorting = true;
        SceneObject.GetOrAddComponent<Canvas>().SortingOrder = SortingOrder;
        m_OnClick = onClick;
        if (m_ListenersAdded) return;
        m_ListenersAdded = true;
        OkButton?.OnClick.AddListener(OnOk);
        CancelButton?.OnClick.AddListener(OnCancel);
    }

    /// <summary>Runs the callback once with <paramref name="isConfirm"/>, forgets it and destroys the box.</summary>
    public void OnClick(bool isConfirm)
    {
        Action<bool>? callback = m_OnClick;
        m_OnClick = null;
        callback?.Invoke(isConfirm);
        if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    private void OnOk() => OnClick(true);

    private void OnCancel() => OnClick(false);
}
