namespace Numbrick.Platform;

/// <summary>What the device reports about its network.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaLocalAreaNetwork = 1,
    ReachableViaCarrierDataNetwork = 2,
}
