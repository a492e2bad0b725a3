using System;
using System.Globalization;
using Marksman.Game.Core.Types;

namespace Marksman.PlayCheck;

/// <summary>The command line: the mode to play, which of its stages, how to aim and where to keep the data.</summary>
internal sealed class PlayOptions
{
    public const string Usage =
        "Usage: Marksman.PlayCheck --mode <GamePlayMode> [--stage N] [--aim centre|miss|DX,DY] [--continue cash] [--data-dir DIR]\n" +
        "  --stage N      the stage's index (a time race's index for Single_Mode; the mini game has one)\n" +
        "  --aim          at each board's centre (default), beside every board, or DX,DY metres from the centre\n" +
        "  --continue cash a failed stage is continued once with gold, then aimed at each board's centre\n" +
        "  --data-dir DIR keep the preferences and the log there (default: a fresh temporary folder)";

    public GamePlayMode Mode { get; private set; } = GamePlayMode.Size;

    public int? Stage { get; private set; }

    public AimPoint Aim { get; private set; } = AimPoint.Centre;

    public ContinueChoice Continue { get; private set; } = ContinueChoice.None;

    public string? DataDir { get; private set; }

    public static bool TryParse(string[] args, out PlayOptions options, out string error)
    {
        options = new PlayOptions();
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value.";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--mode":
                    if (!Enum.TryParse<GamePlayMode>(value, ignoreCase: false, out var mode) || !Enum.IsDefined(mode) || mode == GamePlayMode.Size)
                    {
                        error = $"Unknown mode \"{value}\"; one of: {string.Join(", ", Enum.GetNames<GamePlayMode>()[..^1])}.";
                        return false;
                    }
                    options.Mode = mode;
                    break;
                case "--stage":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var stage))
                    {
                        error = $"--stage takes a whole number, not \"{value}\".";
                        return false;
                    }
                    options.Stage = stage;
                    break;
                case "--aim":
                    if (!AimPoint.TryParse(value, out var aim))
                    {
                        error = $"--aim takes centre, miss or DX,DY in metres, not \"{value}\".";
                        return false;
                    }
                    options.Aim = aim;
                    break;
                case "--continue":
                    if (value != "cash")
                    {
                        error = $"--continue takes cash, not \"{value}\".";
                        return false;
                    }
                    options.Continue = ContinueChoice.Cash;
                    break;
                case "--data-dir":
                    options.DataDir = value;
                    break;
                default:
                    error = $"Unknown option \"{name}\".";
                    return false;
            }
        }
        if (options.Mode == GamePlayMode.Size)
        {
            error = "--mode is required.";
            return false;
        }
        return true;
    }
}
