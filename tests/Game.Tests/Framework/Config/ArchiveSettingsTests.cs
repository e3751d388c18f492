/*
 * Checks that the default archive settings carry the same password and IV the test archives are
 * built with, and that loading from a missing path returns false.
 */
namespace Game.Tests.Framework.Configuration;

public class ArchiveSettingsTests
{
    [Fact]
    public void The_shipped_settings_decode_the_test_servers_archives()
    {
        Assert.True(ArchiveSettings.LoadDefault());

        Assert.Equal(TestArchives.Key.Password, Game.Config.ArchivePassword);
        Assert.Equal(TestArchives.Key.IV, Game.Config.ArchiveIV);
    }

    [Fact]
    public void A_missing_settings_file_is_reported_and_changes_nothing()
    {
        // Both values are taken before the failing Load, so a change to either one would show.
        var before = (Game.Config.ArchivePassword, Game.Config.ArchiveIV);

        Assert.False(ArchiveSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-dir", "archive.txt")));

        Assert.Equal(before, (Game.Config.ArchivePassword, Game.Config.ArchiveIV));
    }
}
