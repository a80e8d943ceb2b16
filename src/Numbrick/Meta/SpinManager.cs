using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>The lucky wheel. Creating it is its start.</summary>
public sealed class SpinManager : QZInstance<SpinManager>
{
    private SpinManager()
    {
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>Whether a free turn of the wheel is waiting; answers no (no red dot) until the wheel arrives.</summary>
    public bool IsFreeSpin() => false;
}
