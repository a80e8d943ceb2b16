using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One row of the device-model configuration: a device, its model name and its quality level.</summary>
public sealed class DeviceModel
{
    [JsonInclude] private string m_DeviceName = "";
    [JsonInclude] private string m_ModelName = "";
    [JsonInclude] private QualityLevelType m_QualityLevel;

    private DeviceModel() { }

    public DeviceModel(string deviceName, string modelName, QualityLevelType qualityLevel)
    {
        m_DeviceName = deviceName;
        m_ModelName = modelName;
        m_QualityLevel = qualityLevel;
    }

    public string DeviceName => m_DeviceName;

    public string ModelName => m_ModelName;

    public QualityLevelType QualityLevel => m_QualityLevel;
}
