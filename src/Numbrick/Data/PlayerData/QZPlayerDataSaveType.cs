namespace Numbrick.Data;

/// <summary>How a reported value is combined with a counter; other values leave it unchanged.</summary>
public enum QZPlayerDataSaveType
{
    Add = 1,
    SaveMax = 2,
    SaveMin = 3,
    AlwaysCover = 4,
}
