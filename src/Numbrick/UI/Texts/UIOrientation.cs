using System.Collections;
using Numbrick.Core;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Lays a UI subtree out from hidden template copies of it: the children "PORTRAIT" and "LANDSCAPE" hold nodes at
/// the same relative paths as the live ones, and each time the component is enabled the copy that fits the window
/// (landscape when it is wider than tall) has its world position, scale, rotation and size copied onto the live
/// nodes. Template nodes under "LEFT" or "RIGHT" move the live node of the rest of their path for the left- or
/// right-handed layout. The templates are indexed once, when the component is created.
/// </summary>
public sealed class UIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<string, RectTransform> mPortraitDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RectTransform> mLandscapeDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RectTransform> mContentsDic = new(StringComparer.Ordinal);
    private Orientation mOrientation = Orientation.PORTRAIT;
    private LeftRightHand mLeftRightHand = LeftRightHand.Right;
    private Action? mCallbreak;
#pragma warning restore IDE1006

    public Orientation GetOrientation() => mOrientation;

    public LeftRightHand GetLeftRightHand() => mLeftRightHand;

    /// <summary>Run after each layout switch.</summary>
    public void SetCallBreak(Action? callback) => mCallbreak = callback;

    public void DoCallBreak() => mCallbreak?.Invoke();

    /// <summary>Copies the portrait template onto the live nodes.</summary>
    public void DoPortrait()
    {
        mOrientation = Orientation.PORTRAIT;
        CopyLayouts(mPortraitDic);
    }

    /// <summary>Copies the landscape template onto the live nodes.</summary>
    public void DoLandscape()
    {
        mOrientation = Orientation.LANDSCAPE;
        CopyLayouts(mLandscapeDic);
    }

    /// <summary>Waits for the next fixed step, then lays out for portrait.</summary>
    public IEnumerator OnPortrait()
    {
        yield return GameEntryBase.Context.RequireRoutines.Waits.FixedStep;
        DoPortrait();
    }

    /// <summary>Waits for the next fixed step, then lays out for landscape.</summary>
    public IEnumerator OnLandscape()
    {
        yield return GameEntryBase.Context.RequireRoutines.Waits.FixedStep;
        DoLandscape();
    }

    /// <summary>Notes the window's shape as the current orientation, laying nothing out.</summary>
    public void CheckOrientation() => mOrientation = IsLandscape() ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    public void CheckLeftRight()
    {
        if (mLeftRightHand == LeftRightHand.Left) DoLeft();
        else DoRight();
    }

    public void DoLeft()
    {
        mLeftRightHand = LeftRightHand.Left;
        MoveHanded(LEFT);
    }

    public void DoRight()
    {
        mLeftRightHand = LeftRightHand.Right;
        MoveHanded(RIGHT);
    }

    protected override void Awake()
    {
        SceneObject? portrait = SceneObject.FindChild(PORTRAIT);
        if (portrait is not null) SeedChild(portrait, "", mPortraitDic);
        SceneObject? landscape = SceneObject.FindChild(LANDSCAPE);
        if (landscape is not null) SeedChild(landscape, "", mLandscapeDic);
        OnContents(mPortraitDic);
        OnContents(mLandscapeDic);
    }

    protected override void OnEnable()
    {
        if (IsLandscape()) DoLandscape();
        else DoPortrait();
    }

    protected override void Start() => CheckOrientation();

    /// <summary>A window wider than tall; a square one counts as portrait. Without a window the design's portrait size stands.</summary>
    private static bool IsLandscape()
    {
        var (width, height) = UIUtils.ScreenCapture?.ScreenSize ?? (GameInfo.DesignWidth, GameInfo.DesignHeight);
        return height < width;
    }

    private void OnContents(Dictionary<string, RectTransform> templates)
    {
        foreach (string key in templates.Keys)
        {
            if (mContentsDic.ContainsKey(key)) continue;
            if (SceneObject.Find(key)?.RectTransform is { } live) mContentsDic.Add(key, live);
        }
    }

    private static void SeedChild(SceneObject node, string path, Dictionary<string, RectTransform> map)
    {
        string key = "";
        if (node.Name != PORTRAIT && node.Name != LANDSCAPE)
        {
            key = path.Length == 0 ? node.Name : path + "/" + node.Name;
            if (node.RectTransform is { } rect) map.TryAdd(key, rect);
        }
        for (int i = 0; i < node.ChildCount; i++) SeedChild(node.GetChild(i), key, map);
    }

    private void CopyLayouts(Dictionary<string, RectTransform> templates)
    {
        foreach (KeyValuePair<string, RectTransform> entry in templates)
            if (mContentsDic.TryGetValue(entry.Key, out RectTransform? live)) CopyLayout(entry.Value, live);
        DoCallBreak();
    }

    private void MoveHanded(string prefix)
    {
        // "LEFT/Button" moves the live "Button": the prefix and its slash are cut.
        int cut = prefix.Length + 1;
        Dictionary<string, RectTransform> templates = mOrientation == Orientation.LANDSCAPE ? mLandscapeDic : mPortraitDic;
        foreach (KeyValuePair<string, RectTransform> entry in templates)
        {
            string key = entry.Key;
            if (key.Length <= prefix.Length || !key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            string liveKey = key.Length > cut ? key[cut..] : "";
            if (mContentsDic.TryGetValue(liveKey, out RectTransform? live)) live.Position = entry.Value.Position;
        }
    }

    private static void CopyLayout(RectTransform from, RectTransform to)
    {
        to.Position = from.Position;
        to.LocalScale = from.LocalScale;
        to.Rotation = from.Rotation;
        to.SizeDelta = from.SizeDelta;
    }
}
