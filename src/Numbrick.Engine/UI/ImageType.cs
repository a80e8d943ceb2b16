namespace Numbrick.Engine.UI;

public enum ImageType : byte
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the rest stretches.</summary>
    Sliced,

    /// <summary>Only the share <see cref="Image.FillAmount"/> of the sprite is drawn.</summary>
    Filled,
}
