using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Core;

/// <summary>
/// Base of every board object's logic: keeps its <see cref="QZHEntityData"/>, names the object after the entity and
/// places it from the data on every show.
/// </summary>
public abstract class QZHEntityLogic : EntityLogic
{
    private QZHEntityData? m_Data;
    private string m_HotfixEntityLogicName = string.Empty;

    /// <summary>The data of the current show; none when it was shown without one.</summary>
    public QZHEntityData? EntityData => m_Data;

    /// <summary>The script name the first show's data carried.</summary>
    public string HotfixEntityLogicName => m_HotfixEntityLogicName;

    /// <summary>There is no script runtime: no logic has a script instance.</summary>
    public virtual object? GetHotfixInstance() => null;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Data = userData as QZHEntityData;
        m_HotfixEntityLogicName = m_Data?.HotfixEntityName ?? string.Empty;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Data = userData as QZHEntityData;
        if (m_Data is not null) EntityPlacement.Place(this, m_Data);
    }
}
