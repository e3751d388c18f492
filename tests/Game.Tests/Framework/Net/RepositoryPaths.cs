namespace Game.Tests.Framework.Net;

/// <summary>Finds folders that sit beside the checkout (the shared fixtures are never copied in).</summary>
static class RepositoryPaths
{
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Game.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The first "shared/<name>" folder beside the repository root or beside one of its parents.</summary>
    public static string SharedFolder(string name)
    {
        string root = RepositoryRoot();
        for (var dir = new DirectoryInfo(root).Parent; dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "shared", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException(
            $"the shared folder \"shared/{name}\" was not found beside {root} or any folder above it");
    }
}
