namespace Marksman.Engine.Raylib;

/// <summary>Places where other parts of the backend draw into the frame.</summary>
public static class RaylibDrawHooks
{
    /// <summary>Draws the interface: after every camera, before the objects queued over it.</summary>
    public static Action? DrawUi { get; set; }
}
