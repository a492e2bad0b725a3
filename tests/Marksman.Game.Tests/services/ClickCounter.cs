using Marksman.Engine.Objects;

namespace Marksman.Game.Tests.Services;

/// <summary>A button handler that counts its calls.</summary>
public sealed class ClickCounter : MonoBehaviour
{
    public int Clicks { get; private set; }

    public void Count() => Clicks++;
}
