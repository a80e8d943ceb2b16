using Numbrick.Core;

namespace Numbrick.Play.Board;

/// <summary>What every board entity is shown with. Pooled: the logic that shows a record releases it when the entity is hidden.</summary>
public abstract class BoardEntityData : QZHEntityData
{
    /// <summary>Takes a fresh serial id and stores the row id as the type id.</summary>
    public void Fill(int typeId) => Fill(EntityExtensionBase.GenerateSerialId(null), typeId);
}
