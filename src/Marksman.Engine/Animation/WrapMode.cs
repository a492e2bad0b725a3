namespace Marksman.Engine.Animation;

/// <summary>What a clip or curve does past its last key.</summary>
public enum WrapMode
{
    /// <summary>Use the setting of the clip, then of the player.</summary>
    Default = 0,

    /// <summary>Play to the end, then stop.</summary>
    Once = 1,

    Loop = 2,

    PingPong = 4,

    /// <summary>Hold the last frame and keep playing.</summary>
    ClampForever = 8,
}
