using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>Saves every registered <see cref="Data{T}"/> record, then the settings store, when the app pauses.</summary>
public sealed class GamePlayerData : Component
{
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus) return;
        List<IData> datas = DataManager.Instance.datas;
        for (int i = 0; i < datas.Count; i++) datas[i].Save();
        GameEntryBase.Setting?.Save();
    }
}
