namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class ContentHostURLTests : IDisposable
{
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly IShellLogin mLogin = ShellHooks.Login;

    public void Dispose()
    {
        EnvUtil.ChannelDefine = mDefine;
        ShellHooks.Login = mLogin;
    }

    sealed class Channel : IShellLogin
    {
        public string? Package;
        public string? ChannelCfg;
        public void EnvInit() { }
        public System.Collections.IEnumerator LoadDefineCfg() { yield break; }
        public bool IsQuickPackage => EnvUtil.ChannelDefine is not ("NW_TEST" or "NW_TEST_WHITE");
        public string ChannelName => "official";
        public string GetDefineNameFor(string key) => key == "NW_TEST_WHITE" ? "white" : "test";
        public string PackageFlag => "qz";
        public string? PackageCfgName => Package;
        public string? ChannelCfgName => ChannelCfg;
        public void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
        public void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
        public void DoRawEnter() { }
    }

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
            File.WriteAllText(file, "\uFEFF# other host\ntest = https://test.example/\nrelease=https://cdn.example\nrelease2=x\n");
            Assert.True(ContentHostSettings.Load(file));
            Assert.Equal(("https://test.example/", "https://cdn.example/"), (Config.CdnTestHost, Config.CdnReleaseHost));

            File.WriteAllText(file, "release=ftp://cdn.example/\n");
            Assert.True(ContentHostSettings.Load(file));
            Assert.Equal("https://cdn.example/", Config.CdnReleaseHost);
            Assert.False(ContentHostSettings.Load(file + ".missing"));
        }
        finally
        {
            File.Delete(file);
            ContentHostSettings.LoadDefault();
        }
        Assert.Equal(("http://127.0.0.1:8002/", "http://127.0.0.1:8002/"), (Config.CdnTestHost, Config.CdnReleaseHost));
    }

    [Fact]
    public void Content_host_addresses_join_the_base_the_package_flag_and_a_cache_breaker()
    {
        Assert.True(ContentHostSettings.LoadDefault());
        ShellHooks.Login = new Channel();
        EnvUtil.ChannelDefine = "NW_QUICK";
        Assert.Equal(Config.CdnReleaseHost + "qz", AssetURI.CdnHost);
        Assert.EndsWith("/Xml/zip.rbin?version=12", AssetURI.GetXmlZipPath(AssetURI.CdnHost, 12));
        Assert.Matches(@"^http://127\.0\.0\.1:8002/qz/Channel/official\.xml\?rnd=\d{1,5}$", AssetURI.GetChannelXmlPath());
        Assert.Matches(@"/qz/Channel/ConfigQuick\.xml\?rnd=\d{1,5}$", AssetURI.GetConfigPath());
        Assert.Matches(@"/qz/Servers/p1\.xml\?rnd=\d{1,5}$", AssetURI.GetChannelPackageCfgPath("p1"));

        EnvUtil.ChannelDefine = "NW_TEST_WHITE";
        Assert.Equal(Config.CdnTestHost + "qz", AssetURI.CdnHost);
        Assert.Contains("/Channel/white.xml?rnd=", AssetURI.GetChannelXmlPath());
        Assert.Contains("/Channel/ConfigSelf.xml?rnd=", AssetURI.GetConfigPath());
        EnvUtil.ChannelDefine = "NW_TEST_QUICK";
        Assert.Contains("/Channel/test.xml?rnd=", AssetURI.GetChannelXmlPath());
        Assert.Contains("/Channel/ConfigQuick.xml?rnd=", AssetURI.GetConfigPath());
    }
}
