using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>The quality level set up for known device models; a device of no listed model plays at the fastest level.</summary>
public sealed class DeviceModelConfig
{
    [JsonInclude] private List<DeviceModel> m_DeviceModels = new();

    /// <summary>The model name of this device: a desktop has no phone model, its machine name stands in.</summary>
    public static string CurrentModelName => Environment.MachineName;

    public DeviceModel[] GetDeviceModels() => m_DeviceModels.ToArray();

    /// <summary>Appends an empty entry, to be filled in.</summary>
    public void NewDeviceModel() => m_DeviceModels.Add(new DeviceModel("", "", QualityLevelType.Fastest));

    public void RemoveDeviceModelAt(int index) => m_DeviceModels.RemoveAt(index);

    public QualityLevelType GetDefaultQualityLevel() => GetDefaultQualityLevel(CurrentModelName);

    /// <summary>The level of the first entry of that model name; the fastest when none is listed.</summary>
    public QualityLevelType GetDefaultQualityLevel(string modelName)
    {
        for (int i = 0; i < m_DeviceModels.Count; i++)
            if (m_DeviceModels[i].ModelName == modelName) return m_DeviceModels[i].QualityLevel;
        return QualityLevelType.Fastest;
    }
}
