namespace Numbrick.Core;

/// <summary>A record that can write itself to the store it came from.</summary>
public interface IData
{
    void Save();
}
