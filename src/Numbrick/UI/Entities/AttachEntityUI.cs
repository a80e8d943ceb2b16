namespace Numbrick.UI;

/// <summary>A form that keeps the entities shown inside it and takes them all down when it exits.</summary>
public abstract class AttachEntityUI : CanvasForm
{
    public List<UIEntity> AttachEntity { get; private set; } = new();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AttachEntity = new List<UIEntity>();
    }

    /// <summary>Despawns every attached entity, last first, and empties the list.</summary>
    public virtual void ClearAttachEntity()
    {
        for (int i = AttachEntity.Count - 1; i >= 0; i--)
        {
            if (i < AttachEntity.Count) AttachEntity[i].Despawn();
        }
        AttachEntity.Clear();
    }

    public virtual void Exit()
    {
        ClearAttachEntity();
        Close(true);
    }
}
