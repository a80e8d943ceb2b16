namespace Numbrick.Core;

/// <summary>Show data that draws its own serial id when it is made.</summary>
public abstract class EntityDataAutoId : EntityData
{
    protected EntityDataAutoId(int typeId) : base(typeId) { }
}
