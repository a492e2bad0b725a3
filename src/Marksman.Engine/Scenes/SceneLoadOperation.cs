using Marksman.Engine.Runtime;

namespace Marksman.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress rises frame by frame to exactly 0.9 and holds there
/// while <see cref="allowSceneActivation"/> is false; then the scene activates and the operation is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    /// <summary>Progress gained per frame while loading; a load takes three frames to reach the hold.</summary>
    internal const float ProgressPerFrame = 0.3f;

    public const float ActivationHold = 0.9f;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Advances the load; returns true when the scene should activate now.</summary>
    internal bool Tick()
    {
        if (isDone)
            return false;
        if (progress < ActivationHold)
        {
            progress = Math.Min(ActivationHold, progress + ProgressPerFrame);
            if (progress > ActivationHold - 1e-4f)
                progress = ActivationHold;
            return false;
        }
        return allowSceneActivation;
    }

    internal void Activated() => Complete();
}
