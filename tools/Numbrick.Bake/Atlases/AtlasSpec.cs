namespace Numbrick.Bake.Atlases;

/// <summary>An atlas to bake: its name (which also gives its module folder) and its sprites.</summary>
public sealed record AtlasSpec(string Name, IReadOnlyList<SpriteSpec> Sprites)
{
    /// <summary>The module folder: the name before its first '_' when that is not the first character, else the name.</summary>
    public string Module
    {
        get
        {
            int i = Name.IndexOf('_');
            return i >= 1 ? Name[..i] : Name;
        }
    }

    /// <summary>Folder of the atlas under the resource root ("Modules/Game/Atlas").</summary>
    public string Folder => $"Modules/{Module}/Atlas";
}
