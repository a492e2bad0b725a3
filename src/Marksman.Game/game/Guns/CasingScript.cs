using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.InGame.Guns;

/// <summary>A spent cartridge case: thrown out with a random push, spinning until it lands with a sound, removed after a while.</summary>
public sealed class CasingScript : MonoBehaviour
{
    /// <summary>The push along z is given per frame of the throw, so it is scaled by the frame time.</summary>
    private const float ZForceFrameScale = 350f;

    public float minimumXForce;
    public float maximumXForce;
    public float minimumYForce;
    public float maximumYForce;
    public float minimumZForce;
    public float maximumZForce;
    public float rotateSpeed;
    public float despawnTime;
    public string groundTag = string.Empty;
    public string shellCasingSoundName = string.Empty;
    public bool hitGround;

    /// <summary>Scaled seconds since the case was thrown out; counted here rather than by a routine per throw.</summary>
    private float lifetime;

    protected override void Awake()
    {
        hitGround = false;
        lifetime = 0f;
        var body = GetComponent<Rigidbody>();
        if (body == null)
            return;
        body.AddRelativeForce(
            EngineRandom.Range(minimumXForce, maximumXForce),
            EngineRandom.Range(minimumYForce, maximumYForce),
            EngineRandom.Range(minimumZForce, maximumZForce) * Time.deltaTime * ZForceFrameScale);
    }

    protected override void Update()
    {
        lifetime += Time.deltaTime;
        if (lifetime >= despawnTime)
        {
            Destroy(gameObject);
            return;
        }
        if (!hitGround)
            transform.RotateAround(transform.position, transform.up, Time.deltaTime * rotateSpeed);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (hitGround || collision is null || !string.Equals(collision.gameObject.tag, groundTag, System.StringComparison.Ordinal))
            return;
        hitGround = true;
        if (shellCasingSoundName.Length > 0)
            SoundManager.Instance.PlaySFX(shellCasingSoundName, 0f, false);
    }
}
