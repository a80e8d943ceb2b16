namespace Numbrick.Engine.Rendering;

public enum DrawCommandKind : byte
{
    FilledRectangle,
    Sprite,
    Text,

    /// <summary>A sprite of which only a pie slice is drawn (see <see cref="DrawCommand.FillAmount"/>).</summary>
    RadialSprite,

    /// <summary>Clips the following commands to <see cref="DrawCommand.Destination"/> (intersected with any outer clip).</summary>
    PushClip,

    /// <summary>Ends the innermost <see cref="PushClip"/>.</summary>
    PopClip,

    /// <summary>
    /// The following commands, up to <see cref="EndRenderTarget"/>, draw into the render target named by
    /// <see cref="DrawCommand.Texture"/>, in its own pixels, after clearing it to <see cref="DrawCommand.Color"/>;
    /// the destination's size is the target's size. The builder puts every target before the screen's drawing.
    /// </summary>
    BeginRenderTarget,

    EndRenderTarget,
}
