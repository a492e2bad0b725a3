namespace Marksman.Engine.Runtime;

public static class FrameRate
{
    /// <summary>
    /// The rate hosts pace to: <see cref="Application.targetFrameRate"/>, or the default
    /// when the game set none (0 or below means "platform default", as on a phone).
    /// </summary>
    public static int Effective =>
        Application.targetFrameRate > 0 ? Application.targetFrameRate : Application.DefaultTargetFrameRate;
}
