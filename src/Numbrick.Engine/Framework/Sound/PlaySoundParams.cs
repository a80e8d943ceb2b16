namespace Numbrick.Engine.Framework.Sound;

/// <summary>How one sound plays. The sound component copies the values when the sound is requested.</summary>
public sealed class PlaySoundParams
{
    public bool Loop { get; set; }

    /// <summary>Higher wins: a full group replaces its lowest-priority sound when that one is lower than this.</summary>
    public int Priority { get; set; }

    /// <summary>0 to 1, multiplied with the group's volume.</summary>
    public float VolumeInSoundGroup { get; set; } = 1f;

    /// <summary>Seconds of real time to rise from silence to full volume; 0 starts at full volume.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>1 is the clip's own pitch.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>0 is flat 2D sound, the only kind the desktop output plays; kept for callers that state it.</summary>
    public float SpatialBlend { get; set; }
}
