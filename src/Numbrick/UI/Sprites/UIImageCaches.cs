using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// What <see cref="UIUtils"/> keeps for one game: the atlas, sprite and texture caches, the pending atlas loads and
/// each target's latest request, the decoded textures not yet shown, and the host's image services. Held by the game's context.
/// </summary>
public sealed class UIImageCaches
{
    public Dictionary<string, SpriteAtlas> Atlases { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Sprite?> Sprites { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, List<OnImageLoadTask>> LoadTasks { get; } = new(StringComparer.Ordinal);

    /// <summary>The ticket of each target's latest sprite request; only that one is served.</summary>
    public Dictionary<Component, int> LatestRequest { get; } = new(ReferenceEqualityComparer.Instance);

    private int m_LastTicket;

    /// <summary>A new request's ticket, higher than every earlier one.</summary>
    public int NextTicket() => ++m_LastTicket;

    public Dictionary<string, TextureId> Textures { get; } = new(StringComparer.Ordinal);

    /// <summary>Materials loaded so far, by asset name.</summary>
    public Dictionary<string, Material> Materials { get; } = new(StringComparer.Ordinal);

    /// <summary>The one material every greyed image shares, once it arrived.</summary>
    public Material? GrayMaterial { get; set; }

    /// <summary>The material each image was given; an image given none draws with the toolkit's own look.</summary>
    public System.Runtime.CompilerServices.ConditionalWeakTable<Numbrick.Engine.UI.Image, Material> ImageMaterials { get; } = new();

    /// <summary>Textures decoded at run time that no widget has taken yet; the cache clean frees them.</summary>
    public DecodedTextureOwner DecodedTextures { get; } = new();

    public ITextureDecoder? TextureDecoder { get; set; }

    public ImageSizeLimit ImageLimit { get; set; } = ImageSizeLimit.Default;

    public INetImageFetcher NetImageFetcher { get; set; } = new WebRequestImageFetcher();

    public IScreenCapture? ScreenCapture { get; set; }
}
