using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// Resource-group updates by name, kept for a networked build. The desktop's update procedure asks the update
/// service itself, so these only put the names through a pooled list and start nothing.
/// </summary>
public static class NetworkExtension
{
    public static void TryUpdateResources(this UpdateResourceService updateService, string resourceGroupName, Action<CallBackStatus, long, long, string>? callBack)
    {
        List<string> names = ListPool<string>.Spawn();
        names.Add(resourceGroupName);
        ListPool<string>.Despawn(names);
    }

    public static void TryUpdateResources(this UpdateResourceService updateService, IReadOnlyList<string> resourceGroupNames, Action<CallBackStatus, long, long, string>? callBack)
    {
    }
}
