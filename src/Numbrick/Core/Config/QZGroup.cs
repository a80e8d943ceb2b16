using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>
/// One typed entry of the configuration's custom and advertisement tables. Only the value of <see cref="Type"/> is
/// meaningful; changing the type clears every value but the text.
/// </summary>
[Serializable]
public sealed class QZGroup
{
    private QZGroupDataType m_Type;

    public QZGroup()
    {
    }

    /// <summary>Sets the type (which clears the values), the tooltip and the name, then stores <paramref name="data"/> as that type's value.</summary>
    /// <exception cref="InvalidCastException"><paramref name="data"/> is not of the kind the type needs.</exception>
    public QZGroup(QZGroupDataType type, string name, object? data, string tooltip)
    {
        Type = type;
        Tooltip = tooltip;
        Name = name;
        switch (type)
        {
            case QZGroupDataType.String: StrValue = Convert.ToString(data, CultureInfo.InvariantCulture) ?? ""; break;
            case QZGroupDataType.Bool: Bool = (bool)data!; break;
            case QZGroupDataType.Int: Int = (int)data!; break;
            case QZGroupDataType.Vector3: Vector3 = (Vector3)data!; break;
            case QZGroupDataType.Float: Float = (float)data!; break;
            case QZGroupDataType.Sprite: Sprite = data; break;
            case QZGroupDataType.Font: Font = data; break;
            case QZGroupDataType.SceneObject: SceneObject = data as SceneObject; break;
        }
    }

    public string Name { get; set; } = "";

    /// <summary>Setting the type resets the font, sprite, scene object, int, bool, vector and float; the text stays.</summary>
    public QZGroupDataType Type
    {
        get => m_Type;
        set
        {
            m_Type = value;
            Font = null;
            Sprite = null;
            SceneObject = null;
            SceneObjectPath = "";
            Int = 0;
            Bool = false;
            Vector3 = Vector3.Zero;
            Float = 0f;
        }
    }

    public string Tooltip { get; set; } = "";

    /// <summary>A font asset; the engine's font handle once fonts are loaded through the configuration.</summary>
    public object? Font { get; set; }

    /// <summary>A sprite asset; the engine's sprite handle once sprites are loaded through the configuration.</summary>
    public object? Sprite { get; set; }

    public string StrValue { get; set; } = "";

    public int Int { get; set; }

    public bool Bool { get; set; }

    public Vector3 Vector3 { get; set; }

    public float Float { get; set; }

    /// <summary>The scene object of a <see cref="QZGroupDataType.SceneObject"/> entry, once the scene has resolved <see cref="SceneObjectPath"/>.</summary>
    public SceneObject? SceneObject { get; set; }

    /// <summary>Where the scene object lives ("AdPanels/VideoView"); the file form of a scene-object value.</summary>
    public string SceneObjectPath { get; set; } = "";

    public int DataStatus { get; set; }
}
