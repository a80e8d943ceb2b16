namespace Numbrick.Engine.Rendering;

public enum DrawCommandKind : byte
{
    FilledRectangle,
    Sprite,
    Text,
}
