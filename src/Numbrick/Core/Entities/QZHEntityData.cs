namespace Numbrick.Core;

/// <summary>The show data of a board object: the entity data plus a script name and any caller's object.</summary>
public class QZHEntityData : EntityData
{
    public string HotfixEntityName { get; set; } = string.Empty;

    public object? UserData { get; set; }

    public QZHEntityData Fill(int id, int typeId, string hotfixEntityName, object? userData)
    {
        Fill(id, typeId);
        HotfixEntityName = hotfixEntityName ?? string.Empty;
        UserData = userData;
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        HotfixEntityName = string.Empty;
        UserData = null;
    }
}
