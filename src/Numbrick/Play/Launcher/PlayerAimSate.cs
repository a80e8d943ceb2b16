/*
 * Runs the launcher's aiming phase. When the aim is marked dirty, OnUpdate has GetRenderPoints
 * sweep the path into pooled records, and ReflectPos turns them into dots and ghost balls and
 * gives the records back. Each dot or ghost is in either its used list or its parked list, and
 * HideReflectLine moves them from used to parked. Drag callbacks do not change the state
 * themselves: the release only sets a flag that the next unpaused update acts on.
 */
using System.Numerics;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;

namespace Numbrick.Play.Launcher;

/// <summary>
/// Waits for the player: every change of the aim redraws a dotted preview of the first ball's path, swept as a
/// circle of the ball's radius off the frame (and off bricks under the aim-line prop). Release moves on to shoot.
/// Dots and ghost balls are created once and then only shrunk to nothing and reused.
/// </summary>
public sealed class PlayerAimSate : PlayerBaseState
{
    private const float CastLength = 100f;

#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly float mDotSpace = 0.3f;
    private readonly List<ReflectData> mRenderPoints = new();
    private readonly List<SceneObject> mDots = new();
    private readonly List<SceneObject> mHideDots = new();
    private readonly List<SceneObject> m_BallDots = new();
    private readonly List<SceneObject> m_HideBallDots = new();
    private int mUsePropLayer;
    private int mNotUsePropLayer;
#pragma warning restore IDE1006

    /// <summary>The segments of the last sweep (emptied after drawing; read by tests before).</summary>
    public IReadOnlyList<ReflectData> RenderPoints => mRenderPoints;

    /// <summary>Dots in use; the first of every segment is scaled to nothing.</summary>
    public IReadOnlyList<SceneObject> Dots => mDots;

    public IReadOnlyList<SceneObject> BallDots => m_BallDots;

    protected override void OnInit(IFsm<PlayerLogic> fsm)
    {
        PhysicsLayers layers = fsm.Owner.Game.Services.Physics.Layers;
        // Bricks stop the sweep only under the prop; otherwise the preview passes through them to
        // the walls.
        mUsePropLayer = layers.MaskOf("Wall", "Brick");
        mNotUsePropLayer = layers.MaskOf("Wall");
    }

    protected override void OnEnter(IFsm<PlayerLogic> fsm)
    {
        base.OnEnter(fsm);
        PlayerLogic owner = fsm.Owner;
        owner.ResetAngle();
        // A cannon starts each aim pointing straight up.
        if (owner.Data.IsCannon) owner.SetAngle(90f);
    }

    protected override void OnUpdate(IFsm<PlayerLogic> fsm, float elapsedSeconds, float realElapsedSeconds)
    {
        PlayerLogic owner = fsm.Owner;
        if (IsPaused(owner)) return;
        // A cannon never draws the preview, so its dirty flag is left alone here.
        if (!owner.Data.IsCannon && owner.Dirty)
        {
            owner.Dirty = false;
            // GetRenderPoints appends, so leftovers from an earlier sweep must go first or they
            // would be drawn as part of this path.
            ReleaseRecords();
            GetRenderPoints(owner, new Vector2(owner.ShootPosition.X, owner.ShootPosition.Y),
                new Vector2(owner.Direction.X, owner.Direction.Y), owner.MaxDistance, owner.MaxReflectTimes);
            ReflectPos(owner);
        }
        if (m_CanChangeState) fsm.ChangeState<PlayerShootState>();
    }

    protected override void OnLeave(IFsm<PlayerLogic> fsm, bool isShutdown)
    {
        // The release is used up here, so it cannot carry over into the next aim and fire at once.
        m_CanChangeState = false;
        HideReflectLine(true);
    }

    public override void OnStartDrag()
    {
        PlayerLogic? owner = m_Fsm?.Owner;
        if (owner == null) return;
        if (owner.Game.CurStage == 1 && (owner.Data.GameMode is GameMode.Stage or GameMode.Cannon)) owner.HideGuideFinger();
    }

    public override void OnDragCancel() => HideReflectLine(true);

    public override void OnEndDrag() => m_CanChangeState = true;

    /// <summary>Sweeps the ball from <paramref name="start"/>; appends one record per impact until the limits end it.</summary>
    public void GetRenderPoints(PlayerLogic owner, Vector2 start, Vector2 dir, float dis, int times)
    {
        // At most times records are added, and the sweep also ends once the distance is spent, at
        // the bottom wall, or when a cast hits nothing. In that last case the open stretch gets no
        // record and is not drawn.
        if (times <= 0 || dis <= 0f) return;
        PhysicsWorld world = owner.Game.Services.Physics;
        float r = owner.Data.ShootBallData?.BodySize ?? 0.15f;
        int mask = owner.UseProp ? mUsePropLayer : mNotUsePropLayer;
        while (dis > 0f)
        {
            float length = dir.Length();
            // A zero sweep direction has no path to draw.
            if (!(length > 0.00001f)) return;
            if (!world.CircleCast(start, r, dir / length, CastLength, mask, out CastHit hit)) return;
            Vector2 n = hit.Normal;
            // The ball's centre at the impact: the contact point moved out by one radius along the
            // normal.
            Vector2 p = hit.Point + (n * r);
            Vector2 v = p - start;
            // Mirrors the travelled vector about the surface and keeps its length. With v (3, 4)
            // and a wall normal of (-1, 0) the dot product is -3, which gives (-3, 4).
            Vector2 reflected = v - (2f * Vector2.Dot(v, n) * n);
            float rl = reflected.Length();
            ReflectData record = ReferencePool.Acquire<ReflectData>();
            record.Point = p;
            record.Normal = n;
            record.ReflectDir = rl > 0.00001f ? reflected / rl : Vector2.Zero;
            record.Distance = hit.Distance;
            mRenderPoints.Add(record);
            times = hit.Collider.Tag == "WallBottom" ? 0 : times - 1;
            if (times < 1) return;
            dis -= hit.Distance;
            // Starts the next cast one hundredth of the last segment away from the surface, so it
            // does not begin on the wall just hit. For a segment 5 long that is 0.05.
            start = p + (reflected * 0.01f);
            dir = reflected;
        }
    }

    /// <summary>Draws the sweep as dots with a ghost ball at every bounce but the last, then returns the records.</summary>
    public void ReflectPos(PlayerLogic owner)
    {
        // Passes false because the records are about to be drawn; true would release them before
        // the loop reads them.
        HideReflectLine(false);
        Vector3 prev = owner.ShootPosition;
        float remaining = owner.MaxDistance;
        int last = mRenderPoints.Count - 1;
        for (int k = 0; k < mRenderPoints.Count; k++)
        {
            ReflectData record = mRenderPoints[k];
            var point = new Vector3(record.Point, 0f);
            if (k != last)
            {
                SceneObject ghost = GetBallDot(owner);
                ghost.SetActive(true);
                ghost.Transform.Position = point;
            }
            float drawn = record.Distance;
            // Only the last segment can run past the limit. With a maximum of 10 and segments of 6
            // and 7, the second is cut to 4, which gives 13 dots at 0.3 spacing.
            if (remaining - drawn < 0f) drawn = remaining;
            else remaining -= drawn;
            int n = (int)(drawn / mDotSpace);
            Vector2 back = new Vector2(prev.X, prev.Y) - record.Point;
            float backLength = back.Length();
            float angle = backLength > 0.00001f ? MathF.Acos(Math.Clamp(back.X / backLength, -1f, 1f)) * 180f / MathF.PI : 0f;
            // Acos gives only 0 to 180, so the sign comes from the heights. A segment going
            // straight up has a backward vector pointing down, and its dots turn to -90.
            if (prev.Y < point.Y) angle = -angle;
            for (int i = 0; i < n; i++)
            {
                SceneObject dot = GetDot(owner);
                dot.Transform.Position = LaunchAngle.GetBetweenPointByDistance(prev, point, mDotSpace * i);
                dot.Transform.LocalEulerZ = angle;
                // The first dot would lie on the launch point or under the ghost ball, so it is
                // shrunk to nothing but still counts as used.
                dot.Transform.LocalScale = i == 0 ? Vector3.Zero : Vector3.One;
            }
            prev = point;
        }
        ReleaseRecords();
    }

    public void HideReflectLine(bool clear)
    {
        Park(mDots, mHideDots);
        Park(m_BallDots, m_HideBallDots);
        if (clear) ReleaseRecords();
    }

    private SceneObject GetDot(PlayerLogic owner)
    {
        SceneObject dot = Take(mHideDots) ?? NewPart(owner, owner.DotNode, "Dot");
        mDots.Add(dot);
        dot.Transform.LocalScale = Vector3.One;
        return dot;
    }

    private SceneObject GetBallDot(PlayerLogic owner)
    {
        SceneObject ghost = Take(m_HideBallDots) ?? NewPart(owner, owner.IconNode, "BallDot");
        m_BallDots.Add(ghost);
        // Parking shrank the ghost to zero, so its scale has to be restored on every reuse.
        ghost.Transform.LocalScale = new Vector3(owner.TempIconLocalScale, 0f);
        return ghost;
    }

    private static SceneObject NewPart(PlayerLogic owner, SceneObject? parent, string name)
    {
        var part = new SceneObject(name);
        SpriteRenderer sprite = part.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = SortingLayers.Anim;
        IBoardSprites? sprites = owner.Game.Services.Sprites;
        if (name == "Dot")
        {
            sprite.SetSprite(sprites, BoardTemplates.BallAtlas, BoardTemplates.AimDotSprite);
            sprite.Size = new Vector2(0.12f, 0.12f);
        }
        else
        {
            // Falls back to the default ball when the skin's own picture cannot be set.
            if (!sprite.SetSprite(sprites, BoardTemplates.BallAtlas, owner.Data.ShootBallData?.SkinInfo?.NormalAsset ?? string.Empty))
                sprite.SetSprite(sprites, BoardTemplates.BallAtlas, BoardTemplates.DefaultBallSprite);
            sprite.Size = new Vector2(0.3f, 0.3f);
        }
        part.SetParent(parent ?? owner.SceneObject);
        return part;
    }

    private static SceneObject? Take(List<SceneObject> parked)
    {
        if (parked.Count == 0) return null;
        SceneObject first = parked[0];
        parked.RemoveAt(0);
        return first;
    }

    /// <summary>
    /// Parked parts stay active in the scene at zero scale. The two lists must be different ones,
    /// or the loop would keep growing the list it walks.
    /// </summary>
    private static void Park(List<SceneObject> used, List<SceneObject> parked)
    {
        for (int i = 0; i < used.Count; i++)
        {
            used[i].Transform.LocalScale = Vector3.Zero;
            parked.Add(used[i]);
        }
        used.Clear();
    }

    private void ReleaseRecords()
    {
        for (int i = 0; i < mRenderPoints.Count; i++) ReferencePool.Release(mRenderPoints[i]);
        // Cleared right after the release, so no record is read or returned a second time once the
        // pool owns it.
        mRenderPoints.Clear();
    }
}
