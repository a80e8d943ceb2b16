using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>The online-time gem slots. Normally created by the time manager's first day check.</summary>
public sealed class FreeDiamondsManager : QZInstance<FreeDiamondsManager>
{
    private FreeDiamondsManager()
    {
    }

    /// <summary>Nothing: the manager exists already.</summary>
    public void StartData()
    {
    }

    /// <summary>The daily reset of the slots; the slots arrive with the meta game.</summary>
    public void NewDayInit(bool isNewDay)
    {
    }

    /// <summary>The online-time slots in list order; none until they arrive with the meta game.</summary>
    public IReadOnlyList<FreeDiamondsSlot> Slots => [];

    /// <summary>A slot can be collected now; nothing is collectable until the slots arrive.</summary>
    public bool HadCanCollectReward() => false;

    /// <summary>Runs the base hook; the slot timer it cancels arrives with the meta game.</summary>
    public override void DoDestroy() => base.DoDestroy();
}
