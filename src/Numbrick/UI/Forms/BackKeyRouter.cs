using Numbrick.Engine.Framework.UI;

namespace Numbrick.UI;

/// <summary>
/// The back key: presses the back or close button of the topmost open form that shows one (groups by depth, then
/// forms in their group's order), and does nothing when no open form has one. A popup without one (a reward popup,
/// the result screen) holds the key: it never reaches the popup under it.
/// </summary>
public static class BackKeyRouter
{
    /// <summary>True when a form's back button took the key.</summary>
    public static bool PressBack(UIComponent ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        UIForm? top = null;
        IBackButtonForm? topForm = null;
        IReadOnlyList<UIGroup> groups = ui.GetAllUIGroups();
        for (int g = 0; g < groups.Count; g++)
        {
            IReadOnlyList<UIForm> forms = groups[g].GetAllUIForms();
            for (int f = 0; f < forms.Count; f++)
            {
                UIForm form = forms[f];
                if (!form.IsOpen) continue;
                IBackButtonForm? backForm = form.Logic is IBackButtonForm { BackButton: { SceneObject.ActiveInHierarchy: true } } withButton ? withButton : null;
                if (backForm is null && !IsPopup(form)) continue;
                if (top is not null && !IsAbove(form, top)) continue;
                top = form;
                topForm = backForm;
            }
        }
        return topForm?.BackButton?.TryPress() == true;
    }

    private static bool IsPopup(UIForm form) => form.UIGroup?.Name is UIGroupNames.Second or UIGroupNames.Third;

    private static bool IsAbove(UIForm form, UIForm other)
    {
        int group = form.UIGroup?.Depth ?? 0, otherGroup = other.UIGroup?.Depth ?? 0;
        return group != otherGroup ? group > otherGroup : form.DepthInUIGroup > other.DepthInUIGroup;
    }
}
