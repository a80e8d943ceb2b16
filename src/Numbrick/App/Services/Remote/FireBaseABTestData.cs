namespace Numbrick.App.Services.Remote;

/// <summary>One remote-configuration value as the platform hands it over (JSON, fields by name).</summary>
public sealed class FireBaseABTestData
{
    public string key = "";
    public string valueString = "";
    public double valueDouble;
    public int valueInt;
    public float valueFloat;
}
