using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Loose sprites loaded by path, with the same caches and request table as the atlas sprites: the sprite cache and
/// the table are keyed by the path as the caller gave it. A target waits hidden while its sprite loads; a load that
/// fails is logged and forgotten, so the next request loads it again.
/// </summary>
public static partial class UIUtils
{
    public const string SkillAtlas = "SkillAtlas";
    public const string SkinIconAtlas = "SkinIconAtlas";
    public const string TaskIconAtlas = "TaskIconAtlas";
    public const string StoreAtlas = "StoreAtlas";
    public const string GemIconAtlas = "GemIconAtlas";

    private static readonly LoadAssetCallbacks s_SpriteCallbacks = new(OnPathSpriteLoaded, OnPathSpriteFailed);

    /// <summary>
    /// The asset of a loose sprite by path style: 1 a picture under "UI" (".png" added), 2 one under "Texture"
    /// (".png" added), 3 a file under "UI" and 4 one under "Modules" (the path names its extension); any other style
    /// takes the path as the asset name.
    /// </summary>
    public static string PathSpriteAsset(string imagePath, int pathStyle) => pathStyle switch
    {
        1 => AssetUtility.GetUISpriteAsset(imagePath, "", QZConstant.Standard.PATH_UI),
        2 => AssetUtility.GetTextureAsset(imagePath, "Texture"),
        3 => AssetUtility.GetUIFullPathAsset(imagePath, QZConstant.Standard.PATH_UI),
        4 => AssetUtility.GetModuleFullPathAsset(imagePath, QZConstant.Standard.PATH_Modules),
        _ => imagePath,
    };

    /// <summary>Gives the image the sprite at the path (see <see cref="PathSpriteAsset"/>); <paramref name="callBack"/> hears the sprite.</summary>
    public static void ReplaceUIImage(Image? image, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite?>? callBack)
        => ReplacePathImage("ReplaceUIImage obj is null,{0}", image, imagePath, setNativeSize, pathStyle, callBack);

    /// <summary>As <see cref="ReplaceUIImage"/>; only its error line differs.</summary>
    public static void ReplaceModuleImage(Image? image, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite?>? callBack)
        => ReplacePathImage("ReplaceModuleImage obj is null,{0}", image, imagePath, setNativeSize, pathStyle, callBack);

    /// <summary>Gives the renderer the sprite at the path; without <paramref name="setNativeSize"/> it keeps the size it drew at.</summary>
    public static void ReplaceSpriteRenderer(SpriteRenderer? renderer, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite?>? callBack)
    {
        if (renderer is null || renderer.IsDestroyed)
        {
            QZDebug.Error(QZString.Format("ReplaceSpriteRenderer obj is null,{0}", imagePath));
            return;
        }
        if (SpriteDict.TryGetValue(imagePath, out Sprite? cached))
        {
            s_LatestRequest.Remove(renderer);
            renderer.Enabled = true;
            Assign(renderer, cached, setNativeSize);
            callBack?.Invoke(renderer.Sprite);
            return;
        }
        renderer.Enabled = false;
        QueuePath(imagePath, pathStyle, new OnImageLoadTask(null, renderer, setNativeSize, "", null, NextTicket(renderer), callBack));
    }

    /// <summary>Starts one load of a loose sprite; its answer serves the requests waiting under the path.</summary>
    public static void LoadSprite(string imagePath, int pathStyle)
    {
        ResourceComponent? resources = GameEntryBase.Context.Resource;
        if (resources is null)
        {
            QZDebug.Error($"Sprite '{imagePath}' cannot be loaded: the resource component is not registered yet.");
            OnLoadTask.Remove(imagePath);
            return;
        }
        if (!resources.HasLoader(typeof(Sprite))) resources.RegisterLoader(typeof(Sprite), new PathSpriteLoader());
        resources.LoadAsset(PathSpriteAsset(imagePath, pathStyle), typeof(Sprite), 0, s_SpriteCallbacks, imagePath);
    }

    private static void ReplacePathImage(string missingTarget, Image? image, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite?>? callBack)
    {
        if (image is null || image.IsDestroyed)
        {
            QZDebug.Error(QZString.Format(missingTarget, imagePath));
            return;
        }
        if (SpriteDict.TryGetValue(imagePath, out Sprite? cached))
        {
            s_LatestRequest.Remove(image);
            image.Enabled = true;
            image.Sprite = cached;
            if (setNativeSize) SetNativeSize(image);
            callBack?.Invoke(image.Sprite);
            return;
        }
        image.Enabled = false;
        QueuePath(imagePath, pathStyle, new OnImageLoadTask(image, null, setNativeSize, "", null, NextTicket(image), callBack));
    }

    private static void QueuePath(string imagePath, int pathStyle, OnImageLoadTask task)
    {
        if (OnLoadTask.TryGetValue(imagePath, out List<OnImageLoadTask>? list))
        {
            list.Add(task);
            return;
        }
        OnLoadTask.Add(imagePath, new List<OnImageLoadTask>(2) { task });
        LoadSprite(imagePath, pathStyle);
    }

    private static void OnPathSpriteLoaded(string assetName, object asset, object? userData)
    {
        string imagePath = (string)userData!;
        Sprite? sprite = asset as Sprite;
        // Cached before the walk, so a request made by a callback during the walk is answered from the cache.
        SpriteDict[imagePath] = sprite;
        if (!OnLoadTask.Remove(imagePath, out List<OnImageLoadTask>? list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            OnImageLoadTask task = list[i];
            if (task.Img is { IsDestroyed: false } image && TakeLatest(image, task.Ticket))
            {
                image.Sprite = sprite;
                if (task.SetNativeSize) SetNativeSize(image);
                image.Enabled = true;
            }
            else if (task.Renderer is { IsDestroyed: false } renderer && TakeLatest(renderer, task.Ticket))
            {
                Assign(renderer, sprite, task.SetNativeSize);
                renderer.Enabled = true;
            }
            try
            {
                task.SpriteCallback?.Invoke(sprite);
            }
            catch (Exception exception)
            {
                QZDebug.Error($"Sprite '{imagePath}': a waiting callback failed: {exception}");
            }
        }
    }

    private static void OnPathSpriteFailed(string assetName, string path, string errorMessage, object? userData)
    {
        string imagePath = (string)userData!;
        QZDebug.Error($"Sprite '{imagePath}' ('{assetName}') could not be loaded from '{path}': {errorMessage}. Its waiting images stay hidden; the next request loads it again.");
        if (OnLoadTask.Remove(imagePath, out List<OnImageLoadTask>? list)) ForgetLatest(list);
    }
}
