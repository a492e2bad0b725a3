using System.Collections.Generic;
using Marksman.Game.Core;

namespace Marksman.Game.Services.Publisher;

/// <summary>
/// The promoted games' list: lines in groups of three (a title, a package identifier, a
/// description), numbered from 0 with empty lines skipped but counted. A package line is taken
/// only when it holds "com."; the three lists fill independently, each in line order.
/// </summary>
internal static class GameInfoList
{
    public const string ErrorLine = "contents has error.";

    public static (string[] Titles, string[] Packages, string[] Descriptions) Read(string text)
    {
        var lines = text.Split('\n');
        var titles = new List<string>();
        var packages = new List<string>();
        var descriptions = new List<string>();
        if (lines.Length <= 2)
        {
            foreach (var line in lines)
            {
                if (line.Length > 0)
                    Debug.LogError(ErrorLine);
            }
            return ([], [], []);
        }
        for (var number = 0; number < lines.Length; number++)
        {
            var line = lines[number];
            if (line.Length == 0)
                continue;
            switch (number % 3)
            {
                case 0:
                    titles.Add(line);
                    break;
                case 1:
                    if (line.Contains("com.", System.StringComparison.Ordinal))
                        packages.Add(line);
                    break;
                default:
                    descriptions.Add(line);
                    break;
            }
        }
        return (titles.ToArray(), packages.ToArray(), descriptions.ToArray());
    }
}
