namespace Numbrick.Platform.Net;

/// <summary>Checks whether the internet is really reachable, beyond the device's claim of a connection.</summary>
public interface IConnectivityProbe
{
    /// <summary>Starts a check that ends once with <paramref name="callBack"/>(true or false); ignored while one runs.</summary>
    void StartDoCheckNet(Action<bool> callBack);

    /// <summary>Forgets the running check's caller, its running flag and its failure count; a fetch already sent still lands.</summary>
    void StopCheckNet();
}
