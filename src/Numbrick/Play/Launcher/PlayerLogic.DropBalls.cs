using Numbrick.Play.Balls;

namespace Numbrick.Play.Launcher;

public sealed partial class PlayerLogic
{
    private readonly List<DropBallLogic> m_DropBallLogics = new(16);

    /// <summary>The dropped balls shown since the list was last emptied or pruned.</summary>
    public IReadOnlyList<DropBallLogic> DropBallLogics => m_DropBallLogics;

    /// <summary>A dropped ball was shown: it joins the list and the current state starts or stops it.</summary>
    public void AddDropBallLogic(DropBallLogic logic)
    {
        m_DropBallLogics.Add(logic);
        CurrentState?.OnStopShoot(logic);
    }

    /// <summary>Hides every dropped ball on its way and empties the list.</summary>
    public void HideAllDropBallLogic()
    {
        for (int i = 0; i < m_DropBallLogics.Count; i++)
        {
            if (!m_DropBallLogics[i].IsHide) m_DropBallLogics[i].HideNow();
        }
        m_DropBallLogics.Clear();
    }

    /// <summary>Forgets the dropped balls that are already hidden (the volley end), so the list never grows over a match.</summary>
    public void PruneDropBallLogics()
    {
        for (int i = m_DropBallLogics.Count - 1; i >= 0; i--)
        {
            if (m_DropBallLogics[i].IsHide) m_DropBallLogics.RemoveAt(i);
        }
    }
}
