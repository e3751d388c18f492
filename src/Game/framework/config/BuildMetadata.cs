using System.Reflection;

namespace Game;

/// <summary>Build settings: Game project properties carried in the assembly's metadata.</summary>
public static class BuildMetadata
{
    /// <summary>The setting's text, or <paramref name="fallback"/> when the build sets it to nothing.</summary>
    public static string Get(string key, string fallback = "")
    {
        var value = typeof(BuildMetadata).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value;
        return string.IsNullOrEmpty(value) ? fallback : value;
    }
}
