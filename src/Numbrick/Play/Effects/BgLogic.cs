using System.Numerics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>
/// The board background: its look is its template's. It is a whole screen's picture, so it stays behind the board
/// camera wherever a board's view fit moves that camera.
/// </summary>
public sealed class BgLogic : BoardEntityLogic
{
    private BgData? m_BgData;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BgData = userData as BgData;
        FollowCamera();
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => FollowCamera();

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (m_BgData != null) ReferencePool.Release(m_BgData);
        m_BgData = null;
    }

    private void FollowCamera()
    {
        if (Context.MainCamera is not Camera camera) return;
        Vector3 eye = camera.Transform.Position;
        Vector3 p = Transform.Position;
        if (p.X != eye.X || p.Y != eye.Y) Transform.Position = new Vector3(eye.X, eye.Y, p.Z);
    }
}
