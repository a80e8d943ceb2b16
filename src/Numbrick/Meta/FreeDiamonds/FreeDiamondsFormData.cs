using Numbrick.Engine.Scenes;

namespace Numbrick.Meta;

/// <summary>The free-gems form's open payload: where collected gems fly to.</summary>
public sealed class FreeDiamondsFormData
{
    public Transform? GemTransform { get; set; }
}
