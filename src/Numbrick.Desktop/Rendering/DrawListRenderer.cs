/*
 * Turns a frame's draw commands into SpriteBatch and device calls in two passes over the same
 * list: first the render-target sections, then the commands outside them. Sprites in the second
 * pass pick up the finished targets by name through Resolve. Both passes run commands through
 * DrawCommand, which relies on two pieces of shared state: m_Space, mapping coordinates to the
 * current target's pixels, and m_Clips, whose top is the active scissor. BeginClipped must
 * therefore run before a command is drawn and EndClipped after the last one. In between, the batch
 * is open, and code that changes the scissor or draws without the batch must end it and begin it
 * again.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> with SpriteBatch. The render-target sections come first, each into its own
/// off-screen target; then the rest goes to the letterboxed design area of the window, converted to window pixels
/// here so text is rasterised at its on-screen size and stays sharp. Clips become scissor rectangles, radial fills
/// textured triangle fans, the gray look a cached desaturated copy of the texture.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// The device ignores ScissorRectangle unless the rasterizer state enables the test, so the
    /// batch and the radial fans both use this one. Culling is off so triangles of either winding
    /// are drawn.
    /// </summary>
    private static readonly RasterizerState s_Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice m_Device;
    private readonly SpriteBatch m_Batch;
    private readonly Texture2D m_White;
    private readonly TextureCache m_Textures;
    private readonly FontLibrary m_Fonts;
    private readonly BasicEffect m_FillEffect;
    private readonly RadialFillMesh m_RadialMesh = new();
    /// <summary>
    /// Keyed by the asset path of the target's texture id, the same key Resolve looks up. Entries
    /// stay between frames and are replaced only when a section asks for another size.
    /// </summary>
    private readonly Dictionary<string, RenderTarget2D> m_Targets = new(StringComparer.Ordinal);
    /// <summary>
    /// Pixel rectangles of the current target. The bottom entry is the whole drawing area and is
    /// never popped by a command, so Peek is valid whenever the batch is open.
    /// </summary>
    private readonly Stack<XnaRectangle> m_Clips = new();
    /// <summary>
    /// Kept as a field so that asking for the bound target does not allocate an array on each draw.
    /// </summary>
    private readonly RenderTargetBinding[] m_OuterTargets = new RenderTargetBinding[1];
    private readonly ShownRenderTargets m_ShownTargets = new();
    private DrawSpace m_Space;
    /// <summary>
    /// Shared by both kinds of imbalance, a clip never ended and an end without a clip, so a list
    /// that repeats the mistake every frame logs one warning in the renderer's lifetime.
    /// </summary>
    private bool m_LoggedUnbalancedClip;

    public DrawListRenderer(GraphicsDevice device, TextureCache textures, FontLibrary fonts)
    {
        m_Device = device;
        m_Batch = new SpriteBatch(device);
        m_White = new Texture2D(device, 1, 1);
        // A single white pixel takes on any tint and stretches to any size, which is how plain
        // rectangles and sprites without a texture are drawn.
        m_White.SetData(new[] { XnaColor.White });
        m_Textures = textures;
        m_Fonts = fonts;
        // Vertex colours multiply the texture, giving the fan the same tinting a batched sprite
        // gets; lighting would alter those colours.
        m_FillEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draws the list's render targets, then clears the current target to the bar colour and draws the rest into the letterboxed area.</summary>
    public void Draw(DrawList list, LetterboxTransform letterbox)
    {
        var commands = list.Commands;
        // Null stands for the window's back buffer, which is also what SetRenderTarget takes to
        // return to it.
        RenderTarget2D? outer = null;
        if (m_Device.RenderTargetCount > 0)
        {
            m_Device.GetRenderTargets(m_OuterTargets);
            outer = m_OuterTargets[0].RenderTarget as RenderTarget2D;
        }
        var viewport = letterbox.Viewport;
        var windowSpace = new DrawSpace(letterbox.Offset, letterbox.Scale);
        var windowArea = new XnaRectangle((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y),
            (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
        // Must come before the first pass, which asks the result whether a section is worth
        // drawing.
        m_ShownTargets.Find(commands, windowSpace, windowArea);
        var drewTarget = false;
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.BeginRenderTarget) continue;
            if (!m_ShownTargets.Contains(commands[i].Texture.AssetPath))
            {
                i = SkipTargetSection(commands, i);
                continue;
            }
            // The returned index is the section's end, and the loop's own increment steps past it.
            // Sections run in list order, so one that samples another target sees what that target
            // holds at this moment.
            i = DrawTargetSection(commands, i);
            drewTarget = true;
        }
        // Switching targets also resets the device's viewport and scissor, so this has to precede
        // the clear and BeginClipped. With no section drawn, the outer target is still bound and
        // no switch is needed.
        if (drewTarget) m_Device.SetRenderTarget(outer);

        m_Device.Clear(XnaColor.Black);
        m_Space = windowSpace;
        BeginClipped(windowArea);
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawCommandKind.BeginRenderTarget)
            {
                // These commands belong to an off-screen target and use its coordinates, so they
                // must not reach the window.
                i = SkipTargetSection(commands, i);
                continue;
            }
            DrawCommand(commands[i]);
        }
        EndClipped();
    }

    /// <summary>
    /// Draws one clear pixel the way every frame draws, so the graphics driver builds its drawing programs now, not
    /// in the first frame: called while the first frame's pictures are still decoding elsewhere, which it overlaps.
    /// </summary>
    public void WarmUp()
    {
        BeginClipped(new XnaRectangle(0, 0, 1, 1));
        // Transparent under premultiplied blending leaves the pixel as it was. The batch is used
        // directly because m_Space may not have been set yet.
        m_Batch.Draw(m_White, new XnaRectangle(0, 0, 1, 1), XnaColor.Transparent);
        EndClipped();
    }

    /// <summary>
    /// Releases only what this class created; the texture cache and the font library come from the
    /// caller and are left alone.
    /// </summary>
    public void Dispose()
    {
        m_Batch.Dispose();
        m_White.Dispose();
        m_FillEffect.Dispose();
        foreach (var target in m_Targets.Values) target.Dispose();
        m_Targets.Clear();
    }

    /// <summary>Draws one render-target section and answers the index of its end.</summary>
    private int DrawTargetSection(ReadOnlySpan<DrawCommand> commands, int begin)
    {
        ref readonly var head = ref commands[begin];
        // The fraction is dropped, so 100.9 becomes 100, and the floor of 1 is there because a
        // texture cannot have a zero side.
        var width = Math.Max(1, (int)head.Destination.Width);
        var height = Math.Max(1, (int)head.Destination.Height);
        var target = GetTarget(head.Texture.AssetPath, width, height);
        m_Device.SetRenderTarget(target);
        m_Device.Clear(XnaColors.ToPremultiplied(head.Color));
        // Commands inside a section are already in the target's own pixels, so they are neither
        // offset nor scaled.
        m_Space = DrawSpace.Identity;
        BeginClipped(new XnaRectangle(0, 0, width, height));
        var i = begin + 1;
        for (; i < commands.Length && commands[i].Kind != DrawCommandKind.EndRenderTarget; i++)
        {
            if (commands[i].Kind == DrawCommandKind.BeginRenderTarget)
            {
                Log.Warning("DrawListRenderer: a render target begins inside another; the inner one is skipped.");
                // Lands on the inner section's end, and the increment moves past it. With the
                // inner section at 4 to 6, drawing resumes at 7 and the outer section's own end is
                // still found.
                i = SkipTargetSection(commands, i);
                continue;
            }
            DrawCommand(commands[i]);
        }
        EndClipped();
        return i;
    }

    private static int SkipTargetSection(ReadOnlySpan<DrawCommand> commands, int begin)
    {
        // Stops at the first end marker after the start. Without one it returns commands.Length,
        // which also ends the caller's loop.
        var i = begin + 1;
        while (i < commands.Length && commands[i].Kind != DrawCommandKind.EndRenderTarget) i++;
        return i;
    }

    private RenderTarget2D GetTarget(string name, int width, int height)
    {
        if (m_Targets.TryGetValue(name, out var target) && target.Width == width && target.Height == height) return target;
        // Reached with null for a new name, or with the old texture when the size changed; the old
        // one is freed before its entry is overwritten.
        target?.Dispose();
        target = new RenderTarget2D(m_Device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        m_Targets[name] = target;
        return target;
    }

    private void DrawCommand(in DrawCommand command)
    {
        // Kinds without a case draw nothing, so an end marker met outside a section is passed
        // over.
        switch (command.Kind)
        {
            case DrawCommandKind.FilledRectangle:
                DrawRectangle(command);
                break;
            case DrawCommandKind.Sprite:
                DrawSprite(command);
                break;
            case DrawCommandKind.RadialSprite:
                DrawRadialSprite(command);
                break;
            case DrawCommandKind.Text:
                DrawText(command);
                break;
            case DrawCommandKind.PushClip:
                PushClip(command.Destination);
                break;
            case DrawCommandKind.PopClip:
                PopClip();
                break;
        }
    }

    private void BeginClipped(XnaRectangle area)
    {
        // Starting from an empty stack keeps a clip left open in one section from affecting the
        // next.
        m_Clips.Clear();
        m_Clips.Push(area);
        m_Device.ScissorRectangle = area;
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, s_Scissored);
    }

    private void EndClipped()
    {
        m_Batch.End();
        // One entry is the area pushed by BeginClipped, so only those above it are clips the list
        // forgot to end.
        if (m_Clips.Count > 1 && !m_LoggedUnbalancedClip)
        {
            m_LoggedUnbalancedClip = true;
            Log.Warning($"DrawListRenderer: {m_Clips.Count - 1} clip(s) were never ended.");
        }
        m_Clips.Clear();
    }

    private void PushClip(RectangleF design)
    {
        // Intersecting with the parent means a nested clip can only shrink. At scale 2 and offset
        // (100, 0), a design clip of (10, 10, 50, 50) maps to (120, 20, 100, 100); a parent ending
        // at x = 200 cuts its width to 80.
        var clip = ClipArea.Of(m_Space, design, m_Clips.Peek());
        // A deferred batch draws its queued sprites at End, under the scissor set at that time.
        // Ending it before the scissor changes keeps earlier sprites under the clip they were
        // issued with.
        m_Batch.End();
        m_Clips.Push(clip);
        m_Device.ScissorRectangle = clip;
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, s_Scissored);
    }

    private void PopClip()
    {
        // The base area must stay, or the next Peek would throw.
        if (m_Clips.Count <= 1)
        {
            if (!m_LoggedUnbalancedClip) Log.Warning("DrawListRenderer: a clip ends that never began; ignored.");
            m_LoggedUnbalancedClip = true;
            return;
        }
        m_Batch.End();
        m_Clips.Pop();
        m_Device.ScissorRectangle = m_Clips.Peek();
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, s_Scissored);
    }

    private void DrawRectangle(in DrawCommand command)
    {
        var area = m_Space.Map(command.Destination);
        if (!ClipArea.Reaches(area, 0f, m_Clips.Peek())) return;
        // The texture is one pixel, so the scale equals the size in pixels. Position and size stay
        // fractional here, unlike those of text.
        m_Batch.Draw(m_White, new XnaVector2(area.X, area.Y), null, XnaColors.ToPremultiplied(command.Color), 0f,
            XnaVector2.Zero, new XnaVector2(area.Width, area.Height), SpriteEffects.None, 0f);
    }

    /// <summary>The texture a command names: white for none, a render target, or a file (its gray copy when asked).</summary>
    private Texture2D? Resolve(TextureId id, bool gray)
    {
        // Gray applies only to file textures. A null result, such as a target that has not been
        // drawn, makes the caller leave the sprite out.
        if (id.IsNone) return m_White;
        if (id.IsRenderTarget) return m_Targets.GetValueOrDefault(id.AssetPath);
        return gray ? m_Textures.GetGray(id) : m_Textures.Get(id);
    }

    private void DrawSprite(in DrawCommand command)
    {
        var area = m_Space.Map(command.Destination);
        if (!ClipArea.Reaches(area, command.Rotation, m_Clips.Peek())) return;
        var texture = Resolve(command.Texture, command.Gray);
        if (texture is null) return;
        var source = SourceOf(command, texture);
        var centre = area.Center;
        // Rotating about the source's centre and placing that at the destination's centre turns the sprite in place.
        var origin = new XnaVector2(source.Width * 0.5f, source.Height * 0.5f);
        // Scale is relative to the source region, not the whole texture: a 64 by 32 source on a
        // 128 by 128 area gives (2, 4).
        var scale = new XnaVector2(area.Width / source.Width, area.Height / source.Height);
        var effects = SpriteEffects.None;
        if ((command.Flip & SpriteFlip.Horizontal) != 0) effects |= SpriteEffects.FlipHorizontally;
        if ((command.Flip & SpriteFlip.Vertical) != 0) effects |= SpriteEffects.FlipVertically;
        m_Batch.Draw(texture, new XnaVector2(centre.X, centre.Y), source, XnaColors.ToPremultiplied(command.Color),
            command.Rotation, origin, scale, effects, 0f);
    }

    private void DrawRadialSprite(in DrawCommand command)
    {
        var area = m_Space.Map(command.Destination);
        if (!ClipArea.Reaches(area, command.Rotation, m_Clips.Peek())) return;
        var texture = Resolve(command.Texture, command.Gray);
        if (texture is null) return;
        var source = SourceOf(command, texture);
        // Offset and size of the source as fractions of the texture: (64, 0, 64, 64) in a 256 by
        // 128 texture gives (0.25, 0, 0.25, 0.5).
        var uv = new Vector4((float)source.X / texture.Width, (float)source.Y / texture.Height,
            (float)source.Width / texture.Width, (float)source.Height / texture.Height);
        var triangles = m_RadialMesh.Build(area, command.Rotation, uv,
            XnaColors.ToPremultiplied(command.Color), command.FillAmount, command.FillOrigin, command.FillClockwise);
        // An empty fill returns before the batch is interrupted. Ending the batch below also
        // flushes earlier sprites, so the fan lands on top of them in list order.
        if (triangles == 0) return;
        // Triangles are not a SpriteBatch shape: pause the batch, draw the fan with the stock effect, resume.
        m_Batch.End();
        var viewport = m_Device.Viewport;
        m_FillEffect.World = Matrix.Identity;
        m_FillEffect.View = Matrix.Identity;
        // Puts the origin at the top left with y downwards, one unit per pixel, matching
        // SpriteBatch, so the mesh can use the mapped area as it is.
        m_FillEffect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        m_FillEffect.Texture = texture;
        // BasicEffect sets none of these states, so they are given here with the same values the
        // batch uses.
        m_Device.BlendState = BlendState.AlphaBlend;
        m_Device.DepthStencilState = DepthStencilState.None;
        m_Device.RasterizerState = s_Scissored;
        m_Device.SamplerStates[0] = SamplerState.LinearClamp;
        m_Device.ScissorRectangle = m_Clips.Peek();
        foreach (var pass in m_FillEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            m_Device.DrawUserPrimitives(PrimitiveType.TriangleList, m_RadialMesh.Vertices, 0, triangles);
        }
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, s_Scissored);
    }

    /// <summary>
    /// A command without a texture uses the whole white pixel, whatever source it carries.
    /// </summary>
    private static XnaRectangle SourceOf(in DrawCommand command, Texture2D texture) =>
        command.Source.IsEmpty || command.Texture.IsNone
            ? new XnaRectangle(0, 0, texture.Width, texture.Height)
            : new XnaRectangle(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height);

    private void DrawText(in DrawCommand command)
    {
        // A text's box is known only once measured; a clip that leaves nothing to draw on needs no measuring.
        if (string.IsNullOrEmpty(command.Text) || ClipArea.IsEmpty(m_Clips.Peek())) return;
        var scale = m_Space.Scale;
        // Rasterising at the scaled size is what keeps text sharp: size 18 at scale 1.5 asks for
        // 27 pixels.
        var font = m_Fonts.Get(command.Font, MathF.Round(command.FontSize * scale));
        // A visible outline never rounds away: a thickness of 0.3 at scale 1 still gives a
        // one-pixel stroke.
        var stroke = command.OutlineThickness > 0f && command.OutlineColor.A > 0
            ? Math.Max(1, (int)MathF.Round(command.OutlineThickness * scale))
            : 0;
        var effect = stroke > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None;
        var lineSpacing = command.LineSpacing * scale;
        // Measured with the stroke, so that alignment works on the outlined text's box.
        var size = TextBox.Measure(font, command.Text, effect, stroke, lineSpacing);
        var anchor = m_Space.Map(command.Position);
        var (alignX, alignY) = AlignmentFactors(command.Alignment);
        // Whole pixels keep the glyphs from being resampled.
        var position = new XnaVector2(MathF.Round(anchor.X - size.X * alignX), MathF.Round(anchor.Y - size.Y * alignY));
        var color = XnaColors.ToPremultiplied(command.Color);
        if (stroke > 0)
        {
            DrawOutline(font, command, position, stroke, lineSpacing);
        }
        // The silhouette extends past the plain glyph by the stroke on the left and top too, so
        // the fill moves in by that much to sit centred in its ring. It is drawn second to lie on
        // top.
        font.DrawText(m_Batch, command.Text, position + new XnaVector2(stroke, stroke), color,
            0f, default, null, 0f, 0f, lineSpacing);
    }

    /// <summary>
    /// The stroked glyph is a solid silhouette (see <see cref="SilhouetteGlyphRenderer"/>) grown by the stroke on
    /// every side; tinted with the outline colour under the plain glyph it leaves a ring of that colour.
    /// </summary>
    private void DrawOutline(SpriteFontBase font, in DrawCommand command, XnaVector2 position, int stroke, float lineSpacing)
    {
        font.DrawText(m_Batch, command.Text, position, XnaColors.ToPremultiplied(command.OutlineColor),
            0f, default, null, 0f, 0f, lineSpacing, TextStyle.None, FontSystemEffect.Stroked, stroke);
    }

    /// <summary>
    /// Shares of the measured size to subtract from the anchor: 0 keeps the anchor at the left or
    /// top edge, 0.5 at the middle, 1 at the right or bottom. Values not named fall to the bottom
    /// right.
    /// </summary>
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
