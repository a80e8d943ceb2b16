using Numbrick.Engine.Animation;

namespace Numbrick.Play.Effects;

/// <summary>
/// A named animation asset: the clips one board animation can play. Giving it to a clip player registers its
/// clips there, so the same player can take another asset later.
/// </summary>
public sealed class BoardAnimAsset
{
    private readonly List<AnimationClip> m_Clips = new();

    public BoardAnimAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips => m_Clips;

    public BoardAnimAsset Add(AnimationClip clip)
    {
        m_Clips.Add(clip);
        return this;
    }

    public bool Has(string clipName)
    {
        for (int i = 0; i < m_Clips.Count; i++)
        {
            if (m_Clips[i].Name == clipName) return true;
        }
        return false;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? Find(string clipName)
    {
        for (int i = 0; i < m_Clips.Count; i++)
        {
            if (m_Clips[i].Name == clipName) return m_Clips[i];
        }
        return null;
    }

    /// <summary>True when the named clip shows a picture of its own.</summary>
    public bool HasPicture(string clipName) => Find(clipName)?.Frames is { Length: > 0 };

    /// <summary>True when any clip of the asset shows a picture.</summary>
    public bool HasPictures
    {
        get
        {
            for (int i = 0; i < m_Clips.Count; i++)
            {
                if (m_Clips[i].Frames is { Length: > 0 }) return true;
            }
            return false;
        }
    }

    /// <summary>Registers the clips on <paramref name="player"/>; clips of the same name are replaced.</summary>
    public void ApplyTo(ClipPlayer player)
    {
        for (int i = 0; i < m_Clips.Count; i++) player.AddClip(m_Clips[i]);
    }
}
