using System;
using Marksman.Engine.Audio;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Bullet;

/// <summary>
/// A projectile that lives 3 s, turns its collider on shortly after it is made (so it does not
/// strike what fired it) and reacts to what it runs into: a player's shot at an enemy leaves its hit
/// effect and stays, any other is removed unless it struck a drone.
/// </summary>
public class BulletHit : MonoBehaviour
{
    public bool isPlayer;
    public GameObject? PF_OnHit;
    public AudioClip?[] Gun_Ricochets = [];

    protected override void Awake()
    {
        Destroy(gameObject, 3f);
        Invoke(nameof(TurnOnCollider), 0.1f);
    }

    public void TurnOnCollider()
    {
        CancelInvoke(nameof(TurnOnCollider));
        if (GetComponent<Collider>() is { } collider)
            collider.enabled = true;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        Core.Debug.Log("BHIT : " + other.name);
        if (isPlayer && string.Equals(other.tag, "Enemy", StringComparison.Ordinal))
        {
            Core.Debug.Log(other.name);
            if (PF_OnHit != null)
                Destroy(Instantiate(PF_OnHit, transform.position, Quaternion.identity), 2f);
            return;
        }
        if (!string.Equals(other.tag, "Enemy_Drone", StringComparison.Ordinal))
            Destroy(gameObject);
    }

    public void PlayHitSound()
    {
        if (Gun_Ricochets.Length > 0 && GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(Gun_Ricochets[EngineRandom.Range(0, Gun_Ricochets.Length)]);
    }
}
