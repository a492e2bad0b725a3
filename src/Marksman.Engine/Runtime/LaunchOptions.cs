using System.Globalization;

namespace Marksman.Engine.Runtime;

/// <summary>The program's command-line options.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        """
        Usage: Marksman [options]
          --headless         run without a window on a stepped clock
          --frames N         quit after N frames (N >= 1)
          --screenshot PATH  save the last frame as a PNG (not with --headless)
          --data-dir DIR     keep preferences and the log in DIR
          --dev              development build: developer panels and tools
          --help, -h         print this text and exit
        """;

    /// <summary>No window: every frame advances the clock by 1 / target frame rate.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the game or the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as a PNG; null takes no screenshot.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The data folder named on the command line; null lets the usual lookup decide.</summary>
    public string? DataDir { get; init; }

    /// <summary>Turns the development flag on in any build configuration.</summary>
    public bool Dev { get; init; }

    /// <summary>The usage was asked for: print it and run nothing.</summary>
    public bool Help { get; init; }

    /// <summary>
    /// Reads the arguments. On bad input returns false with a message naming the fault;
    /// it never throws for anything the user typed.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var headless = false;
        var dev = false;
        var help = false;
        int? frames = null;
        string? screenshot = null;
        string? dataDir = null;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.StartsWith("--", StringComparison.Ordinal) && !seen.Add(arg))
            {
                error = $"Option {arg} is given more than once.";
                return false;
            }
            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--dev":
                    dev = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                case "--frames":
                    if (!TryTakeValue(args, ref i, arg, out var count, out error))
                        return false;
                    if (!TryReadFrameCount(count, out var n, out error))
                        return false;
                    frames = n;
                    break;
                case "--screenshot":
                    if (!TryTakeValue(args, ref i, arg, out var path, out error))
                        return false;
                    screenshot = path;
                    break;
                case "--data-dir":
                    if (!TryTakeValue(args, ref i, arg, out var dir, out error))
                        return false;
                    dataDir = dir;
                    break;
                default:
                    error = arg.StartsWith('-')
                        ? $"Unknown option \"{arg}\"."
                        : $"Unexpected argument \"{arg}\".";
                    return false;
            }
        }

        if (help)
        {
            // Nothing else on the line matters once the usage is asked for.
            options = new LaunchOptions { Help = true };
            return true;
        }

        if (headless && screenshot is not null)
        {
            error = "Option --screenshot needs a window; it cannot be combined with --headless.";
            return false;
        }

        options = new LaunchOptions
        {
            Headless = headless,
            Frames = frames,
            ScreenshotPath = screenshot,
            DataDir = dataDir,
            Dev = dev,
        };
        return true;
    }

    private static bool TryReadFrameCount(string text, out int count, out string error)
    {
        error = string.Empty;
        var parsed = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count);
        if (parsed && count >= 1)
            return true;
        // Digits alone that do not parse can only be beyond the largest count.
        error = !parsed && text.Length > 0 && text.All(char.IsAsciiDigit)
            ? string.Create(CultureInfo.InvariantCulture, $"Option --frames: {text} is too large; the most is {int.MaxValue}.")
            : $"Option --frames needs a whole number of at least 1, not \"{text}\".";
        return false;
    }

    private static bool TryTakeValue(IReadOnlyList<string> args, ref int index, string option, out string value, out string error)
    {
        value = string.Empty;
        error = string.Empty;
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"Option {option} needs a value.";
            return false;
        }
        value = args[++index];
        if (string.IsNullOrWhiteSpace(value))
        {
            error = $"Option {option} needs a non-empty value.";
            return false;
        }
        return true;
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"headless={Headless}, frames={(Frames is { } f ? f.ToString(CultureInfo.InvariantCulture) : "unlimited")}, screenshot={ScreenshotPath ?? "none"}, data-dir={DataDir ?? "default"}, dev={Dev}");
}
