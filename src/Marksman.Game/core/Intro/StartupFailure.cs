namespace Marksman.Game.Core.Intro;

/// <summary>What the intro could not do; each has its own message for the player.</summary>
public enum StartupFailure
{
    Strings,
    Data,
    Record,

    /// <summary>A step other than the three loads: preloads, services, the lobby's load.</summary>
    Startup,
}
