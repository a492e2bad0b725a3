/*
 * Changes the intensity of the Light on the same object once per frame. Start looks the light up
 * and launches four overridable coroutines, which here only wait zero seconds and end. Update
 * passes the frame time to Step, which flickers the light, with lightOffFlg carrying the direction
 * between frames, or else fades it unless lightKeepFlg holds it. Without a light, Step returns
 * before the keep countdown too.
 */
using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Effects;

/// <summary>A light that flickers between two intensities, or fades out, optionally after being kept on for a while.</summary>
public class Lighting : MonoBehaviour
{
    /// <summary>
    /// Intensity change per second, for flicker and fade alike: at 2, a fade from 1 takes half a
    /// second.
    /// </summary>
    public float lighting = 1f;
    public Light? lightPower;
    public bool flashFlg;
    public float flashTimer = 0.3f;
    public bool lightKeepFlg;
    public float revOnTime;
    public float keepOnTime;
    public float keepTime;
    public bool flashingFlg;
    public float minLight;
    public float maxLight = 1f;
    public bool lightOffFlg;
    public float flashingOff;
    public float flashingOffPower;
    public float flashingOffIntensity = 1f;

    protected override void Start()
    {
        lightPower = GetComponent<Light>();
        StartCoroutine(flash());
        StartCoroutine(setRev());
        StartCoroutine(keepOn());
        StartCoroutine(setFlashingOff());
    }

    protected override void Update() => Step(Time.deltaTime);

    internal void Step(float deltaTime)
    {
        var light = lightPower;
        if (light == null)
            return;
        if (flashingFlg)
        {
            if (lightOffFlg)
            {
                light.intensity -= lighting * deltaTime;
                if (light.intensity <= minLight)
                    lightOffFlg = false;
            }
            else
            {
                light.intensity += lighting * deltaTime;
                // The direction turns only after the limit is passed, so the intensity can
                // overshoot it by up to one step.
                if (light.intensity > maxLight)
                    lightOffFlg = true;
            }
        }
        else if (light.intensity > 0f && light.enabled && !lightKeepFlg)
        {
            // A fade stops at dark rather than running into negative light.
            light.intensity = System.MathF.Max(0f, light.intensity - (lighting * deltaTime));
        }

        // Runs after the fade, so the light is still held in the step where keepTime runs out.
        // With keepTime at 0 from the outset there is no countdown, and the hold lasts while
        // lightKeepFlg stays set.
        if (lightKeepFlg && keepTime > 0f)
        {
            keepTime -= deltaTime;
            if (keepTime <= 0f)
                lightKeepFlg = false;
        }
    }

    protected virtual IEnumerator flash()
    {
        yield return new WaitForSeconds(0f);
    }

    protected virtual IEnumerator setRev()
    {
        yield return new WaitForSeconds(0f);
    }

    protected virtual IEnumerator keepOn()
    {
        yield return new WaitForSeconds(0f);
    }

    protected virtual IEnumerator setFlashingOff()
    {
        yield return new WaitForSeconds(0f);
    }

    public virtual void Main()
    {
    }
}
