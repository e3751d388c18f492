/*
 * Judges the loading screen from outside: by the archive requests the content host logged, the
 * files in the cache folder, the label and bar, the alert, and which modules are open. xUnit
 * builds the class anew for each test case, so each gets its own LoadScene with its own site and
 * cache folder, and Dispose puts back the process-wide settings the scene changed. A test arranges
 * the site, cache or faults, calls Open, then pumps frames with Until, which follows real time by
 * default, or with Step, which can jump ahead by seconds. Only the first test runs a game server.
 */
using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>The loading screen against the loopback content host (and game server): cache, download, stalls, parse and the way out.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoadScreenTests : IDisposable
{
    /// <summary>
    /// A well-formed table with a single row of id 1, which the ten-table test writes under several
    /// file names.
    /// </summary>
    const string Table = "<?xml version=\"1.0\" encoding=\"utf-8\"?><root><data id=\"1\" name=\"a\"/></root>";

    readonly LoadScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// UiChild passes over nodes that are being destroyed, so a city on its way out does not count
    /// as open.
    /// </summary>
    bool CityOpen => mScene.UiChild(ModuleName.City) != null;

    /// <summary>
    /// Two logins share one cache folder: the first must make exactly one archive request and leave
    /// one decodable file, the second must reach the city with no archive request at all.
    /// </summary>
    [Fact]
    public void A_first_login_downloads_parses_and_caches_the_archive_and_the_next_reads_only_the_cache()
    {
        using var server = new GameServer(Path.Combine(AppContext.BaseDirectory, "fixtures", "game"));
        server.Start();
        var texts = new List<string>();
        // The server chosen by the scene refuses connections, so the test connects to its own
        // server by hand, before the screen opens and waits for the initial data.
        SocketManager.GetInstance().Start("127.0.0.1", server.Port);
        mScene.Until(() => SocketManager.GetInstance().IsConnected, "the game connection");

        mScene.Open();
        mScene.Until(() =>
        {
            // Many frames show the same label, so a text is kept only when it differs from the
            // last one; the two ends of the list are then the first and the final label seen.
            if (mScene.ProgressText is { } text && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
            return CityOpen;
        }, "the city after the initial data");

        Assert.Equal(["GET /qz2/Xml/test.rbin?version=3"], mScene.ArchiveRequests);
        Assert.Equal("游戏加载中 0%...", texts[0]);
        Assert.Equal("游戏加载中 100%...", texts[^1]);
        Assert.Null(mScene.UiChild(ModuleName.Load));
        Assert.NotEmpty(XmlModel.GetAll<XmlHero>());
        Assert.Equal([Path.GetFileName(mScene.CacheFile())], Directory.GetFiles(mScene.CacheFolder).Select(Path.GetFileName));
        Assert.NotEmpty(TestArchives.Decoder().ParseConfigData(File.ReadAllBytes(mScene.CacheFile())));

        // The next login of the same table version.
        mScene.Host.Scene.LoadNow("Main");
        ProcessState.Reset();
        mScene.ChooseServer("test");
        // Cleared before the screen opens again, so that the empty log asserted below speaks for
        // the second load alone.
        mScene.Content.ClearRequests();
        SocketManager.GetInstance().Start("127.0.0.1", server.Port);
        mScene.Until(() => SocketManager.GetInstance().IsConnected, "the second connection");
        mScene.Open();
        mScene.Until(() => CityOpen, "the city from the cache");
        Assert.Empty(mScene.ArchiveRequests);
        Assert.NotEmpty(XmlModel.GetAll<XmlHero>());
    }

    /// <summary>
    /// A cache file's name is the archive name, then .rbin_ and the table version. The scene runs
    /// version 3, so test.rbin_2 is out of date, while test.rbin_3 has the right name and only its
    /// content is bad.
    /// </summary>
    public static TheoryData<string, string[]> CachesBefore => new()
    {
        { "an older table version", ["test.rbin_2"] },
        { "a damaged copy of this version", ["test.rbin_3"] },
        { "a damaged copy beside another archive", ["test.rbin_3", "other.rbin_1"] },
    };

    [Theory, MemberData(nameof(CachesBefore))]
    public void A_cache_that_cannot_serve_is_replaced_by_a_download_and_left_alone_in_the_folder(string _, string[] files)
    {
        Directory.CreateDirectory(mScene.CacheFolder);
        foreach (var file in files) File.WriteAllBytes(Path.Combine(mScene.CacheFolder, file), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);

        mScene.Open();
        // The junk is 16 bytes long and may already bear the awaited name, so existence alone
        // could end the wait at once; only a longer file shows that the download has replaced it.
        mScene.Until(() => File.Exists(mScene.CacheFile()) && File.ReadAllBytes(mScene.CacheFile()).Length > 16, "the new cache file");

        Assert.Single(mScene.ArchiveRequests);
        // The older version and the other archive's file must be gone as well, not merely ignored.
        Assert.Equal(["test.rbin_3"], Directory.GetFiles(mScene.CacheFolder).Select(Path.GetFileName));
        Assert.Null(mScene.OpenAlert);
    }

    /// <summary>
    /// The number is how many archive requests the load makes: 1 where the fault shows only after
    /// asking the host, 0 where the name itself is refused first. In the last case 60 letters and
    /// .rbin make 65 characters, one over the limit of 64.
    /// </summary>
    public static TheoryData<string, Action<LoadScene>, int> Failures => new()
    {
        { "a damaged download", s => { Directory.Delete(s.TableFolder("test"), true); File.WriteAllBytes(s.TableFolder("test"), new byte[4096]); }, 1 },
        { "an archive whose index names no file", s => File.WriteAllText(Path.Combine(s.TableFolder("test"), "Config.txt"), "Missing.xml = XmlHero\n"), 1 },
        { "the content host failing", s => s.Content.Faults.Set(s.ArchivePath(), new ContentFault { Status = 503 }), 1 },
        { "an archive name that leaves the cache folder", s => s.ChooseServer("../../outside"), 0 },
        { "an archive name with a separator", s => s.ChooseServer("a/b"), 0 },
        { "a hidden archive name", s => s.ChooseServer(".hidden"), 0 },
        { "an archive name over 64 characters", s => s.ChooseServer(new string('a', 60)), 0 },
    };

    [Theory, MemberData(nameof(Failures))]
    public void A_load_that_yields_no_table_shows_the_failure_dialog_and_its_button_returns_to_login(string _, Action<LoadScene> spoil, int requests)
    {
        spoil(mScene);
        // Kept for the last assertion: the way back to login must leave a new LoginModel instance
        // in place of this one.
        var login = LoginModel.GetInstance();

        mScene.Open();
        mScene.Until(() => mScene.OpenAlert != null, "the failure dialog");

        Assert.Equal(requests, mScene.ArchiveRequests.Count);
        Assert.Equal(LoadController.LoadFailedText, mScene.OpenAlert!.uiText!.Text);
        Assert.False(Directory.Exists(mScene.CacheFolder) && Directory.EnumerateFileSystemEntries(mScene.CacheFolder).Any());
        // The name ../../outside points two levels above the cache folder, so the check looks
        // there for a file written out of bounds.
        Assert.False(File.Exists(Path.Combine(mScene.CacheFolder, "..", "..", "outside.rbin_3")));
        mScene.OpenAlert.OnClickYes();
        mScene.Step();
        mScene.Step();
        Assert.Null(mScene.UiChild(ModuleName.Load));
        Assert.NotSame(login, LoginModel.GetInstance());
    }

    // The download is a fifth of the bar and the label shows whole percents: the stalled transfer must carry at
    // least 1/400 of the archive to show, and the fixture archive grows with every feature's tables.
    const int StallAfter = 4000;

    /// <summary>
    /// Waits in real time until the running transfer has delivered every byte before its stall, and the label shows
    /// them; the bytes after them never come. The bytes can come in more than one read: one that landed during the
    /// long step after this would count as progress and put the stall off by a transfer.
    /// </summary>
    void UntilStalled(LoadController screen)
    {
        mScene.Step();
        mScene.Until(() => screen.TransferredBytes >= StallAfter && mScene.ProgressText != "游戏加载中 0%...", "the bytes before the stall");
        // One more frame, so that the screen has counted the last of them as its own progress.
        mScene.Step();
    }

    /// <summary>
    /// Each round lets one transfer run into its stall, then passes the limit in a single long
    /// frame instead of waiting. The first transfer plus the allowed restarts give the number of
    /// rounds, and the same number of requests in the log.
    /// </summary>
    [Fact]
    public void A_transfer_that_stops_sending_starts_again_at_most_three_times_then_gives_up()
    {
        mScene.Content.Faults.Set(mScene.ArchivePath(), new ContentFault { StallAfterBytes = StallAfter });
        var screen = mScene.Open();

        for (int transfer = 0; transfer <= LoadController.MaxStallRestarts; transfer++)
        {
            // Checked at the start of each round, so the dialog can only have come after the last
            // transfer's stall.
            Assert.Null(mScene.OpenAlert);
            UntilStalled(screen);
            mScene.Step(LoadController.ByteStall + 0.5f);
        }

        Assert.Equal(1 + LoadController.MaxStallRestarts, mScene.ArchiveRequests.Count);
        Assert.Equal(LoadController.LoadFailedText, mScene.OpenAlert!.uiText!.Text);
        Assert.False(File.Exists(mScene.CacheFile()));
    }

    [Fact]
    public void A_transfer_stalled_after_its_first_bytes_is_started_again_after_ten_seconds_and_completes()
    {
        mScene.Content.Faults.Set(mScene.ArchivePath(), new ContentFault { StallAfterBytes = StallAfter });
        var screen = mScene.Open();
        UntilStalled(screen);
        // Lifted only once the first transfer is stuck, so that the request that follows gets the
        // whole archive.
        mScene.Content.Faults.Clear();

        // This jump ends a second short of the limit and must not cause a new request; the next
        // one takes the wait to half a second past it.
        mScene.Step(LoadController.ByteStall - 1);
        Assert.Single(mScene.ArchiveRequests);
        mScene.Step(1.5f);
        mScene.Until(() => File.Exists(mScene.CacheFile()), "the second transfer");

        Assert.Equal(2, mScene.ArchiveRequests.Count);
        Assert.Null(mScene.OpenAlert);
    }

    /// <summary>
    /// The download fills 20% of the bar and the ten tables share the other 80%, 8 points each: 28
    /// after the first, 36 after the second, 100 after the tenth. A table that fails must still
    /// take its step, or the bar would stop short of 100.
    /// </summary>
    [Fact]
    public void Ten_tables_move_the_bar_one_step_each_even_when_some_fail()
    {
        var folder = mScene.TableFolder("test");
        Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var index = new List<string>();
        for (int i = 1; i <= 10; i++)
        {
            // Tables 3 and 7 break off inside a tag, and table 9 is mapped to XmlNoSuchTable,
            // which leaves seven that load.
            var broken = i is 3 or 7;
            File.WriteAllText(Path.Combine(folder, "T" + i + ".xml"), broken ? "<root><data id=" : Table);
            index.Add("T" + i + ".xml = " + (i == 9 ? "XmlNoSuchTable" : "XmlBuf"));
        }
        File.WriteAllText(Path.Combine(folder, "Config.txt"), string.Join("\n", index));
        var screen = mScene.Open();
        var bar = OndraHelper.Get<UIProgressBar>(screen.Node, "ProgressBar")!;
        var parse = new List<double>();
        bar.onChange.Add(() =>
        {
            // Values up to 0.21 belong to the download's fifth; rounding removes float noise
            // before the exact comparison.
            if (bar.value > 0.21f) parse.Add(Math.Round(bar.value * 100));
        });

        mScene.Until(() => mScene.ProgressText == "游戏加载中 100%...", "the last table");

        Assert.Equal([28, 36, 44, 52, 60, 68, 76, 84, 92, 100], parse);
        // The seven good tables all hold a row of id 1 for the same type, and together they leave
        // one row.
        Assert.Single(XmlModel.GetAll<XmlBuf>());
    }

    /// <summary>
    /// Only is_newer 0 together with step 9000 leads to the guide; changing either one goes
    /// straight to the city.
    /// </summary>
    [Theory]
    [InlineData(0, 9000, true)]
    [InlineData(0, 9001, false)]
    [InlineData(1, 9000, false)]
    public void Complete_opens_the_tutorial_for_a_new_player_at_its_first_step_and_the_city_a_second_later(int isNewer, int step, bool guide)
    {
        var screen = mScene.Open();
        var user = GlobalModel.GetUser();
        (user.is_newer, user.step_point) = (isNewer, step);

        // Raised by hand, so the case needs no game server; the user's fields are set first
        // because they decide the way out.
        ModelManager.GetModel<GlobalModel>().NotifyAnObserver(GlobalEventType.COMPLETE, null);
        mScene.Step();

        Assert.Equal(guide, mScene.UiChild(ModuleName.Guide) != null);
        Assert.Equal(!guide, CityOpen);
        if (!guide) return;
        Assert.Equal(9000, ModelManager.GetModel<GuideModel>().Step);
        // The frame before took 1/60 s, so this one ends at about 0.92 s, still within the second;
        // the next reaches about 1.12 s, and one more frame lets the city appear.
        mScene.Step(0.9f);
        Assert.False(CityOpen);
        mScene.Step(0.2f);
        mScene.Step();
        Assert.True(CityOpen);
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }

    /// <summary>
    /// Going to the background must leave the screen open; only the return closes it, as the test
    /// never connects and the scene's server port refuses.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_foreground_without_a_connection_returns_to_login()
    {
        var screen = mScene.Open();
        screen.OnPauseGame(true);
        mScene.Step();
        Assert.NotNull(mScene.UiChild(ModuleName.Load));

        screen.OnPauseGame(false);
        mScene.Step();
        Assert.Null(mScene.UiChild(ModuleName.Load));
    }
}
