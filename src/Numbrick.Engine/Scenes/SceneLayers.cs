namespace Numbrick.Engine.Scenes;

/// <summary>
/// The 32 object layers by number and name. The first names are the engine's own; the game names the rest at
/// start ("Brick", "Wall", …). Physics maps a layer number n to the category bit 1 &lt;&lt; n.
/// </summary>
public static class SceneLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly string?[] s_Names = CreateDefaults();

    private static string?[] CreateDefaults()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        return names;
    }

    /// <summary>Names layer <paramref name="layer"/>. Renaming a built-in layer is a mistake and throws.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be 0..31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        string? existing = s_Names[layer];
        if (existing != null && existing != name)
            throw new InvalidOperationException($"Layer {layer} is already named \"{existing}\"; cannot name it \"{name}\".");
        s_Names[layer] = name;
    }

    /// <summary>The number of the layer called <paramref name="name"/>, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (s_Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? s_Names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
