using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>One load of the preload, tracked under its key until it answers.</summary>
public sealed class PreloadItem
{
    public PreloadItem(PreloadKind kind, string key, string name, string assetName)
    {
        Kind = kind;
        Key = key;
        Name = name;
        AssetName = assetName;
    }

    public PreloadKind Kind { get; }

    /// <summary>The text the load is tracked under (the asset path of a table, "Atlas.Home", ...).</summary>
    public string Key { get; }

    /// <summary>The table, atlas, form entry ("module|form"), entity, dictionary or font name.</summary>
    public string Name { get; }

    public string AssetName { get; }

    public bool Answered { get; set; }

    public bool Failed { get; set; }

    /// <summary>Tables, the match screen and the entity templates: the game cannot run without them.</summary>
    public bool IsRequired => Kind is PreloadKind.DataTable or PreloadKind.UIForm or PreloadKind.Entity;
}
