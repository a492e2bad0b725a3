namespace Marksman.Game.Core.Data;

/// <summary>The fields every item row starts with: its number, model name, name, prices and level limit.</summary>
public class ItemData
{
    public int index;

    /// <summary>The model template's name; for a help item the name of its <c>HelpItemType</c> member.</summary>
    public string prefName = string.Empty;

    public string name = string.Empty;
    public int gold;
    public int dia;
    public int limitLevel;
}
