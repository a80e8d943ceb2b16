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

    /// <summary>Runs the base hook; the slot timer it cancels arrives with the meta game.</summary>
    public override void DoDestroy() => base.DoDestroy();
}
