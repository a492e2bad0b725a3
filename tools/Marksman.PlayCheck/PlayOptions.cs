/*
 * Turns the command line into the settings that Program.Main acts on. TryParse reads the arguments
 * as name and value pairs, stores each value in a property, and finally checks that something to
 * run was chosen. When it returns false, Main prints the error and Usage and exits with 2.
 * Combinations are not refused: Main looks at Buy first, then All, then Equipment, and uses Mode
 * last.
 */
using System;
using System.Globalization;
using Marksman.Game.Core.Types;
using Marksman.PlayScripts;

namespace Marksman.PlayCheck;

/// <summary>The command line: the mode to play, which of its stages, how to aim and where to keep the data.</summary>
internal sealed class PlayOptions
{
    /// <summary>
    /// Written by hand, so an option added to or changed in TryParse's switch must be changed here
    /// too.
    /// </summary>
    public const string Usage =
        "Usage: Marksman.PlayCheck --mode <GamePlayMode>|Equipment|all [--stage N] [--aim centre|miss|DX,DY] [--continue cash] [--data-dir DIR]\n" +
        "       Marksman.PlayCheck --buy pack|bundle [--data-dir DIR]\n" +
        "  --mode Equipment buys, equips and repairs a rifle and buys a help item in the lobby's equipment view\n" +
        "  --mode all     every check in one data folder, in turn: stages, race, mini game, equipment, pack, bundle, stakes 1-5, offline battle, language, record\n" +
        "  --buy          buy a cash pack or a bundle in the lobby through the local store instead of playing\n" +
        "  --stage N      the stage's index (a time race's index for Single_Mode; the mini game has one)\n" +
        "  --aim          at each board's centre (default), beside every board, or DX,DY metres from the centre\n" +
        "  --continue cash a failed stage is continued once with gold, then aimed at each board's centre\n" +
        "  --data-dir DIR keep the preferences and the log there (default: a fresh temporary folder)";

    /// <summary>The mode that shops in the equipment view instead of playing a stage.</summary>
    public const string EquipmentMode = "Equipment";

    /// <summary>The mode that runs every check in turn in one data folder.</summary>
    public const string AllMode = "all";

    /// <summary>
    /// Size stands for no mode chosen, which the final check in TryParse relies on; it is refused
    /// when typed as a mode.
    /// </summary>
    public GamePlayMode Mode { get; private set; } = GamePlayMode.Size;

    public bool Equipment { get; private set; }

    public bool All { get; private set; }

    /// <summary>
    /// Null lets StageLaunch choose: stage 1 for Single_Stage, row 0 for Single_Mode. The mini game
    /// takes its index from its own data.
    /// </summary>
    public int? Stage { get; private set; }

    public AimPoint Aim { get; private set; } = AimPoint.Centre;

    public ContinueChoice Continue { get; private set; } = ContinueChoice.None;

    /// <summary>
    /// Null makes Main create a new temporary folder.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>"pack" or "bundle" to buy one in the lobby instead of playing; null to play.</summary>
    public string? Buy { get; private set; }

    /// <summary>
    /// The options object is set even on failure, but then holds just what was read before the
    /// error. A repeated option overwrites its earlier value.
    /// </summary>
    public static bool TryParse(string[] args, out PlayOptions options, out string error)
    {
        options = new PlayOptions();
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Checked before the name is looked at, so an unknown option in last place is reported
            // as needing a value.
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value.";
                return false;
            }
            // Steps past the value so that the loop goes on at the next name. Whatever follows is
            // taken as the value: in "--mode --stage 3" the mode is "--stage", which is refused.
            var value = args[++i];
            switch (name)
            {
                case "--mode" when value == EquipmentMode:
                    options.Equipment = true;
                    break;
                case "--mode" when value == AllMode:
                    options.All = true;
                    break;
                case "--mode":
                    // Enum.TryParse also accepts numbers, even ones with no named member, so
                    // IsDefined has to reject those. Size is a defined member and needs its own
                    // test.
                    if (!Enum.TryParse<GamePlayMode>(value, ignoreCase: false, out var mode) || !Enum.IsDefined(mode) || mode == GamePlayMode.Size)
                    {
                        // GetNames orders by value, so cutting the last name hides Size as long as
                        // it has the highest value.
                        error = $"Unknown mode \"{value}\"; one of: {string.Join(", ", Enum.GetNames<GamePlayMode>()[..^1])}, {EquipmentMode}, {AllMode}.";
                        return false;
                    }
                    options.Mode = mode;
                    break;
                case "--stage":
                    // NumberStyles.None allows digits alone: "-1", "+1" and " 1" fail, and so does
                    // a number too large for an int.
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
                case "--buy":
                    if (value is not ("pack" or "bundle"))
                    {
                        error = $"--buy takes pack or bundle, not \"{value}\".";
                        return false;
                    }
                    options.Buy = value;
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
        // Options such as --stage or --aim do not choose anything to run, so "--stage 3" alone
        // ends here, as does an empty command line.
        if (options.Mode == GamePlayMode.Size && options.Buy is null && !options.Equipment && !options.All)
        {
            error = "--mode or --buy is required.";
            return false;
        }
        return true;
    }
}
