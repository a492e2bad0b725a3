namespace Marksman.Engine.Runtime;

/// <summary>What the window backend tells <see cref="Screen"/>; headless runs use a fixed size.</summary>
public interface IScreenBackend
{
    int Width { get; }

    int Height { get; }

    void SetResolution(int width, int height, bool fullScreen);
}
