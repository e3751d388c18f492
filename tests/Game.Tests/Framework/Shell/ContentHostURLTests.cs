/*
 * Checks how content addresses and archive names are built from the channel define, the login hook
 * and the content host settings. The tests set EnvUtil.ChannelDefine and a stub Channel as
 * ShellHooks.Login, or load a settings file, then compare what AssetURI or Config gives. These
 * inputs are static, so the fields save the define, the login and the release host when the
 * instance is made, and Dispose puts them back. The random rnd number is matched by pattern or
 * left out of the comparison.
 */
namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class ContentHostURLTests : IDisposable
{
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly IShellLogin mLogin = ShellHooks.Login;
    readonly string mReleaseHost = Config.CdnReleaseHost;
    readonly Platform.Hosting.HeadlessHost mHost = new();

    public void Dispose()
    {
        mHost.Dispose();
        Config.CdnReleaseHost = mReleaseHost;
        EnvUtil.ChannelDefine = mDefine;
        ShellHooks.Login = mLogin;
    }

    sealed class Channel : IShellLogin
    {
        public string? Package;
        public string? ChannelCfg;
        public void EnvInit() { }
        public System.Collections.IEnumerator LoadDefineCfg() { yield break; }
        /// <summary>
        /// Follows the define in force at the time of the call: true for NW_QUICK and
        /// NW_TEST_QUICK, false for NW_TEST and NW_TEST_WHITE.
        /// </summary>
        public bool IsQuickPackage => EnvUtil.ChannelDefine is not ("NW_TEST" or "NW_TEST_WHITE");
        public string ChannelName => "official";
        public string GetDefineNameFor(string key) => key == "NW_TEST_WHITE" ? "white" : "test";
        public string? PackageCfgName => Package;
        public string? ChannelCfgName => ChannelCfg;
        public void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
        public void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
        public void DoRawEnter() { }
    }

    /// <summary>
    /// The package name wins where there is one, in test packages too. Without it NW_TEST takes the
    /// channel name, and an empty one falls back to GetDefineNameFor, giving test.rbin. NW_QUICK
    /// with neither gives zip.rbin.
    /// </summary>
    [Theory]
    [InlineData("NW_QUICK", null, null, "zip.rbin")]
    [InlineData("NW_QUICK", "pkg", "chan", "pkg.rbin")]
    [InlineData("NW_TEST", null, "chan", "chan.rbin")]
    [InlineData("NW_TEST", null, "", "test.rbin")]
    [InlineData("NW_TEST_WHITE", "pkg", "chan", "pkg.rbin")]
    public void The_archive_name_comes_from_the_package_then_the_channel_in_test_packages(string define, string? package, string? channel, string file)
    {
        EnvUtil.ChannelDefine = define;
        ShellHooks.Login = new Channel { Package = package, ChannelCfg = channel };
        Assert.Equal(file, AssetURI.GetZipFileName());
    }

    [Fact]
    public void The_content_host_addresses_come_from_the_shipped_settings_file()
    {
        var file = Path.Combine(Path.GetTempPath(), "content-host-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            // One text covers several reading rules: the byte order mark, the comment line and the
            // spaces round the equals sign are skipped, a missing final slash is added to the
            // release host, and release2 does not overwrite release.
            File.WriteAllText(file, "\uFEFF# other host\ntest = https://test.example/\nrelease=https://cdn.example\nrelease2=x\n");
            Assert.True(ContentHostSettings.Load(file));
            Assert.Equal(("https://test.example/", "https://cdn.example/"), (Config.CdnTestHost, Config.CdnReleaseHost));

            // An ftp address is not taken: the release host from the first load stays, though Load
            // still returns true. Only the missing file makes it return false here.
            File.WriteAllText(file, "release=ftp://cdn.example/\n");
            Assert.True(ContentHostSettings.Load(file));
            Assert.Equal("https://cdn.example/", Config.CdnReleaseHost);
            Assert.False(ContentHostSettings.Load(file + ".missing"));
        }
        finally
        {
            // Runs even when a check above fails, so the example hosts do not stay in Config for
            // later tests.
            File.Delete(file);
            ContentHostSettings.LoadDefault();
        }
        Assert.Equal(("http://127.0.0.1:8002/", "http://127.0.0.1:8002/"), (Config.CdnTestHost, Config.CdnReleaseHost));
    }

    [Fact]
    public void Content_host_addresses_join_the_base_the_package_flag_and_a_cache_breaker()
    {
        // The patterns below spell out the default host, so the defaults are loaded first.
        Assert.True(ContentHostSettings.LoadDefault());
        ShellHooks.Login = new Channel();
        EnvUtil.ChannelDefine = "NW_QUICK";
        Assert.Equal(Config.CdnReleaseHost + "qz2", AssetURI.CdnHost);
        Assert.EndsWith("/Xml/zip.rbin?version=12", AssetURI.GetXmlZipPath(AssetURI.CdnHost, 12));
        Assert.Matches(@"^http://127\.0\.0\.1:8002/qz2/Channel/official\.xml\?rnd=\d{1,5}$", AssetURI.GetChannelXmlPath());
        Assert.Matches(@"/qz2/Channel/ConfigQuick\.xml\?rnd=\d{1,5}$", AssetURI.GetConfigPath());
        Assert.Matches(@"/qz2/Servers/p1\.xml\?rnd=\d{1,5}$", AssetURI.GetChannelPackageCfgPath("p1"));

        EnvUtil.ChannelDefine = "NW_TEST_WHITE";
        Assert.Equal(Config.CdnTestHost + "qz2", AssetURI.CdnHost);
        Assert.Contains("/Channel/white.xml?rnd=", AssetURI.GetChannelXmlPath());
        Assert.Contains("/Channel/ConfigSelf.xml?rnd=", AssetURI.GetConfigPath());
        // This define mixes the two kinds: the channel file is the test one, as GetDefineNameFor
        // answers, while IsQuickPackage is true and the config file is the quick one.
        EnvUtil.ChannelDefine = "NW_TEST_QUICK";
        Assert.Contains("/Channel/test.xml?rnd=", AssetURI.GetChannelXmlPath());
        Assert.Contains("/Channel/ConfigQuick.xml?rnd=", AssetURI.GetConfigPath());
    }

    [Theory]
    [InlineData("https://cdn.example/")]
    [InlineData("https://cdn.example")]
    [InlineData("https://cdn.example//")]
    public void The_root_joins_base_and_package_flag_with_exactly_one_slash(string host)
    {
        ShellHooks.Login = new Channel();
        EnvUtil.ChannelDefine = "NW_QUICK";
        Config.CdnReleaseHost = host;
        Assert.Equal("https://cdn.example/qz2", AssetURI.CdnHost);
        // The scheme is removed first, since its own two slashes would fail the check.
        Assert.DoesNotContain("//", AssetURI.GetChannelPackageCfgPath("p1").Replace("https://", ""));
    }

    /// <summary>
    /// Slash, space, question mark and hash are percent-encoded, and other scripts go in as UTF-8
    /// bytes, 本 giving %E6%9C%AC. Dots stay, but with the slash escaped "../x y" is the single
    /// segment ..%2Fx%20y.
    /// </summary>
    [Theory]
    [InlineData("../x y", "/Servers/..%2Fx%20y.xml?rnd=")]
    [InlineData("a?b#c", "/Servers/a%3Fb%23c.xml?rnd=")]
    [InlineData("本地", "/Servers/%E6%9C%AC%E5%9C%B0.xml?rnd=")]
    public void Names_enter_addresses_as_one_escaped_path_segment(string name, string path)
    {
        ShellHooks.Login = new Channel();
        EnvUtil.ChannelDefine = "NW_TEST";
        Assert.Contains("/qz2" + path, AssetURI.GetChannelPackageCfgPath(name));
    }
}
