using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Previews;

/// <summary>
/// The launcher of the hundred-ball home preview: the selected ball skin and the ball count beside it, on the side
/// of the launcher that faces the middle of the preview board. Created once and reused.
/// </summary>
public sealed class ModelPlayerLogic : BoardEntityLogic
{
    /// <summary>World x from which the count label moves to the launcher's left (the preview board's middle is 80).</summary>
    public const float LabelSideX = 83f;

    private PlayerData? m_PlayerData;
    private SceneObject? m_CountTextNode;
    private SceneObject? m_Icon;
    private SceneObject? m_Cannon;
    private int m_ShowCount = -1;

    public PlayerData Data => m_PlayerData ?? throw new InvalidOperationException("The preview launcher is not shown.");

    /// <summary>The ball count shown beside the launcher.</summary>
    public int ShowCount
    {
        get => m_ShowCount;
        set
        {
            if (value == m_ShowCount) return;
            m_ShowCount = value;
            Game.CurBGForm?.BallCountText?.SetText(QZString.Format("x{0}", value));
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CountTextNode = SceneObject.Find("CountTextNode");
        m_Icon = SceneObject.Find("ShootNode/Icon");
        m_Cannon = SceneObject.Find("ShootNode/Cannon");
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_PlayerData = (PlayerData)userData!;
        SceneObject.SetActive(true);
        Game.OnModelPlayerShow(this);
        MoveTo(m_PlayerData.PlayerStartPos);
    }

    /// <summary>Moves to <paramref name="position"/> and shows the data's balls there.</summary>
    public void MoveTo(Vector3 position)
    {
        Transform.Position = position;
        ReloadBall();
    }

    public void ReloadBall()
    {
        ReloadIcon();
        m_Icon?.SetActive(true);
        m_Cannon?.SetActive(false);
        ShowCount = Data.CurBallCount;
        PlaceCountLabel();
    }

    public void ReloadIcon()
    {
        QZBallSkinInfo? skin = Data.ShootBallData?.SkinInfo;
        if (m_Icon == null || skin == null) return;
        m_Icon.GetComponent<SpriteRenderer>().SetSprite(Game.Services.Sprites, BoardTemplates.BallAtlas, skin.NormalAsset);
        m_Icon.Transform.LocalScale = new Vector3(skin.IconSize, skin.IconSize, 0f);
    }

    /// <summary>Puts the count label on the side of the launcher that faces the middle of the preview board.</summary>
    private void PlaceCountLabel()
    {
        IPreviewCountLabel? label = Game.CurBGForm?.BallCountText;
        if (m_CountTextNode == null) return;
        bool rightOfLauncher = Transform.Position.X < LabelSideX;
        Vector3 local = m_CountTextNode.Transform.LocalPosition;
        local.X = rightOfLauncher ? MathF.Abs(local.X) : -MathF.Abs(local.X);
        m_CountTextNode.Transform.LocalPosition = local;
        if (label == null) return;
        float shift = rightOfLauncher ? -0.1f : 0.15f;
        label.SetAlignment(rightOfLauncher ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight);
        label.SetWorldPosition(m_CountTextNode.Transform.Position + new Vector3(shift - 0.1f, 0.2f, 0f));
    }
}
