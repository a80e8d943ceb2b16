using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// One request waiting for a load: a sprite of an atlas for an image or a sprite renderer, the whole atlas for a
/// callback, or a sprite loaded by path (no sprite name, no atlas callback) for an image or renderer and a callback.
/// </summary>
public readonly record struct OnImageLoadTask(
    Image? Img,
    SpriteRenderer? Renderer,
    bool SetNativeSize,
    string AtlasImageName,
    Action<SpriteAtlas>? AtlasCallback,
    int Ticket,
    Action<Sprite?>? SpriteCallback = null);
