using Numbrick.Engine.Scenes;

namespace Numbrick.Meta;

/// <summary>The open payload of the free gems form: where its collected gems fly to.</summary>
public sealed class FreeDiamondsFormData
{
    public Transform? GemTransform { get; set; }
}
