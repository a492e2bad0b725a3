using System;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;

namespace Marksman.Game.InGame.Effects;

/// <summary>Receives the events of an animation that end the stage or spawn an effect at a point.</summary>
public sealed class AnimationEventCaller : MonoBehaviour
{
    public const string EffectFolder = "Prefabs/Effect/";
    private const string MatchControllerName = "InGameManager";

    /// <summary>Asks the match controller (the object "InGameManager") for the forced end of the stage.</summary>
    public void OnEndAnimation()
    {
        var receiver = GameObject.Find(MatchControllerName)?.GetComponent<IForceEndProcess>();
        if (receiver is null)
        {
            Debug.LogError("OnEndAnimation on \"" + name + "\": no match controller to end the stage.");
            return;
        }
        receiver.OnForceEndProcess();
    }

    /// <summary>
    /// Spawns an effect as a child: <paramref name="param"/> is "name,x,y,z,rx,ry,rz" with the
    /// local position and the Euler angles in degrees.
    /// </summary>
    public void OnRunParticle(string param)
    {
        var parts = (param ?? string.Empty).Split(',');
        if (parts.Length < 7 || !TryParse(parts, out var position, out var angles))
        {
            Debug.LogError("OnRunParticle on \"" + name + "\": expected \"name,x,y,z,rx,ry,rz\", got \"" + param + "\".");
            return;
        }
        var effectName = parts[0].Trim();
        if (effectName.Length == 0 || effectName.Contains("..", StringComparison.Ordinal))
        {
            Debug.LogError("OnRunParticle on \"" + name + "\": bad effect name \"" + effectName + "\".");
            return;
        }
        if (Common.ResourceLoad(EffectFolder + effectName) is not GameObject template)
        {
            Debug.LogError("OnRunParticle: not found effect " + EffectFolder + effectName);
            return;
        }
        var effect = SpawnPool.Spawn(template, transform);
        effect.transform.localPosition = position;
        effect.transform.localRotation = Quaternion.Euler(angles);
    }

    private static bool TryParse(string[] parts, out Vector3 position, out Vector3 angles)
    {
        var values = new float[6];
        for (var i = 0; i < 6; i++)
        {
            if (!float.TryParse(parts[i + 1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                position = angles = Vector3.zero;
                return false;
            }
        }
        position = new Vector3(values[0], values[1], values[2]);
        angles = new Vector3(values[3], values[4], values[5]);
        return true;
    }
}
