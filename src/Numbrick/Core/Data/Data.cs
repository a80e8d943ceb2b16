namespace Numbrick.Core;

/// <summary>
/// A record of its own kind kept as field JSON under its <see cref="name"/> in the settings store: one per game,
/// read on first use and registered with the <see cref="DataManager"/>, which saves it when the app pauses.
/// </summary>
public abstract class Data<T> : IData where T : Data<T>, new()
{
    /// <summary>The settings key the record is stored under.</summary>
    public abstract string name { get; }

    /// <summary>The record: the stored one when there is a non-empty text under its name, else a fresh one.</summary>
    public static T Instance
    {
        get
        {
            GameContext context = GameEntryBase.Context;
            if (context.TryGetInstance(out T? held)) return held;
            T created = new();
            string text = context.Setting?.GetString(created.name, string.Empty) ?? string.Empty;
            if (text.Length > 0) created = FieldJson.FromJson<T>(text) ?? created;
            context.SetInstance(created);
            DataManager.Instance.datas.Add(created);
            return created;
        }
    }

    /// <summary>Unregisters and forgets the record; the next read takes it from the store again.</summary>
    public static void Reset()
    {
        GameContext context = GameEntryBase.Context;
        if (!context.TryGetInstance(out T? held)) return;
        DataManager.Instance.datas.Remove(held);
        context.RemoveInstance<T>();
    }

    public void Save()
    {
        if (GameEntryBase.Setting is not { } settings)
        {
            QZDebug.Error($"{typeof(T).Name}: the settings component is not registered; the record is not saved.");
            return;
        }
        settings.SetString(name, FieldJson.ToJson(this));
    }
}
