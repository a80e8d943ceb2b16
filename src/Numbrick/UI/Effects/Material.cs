using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>
/// A named set of shader properties that an effect component owns and applies to its graphic. The renderer has no
/// custom shaders: the effects read their properties back and draw with the toolkit's own outline and light band.
/// </summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, float> m_Floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> m_Colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureId> m_Textures = new(StringComparer.Ordinal);

    public string ShaderName { get; } = shaderName ?? throw new ArgumentNullException(nameof(shaderName));

    public string Name { get; set; } = shaderName;

    /// <summary>How many property writes this material has taken; the effects' tests count frames with it.</summary>
    public int WriteCount { get; private set; }

    public void SetFloat(string name, float value)
    {
        m_Floats[name] = value;
        WriteCount++;
    }

    public void SetColor(string name, Color value)
    {
        m_Colors[name] = value;
        WriteCount++;
    }

    public void SetTexture(string name, TextureId value)
    {
        m_Textures[name] = value;
        WriteCount++;
    }

    public float GetFloat(string name) => m_Floats.GetValueOrDefault(name);

    public Color GetColor(string name) => m_Colors.GetValueOrDefault(name);

    public TextureId GetTexture(string name) => m_Textures.GetValueOrDefault(name);
}
