namespace Numbrick.Engine.Rendering;

/// <summary>Something that shows one sprite, so an animation can swap frames on it.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
