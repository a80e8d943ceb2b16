namespace Numbrick.UI;

/// <summary>A forwarding layer between the game forms and <see cref="CanvasForm"/>.</summary>
public abstract class QZHCanvasForm : CanvasForm
{
}
