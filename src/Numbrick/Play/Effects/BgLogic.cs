using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>The board background: its look is its template's; it only keeps its data while shown.</summary>
public sealed class BgLogic : BoardEntityLogic
{
    private BgData? m_BgData;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BgData = userData as BgData;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (m_BgData != null) ReferencePool.Release(m_BgData);
        m_BgData = null;
    }
}
