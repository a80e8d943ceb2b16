namespace Numbrick.Platform.Net;

/// <summary>Resource-group updates by name.</summary>
public static class NetworkExtension
{
    /// <summary>Queues the update of one resource group; <paramref name="callBack"/> hears its progress and its end.</summary>
    public static void TryUpdateResources(this UpdateResourceService updateService, string resourceGroupName, Action<CallBackStatus, long, long, string>? callBack)
    {
        ArgumentNullException.ThrowIfNull(updateService);
        updateService.UpdateResources(resourceGroupName, callBack);
    }

    /// <summary>Queues the update of each group, in order, each reporting to <paramref name="callBack"/>.</summary>
    public static void TryUpdateResources(this UpdateResourceService updateService, IReadOnlyList<string> resourceGroupNames, Action<CallBackStatus, long, long, string>? callBack)
    {
        ArgumentNullException.ThrowIfNull(resourceGroupNames);
        for (int i = 0; i < resourceGroupNames.Count; i++) updateService.TryUpdateResources(resourceGroupNames[i], callBack);
    }
}
