using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Game.InGame.Effects;

/// <summary>Draws its object and its direct children after the interface (render queue 4000 by default), so they show in front of it.</summary>
public sealed class RenderFrontThanUI : MonoBehaviour, IParkedCopyPreparation
{
    public int rQueue = RenderQueue.Overlay;

    /// <summary>A parked copy takes its own materials ahead; its start then finds them and only sets the queue again.</summary>
    public void PrepareParked() => Start();

    protected override void Start()
    {
        var own = GetComponent<Renderer>();
        if (own == null || own.sharedMaterial == null)
            return;
        own.material!.renderQueue = rQueue;
        foreach (var child in transform)
        {
            var renderer = child.GetComponent<Renderer>();
            if (renderer != null && renderer.sharedMaterial != null)
                renderer.material!.renderQueue = rQueue;
        }
    }
}
