namespace Numbrick.UI;

/// <summary>
/// Shows confirm boxes for the boot, before the game's own forms are up. A box stays until one of its buttons is
/// pressed; the box closes first, then that button's handler runs, on the main thread.
/// </summary>
public interface IConfirmBoxes
{
    void Show(ConfirmBoxRequest request);
}
