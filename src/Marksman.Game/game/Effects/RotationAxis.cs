/*
 * Names the Euler angle that sPassiveRotation advances on each frame.
 */
namespace Marksman.Game.InGame.Effects;

public enum RotationAxis
{
    xAxis = 0,
    yAxis = 1,
    zAxis = 2,
}
