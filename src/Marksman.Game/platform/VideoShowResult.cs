namespace Marksman.Game.Platform;

/// <summary>How a shown video of the video network ended; reported once per show.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
