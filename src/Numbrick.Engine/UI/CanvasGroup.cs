using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.UI;

/// <summary>
/// Settings for a UI subtree: <see cref="Alpha"/> multiplies down the tree (with any groups above), and
/// <see cref="BlocksRaycasts"/> or <see cref="Interactable"/> off in any group above turns them off below, unless a
/// group sets <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float m_Alpha = 1f;

    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off lets pointers pass through every graphic below to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Off makes every control below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above <paramref name="obj"/> let its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
        {
            CanvasGroup? group = o.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
