using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>A marker that templates put on objects a guide looks for; it does nothing itself.</summary>
public sealed class GraphicRaycastGuide : Component
{
}
