using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Previews;

/// <summary>
/// A brick of a home-screen preview board: its sprite, its points label (drawn by the home background form) and
/// the add-ball look, shown as a match brick shows them. Only a picture: it takes no hits, so its collider is
/// switched off.
/// </summary>
public sealed class ModelBrickLogic : BoardEntityLogic
{
    /// <summary>Points labels show only on the rows the preview cameras see.</summary>
    public const int LabelRowLimit = 10;

    private BrickData? m_BrickData;
    private BrickLook? m_Look;
    private SpriteRenderer? m_Skin;
    private SceneObject? m_HPPos;
    private IBrickHpLabel? m_HPText;

    public BrickData Data => m_BrickData ?? throw new InvalidOperationException("The preview brick is not shown.");

    /// <summary>The points label, while the brick shows one.</summary>
    public IBrickHpLabel? HPText => m_HPText;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Skin = SceneObject.Find("Skin")?.GetComponent<SpriteRenderer>();
        m_Look = new BrickLook(Game, m_Skin, SceneObject.Find("Anim"), s_NoHitEnd);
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
        m_Look?.Reset(m_HPText);
        m_HPText = null;
        if (m_BrickData != null) ReferencePool.Release(m_BrickData);
        m_BrickData = null;
    }

    // A preview brick is never hit, so an add brick's hit animation never ends.
    private static readonly Action s_NoHitEnd = static () => { };

    /// <summary>The sprite of its kind and points colour; lasers their own picture; add bricks their resting animation.</summary>
    private void Refresh()
    {
        BrickData data = Data;
        m_Look?.RefreshColor(data, true);
        // A kind the match never shows (a barrier) is no brick of the preview either.
        if (m_Skin != null && ShowEntityExtension.BrickAsset(Game.Services.Tables, data.BrickType, false).Length == 0) m_Skin.Enabled = false;
        RefreshPoints(data);
        m_Look?.SetupAnim(data);
        m_Look?.RefreshSpinAnim(data, m_HPText, true);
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
