namespace Numbrick.Core;

/// <summary>
/// What the foundation needs of the platform facade: the debug switch the log reads, the notch the layout reads,
/// and the error forwarding. The facade itself lives in Platform and implements this.
/// </summary>
public interface IPlatformFacade
{
    /// <summary>True on a debug build of the native layer.</summary>
    bool IsDebug { get; }

    /// <summary>True on a screen with a notch or rounded corners the layout must keep clear of.</summary>
    bool IsIphoneX { get; }

    /// <summary>Hands an error the log wrote on to the platform's crash reporting.</summary>
    void RecordCustomException(string name, string reason, string stackTraceString);
}
