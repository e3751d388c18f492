using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

/// <summary>The fixture site and its archive key. Every road that deciphers the site uses its IV, a process-wide
/// setting, so the first use of either sets it.</summary>
static class FixtureArchive
{
    public static readonly string Dir = Path.Combine(AppContext.BaseDirectory, "fixtures", "content");
    public static readonly ArchiveKey Key = ArchiveKey.Load(Path.Combine(Dir, ContentHost.KeyFile));

    static FixtureArchive() => Game.Config.ArchiveIV = Key.IV;
}
