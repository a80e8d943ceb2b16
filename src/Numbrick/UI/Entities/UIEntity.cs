using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Entity = Numbrick.Core.Entity;

namespace Numbrick.UI;

/// <summary>
/// An entity shown inside a form: moved under the form's rect, put on the UI layer and lifted by the sorting
/// order of the canvas it lands in, and taken down again with <see cref="Despawn"/>. Shown while its form is
/// hidden, it hides itself at once.
/// </summary>
public class UIEntity : Entity
{
    private readonly List<ParticleEmitter> m_Renderers = new();
    private readonly List<Canvas> m_Canvases = new();

    public UIEntityData? UIData { get; private set; }

    /// <summary>The sorting amount added at show and taken off at despawn.</summary>
    public int ChangeOrder { get; private set; }

    public IReadOnlyList<ParticleEmitter> ParticleRenderers => m_Renderers;

    public IReadOnlyList<Canvas> Canvas => m_Canvases;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SceneObject.GetComponentsInChildren(m_Renderers);
        SceneObject.GetComponentsInChildren(m_Canvases);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        UIData = userData as UIEntityData;
        AttachEntityUI? form = UIData?.Parent;
        RectTransform? formRect = form?.SceneObject.RectTransform;
        if (form is null || formRect is null || !formRect.SceneObject.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        SceneObject.SetParent(formRect.SceneObject);
        int c = formRect.SceneObject.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
        ChangeOrder += c;
        form.AttachEntity.Add(this);
        SetLayer(SceneObject, SceneLayers.UI);
        for (int i = 0; i < m_Renderers.Count; i++) m_Renderers[i].SortingOrder += c;
        for (int i = 0; i < m_Canvases.Count; i++) m_Canvases[i].SortingOrder += c;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (UIData is not null) UIData.Parent = null;
    }

    /// <summary>Back under its group, out of the form's list, hidden, and its sorting shift taken off.</summary>
    public virtual void Despawn()
    {
        SceneObject.SetParent(Entity.Group.Root);
        UIData?.Parent?.AttachEntity.Remove(this);
        Hide();
        for (int i = 0; i < m_Renderers.Count; i++) m_Renderers[i].SortingOrder -= ChangeOrder;
        for (int i = 0; i < m_Canvases.Count; i++) m_Canvases[i].SortingOrder -= ChangeOrder;
        ChangeOrder = 0;
    }

    private void Hide()
    {
        if (GameEntryBase.Entity is EntityComponent entities) entities.HideEntity(this);
        else QZDebug.Error($"UIEntity {Id}: no entity component to hide it with.");
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.ChildCount; i++) SetLayer(obj.GetChild(i), layer);
    }
}
