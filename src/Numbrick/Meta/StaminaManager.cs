using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>Stamina. Creating it is its start.</summary>
public sealed class StaminaManager : QZInstance<StaminaManager>
{
    private StaminaManager()
    {
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }
}
