using Numbrick.Play.Balls;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>A dropped ball announces itself to the launcher; without one it goes away.</summary>
    public void AddDropBall(DropBallLogic logic)
    {
        if (PlayerLogic != null) PlayerLogic.AddDropBallLogic(logic);
        else logic.HideNow();
    }
}
