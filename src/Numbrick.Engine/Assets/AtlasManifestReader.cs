using System.Text.Json;

namespace Numbrick.Engine.Assets;

/// <summary>
/// Parses and checks an atlas sprite list. A list that is not valid JSON, has a sprite outside the picture,
/// a nameless or repeated sprite name, or nine-slice edges wider than the sprite is refused with a message.
/// </summary>
public static class AtlasManifestReader
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>Reads <paramref name="json"/>; on failure answers false with the reason in <paramref name="error"/>.</summary>
    public static bool TryRead(string json, out AtlasManifest? manifest, out string error)
    {
        manifest = null;
        AtlasManifest? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(json, AtlasManifestJsonContext.Default.AtlasManifest);
        }
        catch (JsonException e)
        {
            error = "atlas list is not valid JSON: " + e.Message;
            return false;
        }

        if (parsed is null)
        {
            error = "atlas list is empty";
            return false;
        }

        error = Validate(parsed);
        if (error.Length > 0)
            return false;
        manifest = parsed;
        return true;
    }

    /// <summary>Answers the first problem of the list, or the empty text when it is sound.</summary>
    public static string Validate(AtlasManifest manifest)
    {
        if (manifest.Width <= 0 || manifest.Height <= 0)
            return $"atlas '{manifest.Name}' has no picture size";
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in manifest.Sprites)
        {
            if (string.IsNullOrEmpty(s.Name))
                return $"atlas '{manifest.Name}' has a sprite without a name";
            if (!names.Add(s.Name))
                return $"atlas '{manifest.Name}' names sprite '{s.Name}' twice";
            if (s.W <= 0 || s.H <= 0 || s.X < 0 || s.Y < 0 || s.X + s.W > manifest.Width || s.Y + s.H > manifest.Height)
                return $"sprite '{s.Name}' of atlas '{manifest.Name}' lies outside the picture";
            if (s.PixelsPerUnit <= 0)
                return $"sprite '{s.Name}' of atlas '{manifest.Name}' has no pixels per unit";
            if (s.Border is { } b && (b.Left < 0 || b.Right < 0 || b.Top < 0 || b.Bottom < 0 || b.Left + b.Right > s.W || b.Top + b.Bottom > s.H))
                return $"sprite '{s.Name}' of atlas '{manifest.Name}' has nine-slice edges wider than itself";
        }

        return "";
    }
}
