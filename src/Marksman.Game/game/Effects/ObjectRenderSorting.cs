/*
 * Writes the chosen queue into the material once, when the object wakes, so a later change of the
 * field has no effect until SetRenderQueue is called again. With applyToChildren set, the call
 * ends before it looks for a renderer and leaves the material untouched.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Game.InGame.Effects;

/// <summary>Sets the render queue of its renderer's shared material, which every object using that material follows.</summary>
public class ObjectRenderSorting : MonoBehaviour
{
    public int queue = RenderQueue.Transparent;
    public bool applyToChildren;

    protected override void Awake() => SetRenderQueue();

    public virtual void SetRenderQueue()
    {
        if (applyToChildren)
            return;
        var renderer = GetComponent<Renderer>();
        if (renderer != null && renderer.sharedMaterial != null)
        {
            renderer.sharedMaterial.renderQueue = queue;
            return;
        }
        Log.Info("ObjectRenderSorting on \"" + name + "\": the object has no renderer; set applyToChildren to apply the setting to its children.");
    }

    public virtual void Main()
    {
    }
}
