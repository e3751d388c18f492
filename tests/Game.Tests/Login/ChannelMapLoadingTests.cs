/*
 * Runs the LoadChannelMap coroutine over real HTTP, then checks which requests the host saw and in
 * what order, whether the map counts as ready, and which version and text stay on the device.
 * StartSite writes the host's files and points Config.CdnTestHost at it, so it has to run before
 * the coroutine starts. The theory seeds the stored version and the cache file for each case; two
 * further tests cover a closed port and a stalled answer. The host address, the define and the map
 * are static, so Dispose restores or clears them.
 */
using System.Text.RegularExpressions;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformWeb;
using Platform.Diagnostics;
using Platform.Hosting;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary><c>EnvUtil.LoadChannelMap</c> against the loopback content host, each case with a site and a device of its own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChannelMapLoadingTests : IDisposable
{
    /// <summary>
    /// Map and Cached give the same key different define names, "test" and "cached", so that
    /// ChannelName tells which text was loaded.
    /// </summary>
    const string Map = "NW_TEST|test|本地测试包|test\n";
    const string Cached = "NW_TEST|cached\n";
    /// <summary>
    /// A marker, not file content: the test puts a folder at the cache path, where a file can be
    /// neither read nor written.
    /// </summary>
    const string Unreadable = "<folder>";

    readonly string mSite = Path.Combine(Path.GetTempPath(), "channel-site-" + Guid.NewGuid().ToString("N"));
    readonly string mTestHost = Config.CdnTestHost;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly HeadlessHost mGame = new();
    readonly LogCapture mLog = new();

    public ChannelMapLoadingTests()
    {
        // The key of both map texts, without which ChannelName would find no entry.
        EnvUtil.ChannelDefine = "NW_TEST";
        EnvUtil.ResetChannelMap();
        mGame.LoadScene("Main", _ => { });
    }

    public void Dispose()
    {
        mLog.Dispose();
        mGame.Dispose();
        Config.CdnTestHost = mTestHost;
        EnvUtil.ChannelDefine = mDefine;
        EnvUtil.ResetChannelMap();
        // A test that never calls StartSite has no such folder; the DirectoryNotFoundException
        // raised then is an IOException and is swallowed here.
        try { Directory.Delete(mSite, true); } catch (IOException) { }
    }

    /// <param name="version">channel_ver.txt on the host; null: no file.</param>
    /// <param name="stored">"CHANNEL_MAP_VERSION" on the device; null: never set.</param>
    /// <param name="cache">the device's cached map text; null: no file.</param>
    public static TheoryData<string, string?, string, string?, string?, string[], bool, string, string?> Cases => new()
    {
        { "fresh device", "1", Map, null, null, ["GET ver?rnd=N", "GET map?ver=1"], true, "1", Map },
        { "equal version with cache", "1", Map, "1", Cached, ["GET ver?rnd=N", "HEAD map?ver=1"], true, "1", Cached },
        { "equal version, cache deleted", "1", Map, "1", null, ["GET ver?rnd=N", "GET map?ver=1"], true, "1", Map },
        { "new version", "2", Map, "1", Cached, ["GET ver?rnd=N", "GET map?ver=2"], true, "2", Map },
        { "no version file, cache", null, Map, "1", Cached, ["GET ver?rnd=N", "HEAD map"], true, "1", Cached },
        { "no version file, no cache", null, Map, null, null, ["GET ver?rnd=N", "HEAD map"], false, "", null },
        { "unreadable cache", "1", Map, null, Unreadable, ["GET ver?rnd=N", "GET map?ver=1"], true, "", Unreadable },
        { "comment-only map", "1", "# none yet\n", null, null, ["GET ver?rnd=N", "GET map?ver=1"], false, "1", "# none yet\n" },
    };

    /// <summary>
    /// The map is downloaded when the host's version differs from the stored one or the cache
    /// cannot be read; with equal versions and a cache, a HEAD is enough. Without a version file a
    /// HEAD confirms the cache, but with no cache the map stays unready although the host has it.
    /// When the cache cannot be written, the map is usable but its version is not stored, so "" is
    /// expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_map_is_confirmed_or_downloaded_as_the_versions_and_the_cache_say(
        string name, string? version, string map, string? stored, string? cache,
        string[] requests, bool ready, string storedAfter, string? cacheAfter)
    {
        using var host = StartSite(version, map);
        if (stored != null) mGame.Runtime.Settings.SetString(EnvUtil.ChannelMapVersionKey, stored);
        var cachePath = EnvUtil.GetChannelMapCachePath();
        if (cache == Unreadable) Directory.CreateDirectory(cachePath);
        else if (cache != null) File.WriteAllText(cachePath, cache);

        RoutineRunner.RunToEnd(mGame, EnvUtil.LoadChannelMap(), name);

        // Compares the whole sequence, so an additional or reordered request fails as well.
        Assert.Equal(requests, host.Requests.Select(Short));
        Assert.Equal(ready, EnvUtil.IsChannelMapReady);
        Assert.Equal(storedAfter, mGame.Runtime.Settings.GetString(EnvUtil.ChannelMapVersionKey, ""));
        if (cacheAfter == Unreadable)
        {
            Assert.True(Directory.Exists(cachePath));
            Assert.Contains(mLog.Messages(LogLevel.Warning), m => m.StartsWith("写入渠道映射缓存失败: "));
        }
        else Assert.Equal(cacheAfter, File.Exists(cachePath) ? File.ReadAllText(cachePath) : null);
        // With the unreadable cache the expected name is "test": the downloaded map serves from
        // memory although it could not be saved.
        if (ready) Assert.Equal(cacheAfter == Cached ? "cached" : "test", EnvUtil.ChannelName);
    }

    [Fact]
    public void A_host_that_is_down_leaves_the_cached_map_unconfirmed()
    {
        File.WriteAllText(EnvUtil.GetChannelMapCachePath(), Cached);
        using var down = new Framework.Net.ClosedPort();
        Config.CdnTestHost = "http://127.0.0.1:" + down.Port + "/";

        RoutineRunner.RunToEnd(mGame, EnvUtil.LoadChannelMap());

        // The cached text is loaded even though both requests fail; only the confirmation is
        // missing.
        Assert.True(EnvUtil.HasRuntimeChannelMap);
        Assert.False(EnvUtil.IsChannelMapReady);
        var warnings = mLog.Messages(LogLevel.Warning).ToList();
        Assert.Contains(warnings, m => m.StartsWith("获取渠道映射版本失败: "));
        Assert.Contains(warnings, m => m.StartsWith("服务器渠道映射HEAD失败(无版本文件): "));
    }

    [Fact]
    public void A_stalled_version_times_out_after_six_seconds_and_the_head_decides()
    {
        using var host = StartSite("1", Map);
        host.Faults.Set("/qz2/Channel/channel_ver.txt", new ContentFault { StallAfterBytes = 0 });
        File.WriteAllText(EnvUtil.GetChannelMapCachePath(), Cached);
        var root = mGame.Scene.CreateRoot("r");
        var task = root.AddComponent<RoutineRunner>().StartCoroutine(EnvUtil.LoadChannelMap());

        // Steps of zero seconds keep the game going without advancing its clock, so the timeout
        // has not begun to run down when the request arrives.
        Framework.Net.Wait.Until(() => host.Requests.Count == 1, () => mGame.Step(0), "the version request");
        mGame.Step(5.5f);
        Assert.False(task.IsDone);
        // 5.5 + 0.6 = 6.1 seconds, just past the limit that the previous check showed was not yet
        // reached.
        mGame.Step(0.6f);
        Framework.Net.Wait.Until(() => task.IsDone, () => mGame.Step(), "the task");

        // A version that timed out is handled like a missing one: the HEAD carries no "ver",
        // although the site has version 1.
        Assert.Equal(["GET ver?rnd=N", "HEAD map"], host.Requests.Select(Short));
        Assert.True(EnvUtil.IsChannelMapReady);
    }

    /// <summary>
    /// A null version leaves the version file out, while the map is written in every case. The
    /// caller owns the returned host and disposes it.
    /// </summary>
    ContentHost StartSite(string? version, string map)
    {
        var channel = Path.Combine(mSite, ContentHost.SiteFolder, "qz2", "Channel");
        Directory.CreateDirectory(channel);
        if (version != null) File.WriteAllText(Path.Combine(channel, EnvUtil.channelMapVersionFileName), version + "\n");
        File.WriteAllText(Path.Combine(channel, EnvUtil.channelMapFileName), map);
        var host = ContentHost.Start(0, mSite);
        Config.CdnTestHost = host.Address.ToString();
        return host;
    }

    /// <summary>
    /// The rnd number changes between runs, so it is masked: "GET
    /// /qz2/Channel/channel_ver.txt?rnd=123" becomes "GET ver?rnd=N".
    /// </summary>
    static string Short(string request) =>
        Regex.Replace(request.Replace("/qz2/Channel/channel_ver.txt", "ver").Replace("/qz2/Channel/channel_map.txt", "map"), @"rnd=\d+", "rnd=N");
}
