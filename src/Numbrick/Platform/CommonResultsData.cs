namespace Numbrick.Platform;

/// <summary>A platform result that carries one plain value: a flag, a text or a number.</summary>
public sealed class CommonResultsData : NormalResultsData
{
    public bool valueBool;
    public string valueString = "";
    public int valueInt;
}
