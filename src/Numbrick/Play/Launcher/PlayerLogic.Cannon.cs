using Numbrick.Engine.Scenes;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Launcher;

/// <summary>The cannon damage boost of the cannon damage props.</summary>
public sealed partial class PlayerLogic
{
    private const int CannonAddDamage1Id = 10;
    private const int CannonAddDamage2Id = 11;

    private int m_CanonAddDamage;

    /// <summary>Damage every cannon ball hits with while a damage prop is in force; 0 when none.</summary>
    public int CanonAddDamage => m_CanonAddDamage;

    /// <summary>
    /// Starts a damage prop with its row, or ends it with null. Balls of this volley take the boost at once, so
    /// balls in flight hit with it from their next contact on; a match start clears it, so no later match (or
    /// reused ball) inherits it.
    /// </summary>
    public void UseCannonAddDamage(QZPropInfo? info)
    {
        int boost = info == null ? 0 : Math.Max(0, info.Damage);
        SceneObject? first = SceneObject.Find("AddBallAnim/AddBall1");
        SceneObject? second = SceneObject.Find("AddBallAnim/AddBall2");
        if (info == null)
        {
            first?.SetActive(false);
            second?.SetActive(false);
        }
        else if (info.GameId == CannonAddDamage2Id) first?.SetActive(true);
        else if (info.GameId == CannonAddDamage1Id) second?.SetActive(true);

        m_CanonAddDamage = boost;
        for (int i = 0; i < m_ShootBallLogics.Count; i++)
        {
            if (m_ShootBallLogics[i].Available && !m_ShootBallLogics[i].IsHide) m_ShootBallLogics[i].UseCannonAddDamage(boost);
        }
    }
}
