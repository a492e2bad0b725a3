namespace Marksman.StringTool;

/// <summary>Where the sources and the generated tables live, relative to the repository root.</summary>
internal sealed record RepositoryPaths(string Root)
{
    public const string RootMarker = "Marksman.slnx";

    public string Sources => Path.Combine(Root, "tools", "strings");

    public string DataFile => Path.Combine(Root, "assets", "Resources", "Data", "data.json");

    public string LocalFile => Path.Combine(Root, "assets", "Resources", "Data", "localString.json");

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds the solution file.</summary>
    public static RepositoryPaths? Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, RootMarker)))
                return new RepositoryPaths(folder.FullName);
        }

        return null;
    }
}
