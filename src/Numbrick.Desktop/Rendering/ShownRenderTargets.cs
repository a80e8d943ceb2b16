using Numbrick.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The render targets a frame shows: those a sprite of the window's pass draws where its clip lets it reach, and,
/// to be safe, any that another target's section draws. A target nobody sees this frame need not be drawn: its
/// last picture is kept, and it is drawn again, before it is used, in the first frame that shows it. The home
/// screen draws the daily boards' previews into targets every frame, while their page is mostly off the screen.
/// </summary>
internal sealed class ShownRenderTargets
{
    private readonly HashSet<string> m_Shown = new(StringComparer.Ordinal);
    private readonly Stack<XnaRectangle> m_Clips = new();

    public bool Contains(string target) => m_Shown.Contains(target);

    /// <summary>Finds the targets <paramref name="commands"/> show when drawn in <paramref name="space"/> inside <paramref name="viewport"/>.</summary>
    public void Find(ReadOnlySpan<DrawCommand> commands, DrawSpace space, XnaRectangle viewport)
    {
        m_Shown.Clear();
        m_Clips.Clear();
        m_Clips.Push(viewport);
        bool inTarget = false;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.BeginRenderTarget:
                    inTarget = true;
                    break;
                case DrawCommandKind.EndRenderTarget:
                    inTarget = false;
                    break;
                case DrawCommandKind.PushClip when !inTarget:
                    m_Clips.Push(ClipArea.Of(space, command.Destination, m_Clips.Peek()));
                    break;
                case DrawCommandKind.PopClip when !inTarget && m_Clips.Count > 1:
                    m_Clips.Pop();
                    break;
                case DrawCommandKind.Sprite or DrawCommandKind.RadialSprite when command.Texture.IsRenderTarget:
                    if (inTarget || ClipArea.Reaches(space.Map(command.Destination), command.Rotation, m_Clips.Peek()))
                        m_Shown.Add(command.Texture.AssetPath);
                    break;
            }
        }
    }
}
