namespace Numbrick.Meta;

/// <summary>A task system the start order initialises.</summary>
public interface QZTaskSystemInterface
{
    void InitManager(int systemType, string dataKeyName);
}
