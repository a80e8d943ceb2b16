using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// A scene's late-binding atlas requests: a picture that names its sprite by atlas tag and sprite name, rather
/// than holding the sprite, asks here for the atlas when it is enabled, and whoever answers atlases (the game's
/// sprite loader) hands it over, at once or after a load. A handler is added at most once.
/// </summary>
public sealed class AtlasRequests
{
    private readonly List<AtlasRequestHandler> m_Handlers = new();

    /// <summary>Raised for each request; adding a handler that is already there does nothing.</summary>
    public event AtlasRequestHandler AtlasRequested
    {
        add
        {
            if (value is not null && !m_Handlers.Contains(value)) m_Handlers.Add(value);
        }
        remove => m_Handlers.Remove(value);
    }

    /// <summary>The handlers listening now.</summary>
    public int HandlerCount => m_Handlers.Count;

    /// <summary>The scene's requests, made on first use.</summary>
    public static AtlasRequests Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AtlasRequests? requests = scene.GetService<AtlasRequests>();
        if (requests is null)
        {
            requests = new AtlasRequests();
            scene.SetService(requests);
        }

        return requests;
    }

    /// <summary>Asks every handler for the atlas <paramref name="tag"/>; false when none listens, so nobody will answer.</summary>
    public bool Request(string tag, Action<ISpriteAtlas> answer)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(answer);
        if (m_Handlers.Count == 0) return false;
        for (int i = 0; i < m_Handlers.Count; i++) m_Handlers[i](tag, answer);
        return true;
    }
}
