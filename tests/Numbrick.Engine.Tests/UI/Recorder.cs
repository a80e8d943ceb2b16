/*
 * Turns pointer callbacks into lines of text, added as they arrive, so a test can compare the
 * order of events across objects with a list of strings.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "name.Event".</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ICancelHandler
{
    /// <summary>
    /// Recorders given the same list produce one common sequence. Without one, a recorder writes to
    /// a list of its own, which the test would have to read from here.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".Click");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".BeginDrag");

    public void OnDrag(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".Drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".EndDrag");

    public void OnCancel(PointerEventData eventData) => Journal.Add(SceneObject.Name + ".Cancel");
}
