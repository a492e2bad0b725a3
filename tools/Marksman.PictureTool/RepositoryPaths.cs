namespace Marksman.PictureTool;

/// <summary>Where the tool reads and writes, found from the repository root (the folder holding Marksman.slnx).</summary>
internal sealed class RepositoryPaths(string root)
{
    public string Root { get; } = root;

    public string Resources => Path.Combine(Root, "assets", "Resources");

    public string Licenses => Path.Combine(Root, "assets", "Licenses");

    public string Docs => Path.Combine(Root, "docs");

    public string Resource(string path) => Path.Combine(Resources, path.Replace('/', Path.DirectorySeparatorChar) + ".png");

    public static RepositoryPaths Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Marksman.slnx")))
                    return new RepositoryPaths(dir.FullName);
            }
        }

        throw new InvalidOperationException("Run the tool inside the repository (no Marksman.slnx found above the current folder).");
    }
}
