/*
 * Carries each queued open request to a success or failure event. Update calls OpenRequested after
 * closed forms were recycled, so an instance closed in the last frame can already be reused here.
 * Open finds the group, takes a free instance or creates one, then runs the hooks. A missing group
 * or instance ends in Fail, while a throwing hook is only logged and the open goes on.
 */
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

// Opening the requested forms: a free instance of the template or a new one, put in its group, or a failure event.
public sealed partial class UIComponent
{
    private void OpenRequested()
    {
        if (m_Pending.Count == 0) return;
        // Opens requested by open hooks wait for the next update, like every other open.
        m_Running.AddRange(m_Pending);
        m_Pending.Clear();
        try
        {
            for (int i = 0; i < m_Running.Count; i++)
            {
                PendingOpen request = m_Running[i];
                // Marked before the open, so IsLoadingUIForm no longer counts this request while
                // its hooks run, yet still counts the later ones.
                m_Running[i] = request with { Done = true };
                Open(request);
            }
        }
        finally
        {
            m_Running.Clear();
        }
    }

    private void Open(PendingOpen request)
    {
        UIGroup? group = GetUIGroup(request.GroupName);
        if (group is null)
        {
            Fail(request, $"UI group '{request.GroupName}' does not exist.");
            return;
        }

        UIForm? form = TakeFreeInstance(request.AssetName);
        if (form is null)
        {
            form = CreateInstance(request.AssetName, out string error);
            if (form is null)
            {
                Fail(request, error);
                return;
            }
        }

        // A reused instance may still hang under the group of its last open.
        if (!ReferenceEquals(form.SceneObject.RawParent, group.SceneObject)) form.SceneObject.SetParent(group.SceneObject);
        form.SerialId = request.SerialId;
        form.UIGroup = group;
        form.PauseCoveredUIForm = request.PauseCoveredUIForm;
        if (!form.IsInitialised)
        {
            // Set before the call, so an OnInit that throws is not run again when the instance is
            // reused.
            form.IsInitialised = true;
            try
            {
                form.Logic.OnInit(request.UserData);
            }
            catch (Exception e)
            {
                UIGroup.LogHookFailure(form, "OnInit", e);
            }
        }

        // Listed and marked open before OnOpen, because Close rejects a form that lacks either and
        // the hook may close its own form.
        group.Add(form);
        form.IsOpen = true;
        try
        {
            form.Logic.OnOpen(request.UserData);
        }
        catch (Exception e)
        {
            UIGroup.LogHookFailure(form, "OnOpen", e);
        }
        if (form.IsOpen) group.Refresh(); // the open hook may have closed the form again
        // The clock moves only in Update: a request made at 10.0 and opened by an update of 0.02
        // real seconds gives 0.02.
        float duration = (float)(m_RealTime - request.RequestTime);
        m_Events.Fire(this, OpenUIFormSuccessEventArgs.Create(form, duration, request.UserData));
    }

    private UIForm? TakeFreeInstance(string assetName)
    {
        if (!m_FreeInstances.TryGetValue(assetName, out List<UIForm>? free)) return null;
        while (free.Count > 0)
        {
            // Taken from the end, dropping destroyed instances on the way: with [A, B] and B
            // destroyed, B is discarded and A returned.
            UIForm form = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!form.SceneObject.IsDestroyed) return form;
        }
        return null;
    }

    private UIForm? CreateInstance(string assetName, out string error)
    {
        SceneObject? root;
        try
        {
            root = m_Factory.Create(assetName, out error);
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
        if (root is null)
        {
            if (error.Length == 0) error = "The form factory answered nothing.";
            return null;
        }

        UIFormLogic? logic = root.GetComponent<UIFormLogic>();
        if (logic is null)
        {
            // The tree is not in m_AllInstances yet, so Shutdown would not destroy it.
            if (!root.IsDestroyed) root.Destroy();
            error = $"The template of '{assetName}' has no form logic on its root.";
            return null;
        }

        var form = new UIForm(assetName, root, logic);
        logic.UIForm = form;
        // Stays listed while open, closed or free, so Shutdown can destroy it.
        m_AllInstances.Add(form);
        return form;
    }

    private void Fail(PendingOpen request, string error)
    {
        Log.Warning($"Open UI form '{request.AssetName}' (serial {request.SerialId}) in group '{request.GroupName}' failed: {error}");
        m_Events.Fire(this, OpenUIFormFailureEventArgs.Create(request.SerialId, request.AssetName, request.GroupName, request.PauseCoveredUIForm, error, request.UserData));
    }
}
