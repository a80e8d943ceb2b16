using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Rendering;
using EngineColor = Numbrick.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> with one SpriteBatch pass. Everything is converted to window pixels here, and
/// text is rasterised at its on-screen size so it stays sharp at any window size. Drawing is clipped to the
/// letterboxed design area.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly RasterizerState s_Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice m_Device;
    private readonly SpriteBatch m_Batch;
    private readonly Texture2D m_White;
    private readonly TextureCache m_Textures;
    private readonly FontLibrary m_Fonts;

    public DrawListRenderer(GraphicsDevice device, TextureCache textures, FontLibrary fonts)
    {
        m_Device = device;
        m_Batch = new SpriteBatch(device);
        m_White = new Texture2D(device, 1, 1);
        m_White.SetData(new[] { XnaColor.White });
        m_Textures = textures;
        m_Fonts = fonts;
    }

    /// <summary>Clears the render target to the bar colour and draws the list into the letterboxed area.</summary>
    public void Draw(DrawList list, LetterboxTransform letterbox)
    {
        m_Device.Clear(XnaColor.Black);
        var viewport = letterbox.Viewport;
        m_Device.ScissorRectangle = new XnaRectangle(
            (int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y),
            (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, s_Scissored);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.FilledRectangle:
                    DrawRectangle(command, letterbox);
                    break;
                case DrawCommandKind.Sprite:
                    DrawSprite(command, letterbox);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command, letterbox);
                    break;
            }
        }
        m_Batch.End();
    }

    public void Dispose()
    {
        m_Batch.Dispose();
        m_White.Dispose();
    }

    private void DrawRectangle(in DrawCommand command, LetterboxTransform letterbox)
    {
        var area = letterbox.DesignToWindow(command.Destination);
        m_Batch.Draw(m_White, new XnaVector2(area.X, area.Y), null, XnaColors.ToPremultiplied(command.Color), 0f,
            XnaVector2.Zero, new XnaVector2(area.Width, area.Height), SpriteEffects.None, 0f);
    }

    private void DrawSprite(in DrawCommand command, LetterboxTransform letterbox)
    {
        var texture = m_Textures.Get(command.Texture);
        if (texture is null) return;
        var source = command.Source.IsEmpty
            ? new XnaRectangle(0, 0, texture.Width, texture.Height)
            : new XnaRectangle(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height);
        var area = letterbox.DesignToWindow(command.Destination);
        var centre = area.Center;
        // Rotating about the source's centre and placing that at the destination's centre turns the sprite in place.
        var origin = new XnaVector2(source.Width * 0.5f, source.Height * 0.5f);
        var scale = new XnaVector2(area.Width / source.Width, area.Height / source.Height);
        m_Batch.Draw(texture, new XnaVector2(centre.X, centre.Y), source, XnaColors.ToPremultiplied(command.Color),
            command.Rotation, origin, scale, SpriteEffects.None, 0f);
    }

    private void DrawText(in DrawCommand command, LetterboxTransform letterbox)
    {
        if (string.IsNullOrEmpty(command.Text)) return;
        var font = m_Fonts.Get(command.Font, MathF.Round(command.FontSize * letterbox.Scale));
        var stroke = command.OutlineThickness > 0f && command.OutlineColor.A > 0
            ? Math.Max(1, (int)MathF.Round(command.OutlineThickness * letterbox.Scale))
            : 0;
        var effect = stroke > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None;
        var size = TextBox.Measure(font, command.Text, effect, stroke);
        var anchor = letterbox.DesignToWindow(command.Position);
        var (alignX, alignY) = AlignmentFactors(command.Alignment);
        // Whole pixels keep the glyphs from being resampled.
        var position = new XnaVector2(MathF.Round(anchor.X - size.X * alignX), MathF.Round(anchor.Y - size.Y * alignY));
        var color = XnaColors.ToPremultiplied(command.Color);
        if (stroke > 0)
        {
            DrawOutline(font, command, position, stroke);
        }
        font.DrawText(m_Batch, command.Text, position + new XnaVector2(stroke, stroke), color);
    }

    /// <summary>
    /// The stroked glyph is a solid silhouette (see <see cref="SilhouetteGlyphRenderer"/>) grown by the stroke on
    /// every side; tinted with the outline colour under the plain glyph it leaves a ring of that colour.
    /// </summary>
    private void DrawOutline(SpriteFontBase font, in DrawCommand command, XnaVector2 position, int stroke)
    {
        font.DrawText(m_Batch, command.Text, position, XnaColors.ToPremultiplied(command.OutlineColor),
            0f, default, null, 0f, 0f, 0f, TextStyle.None, FontSystemEffect.Stroked, stroke);
    }

    private static (float X, float Y) AlignmentFactors(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.TopCenter => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleCenter => (0.5f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.BottomCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
