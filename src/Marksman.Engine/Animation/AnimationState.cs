using Marksman.Engine.Maths;

namespace Marksman.Engine.Animation;

/// <summary>The playback of one named clip in an <see cref="Animation"/> player.</summary>
public sealed class AnimationState
{
    private readonly Animation owner;
    private double playTime;

    internal AnimationState(Animation owner, AnimationClip clip, string name)
    {
        this.owner = owner;
        this.clip = clip;
        this.name = name;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Playback speed factor (negative plays backwards).</summary>
    public float speed { get; set; } = 1f;

    public float weight { get; set; } = 1f;

    /// <summary>Playing: advanced and applied each frame.</summary>
    public bool enabled { get; set; }

    /// <summary>Default takes the clip's wrap mode, then the player's.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public float length => clip.length;

    /// <summary>Seconds played; keeps growing past the length for looping clips. Setting it fires no events.</summary>
    public float time
    {
        get => (float)playTime;
        set
        {
            playTime = value;
            IncludeStartEvents = false;
            Version++;
        }
    }

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    internal double PlayTime
    {
        get => playTime;
        set => playTime = value;
    }

    /// <summary>Events exactly at the current time fire on the next step (set by Play).</summary>
    internal bool IncludeStartEvents { get; set; }

    /// <summary>Changes whenever play is restarted or the time is set, so a running event loop can tell.</summary>
    internal int Version { get; set; }

    /// <summary>Order of the last Play among the player's states: the latest played is applied last.</summary>
    internal long PlayOrder { get; set; }

    internal WrapMode EffectiveWrap
    {
        get
        {
            var mode = wrapMode != WrapMode.Default ? wrapMode : clip.wrapMode != WrapMode.Default ? clip.wrapMode : owner.wrapMode;
            return mode == WrapMode.Default ? WrapMode.Once : mode;
        }
    }

    /// <summary>Clip time for the current play time under the wrap mode.</summary>
    internal float ClipTime
    {
        get
        {
            var len = length;
            if (len <= 0f)
                return 0f;
            var t = (float)playTime;
            return EffectiveWrap switch
            {
                WrapMode.Loop => Mathf.Repeat(t, len),
                WrapMode.PingPong => Mathf.PingPong(t, len),
                _ => Mathf.Clamp(t, 0f, len),
            };
        }
    }

    internal AnimationState CopyFor(Animation newOwner) => new(newOwner, clip, name)
    {
        speed = speed,
        weight = weight,
        enabled = enabled,
        wrapMode = wrapMode,
        playTime = playTime,
        IncludeStartEvents = IncludeStartEvents,
        PlayOrder = PlayOrder,
    };
}
