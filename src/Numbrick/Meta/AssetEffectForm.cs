using System.Collections;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The flying-icon form (<see cref="UIFormId.AssetEffectForm"/>): spawns a request's icons one after another, scales
/// each in, flies it on a Catmull-Rom curve through a jittered midpoint to the target, plays the gem sound as each
/// gem lands and runs the request's completion when the icon spawned last lands; it closes once none is in flight.
/// Icon objects are kept for the next flight.
/// </summary>
public sealed class AssetEffectForm : MyQZHCanvasForm
{
    public const string IconTemplatePath = "IconTemplate";
    public const string IconPath = "IconTemplate/Icon_Asset";

    /// <summary>Seconds an icon takes to scale in before it flies.</summary>
    public const float ScaleInSeconds = 0.2f;

    /// <summary>Longest pause between two spawns.</summary>
    public const float MaxSpawnGap = 0.15f;

    /// <summary>Sideways spread of the curve's midpoint, in world units.</summary>
    public const float MidpointSpread = 1.5f;

    public const float IconSize = 94f;

    /// <summary>The sound of a gem icon landing.</summary>
    public const int GemGetSound = 21;

    private readonly List<SceneObject> m_Idle = new();
    private readonly Vector3[] m_Waypoints = new Vector3[2];
    private bool m_CompleteRan;

    public Image? Icon_Asset;

    public SceneObject? IconTemplate;

    public AssetEffectData? data;

    /// <summary>Icons on their path.</summary>
    public List<AssetPathItem> ListRedPacks { get; } = new();

    /// <summary>The first icon has started its path.</summary>
    public bool IsCompleted { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        IconTemplate = FindChild(IconTemplatePath);
        Icon_Asset = FindTransform<Image>(IconPath);
        IconTemplate?.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        data = userData as AssetEffectData;
        ListRedPacks.Clear();
        IsCompleted = false;
        m_CompleteRan = false;
        if (data == null)
        {
            Core.QZDebug.Error("The flying-icon form opened without a request; it closes.");
            Close(true);
            return;
        }

        if (data.IsShowTopNode) Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.ShowAssetDepth));
        if (Icon_Asset != null)
        {
            UIUtils.ReplaceImageAtlasInModules(Icon_Asset, AssetEffectManager.IconUrl(data.AssetEffectType));
            Icon_Asset.RectTransform.SizeDelta = new Vector2(IconSize, IconSize);
        }

        Context.RequireRoutines.Start(this, Spawn(data));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (IsCompleted && ListRedPacks.Count == 0) Close(true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A form closed before its last icon landed still owes the request its completion.
        for (int i = ListRedPacks.Count - 1; i >= 0; i--) Recycle(ListRedPacks[i].transform);
        ListRedPacks.Clear();
        AssetEffectData? request = data;
        data = null;
        if (request != null && !m_CompleteRan) RunComplete(request);
        base.OnClose(isShutdown, userData);
    }

    private IEnumerator Spawn(AssetEffectData request)
    {
        for (int i = request.Count; i >= 1; i--)
        {
            SpawnIcon(request, i);
            yield return Context.RequireRoutines.Waits.Seconds(QZMath.RandomFloatRange(0f, MaxSpawnGap));
        }
    }

    private void SpawnIcon(AssetEffectData request, int index)
    {
        SceneObject icon = TakeIcon();
        icon.Transform.Position = request.Start;
        icon.Transform.LocalScale = Vector3.Zero;
        icon.Transform.LocalRotation = Quaternion.Identity;
        icon.SetActive(true);
        var item = new AssetPathItem { transform = icon, icon = icon.GetComponentInChildren<Image>(true) };

        Vector3 control = new(
            QZMath.RandomFloatRange(-MidpointSpread, MidpointSpread) + (request.Start.X + request.End.X) / 2f,
            (request.Start.Y + request.End.Y) / 2f,
            0f);
        TweenRunner tweens = Context.RequireTweens;
        tweens.Scale(icon.Transform, 1f, ScaleInSeconds).OnComplete(() =>
        {
            if (data != request) return;
            ListRedPacks.Add(item);
            m_Waypoints[0] = control;
            m_Waypoints[1] = request.End;
            item.path = [request.Start, control, request.End];
            tweens.Path(icon.Transform, m_Waypoints, request.Duration).OnComplete(() => Land(request, item, index));
            tweens.Rotate(icon.Transform, request.EulerAngles.Z, request.Duration);
            tweens.Scale(icon.Transform, request.EndScale, request.Duration);
            IsCompleted = true;
        });
    }

    private void Land(AssetEffectData request, AssetPathItem item, int index)
    {
        if (data != request) return;
        item.alive = false;
        ListRedPacks.Remove(item);
        Recycle(item.transform);
        if (request.AssetEffectType == AssetEffectType.Gem) PlayBtnSound(GemGetSound);
        if (index == 1) RunComplete(request);
    }

    private void RunComplete(AssetEffectData request)
    {
        m_CompleteRan = true;
        request.Complete?.Invoke();
    }

    private SceneObject TakeIcon()
    {
        if (m_Idle.Count > 0)
        {
            SceneObject reused = m_Idle[^1];
            m_Idle.RemoveAt(m_Idle.Count - 1);
            SetSprite(reused);
            return reused;
        }

        SceneObject icon = AssetEffectFormTemplate.Icon("Icon", SceneObject);
        SetSprite(icon);
        return icon;
    }

    private void SetSprite(SceneObject icon)
    {
        if (data == null) return;
        UIUtils.ReplaceImageAtlasInModules(icon.GetComponentInChildren<Image>(true), AssetEffectManager.IconUrl(data.AssetEffectType));
    }

    private void Recycle(SceneObject? icon)
    {
        if (icon == null) return;
        Context.Tweens?.KillTweensOf(icon.Transform);
        icon.SetActive(false);
        m_Idle.Add(icon);
    }
}
