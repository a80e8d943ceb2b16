/*
 * Holds one request's values exactly as the constructor received them, without validation; no
 * property can be reassigned afterwards.
 */
namespace Numbrick.UI;

/// <summary>A waiting request for the one-at-a-time group "Third".</summary>
public sealed class UIShowData
{
    public UIShowData(int id, string assetName, int priority, object? userData)
    {
        Id = id;
        AssetName = assetName;
        Priority = priority;
        UserData = userData;
    }

    public int Id { get; }

    public string AssetName { get; }

    /// <summary>
    /// May be null; an object passed here is shared with the caller, not copied.
    /// </summary>
    public object? UserData { get; }

    public int Priority { get; }
}
