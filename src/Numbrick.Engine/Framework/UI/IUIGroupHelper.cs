namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// The scene-side partner of a <see cref="UIGroup"/>: it learns the group's depth (for example to set the sorting
/// order base of the group's canvas). The UI component calls it when the group is added and on every depth change.
/// </summary>
public interface IUIGroupHelper
{
    void SetDepth(int depth);
}
