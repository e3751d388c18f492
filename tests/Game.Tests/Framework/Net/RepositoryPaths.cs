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
    /// <remarks>The environment variable SHARED_DIR names the "shared" folder where the checkout has none beside it.</remarks>
    public static string? SharedFolder(string name)
    {
        if (Environment.GetEnvironmentVariable("SHARED_DIR") is { Length: > 0 } given)
            return Directory.Exists(Path.Combine(given, name)) ? Path.Combine(given, name) : null;
        for (var dir = new DirectoryInfo(RepositoryRoot()).Parent; dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "shared", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
