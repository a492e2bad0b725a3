using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Bullet;

/// <summary>
/// Throws the children of an impact effect out from the hit, lets them fall and shrink, and fades
/// the flash (the child named "Flash") within its first tenths of a second.
/// </summary>
public class ImpactBurst : MonoBehaviour, IParkedCopyPreparation
{
    public const string FlashName = "Flash";

    public float speed = 1.2f;
    public float gravity = 3f;
    public float lifeTime = 0.8f;

    private readonly List<(Transform Piece, Vector3 Velocity, Vector3 Scale)> pieces = new();
    private Transform? flash;
    private float age;

    /// <summary>A parked copy makes room for its pieces ahead, so that its start adds them without growing the list.</summary>
    public void PrepareParked() => pieces.Capacity = Mathf.Max(pieces.Capacity, transform.childCount);

    protected override void Start()
    {
        foreach (var child in transform)
        {
            if (child.name == FlashName)
            {
                flash = child;
                continue;
            }
            // Out of the board towards the shooter (the effect is turned to face back), spread sideways.
            var direction = new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-0.4f, 1f), EngineRandom.Range(0.3f, 1f)).normalized;
            pieces.Add((child, transform.TransformDirection(direction) * speed * EngineRandom.Range(0.5f, 1f), child.localScale));
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        var left = Mathf.Clamp01(1f - (age / lifeTime));
        for (var i = 0; i < pieces.Count; i++)
        {
            var (piece, velocity, scale) = pieces[i];
            if (piece == null)
                continue;
            velocity += Vector3.down * gravity * dt;
            piece.position += velocity * dt;
            piece.localScale = scale * left;
            pieces[i] = (piece, velocity, scale);
        }
        if (flash != null)
        {
            var f = Mathf.Clamp01(1f - (age / 0.15f));
            flash.localScale = Vector3.one * (0.12f + (0.1f * (1f - f))) * (f > 0f ? 1f : 0f);
        }
    }
}
