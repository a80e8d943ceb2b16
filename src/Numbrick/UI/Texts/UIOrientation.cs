using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Lays a UI subtree out from a hidden template copy of it: the child "PORTRAIT" holds nodes at the same relative
/// paths as the live ones, and each time the component is enabled their world position, scale, rotation and size
/// are copied onto the live nodes. Template nodes under "PORTRAIT/LEFT" or "PORTRAIT/RIGHT" move the live node of
/// the rest of their path for the left- or right-handed layout. The window is portrait-only, so only the portrait
/// layout exists here.
/// </summary>
public sealed class UIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<string, RectTransform> mPortraitDic = new(StringComparer.Ordinal);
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
        foreach (KeyValuePair<string, RectTransform> entry in mPortraitDic)
            if (mContentsDic.TryGetValue(entry.Key, out RectTransform? live)) CopyLayout(entry.Value, live);
        DoCallBreak();
    }

    public void CheckOrientation() => mOrientation = Orientation.PORTRAIT;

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
        SceneObject? template = SceneObject.FindChild(PORTRAIT);
        if (template is not null) SeedChild(template, "");
        foreach (string key in mPortraitDic.Keys)
        {
            if (mContentsDic.ContainsKey(key)) continue;
            if (SceneObject.Find(key)?.RectTransform is { } live) mContentsDic.Add(key, live);
        }
    }

    protected override void OnEnable() => DoPortrait();

    private void SeedChild(SceneObject node, string path)
    {
        string key = "";
        if (node.Name != PORTRAIT && node.Name != LANDSCAPE)
        {
            key = path.Length == 0 ? node.Name : path + "/" + node.Name;
            if (node.RectTransform is { } rect) mPortraitDic.TryAdd(key, rect);
        }
        for (int i = 0; i < node.ChildCount; i++) SeedChild(node.GetChild(i), key);
    }

    private void MoveHanded(string prefix)
    {
        // "LEFT/Button" moves the live "Button": the prefix and its slash are cut.
        int cut = prefix.Length + 1;
        foreach (KeyValuePair<string, RectTransform> entry in mPortraitDic)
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
