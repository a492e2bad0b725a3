using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Effects;

/// <summary>
/// Spins its object by <see cref="rotationSpeed"/> degrees every frame about one Euler angle of
/// its world orientation. The angles are kept here rather than read back each frame, so a spin
/// about x does not stall where the read-back angles flip near ±90 degrees.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The component keeps its name as content refers to it.")]
public sealed class sPassiveRotation : MonoBehaviour
{
    public RotationAxis axis;
    public float rotationSpeed;

    private Vector3 angles;
    private bool anglesTaken;

    protected override void Update()
    {
        if (!anglesTaken)
        {
            angles = transform.eulerAngles;
            anglesTaken = true;
        }
        switch (axis)
        {
            case RotationAxis.xAxis:
                angles.x += rotationSpeed;
                break;
            case RotationAxis.yAxis:
                angles.y += rotationSpeed;
                break;
            default:
                angles.z += rotationSpeed;
                break;
        }
        angles = new Vector3(angles.x % 360f, angles.y % 360f, angles.z % 360f);
        transform.rotation = Quaternion.Euler(angles);
    }
}
