using System.Globalization;
using System.Text;

namespace Marksman.ScreenSheet;

/// <summary>A screen's picture file name: its place in the tour, then its name in lower case with dashes.</summary>
internal static class ScreenFile
{
    public static string Name(int number, string screen)
    {
        var name = new StringBuilder();
        foreach (var c in screen.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c))
                name.Append(c);
            else if (name.Length > 0 && name[^1] != '-')
                name.Append('-');
        }
        return number.ToString("D3", CultureInfo.InvariantCulture) + "-" + name.ToString().TrimEnd('-') + ".png";
    }
}
