using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>The bytes counted so far for one resource whose download has started.</summary>
public sealed class UpdateLengthData
{
    public UpdateLengthData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public long Length { get; set; }
}
