/*
 * Tags a CanvasItem as a graphic or a clip's start or end.
 */
namespace Numbrick.Engine.UI;

internal enum CanvasItemKind : byte
{
    Graphic,
    PushClip,
    PopClip,
}
