namespace Marksman.Engine.Storage;

/// <summary>
/// What a preference file held: the entries that could be read, and the entries left out
/// because they could not, each with its key and the reason.
/// </summary>
internal sealed record PrefsContent(Dictionary<string, object> Entries, IReadOnlyList<PrefsContent.Dropped> DroppedEntries)
{
    internal readonly record struct Dropped(string Key, string Reason);
}
