using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Animation;

/// <summary>
/// Plays named clips on one track (track 0) on its object: scale, position offset and rotation relative to the
/// setup pose (the transform, alpha and sprite it had when first awoken), alpha on an <see cref="IAlphaTarget"/>
/// beside it and frames on an <see cref="ISpriteTarget"/>. Game time drives it, times <see cref="TimeScale"/>.
/// <para>
/// <see cref="Completed"/> fires exactly once for every play that ends, so work hung on it (payouts, auto-hide)
/// is never lost: when a play-once clip reaches its end, and for a looped clip at the end of every pass; and
/// with <c>interrupted</c> true when a play is replaced, cleared, stopped by disabling or destroyed first.
/// </para>
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> m_Clips = new(StringComparer.Ordinal);
    private AnimationClip? m_Current;
    private float m_Time;
    private bool m_Loop;
    private bool m_Complete = true;
    private bool m_PoseCaptured;
    private Vector3 m_SetupPosition;
    private Vector3 m_SetupScale;
    private float m_SetupRotation;
    private float m_SetupAlpha;
    private Sprite? m_SetupSprite;

    public event ClipCompletedHandler? Completed;

    public float TimeScale { get; set; } = 1f;

    /// <summary>The clip on track 0, or null when it is empty.</summary>
    public string? CurrentClipName => m_Current?.Name;

    /// <summary>True when the track is empty or its play-once clip has reached its end.</summary>
    public bool IsComplete => m_Complete;

    public bool Loop => m_Loop;

    /// <summary>Seconds into the current pass.</summary>
    public float TrackTime => m_Time;

    public void AddClip(AnimationClip clip) => m_Clips[clip.Name] = clip;

    /// <summary>Makes room for <paramref name="count"/> clips, so a pooled player taking other assets later adds them without growing.</summary>
    public void EnsureClipCapacity(int count) => m_Clips.EnsureCapacity(count);

    public bool HasClip(string name) => m_Clips.ContainsKey(name);

    /// <summary>Starts <paramref name="name"/> from its beginning on track 0. An unknown name logs and leaves the track as it was.</summary>
    public bool Play(string name, bool loop = false)
    {
        if (!m_Clips.TryGetValue(name, out AnimationClip? clip))
        {
            Log.Warning($"ClipPlayer on \"{SceneObject.GetPath()}\" has no clip \"{name}\".");
            return false;
        }
        CapturePose();
        EndCurrent(interrupted: true);
        m_Current = clip;
        m_Loop = loop;
        m_Time = 0f;
        m_Complete = false;
        Apply();
        return true;
    }

    /// <summary>Empties track 0 (an interrupted play reports its completion) and leaves the pose as it is.</summary>
    public void ClearTracks() => EndCurrent(interrupted: true);

    /// <summary>Empties track 0 and puts the object back to its setup pose.</summary>
    public void SetEmptyAnimation()
    {
        ClearTracks();
        SetToSetupPose();
    }

    /// <summary>Puts scale, position, rotation, alpha and sprite back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        if (!m_PoseCaptured) return;
        Transform.LocalPosition = m_SetupPosition;
        Transform.LocalScale = m_SetupScale;
        Transform.LocalEulerZ = m_SetupRotation;
        if (GetComponent<IAlphaTarget>() is { } alpha) alpha.Alpha = m_SetupAlpha;
        if (GetComponent<ISpriteTarget>() is { } sprite) sprite.Sprite = m_SetupSprite;
    }

    /// <summary>Advances the track by <paramref name="seconds"/> (already scaled); Update calls it with game time.</summary>
    public void Advance(float seconds)
    {
        if (m_Current == null || m_Complete) return;
        m_Time += seconds;
        float duration = m_Current.Duration;
        if (m_Time < duration)
        {
            Apply();
            return;
        }
        if (m_Loop)
        {
            // Each finished pass reports once, even when a long frame covers several.
            while (m_Time >= duration && m_Current != null && m_Loop)
            {
                m_Time -= duration;
                string name = m_Current.Name;
                Raise(name, interrupted: false);
            }
            Apply();
            return;
        }
        m_Time = duration;
        Apply();
        m_Complete = true;
        Raise(m_Current.Name, interrupted: false);
    }

    protected internal override void Awake() => CapturePose();

    protected internal override void Update() => Advance(Time.DeltaTime * TimeScale);

    protected internal override void OnDisable() => EndCurrent(interrupted: true);

    protected internal override void OnDestroy() => EndCurrent(interrupted: true);

    private void EndCurrent(bool interrupted)
    {
        AnimationClip? current = m_Current;
        bool wasRunning = current != null && !m_Complete;
        m_Current = null;
        m_Complete = true;
        m_Time = 0f;
        if (wasRunning) Raise(current!.Name, interrupted);
    }

    private void Raise(string clipName, bool interrupted)
    {
        ClipCompletedHandler? handlers = Completed;
        if (handlers == null) return;
        try
        {
            handlers(this, clipName, interrupted);
        }
        catch (Exception e)
        {
            Log.Error($"ClipPlayer completion of \"{clipName}\" threw: {e}");
        }
    }

    private void CapturePose()
    {
        if (m_PoseCaptured) return;
        m_PoseCaptured = true;
        m_SetupPosition = Transform.LocalPosition;
        m_SetupScale = Transform.LocalScale;
        m_SetupRotation = Transform.LocalEulerZ;
        m_SetupAlpha = GetComponent<IAlphaTarget>()?.Alpha ?? 1f;
        m_SetupSprite = GetComponent<ISpriteTarget>()?.Sprite;
    }

    private void Apply()
    {
        AnimationClip? clip = m_Current;
        if (clip == null) return;
        float t = m_Time;
        if (clip.Scale is { Count: > 0 } scale) Transform.LocalScale = m_SetupScale * scale.Evaluate(t);
        if (clip.OffsetX is { Count: > 0 } || clip.OffsetY is { Count: > 0 })
            Transform.LocalPosition = m_SetupPosition + new Vector3(clip.OffsetX?.Evaluate(t) ?? 0f, clip.OffsetY?.Evaluate(t) ?? 0f, 0f);
        if (clip.Rotation is { Count: > 0 } rotation) Transform.LocalEulerZ = m_SetupRotation + rotation.Evaluate(t);
        if (clip.Alpha is { Count: > 0 } alphaCurve && GetComponent<IAlphaTarget>() is { } alpha) alpha.Alpha = alphaCurve.Evaluate(t);
        if (clip.Frames is { Length: > 0 } frames && GetComponent<ISpriteTarget>() is { } target)
        {
            int index = Math.Min(frames.Length - 1, (int)(t / clip.Duration * frames.Length));
            target.Sprite = frames[index];
        }
    }
}
