/*
 * Moves the texture offset of the renderer's material once per frame. Start caches the material
 * and particle system and saves the delay; Update then passes the frame time to Step. Step
 * advances the clock and takes one of three paths: scroll, flip-book frame, or idle reset. The
 * reset rewinds timer, delay and held frame, so each new play begins from the first frame.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Effects;

/// <summary>
/// Animates the main texture of its renderer: a vertical scroll, or a flip-book of
/// <see cref="uvX"/> × <see cref="uvY"/> frames (left to right, top to bottom) while the particle
/// system on the same object plays.
/// </summary>
public class MeshAnime : MonoBehaviour
{
    public bool onceFlg;
    public bool offsetAnimeYFlg;
    public Material? thisMaterial;
    public float offsetSpd = 1f;
    public float animeSpeed = 30f;
    public int uvX;
    public int uvY;
    public Vector2 initOffset;
    public float delay;
    public float delayBck;
    public float timer;
    public ParticleSystem? thisPS;

    /// <summary>The last frame's offset is held; kept apart from its value, which may be (0, 0).</summary>
    private bool lastFrameHeld;

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        thisMaterial = renderer != null ? renderer.material : null;
        thisPS = GetComponent<ParticleSystem>();
        // Step counts delay down to nothing, so the configured value is kept here for the idle
        // reset to restore.
        delayBck = delay;
    }

    protected override void Update() => Step(Time.deltaTime);

    internal void Step(float deltaTime)
    {
        // While the delay runs, timer stands still and the flip-book stays on its current frame,
        // the first one after a reset.
        if (delay > 0f)
            delay -= deltaTime;
        else
            timer += deltaTime;
        var material = thisMaterial;
        if (material == null)
            return;

        if (offsetAnimeYFlg)
        {
            var offset = material.mainTextureOffset;
            offset.y += deltaTime * offsetSpd;
            // The excess is dropped at the wrap: 1.02 becomes 0, not 0.02.
            if (offset.y > 1f)
                offset.y = 0f;
            material.mainTextureOffset = offset;
            return;
        }

        if (thisPS != null && thisPS.isPlaying && uvX > 0 && uvY > 0)
        {
            var frames = uvX * uvY;
            var frame = (int)(timer * animeSpeed) % frames;
            var column = frame % uvX;
            var row = frame / uvX;
            // V grows upward, so row 0 needs the highest offset. With uvX 4 and uvY 2, frame 0
            // gives (0, 0.5), and frame 5 is column 1, row 1, giving (0.25, 0).
            var offset = new Vector2((float)column / uvX, 1f - (1f / uvY) - ((float)row / uvY));
            if (onceFlg)
            {
                // The modulo above would restart the book, so the last frame's offset is stored
                // once and reused until the idle reset.
                if (!lastFrameHeld && frame == frames - 1)
                {
                    initOffset = offset;
                    lastFrameHeld = true;
                }
                if (lastFrameHeld)
                    offset = initOffset;
            }
            material.SetTextureOffset(Material.MainTextureProperty, offset);
            material.SetTextureScale(Material.MainTextureProperty, new Vector2(1f / uvX, 1f / uvY));
            return;
        }

        // Zero scale makes the whole mesh sample the single texture point (0, 0), so no frame is
        // shown while idle.
        material.SetTextureOffset(Material.MainTextureProperty, Vector2.zero);
        material.SetTextureScale(Material.MainTextureProperty, Vector2.zero);
        timer = 0f;
        initOffset = Vector2.zero;
        lastFrameHeld = false;
        delay = delayBck;
    }

    public virtual void Main()
    {
    }
}
