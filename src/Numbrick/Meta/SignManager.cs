using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>The seven-day sign-in. Creating it is its start.</summary>
public sealed class SignManager : QZInstance<SignManager>
{
    private SignManager()
    {
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>The daily reset; the sign-in days arrive with the meta game.</summary>
    public void NewDayInit(bool isNewDay)
    {
    }

    /// <summary>Whether today's sign-in is done; answers yes (no red dot) until the sign-in days arrive.</summary>
    public bool CheckTodayIsSignIn() => true;
}
