/*
 * Tags a waiting routine so each Scheduler pass resumes its own kinds.
 */
namespace Marksman.Engine.Runtime;

internal enum WaitKind
{
    None,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Custom,
    Operation,
    Routine,
}
