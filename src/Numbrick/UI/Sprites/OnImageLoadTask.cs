using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>One request waiting for an atlas: a sprite for an image or a sprite renderer, or the whole atlas for a callback.</summary>
public readonly record struct OnImageLoadTask(
    Image? Img,
    SpriteRenderer? Renderer,
    bool SetNativeSize,
    string AtlasImageName,
    Action<SpriteAtlas>? AtlasCallback,
    int Ticket);
