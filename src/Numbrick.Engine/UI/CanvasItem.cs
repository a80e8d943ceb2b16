namespace Numbrick.Engine.UI;

/// <summary>One step of a canvas's frame: a graphic with the alpha and raycast state its canvas groups give it, or a clip.</summary>
internal struct CanvasItem
{
    public CanvasItemKind Kind;
    public Graphic? Graphic;
    public RectMask? Mask;
    public float Alpha;
    public bool BlocksRaycasts;
}
