namespace Numbrick.Platform;

/// <summary>
/// The connectivity probe the network state rechecks with. A start ends by calling the handler once with true (an
/// address answered) or false (all failed); a start while a probe runs is ignored. Calls and handlers run on the
/// frame loop.
/// </summary>
public interface ICheckNetService
{
    void StartDoCheckNet(Action<bool> handler);

    /// <summary>Forgets the running probe's handler, its running flag and its failure count.</summary>
    void StopCheckNet();
}
