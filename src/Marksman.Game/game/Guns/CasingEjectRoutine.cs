using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>One spent case, thrown out once the bolt or pump delay has passed.</summary>
internal sealed class CasingEjectRoutine : WaitThenRoutine<GunScript>
{
    protected override object? Begin() => Host.BoltWait;

    protected override void End() => Host.ThrowCasing();
}
