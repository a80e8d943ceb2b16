using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>An optional component on a list item, handed to the list's cell callback.</summary>
public class UICell : Component
{
    public int Idx { get; set; }
}
