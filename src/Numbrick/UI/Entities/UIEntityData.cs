namespace Numbrick.UI;

/// <summary>The show data of an entity displayed inside a form: its type and the form that shows it.</summary>
public class UIEntityData
{
    public UIEntityData(AttachEntityUI? parent, int typeId)
    {
        Parent = parent;
        TypeId = typeId;
    }

    public int TypeId { get; }

    public AttachEntityUI? Parent { get; set; }
}
