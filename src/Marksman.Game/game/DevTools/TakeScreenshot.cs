using System.Globalization;
using System.IO;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Core;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.InGame.DevTools;

/// <summary>A developer's screenshot key: F9 saves the screen as the first free "screenshot" + number + ".png"; development builds only.</summary>
public sealed class TakeScreenshot : MonoBehaviour
{
    public const string Key = "f9";

    public int screenshotCount;

    /// <summary>Where the files go: the working folder, unless a test points elsewhere.</summary>
    internal string folder = string.Empty;

    protected override void Update()
    {
        if (!Debug.isDebugBuild || !EngineInput.GetKeyDown(Key))
            return;
        string name;
        do
        {
            screenshotCount++;
            name = "screenshot" + screenshotCount.ToString(CultureInfo.InvariantCulture) + ".png";
        }
        while (File.Exists(Path.Combine(folder, name)));
        ScreenCapture.CaptureScreenshot(Path.Combine(folder, name));
    }
}
