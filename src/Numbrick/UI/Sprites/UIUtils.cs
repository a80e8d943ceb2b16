using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The one place screens and board objects get sprites: by atlas and sprite name, from a sprite cache of the game,
/// from an atlas in memory, or by loading the atlas once through the resource component and serving, in arrival
/// order, every request that came in meanwhile. A target is hidden while its sprite is pending and shown when it is
/// assigned; when a target is asked for another sprite meanwhile, only its latest request is served. A failed atlas
/// load is logged with the atlas's name and path and forgotten, so the next request loads it again.
/// </summary>
public static partial class UIUtils
{
    private static readonly LoadAssetCallbacks s_AtlasCallbacks = new(OnAtlasLoaded, OnAtlasFailed);

    // The caches belong to the current game (its context), so games or tests side by side keep their own.
    private static UIImageCaches s_Caches => GameEntryBase.Context.GetOrAdd<UIImageCaches>();

    private static Dictionary<Component, int> s_LatestRequest => s_Caches.LatestRequest;

    /// <summary>Atlases in memory by atlas path ("Home", "Game_Brick").</summary>
    public static Dictionary<string, SpriteAtlas> AtlasDict => s_Caches.Atlases;

    /// <summary>Resolved sprites by "atlas/sprite"; an entry may hold no sprite (the atlas has no sprite of that name).</summary>
    public static Dictionary<string, Sprite?> SpriteDict => s_Caches.Sprites;

    /// <summary>Requests waiting for a load, by atlas path; a key is present while its load runs.</summary>
    public static Dictionary<string, List<OnImageLoadTask>> OnLoadTask => s_Caches.LoadTasks;

    public static string FormatImagePath(string atlasPath, string imageName) => atlasPath + "/" + imageName;

    public static void ReplaceImageInAtlas(Image? image, string imagePath, bool setNativeSize = false)
    {
        if (TrySplit(imagePath, out string atlasPath, out string imageName)) ReplaceImageInAtlas(image, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_UI);
    }

    public static void ReplaceImageAtlasInModules(Image? image, string atlasPath, string imageName, bool setNativeSize = false)
        => ReplaceImageInAtlas(image, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_Modules);

    /// <summary>The screens' usual call: "Home/ui_bg_shopdi03" on the root "Modules".</summary>
    public static void ReplaceImageAtlasInModules(Image? image, string imagePath, bool setNativeSize = false)
    {
        if (TrySplit(imagePath, out string atlasPath, out string imageName)) ReplaceImageInAtlas(image, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_Modules);
    }

    public static void ReplaceImageInMAtlas(Image? image, string imagePath, bool setNativeSize = false) => ReplaceImageAtlasInModules(image, imagePath, setNativeSize);

    /// <summary>Gives <paramref name="image"/> the sprite <paramref name="imageName"/> of the atlas <paramref name="atlasPath"/> under <paramref name="rootName"/>.</summary>
    public static void ReplaceImageInAtlas(Image? image, string atlasPath, string imageName, bool setNativeSize, string rootName)
    {
        if (image is null || image.IsDestroyed)
        {
            QZDebug.Error(QZString.Format("ReplaceImageInAtlas obj is null,{0}-{1}", atlasPath, imageName));
            return;
        }

        string key = FormatImagePath(atlasPath, imageName);
        if (SpriteDict.TryGetValue(key, out Sprite? cached))
        {
            s_LatestRequest.Remove(image);
            image.Enabled = true;
            image.Sprite = cached;
        }
        else if (AtlasDict.TryGetValue(atlasPath, out SpriteAtlas? atlas))
        {
            s_LatestRequest.Remove(image);
            image.Enabled = true;
            image.Sprite = atlas.GetSprite(imageName);
            SpriteDict[key] = image.Sprite;
        }
        else
        {
            image.Enabled = false;
            Queue(atlasPath, rootName, new OnImageLoadTask(image, null, setNativeSize, imageName, null, NextTicket(image)));
            return;
        }

        if (setNativeSize) SetNativeSize(image);
    }

    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer? renderer, string imagePath, bool setNativeSize = false)
    {
        if (TrySplit(imagePath, out string atlasPath, out string imageName)) ReplaceSpriteRendererInAtlas(renderer, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_UI);
    }

    public static void ReplaceSpriteRendererInMAtlas(SpriteRenderer? renderer, string imagePath, bool setNativeSize = false)
    {
        if (TrySplit(imagePath, out string atlasPath, out string imageName)) ReplaceSpriteRendererInAtlas(renderer, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_Modules);
    }

    /// <summary>The board objects' call ("Game_Ball", "Game_Brick" on the root "Modules").</summary>
    public static void ReplaceSpriteAtlasInModules(SpriteRenderer? renderer, string atlasPath, string imageName, bool setNativeSize = false)
        => ReplaceSpriteRendererInAtlas(renderer, atlasPath, imageName, setNativeSize, QZConstant.Standard.PATH_Modules);

    /// <summary>
    /// Gives the renderer the sprite; without <paramref name="setNativeSize"/> a renderer that already drew
    /// something keeps its drawn size, otherwise it draws the new sprite at the sprite's own size.
    /// </summary>
    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer? renderer, string atlasPath, string imageName, bool setNativeSize, string rootName)
    {
        if (renderer is null || renderer.IsDestroyed)
        {
            QZDebug.Error(QZString.Format("ReplaceSpriteRendererInAtlas obj is null,{0}-{1}", atlasPath, imageName));
            return;
        }

        string key = FormatImagePath(atlasPath, imageName);
        if (SpriteDict.TryGetValue(key, out Sprite? cached))
        {
            s_LatestRequest.Remove(renderer);
            renderer.Enabled = true;
            Assign(renderer, cached, setNativeSize);
        }
        else if (AtlasDict.TryGetValue(atlasPath, out SpriteAtlas? atlas))
        {
            s_LatestRequest.Remove(renderer);
            renderer.Enabled = true;
            Sprite? sprite = atlas.GetSprite(imageName);
            SpriteDict[key] = sprite;
            Assign(renderer, sprite, setNativeSize);
        }
        else
        {
            renderer.Enabled = false;
            Queue(atlasPath, rootName, new OnImageLoadTask(null, renderer, setNativeSize, imageName, null, NextTicket(renderer)));
        }
    }

    /// <summary>Calls <paramref name="callback"/> with the atlas: at once when it is in memory, otherwise after its load.</summary>
    public static void ReplaceAtlasByRootName(string atlasPath, Action<SpriteAtlas> callback, string rootName)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (AtlasDict.TryGetValue(atlasPath, out SpriteAtlas? atlas))
        {
            callback(atlas);
            return;
        }
        Queue(atlasPath, rootName, new OnImageLoadTask(null, null, false, "", callback, 0));
    }

    public static void ReplaceAtlas(string atlasPath, Action<SpriteAtlas> callback) => ReplaceAtlasByRootName(atlasPath, callback, QZConstant.Standard.PATH_UI);

    /// <summary>Answers a late-binding atlas request by tag from the root "Modules".</summary>
    public static void ReplaceAtlas2(string atlasPath, Action<SpriteAtlas> callback) => ReplaceAtlasByRootName(atlasPath, callback, QZConstant.Standard.PATH_Modules);

    /// <summary>Starts one atlas load through the resource component.</summary>
    public static void LoadAtlas(string atlasPath, string rootName)
    {
        ResourceComponent? resources = GameEntryBase.Context.Resource;
        if (resources is null)
        {
            QZDebug.Error($"Atlas '{atlasPath}' cannot be loaded: the resource component is not registered yet.");
            OnLoadTask.Remove(atlasPath);
            return;
        }
        resources.LoadAsset(AssetUtility.GetAtlasAsset(atlasPath, rootName), typeof(SpriteAtlas), 0, s_AtlasCallbacks, atlasPath);
    }

    /// <summary>The toolkit's native size, then scaled so the image is as large in canvas units as the sprite is in pixels.</summary>
    public static void SetNativeSize(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.SetNativeSize();
        Sprite? sprite = image.Sprite;
        if (sprite is null || sprite.PixelsPerUnit == 100f) return;
        RectTransform rect = image.RectTransform;
        Vector2 size = rect.Size;
        rect.SetSizeWithCurrentAnchors(0, size.X * sprite.PixelsPerUnit / 100f);
        rect.SetSizeWithCurrentAnchors(1, size.Y * sprite.PixelsPerUnit / 100f);
    }

    /// <summary>
    /// Empties every cache and the request table (shutdown for a restart or a quit) and frees the decoded
    /// textures no widget took; a decoded texture a widget still shows is freed when its last widget lets go.
    /// </summary>
    public static void CleanCache()
    {
        SpriteDict.Clear();
        AtlasDict.Clear();
        OnLoadTask.Clear();
        s_LatestRequest.Clear();
        TextureDict.Clear();
        s_Caches.Materials.Clear();
        s_Caches.GrayMaterial = null;
        s_Caches.DecodedTextures.ReleaseUnclaimed();
    }

    /// <summary>Empties the sprite and atlas caches and forgets the gray material; waiting requests stay.</summary>
    public static void Init()
    {
        SpriteDict.Clear();
        AtlasDict.Clear();
        s_Caches.GrayMaterial = null;
    }

    private static void Queue(string atlasPath, string rootName, OnImageLoadTask task)
    {
        bool created = false;
        if (!OnLoadTask.TryGetValue(atlasPath, out List<OnImageLoadTask>? list))
        {
            list = new List<OnImageLoadTask>(4);
            OnLoadTask.Add(atlasPath, list);
            created = true;
        }
        list.Add(task);
        if (created) LoadAtlas(atlasPath, rootName);
    }

    private static int NextTicket(Component target)
    {
        int ticket = s_Caches.NextTicket();
        s_LatestRequest[target] = ticket;
        return ticket;
    }

    /// <summary>True once for the target's latest request; an older one is stale and skipped.</summary>
    private static bool TakeLatest(Component target, int ticket)
    {
        if (!s_LatestRequest.TryGetValue(target, out int latest) || latest != ticket) return false;
        s_LatestRequest.Remove(target);
        return true;
    }

    private static void Assign(SpriteRenderer renderer, Sprite? sprite, bool setNativeSize)
    {
        Vector2 size = renderer.Size;
        renderer.Sprite = sprite;
        if (setNativeSize) renderer.ResetSize();
        else if (size != Vector2.Zero) renderer.Size = size;
    }

    private static void OnAtlasLoaded(string assetName, object asset, object? userData)
    {
        string atlasPath = (string)userData!;
        if (asset is not SpriteAtlas atlas)
        {
            OnAtlasFailed(assetName, assetName, $"the asset is a {asset.GetType().Name}, not a sprite atlas", userData);
            return;
        }

        // Cached before the walk, so a request made by a callback during the walk is answered from the cache.
        AtlasDict[atlasPath] = atlas;
        if (!OnLoadTask.Remove(atlasPath, out List<OnImageLoadTask>? list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            OnImageLoadTask task = list[i];
            if (task.AtlasCallback is not null)
            {
                try
                {
                    task.AtlasCallback(atlas);
                }
                catch (Exception exception)
                {
                    QZDebug.Error($"Atlas '{atlasPath}': a waiting callback failed: {exception}");
                }
                continue;
            }

            Sprite? sprite = atlas.GetSprite(task.AtlasImageName);
            SpriteDict[FormatImagePath(atlasPath, task.AtlasImageName)] = sprite;
            if (task.Img is { IsDestroyed: false } image)
            {
                if (!TakeLatest(image, task.Ticket)) continue;
                image.Sprite = sprite;
                if (task.SetNativeSize) SetNativeSize(image);
                image.Enabled = true;
            }
            else if (task.Renderer is { IsDestroyed: false } renderer)
            {
                if (!TakeLatest(renderer, task.Ticket)) continue;
                Assign(renderer, sprite, task.SetNativeSize);
                renderer.Enabled = true;
            }
        }
    }

    private static void OnAtlasFailed(string assetName, string path, string errorMessage, object? userData)
    {
        string atlasPath = (string)userData!;
        QZDebug.Error($"Atlas '{atlasPath}' ('{assetName}') could not be loaded from '{path}': {errorMessage}. Its waiting images stay hidden; the next request loads it again.");
        if (OnLoadTask.Remove(atlasPath, out List<OnImageLoadTask>? list)) ForgetLatest(list);
    }

    /// <summary>The targets of failed requests stop waiting for them: a later request of theirs is served as usual.</summary>
    private static void ForgetLatest(List<OnImageLoadTask> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Component? target = (Component?)list[i].Img ?? list[i].Renderer;
            if (target is not null && s_LatestRequest.TryGetValue(target, out int latest) && latest == list[i].Ticket) s_LatestRequest.Remove(target);
        }
    }

    private static bool TrySplit(string imagePath, out string atlasPath, out string imageName)
    {
        int slash = imagePath.LastIndexOf('/');
        if (slash <= 0 || slash == imagePath.Length - 1)
        {
            QZDebug.Error($"The sprite path '{imagePath}' is not \"atlas/sprite\".");
            atlasPath = imageName = "";
            return false;
        }
        atlasPath = imagePath[..slash];
        imageName = imagePath[(slash + 1)..];
        return true;
    }
}
