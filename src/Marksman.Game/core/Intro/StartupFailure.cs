namespace Marksman.Game.Core.Intro;

/// <summary>What the intro could not load; each has its own message for the player.</summary>
public enum StartupFailure
{
    Strings,
    Data,
    Record,
}
