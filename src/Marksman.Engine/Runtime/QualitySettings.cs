namespace Marksman.Engine.Runtime;

public static class QualitySettings
{
    /// <summary>0 paces by <see cref="Application.targetFrameRate"/>; 1 or more waits for vertical sync.</summary>
    public static int vSyncCount { get; set; }
}
