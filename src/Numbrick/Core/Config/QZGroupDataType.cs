namespace Numbrick.Core;

/// <summary>Which value of a <see cref="QZGroup"/> is meant.</summary>
public enum QZGroupDataType
{
    String = 0,
    Font = 1,
    Sprite = 2,
    Int = 3,
    Bool = 4,
    Vector3 = 5,
    Float = 6,
    SceneObject = 7,
}
