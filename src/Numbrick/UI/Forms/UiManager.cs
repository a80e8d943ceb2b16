using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.UI;

/// <summary>
/// The form opener of all game code. <see cref="UiFormOpenType.Immediately"/> opens at once; queued requests open
/// one at a time, each after the form opened from the queue before it has closed. A queued request that yields no
/// form (no row, refused by the single-instance or "Third" rule, or a template that fails to load) is logged and
/// skipped, so one bad request never stalls the popups behind it.
/// </summary>
public sealed class UiManager : QZInstance<UiManager>
{
    private readonly EventHandler<GameEventArgs> m_OnOpenFailure;
    private EventComponent? m_SubscribedEvents;

    private UiManager() => m_OnOpenFailure = OnOpenUIFormFailure;

    /// <summary>The queue, head first.</summary>
    public List<UiFormListData> UiFormList { get; } = new();

    public bool mCanShowListUiForm { get; private set; } = true;

    public int mListId { get; private set; }

    /// <summary>Serial id of the last form opened from the queue.</summary>
    public int? mCurrentShowUIFormId { get; private set; }

    public QZUIFormInfo[] mFUIFormInfos { get; private set; } = [];

    /// <summary>Asset names of the rows of the group "Top".</summary>
    public List<string> mTopFormId { get; } = new();

    /// <summary>Forms that announce themselves (<see cref="UIChangeEventType.OnOnlyShowForm"/>) when a "Top" form closes and none is left; nothing fills it.</summary>
    public List<UIFormId> mCloseCheckFormId { get; } = new();

    /// <summary>An open through the manager is under way (cleared by every form open).</summary>
    public bool mInOpenUIing { get; set; }

    /// <summary>
    /// <see cref="UiFormOpenType.Immediately"/>: the serial id, or null when nothing opened. Queued types: null (also
    /// when the request opened at once).
    /// </summary>
    public int? OpenUIForm(UIFormId uIFormId, object? userdata = null, UiFormOpenType openType = UiFormOpenType.Immediately)
    {
        switch (openType)
        {
            case UiFormOpenType.Immediately:
                return DoOpenUIForm(uIFormId, userdata);
            case UiFormOpenType.Queue:
            case UiFormOpenType.QueueJumping:
                AddQueue(uIFormId, userdata, openType);
                return null;
            default:
                return null;
        }
    }

    public void CloseUIForm(UIFormId uiFormId)
    {
        UIComponent ui = GameEntryBase.Context.RequireUI;
        if (UIExtension.HasUIForm(ui, uiFormId)) UIExtension.CloseUIForm(ui, uiFormId);
    }

    /// <summary>Called by every game form's close (not at shutdown): the close of the queued form opens the next one.</summary>
    public void OnUIFormClose(UIForm uiForm, UIFormId uIFormId = UIFormId.Undefined)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        if (mCurrentShowUIFormId.HasValue && mCurrentShowUIFormId.Value == uiForm.SerialId)
        {
            mCanShowListUiForm = true;
            CheckOpenUIForm();
        }
        if (uiForm.UIGroup?.Name == UIGroupNames.Top && !mInOpenUIing) CheckTopToForm();
    }

    /// <summary>When no "Top" form is active, announces the first listed form that is shown in its group.</summary>
    public void CheckTopToForm()
    {
        UIComponent? ui = GameEntryBase.Context.UI;
        if (ui is null) return;
        for (int i = 0; i < mCloseCheckFormId.Count; i++)
        {
            UIFormId id = mCloseCheckFormId[i];
            QZUIFormInfo? row = GetUIFormInfo(id);
            if (GetUIGroupByTop() || !mCanShowListUiForm) return;
            if (row is null) continue;
            UIGroup? group = ui.GetUIGroup(row.UIGroupName);
            if (group is null) continue;
            string name = QZString.Format("{0}(Clone)", row.AssetName);
            bool shown = false;
            IReadOnlyList<UIForm> forms = group.GetAllUIForms();
            for (int j = 0; j < forms.Count; j++)
            {
                SceneObject form = forms[j].SceneObject;
                if (!form.IsDestroyed && form.ActiveInHierarchy) shown = form.Name.Contains(name, StringComparison.Ordinal);
            }
            if (!shown) continue;
            GameEntryBase.Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.OnOnlyShowForm, id));
            return;
        }
    }

    public QZUIFormInfo? GetUIFormInfo(UIFormId uiFormId) => UIExtension.GetUIFormInfo(uiFormId);

    /// <summary>The group "Top" exists and one of its forms is active.</summary>
    public bool GetUIGroupByTop() => IsUIGroupHasActiveForms(UIGroupNames.Top);

    public bool IsUIGroupHasActiveForms(string groupName)
    {
        UIGroup? group = GameEntryBase.Context.UI?.GetUIGroup(groupName);
        if (group is null) return false;
        IReadOnlyList<UIForm> forms = group.GetAllUIForms();
        for (int i = 0; i < forms.Count; i++)
            if (!forms[i].SceneObject.IsDestroyed && forms[i].SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>The group "Front" has an active form other than the player-info strip.</summary>
    public bool GetUIGroupByFront()
    {
        UIGroup? group = GameEntryBase.Context.UI?.GetUIGroup(UIGroupNames.Front);
        if (group is null) return false;
        IReadOnlyList<UIForm> forms = group.GetAllUIForms();
        for (int i = 0; i < forms.Count; i++)
        {
            SceneObject form = forms[i].SceneObject;
            if (!form.IsDestroyed && form.ActiveInHierarchy && !form.Name.Contains("ExPlayerInfoForm", StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The game form of the row's open form, in the named group or, for an empty name, anywhere; null when absent.</summary>
    public MyQZHCanvasForm? GetUIForm(QZUIFormInfo row, string? uiGroupName)
    {
        UIComponent? ui = GameEntryBase.Context.UI;
        return ui is null ? null : UIExtensionBase.GetUIForm(ui, row, uiGroupName)?.Logic as MyQZHCanvasForm;
    }

    public void OpenUIComplete() => mInOpenUIing = false;

    public bool HadUiFormList() => UiFormList.Count > 0;

    public override void InitData()
    {
        UiFormList.Clear();
        mListId = 0;
        mCanShowListUiForm = true;
        IReadOnlyList<QZUIFormInfo>? rows = UIExtension.FormTable?.GetAllDataRows();
        if (rows is null)
        {
            QZDebug.Error("UiManager: the form table is not loaded; forms cannot be opened by id.");
            return;
        }

        mFUIFormInfos = new QZUIFormInfo[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            mFUIFormInfos[i] = rows[i];
            if (rows[i].UIGroupName == UIGroupNames.Top) mTopFormId.Add(rows[i].AssetName);
        }
    }

    private int? DoOpenUIForm(UIFormId id, object? userData)
    {
        EnsureSubscribed();
        mInOpenUIing = true;
        int? serialId = UIExtension.OpenUIForm(GameEntryBase.Context.RequireUI, id, userData);
        if (!serialId.HasValue) mInOpenUIing = false;
        return serialId;
    }

    private void AddQueue(UIFormId id, object? userData, UiFormOpenType openType)
    {
        var entry = new UiFormListData(mListId, id, userData);
        if (openType == UiFormOpenType.QueueJumping) UiFormList.Insert(0, entry);
        else UiFormList.Add(entry);
        mListId++;
        CheckOpenUIForm();
    }

    private void CheckOpenUIForm()
    {
        while (mCanShowListUiForm && UiFormList.Count > 0)
        {
            UiFormListData head = UiFormList[0];
            UiFormList.RemoveAt(0);
            mCurrentShowUIFormId = DoOpenUIForm(head.uiFormId, head.userData);
            if (mCurrentShowUIFormId.HasValue)
            {
                mCanShowListUiForm = false;
                return;
            }
            QZDebug.Error($"UiManager: the queued form {head.uiFormId} ({(int)head.uiFormId}) could not be opened; the queue goes on with the next request.");
        }
    }

    private void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs failure) return;
        if (!mCurrentShowUIFormId.HasValue || mCurrentShowUIFormId.Value != failure.SerialId) return;
        mInOpenUIing = false;
        QZDebug.Error($"UiManager: the queued form '{failure.UIFormAssetName}' failed to open ({failure.ErrorMessage}); the queue goes on with the next request.");
        mCurrentShowUIFormId = null;
        mCanShowListUiForm = true;
        CheckOpenUIForm();
    }

    private void EnsureSubscribed()
    {
        EventComponent? events = GameEntryBase.Context.Event;
        if (events is null || ReferenceEquals(events, m_SubscribedEvents)) return;
        if (m_SubscribedEvents is not null && m_SubscribedEvents.Check(FrameworkEventId.OpenUIFormFailure, m_OnOpenFailure))
            m_SubscribedEvents.Unsubscribe(FrameworkEventId.OpenUIFormFailure, m_OnOpenFailure);
        events.Subscribe(FrameworkEventId.OpenUIFormFailure, m_OnOpenFailure);
        m_SubscribedEvents = events;
    }

}
