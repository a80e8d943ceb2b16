using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// A named layer of forms with a depth. Forms are kept bottom to top in opening order (a refocused form moves to the
/// top). After every change the group refreshes: each form learns its depth, and walking down from the top, the
/// first form not below a pause-covering one is revealed and every lower one covered; forms below a form opened with
/// the pause-covered flag (or all forms while the group is paused) are paused.
/// </summary>
public sealed class UIGroup
{
    private readonly List<UIForm> m_Forms = new();
    private int m_Depth;
    private bool m_Pause;

    internal UIGroup(string name, int depth, SceneObject sceneObject, IUIGroupHelper? helper)
    {
        Name = name;
        SceneObject = sceneObject;
        Helper = helper;
        m_Depth = depth;
        Helper?.SetDepth(depth);
    }

    public string Name { get; }

    /// <summary>The group's object under the form root; its forms' trees are its children.</summary>
    public SceneObject SceneObject { get; }

    public IUIGroupHelper? Helper { get; }

    /// <summary>The group's depth; a change reaches the helper and every open form of the group.</summary>
    public int Depth
    {
        get => m_Depth;
        set
        {
            if (m_Depth == value) return;
            m_Depth = value;
            Helper?.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>Pauses every form of the group while set.</summary>
    public bool Pause
    {
        get => m_Pause;
        set
        {
            if (m_Pause == value) return;
            m_Pause = value;
            Refresh();
        }
    }

    public int UIFormCount => m_Forms.Count;

    /// <summary>The top form, or null.</summary>
    public UIForm? CurrentUIForm => m_Forms.Count > 0 ? m_Forms[^1] : null;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        for (int i = 0; i < m_Forms.Count; i++)
            if (m_Forms[i].SerialId == serialId) return m_Forms[i];
        return null;
    }

    /// <summary>The lowest open form of the asset, or null.</summary>
    public UIForm? GetUIForm(string uiFormAssetName)
    {
        for (int i = 0; i < m_Forms.Count; i++)
            if (m_Forms[i].UIFormAssetName == uiFormAssetName) return m_Forms[i];
        return null;
    }

    /// <summary>Appends the open forms of the asset, bottom to top.</summary>
    public void GetUIForms(string uiFormAssetName, List<UIForm> results)
    {
        for (int i = 0; i < m_Forms.Count; i++)
            if (m_Forms[i].UIFormAssetName == uiFormAssetName) results.Add(m_Forms[i]);
    }

    /// <summary>The open forms, bottom to top. Do not keep the list across frames.</summary>
    public IReadOnlyList<UIForm> GetAllUIForms() => m_Forms;

    internal void Add(UIForm form) => m_Forms.Add(form);

    internal bool Remove(UIForm form) => m_Forms.Remove(form);

    internal void MoveToTop(UIForm form)
    {
        if (m_Forms.Remove(form)) m_Forms.Add(form);
    }

    /// <summary>Per-frame hook of the open forms from the top down to the first paused one.</summary>
    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        for (int i = m_Forms.Count - 1; i >= 0; i--)
        {
            if (i >= m_Forms.Count) continue; // a form closed others while updating
            UIForm form = m_Forms[i];
            if (form.IsPaused) break;
            try
            {
                form.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            catch (Exception e)
            {
                LogHookFailure(form, "OnUpdate", e);
            }
        }
    }

    /// <summary>Re-applies depths and the pause and cover rules, top down.</summary>
    internal void Refresh()
    {
        bool pause = m_Pause;
        bool cover = false;
        for (int i = m_Forms.Count - 1; i >= 0; i--)
        {
            if (i >= m_Forms.Count) continue;
            UIForm form = m_Forms[i];
            form.DepthInUIGroup = i;
            Call(form, Hook.DepthChanged);
            if (pause)
            {
                if (!form.IsCovered)
                {
                    form.IsCovered = true;
                    Call(form, Hook.Cover);
                }
                if (!form.IsPaused)
                {
                    form.IsPaused = true;
                    Call(form, Hook.Pause);
                }
                continue;
            }

            if (form.IsPaused)
            {
                form.IsPaused = false;
                Call(form, Hook.Resume);
            }
            if (form.PauseCoveredUIForm) pause = true;

            if (cover)
            {
                if (!form.IsCovered)
                {
                    form.IsCovered = true;
                    Call(form, Hook.Cover);
                }
            }
            else
            {
                if (form.IsCovered)
                {
                    form.IsCovered = false;
                    Call(form, Hook.Reveal);
                }
                cover = true;
            }
        }
    }

    private enum Hook
    {
        DepthChanged,
        Cover,
        Reveal,
        Pause,
        Resume,
    }

    private void Call(UIForm form, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.DepthChanged:
                    form.Logic.OnDepthChanged(m_Depth, form.DepthInUIGroup);
                    break;
                case Hook.Cover:
                    form.Logic.OnCover();
                    break;
                case Hook.Reveal:
                    form.Logic.OnReveal();
                    break;
                case Hook.Pause:
                    form.Logic.OnPause();
                    break;
                default:
                    form.Logic.OnResume();
                    break;
            }
        }
        catch (Exception e)
        {
            LogHookFailure(form, hook.ToString(), e);
        }
    }

    internal static void LogHookFailure(UIForm form, string hook, Exception e)
        => Log.Error($"UI form '{form.UIFormAssetName}' (serial {form.SerialId}): {hook} failed: {e}");

    public override string ToString() => Name;
}
