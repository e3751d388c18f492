/*
 * Walks the login downloads without the login screen: the test fetches each file through the
 * headless host's web runtime and hands the text to LoginModel itself. The order is fixed, since
 * the channel map comes first and the package entry names the channel file to fetch next. The
 * models, the channel map and the Config and EnvUtil settings are shared by the whole process, so
 * the constructor clears or replaces them and Dispose puts them back.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformWeb;
using Platform.Hosting;
using Platform.Web;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>The login road's downloads in order against the loopback content host and its shipped fixtures.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoginFilesLoopbackTests : IDisposable
{
    readonly ContentHost mContent = ContentHost.Start(0, Framework.Configuration.TestArchives.FixtureDir);
    readonly HeadlessHost mGame = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and the two settings below are
    /// saved before anything overwrites them.
    /// </summary>
    readonly string mTestHost = Config.CdnTestHost;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly IShellLogin mLogin = ShellHooks.Login;

    public LoginFilesLoopbackTests()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        EnvUtil.ResetChannelMap();
        Config.CdnTestHost = mContent.Address.ToString();
        ShellHooks.Login = new LoginShell();
        mGame.LoadScene("Main", _ => { });
    }

    public void Dispose()
    {
        mContent.Stop();
        mGame.Dispose();
        Config.CdnTestHost = mTestHost;
        // The test sets this one itself, not the constructor, but it must be put back all the
        // same.
        EnvUtil.ChannelDefine = mDefine;
        EnvUtil.ResetChannelMap();
        ShellHooks.Login = mLogin;
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
    }

    /// <summary>
    /// Runs the local coroutine to its end on the headless host and returns the text it captured;
    /// an answer without text throws, naming the address.
    /// </summary>
    string Download(string url)
    {
        string? text = null;
        RoutineRunner.RunToEnd(mGame, Get(), url);
        return text ?? throw new InvalidOperationException("no text from " + url);

        System.Collections.IEnumerator Get()
        {
            // Frames run faster than real time here, and the host builds the archive on its first request.
            using WebRequest request = mGame.Runtime.Web.Get(url, 60);
            // Yielding the request suspends the coroutine until the transfer is over, so the
            // result is read only after that.
            yield return request;
            Assert.True(request.IsSuccess, url + " answered " + request.ResponseCode + " " + request.Error);
            text = request.Text;
        }
    }

    /// <summary>
    /// A null cfgName means the package has no entry of its own: no channel file is fetched and the
    /// default channel is used.
    /// </summary>
    [Theory]
    [InlineData("NW_TEST", null, "本地一服 本地二服")]
    [InlineData("NW_TEST_WHITE", "test", "本地一服 白名单一服 白名单二服 白名单三服 白名单四服 白名单五服")]
    public void The_channel_map_then_the_three_files_give_the_package_servers(string define, string? cfgName, string servers)
    {
        EnvUtil.ChannelDefine = define;
        RoutineRunner.RunToEnd(mGame, EnvUtil.LoadChannelMap());
        Assert.True(EnvUtil.IsChannelMapReady);
        var model = LoginModel.GetInstance();
        var events = new List<string>();
        // Added before the first parse, so that the check below proves the event came exactly once
        // over the whole sequence.
        model.AddObserver(LoginEventType.LOAD_COMPLETE, _ => events.Add("LoadComplete"));

        model.ParseConfigXml(Download(AssetURI.GetConfigPath()));
        model.ParseChannelPackageXml(Download(AssetURI.GetChannelXmlPath()));
        var package = model.GetChannelPackageCfg();
        Assert.Equal(cfgName, package?.cfgName);
        if (package != null) model.ParseChannelXml(Download(AssetURI.GetChannelPackageCfgPath(package.cfgName)));
        else model.SetDefaultChannel();
        model.RefreshChannelList();

        Assert.Equal("1.0.0", Config.Version);
        Assert.Equal(servers, string.Join(" ", model.ChannelCollection.Cast<ChannelValue>().Select(s => s.name)));
        Assert.Equal(("本地一服", "127.0.0.1", 8001), (model.ChannelValue.name, model.ChannelValue.host, model.ChannelValue.port));
        Assert.Equal(["LoadComplete"], events);
        Assert.Equal("test.rbin", AssetURI.GetZipFileName());
        // Requests are logged as method and path, without a scheme, so a double slash could only
        // come from badly joined path parts.
        Assert.DoesNotContain(mContent.Requests, r => r.Contains("//"));
        Assert.NotEmpty(Download(AssetURI.GetXmlZipPath(AssetURI.CdnHost, Config.XmlVersion)));
    }
}
