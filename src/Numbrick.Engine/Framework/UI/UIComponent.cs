using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// Forms by template asset name in named groups with depths. <see cref="OpenUIForm"/> answers a serial id at once;
/// the form opens on the next <see cref="Update"/> (a reused closed instance, or a fresh tree from the
/// <see cref="IUIFormFactory"/>), and the outcome is fired, queued, as an <see cref="OpenUIFormSuccessEventArgs"/>
/// or <see cref="OpenUIFormFailureEventArgs"/>. A form being opened counts as loading, not as open. Closing is
/// immediate and fires a <see cref="CloseUIFormCompleteEventArgs"/>; the closed instance is recycled on the next
/// update and kept for reuse until shutdown. Every open and close refreshes the form's group (depths, pause and
/// cover). The groups' objects live under one root object named <see cref="InstanceRootName"/>.
/// </summary>
public sealed partial class UIComponent : FrameworkComponent
{
    public const string InstanceRootName = "UI Form Instances";

    private readonly EventComponent m_Events;
    private readonly IUIFormFactory m_Factory;
    private readonly Func<SceneObject, IUIGroupHelper?>? m_GroupHelperFactory;
    private readonly List<UIGroup> m_Groups = new();
    private readonly List<PendingOpen> m_Pending = new();
    private readonly List<PendingOpen> m_Running = new();
    private readonly List<UIForm> m_ToRecycle = new();
    private readonly List<UIForm> m_RecycleBuffer = new();
    private readonly Dictionary<string, List<UIForm>> m_FreeInstances = new(StringComparer.Ordinal);
    private readonly List<UIForm> m_AllInstances = new();
    private int m_LastSerialId;
    private double m_RealTime;

    /// <param name="parent">The object the form root is created under (it must be active in a scene for forms to run).</param>
    /// <param name="groupHelperFactory">Makes the helper of each new group from the group's object; null for none.</param>
    public UIComponent(EventComponent events, IUIFormFactory factory, SceneObject parent, Func<SceneObject, IUIGroupHelper?>? groupHelperFactory = null)
    {
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
        m_Factory = factory ?? throw new ArgumentNullException(nameof(factory));
        ArgumentNullException.ThrowIfNull(parent);
        m_GroupHelperFactory = groupHelperFactory;
        InstanceRoot = new SceneObject(InstanceRootName, isRect: true);
        InstanceRoot.SetParent(parent);
        InstanceRoot.RectTransform!.StretchToParent();
    }

    /// <summary>The object that holds every group's object.</summary>
    public SceneObject InstanceRoot { get; }

    public int UIGroupCount => m_Groups.Count;

    public IReadOnlyList<UIGroup> GetAllUIGroups() => m_Groups;

    public bool HasUIGroup(string uiGroupName) => GetUIGroup(uiGroupName) is not null;

    public UIGroup? GetUIGroup(string? uiGroupName)
    {
        if (string.IsNullOrEmpty(uiGroupName)) return null;
        for (int i = 0; i < m_Groups.Count; i++)
            if (m_Groups[i].Name == uiGroupName) return m_Groups[i];
        return null;
    }

    /// <summary>Adds a group with its own object under the form root; false with a log line when the name exists.</summary>
    public bool AddUIGroup(string uiGroupName, int depth = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        if (HasUIGroup(uiGroupName))
        {
            Log.Warning($"UI group '{uiGroupName}' already exists.");
            return false;
        }

        var groupObject = new SceneObject(uiGroupName, isRect: true);
        groupObject.SetParent(InstanceRoot);
        groupObject.RectTransform!.StretchToParent();
        m_Groups.Add(new UIGroup(uiGroupName, depth, groupObject, m_GroupHelperFactory?.Invoke(groupObject)));
        return true;
    }

    /// <summary>
    /// Requests the form of <paramref name="uiFormAssetName"/> in <paramref name="uiGroupName"/> and answers its
    /// serial id. The form opens on the next update, where <paramref name="userData"/> reaches its open hook; a
    /// missing group or template is reported then as an open failure, never thrown.
    /// </summary>
    /// <param name="pauseCoveredUIForm">Pause the forms below this one in its group while it is open.</param>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiFormAssetName);
        ArgumentNullException.ThrowIfNull(uiGroupName);
        int serialId = ++m_LastSerialId;
        m_Pending.Add(new PendingOpen(serialId, uiFormAssetName, uiGroupName, pauseCoveredUIForm, userData, m_RealTime));
        return serialId;
    }

    public bool IsLoadingUIForm(int serialId)
    {
        for (int i = 0; i < m_Pending.Count; i++)
            if (m_Pending[i].SerialId == serialId) return true;
        for (int i = 0; i < m_Running.Count; i++)
            if (m_Running[i].SerialId == serialId && !m_Running[i].Done) return true;
        return false;
    }

    public bool IsLoadingUIForm(string uiFormAssetName)
    {
        for (int i = 0; i < m_Pending.Count; i++)
            if (m_Pending[i].AssetName == uiFormAssetName) return true;
        for (int i = 0; i < m_Running.Count; i++)
            if (m_Running[i].AssetName == uiFormAssetName && !m_Running[i].Done) return true;
        return false;
    }

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    /// <summary>The open form of the serial id, or null (also while it is still loading).</summary>
    public UIForm? GetUIForm(int serialId)
    {
        for (int i = 0; i < m_Groups.Count; i++)
        {
            UIForm? form = m_Groups[i].GetUIForm(serialId);
            if (form is not null) return form;
        }
        return null;
    }

    /// <summary>The first open form of the asset, searching the groups in the order they were added.</summary>
    public UIForm? GetUIForm(string uiFormAssetName)
    {
        for (int i = 0; i < m_Groups.Count; i++)
        {
            UIForm? form = m_Groups[i].GetUIForm(uiFormAssetName);
            if (form is not null) return form;
        }
        return null;
    }

    /// <summary>Appends every open form of the asset.</summary>
    public void GetUIForms(string uiFormAssetName, List<UIForm> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        for (int i = 0; i < m_Groups.Count; i++) m_Groups[i].GetUIForms(uiFormAssetName, results);
    }

    /// <summary>Appends every open form.</summary>
    public void GetAllLoadedUIForms(List<UIForm> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        for (int i = 0; i < m_Groups.Count; i++)
        {
            IReadOnlyList<UIForm> forms = m_Groups[i].GetAllUIForms();
            for (int j = 0; j < forms.Count; j++) results.Add(forms[j]);
        }
    }

    /// <summary>Closes the open form of the serial id, or cancels its pending open (no event then). False when neither.</summary>
    public bool CloseUIForm(int serialId, object? userData = null)
    {
        UIForm? form = GetUIForm(serialId);
        if (form is not null)
        {
            CloseUIForm(form, userData);
            return true;
        }

        for (int i = 0; i < m_Pending.Count; i++)
        {
            if (m_Pending[i].SerialId != serialId) continue;
            m_Pending.RemoveAt(i);
            return true;
        }

        Log.Warning($"CloseUIForm: no form with serial id {serialId} is open or loading.");
        return false;
    }

    /// <summary>
    /// Closes an open form now: it leaves its group, its close hook runs, the group refreshes and the close-complete
    /// event is fired. Closing a form that is not open is logged and ignored.
    /// </summary>
    public void CloseUIForm(UIForm uiForm, object? userData = null) => Close(uiForm, false, userData);

    /// <summary>Moves an open form to the top of its group and calls its refocus hook.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        UIGroup? group = uiForm.UIGroup;
        if (!uiForm.IsOpen || group is null)
        {
            Log.Warning($"RefocusUIForm: '{uiForm}' is not open.");
            return;
        }

        group.MoveToTop(uiForm);
        group.Refresh();
        try
        {
            uiForm.Logic.OnRefocus(userData);
        }
        catch (Exception e)
        {
            UIGroup.LogHookFailure(uiForm, "OnRefocus", e);
        }
    }

    /// <summary>Recycles the forms closed since the last update, opens the requested ones, then updates the open forms.</summary>
    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        m_RealTime += realElapsedSeconds;
        RecycleClosed();
        OpenRequested();
        for (int i = 0; i < m_Groups.Count; i++) m_Groups[i].Update(elapsedSeconds, realElapsedSeconds);
    }

    /// <summary>Closes every open form with the shutdown flag (no events), and destroys every instance.</summary>
    public override void Shutdown()
    {
        m_Pending.Clear();
        for (int i = 0; i < m_Groups.Count; i++)
        {
            UIGroup group = m_Groups[i];
            while (group.UIFormCount > 0) Close(group.GetAllUIForms()[group.UIFormCount - 1], true, null);
        }
        for (int i = 0; i < m_AllInstances.Count; i++)
            if (!m_AllInstances[i].SceneObject.IsDestroyed) m_AllInstances[i].SceneObject.Destroy();
        m_AllInstances.Clear();
        m_FreeInstances.Clear();
        m_ToRecycle.Clear();
    }

    private void Close(UIForm uiForm, bool isShutdown, object? userData)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        UIGroup? group = uiForm.UIGroup;
        if (!uiForm.IsOpen || group is null || !group.Remove(uiForm))
        {
            Log.Warning($"CloseUIForm: '{uiForm}' is not open.");
            return;
        }

        uiForm.IsOpen = false;
        try
        {
            uiForm.Logic.OnClose(isShutdown, userData);
        }
        catch (Exception e)
        {
            UIGroup.LogHookFailure(uiForm, "OnClose", e);
        }
        uiForm.IsPaused = false;
        uiForm.IsCovered = false;
        if (isShutdown) return;

        group.Refresh();
        m_ToRecycle.Add(uiForm);
        m_Events.Fire(this, CloseUIFormCompleteEventArgs.Create(uiForm.SerialId, uiForm.UIFormAssetName, group, userData));
    }

    private void RecycleClosed()
    {
        if (m_ToRecycle.Count == 0) return;
        m_RecycleBuffer.AddRange(m_ToRecycle);
        m_ToRecycle.Clear();
        for (int i = 0; i < m_RecycleBuffer.Count; i++)
        {
            UIForm form = m_RecycleBuffer[i];
            try
            {
                form.Logic.OnRecycle();
            }
            catch (Exception e)
            {
                UIGroup.LogHookFailure(form, "OnRecycle", e);
            }
            if (form.SceneObject.IsDestroyed) continue;
            if (!m_FreeInstances.TryGetValue(form.UIFormAssetName, out List<UIForm>? free))
            {
                free = new List<UIForm>(1);
                m_FreeInstances.Add(form.UIFormAssetName, free);
            }
            free.Add(form);
        }
        m_RecycleBuffer.Clear();
    }

    private readonly record struct PendingOpen(int SerialId, string AssetName, string GroupName, bool PauseCoveredUIForm, object? UserData, double RequestTime, bool Done = false);
}
