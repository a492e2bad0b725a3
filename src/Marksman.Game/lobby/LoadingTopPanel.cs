using Marksman.Engine.Objects;

namespace Marksman.Game.Lobby;

/// <summary>Marks a full-screen loading overlay; screens reach their overlays through plain references.</summary>
public sealed class LoadingTopPanel : MonoBehaviour
{
}
