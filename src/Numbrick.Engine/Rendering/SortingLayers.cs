namespace Numbrick.Engine.Rendering;

/// <summary>
/// The sorting layers in drawing order: a renderer on a later layer draws over one on an earlier layer whatever
/// their orders. "Default", "Brick" and "Anim" exist from the start; more may be appended at start-up.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Brick = "Brick";
    public const string Anim = "Anim";

    private static readonly List<string> s_Names = new() { Default, Brick, Anim };

    public static int Count
    {
        get { lock (s_Names) return s_Names.Count; }
    }

    /// <summary>Appends a layer above the existing ones (nothing when it exists) and answers its value.</summary>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (s_Names)
        {
            int index = s_Names.IndexOf(name);
            if (index >= 0) return index;
            s_Names.Add(name);
            return s_Names.Count - 1;
        }
    }

    /// <summary>The drawing position of the layer called <paramref name="name"/>, or -1 when there is none.</summary>
    public static int ValueOf(string name)
    {
        lock (s_Names) return s_Names.IndexOf(name);
    }
}
