using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.App.Services.Remote;

/// <summary>The remote A/B value: kept when it arrives; nothing acts on it yet.</summary>
public sealed class ABTestSettings
{
    public FireBaseUIABTest FireBaseUIABTest { get; private set; }

    /// <summary>True once a value was received, readable or not.</summary>
    public bool GetABTestEnd { get; private set; }

    /// <summary>Reads the message and keeps its variant; a message that is no readable JSON is logged and changes nothing else.</summary>
    public void SetABTestData(string? json)
    {
        GetABTestEnd = true;
        FireBaseABTestData? data;
        try
        {
            data = string.IsNullOrWhiteSpace(json) ? null : JsonMapper.ToObject<FireBaseABTestData>(json);
        }
        catch (Exception exception)
        {
            Log.Error($"The A/B test value can not be read: {exception.Message}");
            return;
        }

        if (data is null) return;
        switch (data.key)
        {
            case "autoback":
                if (data.valueString is "0" or "1" or "2" or "3") FireBaseUIABTest = (FireBaseUIABTest)(data.valueString[0] - '0');
                break;
            case "oldornewUI":
                if (data.valueString == "0") FireBaseUIABTest = FireBaseUIABTest.OriginalAutoRecycleBall;
                else if (data.valueString == "1") FireBaseUIABTest = FireBaseUIABTest.NewNotAutoRecycleBall;
                break;
        }
    }
}
