using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Login;

/// <summary>
/// The cached archive decoded on the login screen, through the real client against the loopback servers: the loading
/// screen takes those tables when the file is the one the work read, and otherwise behaves as if nothing had been
/// decoded ahead.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ArchiveAheadTests : IDisposable
{
    const string Decoded = "XmlData列表数量";
    const string ArchivePath = "/qz2/Xml/test.rbin";

    readonly LogCapture mLog = new();
    readonly LoginScreen mScreen = new();

    public void Dispose()
    {
        mScreen.Dispose();
        mLog.Dispose();
    }

    byte[] ServedArchive()
    {
        using var http = new HttpClient();
        return http.GetByteArrayAsync(new Uri(mScreen.Content.Address, ArchivePath.TrimStart('/'))).GetAwaiter().GetResult();
    }

    string CacheFile => ArchiveCache.GetPath(mScreen.Host.Runtime.Data, AssetURI.GetZipFileName(), Config.XmlVersion);

    int DecodeLines => mLog.Messages().Count(m => m.Contains(Decoded, StringComparison.Ordinal));

    /// <summary>The server list is in; <paramref name="cached"/> becomes the cache file, and the server is chosen
    /// again, as the channel window does, so that the login screen decodes it.</summary>
    /// <param name="sound">The file decodes: its decode line is awaited. A damaged one tells nothing, so a quarter
    /// second more is given to its decoder, which fails at once.</param>
    void ChooseServerOver(byte[] cached, bool sound)
    {
        mScreen.UntilReady();
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        File.WriteAllBytes(CacheFile, cached);
        mScreen.Model.SetChannel(mScreen.Model.ChannelValue, true);
        mScreen.UntilReady();
        if (sound) mScreen.Until(() => DecodeLines == 1, "the decode on the login screen");
        else mScreen.Settle();
    }

    /// <summary>Logs hero01 in, taps 进入游戏 and waits for the city; the log lines up to the tap.</summary>
    List<string> EnterTheCity()
    {
        var s = mScreen;
        var logged = false;
        s.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
        s.Model.DoAccountLogin(new AccountValue { username = "hero01", password = "123456" });
        s.Until(() => logged, "the account login");
        s.Click("Bottom/Protocol/Box");
        var beforeTap = mLog.Messages(LogLevel.Debug).Concat(mLog.Messages(LogLevel.Error)).ToList();
        s.Content.ClearRequests();
        s.Click("Bottom/EnterButton");
        s.Until(() => s.UiChild(ModuleName.City) != null, "the city");
        return beforeTap;
    }

    [Fact]
    public void The_loading_screen_stores_the_tables_the_login_screen_decoded_and_decodes_nothing_itself()
    {
        var archive = ServedArchive();
        ChooseServerOver(archive, sound: true);

        EnterTheCity();

        Assert.Equal(1, DecodeLines);
        Assert.Equal(0, mScreen.Count(ArchivePath));
        Assert.DoesNotContain(mLog.Messages(LogLevel.Warning), m => m.Contains("本地配置", StringComparison.Ordinal));
        // Every table of the archive, every row key in its order, as a decode of the file now gives them.
        var store = XmlModel.GetInstance();
        var fresh = TestArchives.Decoder().ParseConfigTables(archive);
        Assert.NotEmpty(fresh);
        foreach (var table in fresh)
            Assert.True(table.Rows.Keys.SequenceEqual(store.GetXml(table.name)!.Keys), table.name);
    }

    [Fact]
    public void Choosing_a_server_whose_archive_name_is_refused_lets_the_earlier_servers_tables_go()
    {
        ChooseServerOver(ServedArchive(), sound: true);
        var earlier = CacheFile;
        var server = mScreen.Model.ChannelValue;
        server.cfgName = "../elsewhere";
        Assert.False(ArchiveCache.IsSafeName(AssetURI.GetZipFileName()));
        mScreen.Model.SetChannel(server, true);
        mScreen.UntilReady();

        Assert.Null(ArchiveAhead.Take(earlier));
    }

    public static TheoryData<string, bool> Faults => new()
    {
        // The work read a sound file that was then replaced by a damaged one: the loading screen reads what is there.
        { "the cache file replaced after the work read it", true },
        // The work's decoder raised: the loading screen tells that failure when it takes the work, as its own.
        { "a cache file whose content is no JSON object", false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_cache_file_is_told_at_the_tap_deleted_and_downloaded_again(string what, bool replaced)
    {
        ChooseServerOver(replaced ? ServedArchive() : TestArchives.BuildRaw("[1, 2, 3]"), sound: replaced);
        if (replaced) File.WriteAllBytes(CacheFile, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);

        var beforeTap = EnterTheCity();

        Assert.DoesNotContain(beforeTap, m => m.StartsWith(LoadController.DecodeFailedLog, StringComparison.Ordinal));
        var failures = mLog.Messages(LogLevel.Error).Where(m => m.StartsWith(LoadController.DecodeFailedLog, StringComparison.Ordinal)).ToList();
        Assert.True(failures.Count == 1, what + ": " + mLog.Errors());
        if (!replaced) Assert.Contains("JsonException", failures[0]);
        Assert.Equal(1, mLog.CountMentions(LogLevel.Warning, "本地配置无法使用，重新下载"));
        Assert.Equal(1, mScreen.Count(ArchivePath));
        Assert.NotEmpty(XmlModel.GetAll<XmlHero>());
        Assert.True(File.ReadAllBytes(CacheFile).Length > 16, what);
    }
}
