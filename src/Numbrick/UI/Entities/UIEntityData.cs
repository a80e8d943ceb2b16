using Numbrick.Core;

namespace Numbrick.UI;

/// <summary>The show data of an entity displayed inside a form: a fresh serial id, its type and the form that shows it.</summary>
public class UIEntityData : EntityData
{
    public UIEntityData(AttachEntityUI? parent, int typeId) : base(typeId)
    {
        Parent = parent;
    }

    public AttachEntityUI? Parent { get; set; }
}
