namespace Numbrick.UI;

/// <summary>
/// A forwarding layer between the game forms and <see cref="CanvasForm"/>, with the two hooks a script hot-fix runtime
/// would use. The game loads no code: nothing runs at the hot-fix init, and no form has a script instance.
/// </summary>
public abstract class QZHCanvasForm : CanvasForm
{
    public virtual void OnHotfixInit(string name, object? userData) { }

    public virtual object? GetHotfixInstance() => null;
}
