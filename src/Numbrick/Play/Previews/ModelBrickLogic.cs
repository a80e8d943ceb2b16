using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Previews;

/// <summary>
/// A brick of a home-screen preview board: its sprite, its points label (drawn by the home background form) and
/// the add-ball look. Only a picture: it takes no hits, so its collider is switched off.
/// </summary>
public sealed class ModelBrickLogic : BoardEntityLogic
{
    /// <summary>Points labels show only on the rows the preview cameras see.</summary>
    public const int LabelRowLimit = 10;

    private BrickData? m_BrickData;
    private SpriteRenderer? m_SpriteRenderer;
    private SceneObject? m_SkeletonAnim;
    private SceneObject? m_HPPos;
    private IBrickHpLabel? m_HPText;

    public BrickData Data => m_BrickData ?? throw new InvalidOperationException("The preview brick is not shown.");

    /// <summary>The points label, while the brick shows one.</summary>
    public IBrickHpLabel? HPText => m_HPText;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SpriteRenderer = SceneObject.Find("Skin")?.GetComponent<SpriteRenderer>();
        m_SkeletonAnim = SceneObject.Find("Anim");
        m_HPPos = SceneObject.Find("HPPos");
        Rigidbody2D? body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            for (int i = 0; i < body.Body.Colliders.Count; i++) body.Body.Colliders[i].Enabled = false;
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BrickData = (BrickData)userData!;
        SceneObject.SetActive(true);
        Refresh();
        Game.OnModelBrickShow(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        Game.OnModelBrickHide(this);
        m_HPText = null;
        if (m_BrickData != null) ReferencePool.Release(m_BrickData);
        m_BrickData = null;
    }

    private void Refresh()
    {
        BrickData data = Data;
        RefreshLook(data);
        RefreshPoints(data);
        bool addBall = BrickKinds.IsAddBall(data.BrickType);
        m_SkeletonAnim?.SetActive(addBall);
    }

    /// <summary>Add-ball bricks are drawn by their animation; every other brick by its initial sprite.</summary>
    private void RefreshLook(BrickData data)
    {
        if (m_SpriteRenderer == null) return;
        m_SpriteRenderer.Enabled = !BrickKinds.IsAddBall(data.BrickType);
        if (data.BrickType == BrickType.CannonTopBarrier || !m_SpriteRenderer.Enabled) return;
        m_SpriteRenderer.SetSprite(Game.Services.Sprites, BoardTemplates.BrickAtlas, data.InitSprite);
    }

    private void RefreshPoints(BrickData data)
    {
        if (!data.IsShowHP) return;
        m_HPText = Game.CurBGForm?.ShowHPText(Id);
        if (m_HPText == null) return;
        m_HPText.SetWorldPosition(m_HPPos?.Transform.Position ?? Transform.Position);
        m_HPText.SetText(data.HP);
        m_HPText.SetActive(data.IsShowHP && data.YIndex < LabelRowLimit);
    }
}
