using System;
using System.Globalization;

namespace Marksman.Game.InGame.Match.Turns;

/// <summary>
/// The rules of a turn match as plain functions: who wins a set, when the match is decided on
/// sets, when a shoot-off exchange decides it, and the texts of the turn banner. Sides are 0 for
/// the device's side, 1 for the rival (or the second player) and 2 for a draw; −1 is a set not played.
/// </summary>
public static class TurnRules
{
    public const int DeviceSide = 0;
    public const int RivalSide = 1;
    public const int Draw = 2;
    public const int NotPlayed = -1;

    /// <summary>Sets a match is played over before a shoot-off.</summary>
    public const int SetCount = 3;

    /// <summary>Set wins that end the match at once.</summary>
    public const int SetsToWin = 2;

    /// <summary>Banner text of every shoot-off turn.</summary>
    public const string ShootOffBanner = "SHOOTOFF";

    /// <summary>The winner of a set on its points; equal points are a draw.</summary>
    public static int SetWinner(int myScore, int rivalScore) =>
        myScore > rivalScore ? DeviceSide : myScore < rivalScore ? RivalSide : Draw;

    /// <summary>The set wins of each side; draws and sets not played count for neither.</summary>
    public static (int Mine, int Rival) SetWins(int[] turnWinInfo)
    {
        var mine = 0;
        var rival = 0;
        foreach (var winner in turnWinInfo)
        {
            if (winner == DeviceSide)
                mine++;
            else if (winner == RivalSide)
                rival++;
        }
        return (mine, rival);
    }

    /// <summary>
    /// The match's winner on sets after <paramref name="setsPlayed"/> sets, or null while it goes
    /// on: two set wins end it, and after the last set unequal wins do; equal wins go to the shoot-off.
    /// </summary>
    public static bool? MatchWonOnSets(int[] turnWinInfo, int setsPlayed)
    {
        var (mine, rival) = SetWins(turnWinInfo);
        if (mine >= SetsToWin || rival >= SetsToWin || (setsPlayed >= SetCount && mine != rival))
            return mine > rival;
        return null;
    }

    /// <summary>
    /// A shoot-off exchange: the side nearer the centre wins; equal distances (two misses, or the very
    /// same distance) give null, another exchange.
    /// </summary>
    public static bool? ShootOffWon(float myDistance, float rivalDistance) =>
        myDistance == rivalDistance ? null : myDistance < rivalDistance;

    /// <summary>A turn starts a set's end: the count of shots is a non-zero whole multiple of two sides' two shots.</summary>
    public static bool EndsSet(float turnCount, bool shootOff) =>
        !shootOff && turnCount != 0f && turnCount % 2f == 0f;

    /// <summary>The shoot-off is due or running: all sets played and both sides have shot as often.</summary>
    public static bool AtShootOffCheck(int setTurn, float turnCount) =>
        setTurn >= SetCount && turnCount == MathF.Floor(turnCount);

    /// <summary>Whose turn a count of shots gives in a match on one device: whole numbers the first side, halves the second.</summary>
    public static bool FirstSideShoots(float turnCount) => turnCount == MathF.Floor(turnCount);

    /// <summary>The shot of the side in play within the set: 1 or 2.</summary>
    public static int ShotInSet(float turnCount, int setTurn) => (int)MathF.Floor(turnCount) - (2 * setTurn) + 1;

    /// <summary>The turn banner's text: the shoot-off's, else the set and the shot number filled into <paramref name="nowSetFormat"/>.</summary>
    public static string BannerText(string nowSetFormat, int setTurn, float turnCount, bool shootOff) =>
        shootOff ? ShootOffBanner : Fill(nowSetFormat, setTurn + 1, ShotInSet(turnCount, setTurn));

    /// <summary>The set's label: the set number filled into <paramref name="setFormat"/>.</summary>
    public static string SetText(string setFormat, int setTurn) => Fill(setFormat, setTurn + 1);

    /// <summary>Fills "{0}", "{1}" of a localised text with whole numbers in the invariant form; a text without them stays as it is.</summary>
    public static string Fill(string format, params int[] values)
    {
        var text = format;
        for (var i = 0; i < values.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i].ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }
}
