/*
 * Supplies the number labels drawn over the home previews and keeps itself registered with the
 * game manager while open. OnInit finds the template text, its parent node and the ball count
 * label by scene path, so it has to run before a label is requested if that label is to get a
 * parent and a style. OnOpen clears leftover labels and registers the form, and OnClose withdraws
 * it. In between, ShowHPText and HideHPText add and remove labels in mHPTextDic, keyed by entity
 * id.
 */
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Previews;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// The background form that owns the numbers over the home previews: one points label per preview brick, made
/// on demand under the scene's preview text node as a copy of its template, and the preview launcher's ball count.
/// </summary>
public sealed class BGForm : MyQZHCanvasForm, IHomePreviewLabels
{
    public const string HPTextNodePath = "Builtin/UI/HPCanvas/HPTextNode";
    public const string HPTextPath = HPTextNodePath + "/HPText";
    public const string BallCountTextPath = HPTextNodePath + "/BallCountText";

    private readonly Func<BrickGameManager?> m_Game;
#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<int, PreviewLabel> mHPTextDic = new();
#pragma warning restore IDE1006

    public SceneObject? mHPTextNode;
    public Text? mHPText;
    public PreviewLabel? mBallCountText;

    public BGForm(Func<BrickGameManager?> game) => m_Game = game ?? throw new ArgumentNullException(nameof(game));

    public int LabelCount => mHPTextDic.Count;

    public IPreviewCountLabel? BallCountText => mBallCountText;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Scene? scene = SceneObject.Scene;
        mHPTextNode = scene?.Find(HPTextNodePath);
        mHPText = scene?.Find(HPTextPath)?.GetComponent<Text>();
        SceneObject? count = scene?.Find(BallCountTextPath);
        // The ?? applies to a node that was found: a missing node gives null, while a node without
        // a PreviewLabel gets one added here.
        mBallCountText = count is null ? null : count.GetComponent<PreviewLabel>() ?? count.AddComponent<PreviewLabel>();
        if (mHPTextNode is null || mHPText is null) QZDebug.Error($"The scene has no preview text node \"{HPTextPath}\"; the home previews show no numbers.");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Labels of an earlier opening would stay on screen with stale numbers: they go first.
        foreach (PreviewLabel label in mHPTextDic.Values) label.SceneObject.Destroy();
        // Without the clear, ShowHPText would find an old id and return a label whose object was
        // just destroyed.
        mHPTextDic.Clear();
        m_Game()?.SetBGForm(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        BrickGameManager? game = m_Game();
        // Another form may have registered since this one opened; the reference check keeps a late
        // close from clearing that newer one.
        if (ReferenceEquals(game?.CurBGForm, this)) game!.ClearBGForm();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// A second call with the same id returns the existing label. With no template in the scene a
    /// label is still made, on layer 0 and with unstyled text, so callers get no null.
    /// </summary>
    public IBrickHpLabel ShowHPText(int entityId)
    {
        if (mHPTextDic.TryGetValue(entityId, out PreviewLabel? label)) return label;
        var node = new SceneObject("HPText" + entityId, isRect: true) { Layer = mHPText?.SceneObject.Layer ?? 0 };
        if (mHPTextNode is not null) node.SetParent(mHPTextNode);
        Text text = node.AddComponent<Text>();
        if (mHPText is not null)
        {
            node.RectTransform!.SizeDelta = mHPText.RectTransform.SizeDelta;
            node.Transform.LocalScale = mHPText.Transform.LocalScale;
            text.Font = mHPText.Font;
            text.FontSize = mHPText.FontSize;
            text.Color = mHPText.Color;
            text.OutlineColor = mHPText.OutlineColor;
            text.OutlineWidth = mHPText.OutlineWidth;
            text.Alignment = mHPText.Alignment;
        }
        label = node.AddComponent<PreviewLabel>();
        mHPTextDic.Add(entityId, label);
        return label;
    }

    public void HideHPText(int entityId)
    {
        // An id without a label is ignored, so hiding twice is harmless.
        if (!mHPTextDic.Remove(entityId, out PreviewLabel? label)) return;
        label.SceneObject.Destroy();
    }

    public IPreviewCountLabel? GetHomeBallText() => mBallCountText;
}
