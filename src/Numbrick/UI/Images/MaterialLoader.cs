using System.Text.Json;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.UI;

/// <summary>
/// Loads a material asset: a JSON object naming its shader ({"Shader": "UI/Gray"}); the material takes the file's
/// name. Register it with the resource component for <see cref="Material"/>.
/// </summary>
public sealed class MaterialLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        asset = null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(filePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("Shader", out JsonElement shader) || shader.ValueKind != JsonValueKind.String
                || string.IsNullOrEmpty(shader.GetString()))
            {
                errorMessage = "the material names no shader";
                return false;
            }
            asset = new Material(shader.GetString()!) { Name = Path.GetFileNameWithoutExtension(filePath) };
            errorMessage = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            errorMessage = $"the material cannot be read: {exception.Message}";
            return false;
        }
    }
}
