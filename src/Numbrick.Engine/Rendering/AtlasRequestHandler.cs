namespace Numbrick.Engine.Rendering;

/// <summary>Answers a late-binding request for the atlas <paramref name="tag"/> by calling <paramref name="answer"/> with it, at once or later.</summary>
public delegate void AtlasRequestHandler(string tag, Action<ISpriteAtlas> answer);
