using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Records;

namespace Numbrick.Meta.Home;

/// <summary>One row of five level buttons on the stage map, running forward or backward by its index, with the arrow up to the next row at the end where it continues.</summary>
public sealed class StageListItem : Component
{
    public SceneObject? LeftUpArrow;
    public SceneObject? RightUpArrow;
    public StageItem[] StageItems = [];
    public SceneObject[] Arrows = [];
    public Func<BrickGameManager?>? Game;

    public void RefreshUI(int index, GameMode gameMode)
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        bool backward = index % 2 == 1;
        LeftUpArrow?.SetActive(backward);
        RightUpArrow?.SetActive(!backward);
        Quaternion turn = backward ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
        for (int i = 0; i < Arrows.Length; i++) Arrows[i].Transform.LocalRotation = turn;

        bool cannon = gameMode == GameMode.Cannon;
        List<StageData> levels = cannon ? game.GameData.CannonDatas : game.GameData.StageDatas;
        int rows = cannon ? game.HomeCannonListCount : game.HomeStageListCount;
        for (int j = 0; j < StageItems.Length; j++)
        {
            StageItem button = StageItems[StageRows.ButtonIndex(index, j, StageItems.Length)];
            int entry = StageRows.EntryIndex(rows, index, j);
            // A record shorter than the map leaves the missing levels' buttons empty.
            bool present = entry >= 0 && entry < levels.Count;
            button.SceneObject.SetActive(present);
            if (present) button.RefreshUI(levels[entry], gameMode);
        }

        if (index == 0)
        {
            LeftUpArrow?.SetActive(false);
            RightUpArrow?.SetActive(false);
        }
    }
}
