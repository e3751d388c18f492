/*
 * Tests the key-value settings file and the folder wrapper beneath it. Every Open call builds a
 * new LocalSettings over the same temporary folder, which stands for a restart of the program:
 * what it reads must have come from disk. The damage tests put bad files or folders in place
 * first, then check that opening still works, that the old content is kept under another name, and
 * that later changes are saved where possible.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.PlatformEngine;

public class SettingsTests : IDisposable
{
    readonly TempFolder mTemp = new("settings-tests");

    public void Dispose() => mTemp.Dispose();

    string mPath => mTemp.Path;

    LocalSettings Open() => new(new DataFolder(mPath));

    [Fact]
    public void Values_survive_a_restart_and_absent_or_other_kind_keys_give_the_default()
    {
        var settings = Open();
        Assert.Equal(1, settings.GetInt("Music", 1));
        // No save call follows, so each setter has to write to disk by itself.
        settings.SetInt("Music", 0);
        settings.SetFloat("12_34", 2.8f);
        settings.SetString("PrivaceStr", "同意 \"yes\"\n");
        settings.SetString("Sound", "x");
        // A key holds one value of one kind: this int replaces the string, and GetString then
        // falls back to its default.
        settings.SetInt("Sound", 1);

        var again = Open();
        Assert.True(again.HasKey("Music"));
        Assert.Equal(0, again.GetInt("Music", 1));
        Assert.Equal(2.8f, again.GetFloat("12_34"));
        Assert.Equal("同意 \"yes\"\n", again.GetString("PrivaceStr"));
        Assert.Equal(1, again.GetInt("Sound"));
        Assert.Equal("d", again.GetString("Sound", "d"));
        // An int is not converted when read as a float; the default comes back.
        Assert.Equal(7f, again.GetFloat("Music", 7f));
        Assert.False(again.HasKey("Absent"));

        again.DeleteKey("Music");
        Assert.False(Open().HasKey("Music"));
        // Saving must leave no temporary or backup files behind.
        Assert.Equal([LocalSettings.FileName], Directory.GetFiles(mPath).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ \"Music\": { \"kind\": \"int\", ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Music\": { \"kind\": \"blob\", \"value\": \"1\" } }")]
    [InlineData("{ \"Music\": 1 }")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_logged_kept_aside_and_read_as_empty(string content)
    {
        // TempFolder only picks a path, so the folder has to be made before a file is put in it.
        Directory.CreateDirectory(mPath);
        File.WriteAllText(Path.Combine(mPath, LocalSettings.FileName), content);
        using var log = new LogCapture();

        var settings = Open();
        Assert.False(settings.HasKey("Music"));
        // The path contains a fresh GUID, so the match cannot come from a test running in
        // parallel.
        Assert.True(log.Mentions(LogLevel.Error, mPath));
        Assert.Equal(content, File.ReadAllText(Path.Combine(mPath, LocalSettings.FileName + ".damaged")));

        // Moving the damaged file aside must leave a store that can be written and read again.
        settings.SetInt("Music", 1);
        Assert.Equal(1, Open().GetInt("Music"));
    }

    const string Valid = "{ \"Music\": { \"kind\": \"int\", \"value\": \"0\" } }";

    /// <summary>
    /// Creates the folder on demand. WriteAllText adds no byte-order mark of its own, so one in the
    /// content is exactly what reaches the disk.
    /// </summary>
    void Put(string name, string content) => File.WriteAllText(Path.Combine(Directory.CreateDirectory(mPath).FullName, name), content);

    void MakeFolder(string name) => Directory.CreateDirectory(Path.Combine(mPath, name));

    /// <summary>What the folder holds: file name and content, "(folder)" for a directory.</summary>
    SortedDictionary<string, string> Entries()
    {
        // Ordinal order makes the listing comparable with the expected arrays: "settings.json",
        // then ".damaged", then ".damaged.2".
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(mPath)) entries[Path.GetFileName(file)] = File.ReadAllText(file);
        foreach (var folder in Directory.GetDirectories(mPath)) entries[Path.GetFileName(folder)] = "(folder)";
        return entries;
    }

    /// <summary>
    /// A Music value of -1 means that the default came back because nothing could be read. In the
    /// first case a folder occupies the file's name, so saving cannot succeed and the folder must
    /// stay as it was. In the second, the start between the two files moves "first" to ".damaged",
    /// so "second" has to go to ".damaged.2".
    /// </summary>
    public static TheoryData<string, string[], int, string[]> Damage() => new()
    {
        // case, steps before the last start ("file:content", "folder:name", "start"), Music read, entries after a change
        { "unreadable: a folder where the file should be", ["folder:settings.json"], -1, ["settings.json=(folder)"] },
        { "second damage keeps the first copy", ["file:first", "start", "file:second"], -1,
            ["settings.json=SAVED", "settings.json.damaged=first", "settings.json.damaged.2=second"] },
        { "a folder in the way of the copy", ["folder:settings.json.damaged", "file:bad"], -1,
            ["settings.json=SAVED", "settings.json.damaged=(folder)", "settings.json.damaged.2=bad"] },
        { "a byte-order mark before valid content", ["file:\uFEFF" + Valid], 0, ["settings.json=SAVED"] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Settings_survive_damage_start_anyway_and_lose_nothing(string what, string[] steps, int music, string[] after)
    {
        _ = what;
        foreach (var step in steps)
        {
            // A start in the middle opens the settings just for its effect on the folder.
            if (step == "start") Open();
            else if (step.StartsWith("folder:")) MakeFolder(step["folder:".Length..]);
            else Put(LocalSettings.FileName, step["file:".Length..]);
        }
        // Begins after the preparing steps, so errors logged by an earlier start do not count.
        using var log = new LogCapture();

        var settings = Open();
        Assert.Equal(music, settings.GetInt("Music", -1));
        // An error is required when the file was unusable and forbidden when it was read, as with
        // the byte-order mark.
        Assert.Equal(music == -1, log.Mentions(LogLevel.Error, Path.Combine(mPath, LocalSettings.FileName)));
        settings.SetInt("Sound", 1);

        // Empty when no such file exists, which is the case when a folder has its name.
        var saved = File.Exists(Path.Combine(mPath, LocalSettings.FileName)) ? File.ReadAllText(Path.Combine(mPath, LocalSettings.FileName)) : "";
        // The exact text of a saved file is not fixed here; one that contains the new Sound key is
        // shown as SAVED.
        Assert.Equal(after, Entries().Select(e => e.Key + "=" + (e.Key == LocalSettings.FileName && e.Value == saved && saved.Contains("Sound") ? "SAVED" : e.Value)));
    }

    [Fact]
    public void The_data_folder_refuses_paths_that_leave_it()
    {
        var folder = new DataFolder(mPath);
        Assert.Equal(Path.Combine(mPath, "cfg", "zip.rbin_3"), folder.GetPath("cfg/zip.rbin_3"));
        // Both a climbing path and an absolute one are refused with an exception, not silently
        // redirected into the folder.
        Assert.Throws<ArgumentException>(() => folder.GetPath("../outside"));
        Assert.Throws<ArgumentException>(() => folder.GetPath("/etc/passwd"));
    }
}
