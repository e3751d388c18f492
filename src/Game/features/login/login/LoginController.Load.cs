using System.Collections;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Web;

namespace Game;

// The configuration load: the channel map, then the server configuration, the channel file and
// the server list, each with three attempts, under one time-out for the whole load.
public sealed partial class LoginController
{
    public const int MAX_RETRY_COUNT = 3;
    public const float NETWORK_TIMEOUT = 10;
    public const float RETRY_DELAY = 1.0f;

    /// <summary>
    /// Seconds the load may take once the server configuration is in: more than the channel file
    /// and the server list can take with every attempt timing out (2 × (3 × 10 + 2 × 1)), so it
    /// fires only for a load that hangs.
    /// </summary>
    public float mDelayCallTime = 70;

    public const string LoadTimeoutText = "加载超时，请检查网络连接后重试";

    Coroutine? mLoad;
    WebRequest? mDownload;

    enum Outcome { Done, NoConnection, Unreadable }

    /// <summary>A download's log lines and what follows when it fails.</summary>
    sealed record DownloadRule(string AttemptFailed, string ParseFailed, string NoConnectionText, string UnreadableText,
        bool RememberedOnNoConnection, bool RememberedOnUnreadable);

    static readonly DownloadRule ServerConfigRule = new("获取服务端配置出错 (第{0}次): {1}", "解析配置XML失败: ",
        "网络连接失败，请检查网络设置后重试", "配置解析失败，请检查网络连接后重试", false, false);

    static readonly DownloadRule ChannelRule = new("加载渠道配置失败 (第{0}次): {1}", "解析渠道XML失败: ",
        "渠道配置加载失败，请检查网络设置后重试", "渠道配置解析失败，请检查网络连接后重试", true, false);

    static readonly DownloadRule ServerListRule = new("加载包配置失败 (第{0}次): {1}", "解析包配置XML失败: ",
        "包配置加载失败，请检查网络设置后重试", "包配置解析失败，请检查网络连接后重试", true, true);

    /// <summary>Starts the configuration load from its beginning; a load still running is cancelled first.</summary>
    public void StartLoad()
    {
        StopLoad();
        mLoad = StartCoroutine(LoadConfig());
    }

    /// <summary>Ends the running load: its download aborted, its task stopped, its time-out disarmed.</summary>
    void StopLoad()
    {
        if (mLoad != null) StopCoroutine(mLoad);
        mLoad = null;
        mDownload?.Abort();
        mDownload = null;
        DisarmLoadTimeout();
    }

    IEnumerator LoadConfig()
    {
        if (string.IsNullOrEmpty(EnvUtil.ChannelDefine))
        {
            Logger.Log("本地渠道标识为空，再次读取本地配置", false);
            yield return EnvUtil.LoadDefineCfg();
        }
        yield return EnvUtil.LoadChannelMap();
        if (!EnvUtil.IsChannelMapReady)
        {
            Log.Error(string.Format("配置文件：{0}加载失败，终止进入游戏", EnvUtil.channelMapFileName));
            ShowNetworkErrorDialog("");
            yield break;
        }
        ChooseBackground();
        QuickMgr.GetIns().Init();
        ConnectAlert.Show(false);

        var outcome = new Outcome[1];
        var configUrl = AssetURI.GetConfigPath();
        Logger.Log("LoadConfig XML:" + configUrl, false);
        yield return Download(configUrl, ServerConfigRule, mModel!.ParseConfigXml, outcome);
        if (!Succeeded(outcome[0], ServerConfigRule)) yield break;
        SetText(mVersionLabel, Platform.UI.UILabel.Escape(Config.Version));
        ArmLoadTimeout();
        yield return LoadChannel();
    }

    /// <summary>The channel file, then the server list.</summary>
    IEnumerator LoadChannel()
    {
        var outcome = new Outcome[1];
        var channelUrl = AssetURI.GetChannelXmlPath();
        Logger.Log("Load Channel XML:" + channelUrl, false);
        yield return Download(channelUrl, ChannelRule, mModel!.ParseChannelPackageXml, outcome);
        if (!Succeeded(outcome[0], ChannelRule)) yield break;
        PlayLoginMusic();
        ConnectAlert.Hide();
        yield return LoadPackageCfg();
    }

    /// <summary>The server list of the local channel define's package; without a package row the default server.</summary>
    IEnumerator LoadPackageCfg()
    {
        var outcome = new Outcome[1];
        var package = mModel!.GetChannelPackageCfg();
        if (package == null)
        {
            DisarmLoadTimeout();
            mModel.SetDefaultChannel();
            ConnectAlert.Hide();
            yield break;
        }
        var listUrl = AssetURI.GetChannelPackageCfgPath(package.cfgName);
        Logger.Log("Load LoadPackageCfg XML:" + listUrl, false);
        yield return Download(listUrl, ServerListRule, mModel.ParseChannelXml, outcome);
        if (!Succeeded(outcome[0], ServerListRule)) yield break;
        DisarmLoadTimeout();
        ConnectAlert.Hide();
    }

    /// <summary>Up to three attempts a second apart; a transfer failure and an unreadable reply both use one up.</summary>
    IEnumerator Download(string url, DownloadRule rule, Action<string> parse, Outcome[] outcome)
    {
        outcome[0] = Outcome.NoConnection;
        for (int attempt = 1; attempt <= MAX_RETRY_COUNT; attempt++)
        {
            if (attempt > 1) yield return new WaitForSeconds(RETRY_DELAY);
            using var request = Runtime.Current.Web.Get(url, NETWORK_TIMEOUT);
            mDownload = request;
            yield return request;
            mDownload = null;
            if (!request.IsSuccess)
            {
                Log.Warning(string.Format(rule.AttemptFailed, attempt, request.Error ?? "HTTP " + request.ResponseCode));
                outcome[0] = Outcome.NoConnection;
                continue;
            }
            try
            {
                parse(request.Text);
                outcome[0] = Outcome.Done;
                yield break;
            }
            catch (Exception e)
            {
                Log.Warning(rule.ParseFailed + e.Message);
                outcome[0] = Outcome.Unreadable;
            }
        }
    }

    /// <summary>Whether the load goes on; otherwise it ends with the remembered server or the dialog.</summary>
    bool Succeeded(Outcome outcome, DownloadRule rule)
    {
        if (outcome == Outcome.Done) return true;
        DisarmLoadTimeout();
        bool unreadable = outcome == Outcome.Unreadable;
        var text = unreadable ? rule.UnreadableText : rule.NoConnectionText;
        if (unreadable ? rule.RememberedOnUnreadable : rule.RememberedOnNoConnection) UseRememberedServer(text);
        else ShowNetworkErrorDialog(text);
        return false;
    }

    /// <summary>The first remembered server, when there is one, is chosen with notice; otherwise the dialog.</summary>
    void UseRememberedServer(string text)
    {
        var chosen = mModel!.ChannelValue;
        if (string.IsNullOrEmpty(chosen.host))
        {
            ShowNetworkErrorDialog(text);
            return;
        }
        mModel.SetChannel(chosen, true);
        ConnectAlert.Hide();
    }

    void ArmLoadTimeout() => UpdateManager.GetInstance().DelayCall(OnLoadTimeout, mDelayCallTime);

    void DisarmLoadTimeout() => UpdateManager.GetInstance().RemoveDelayCall(OnLoadTimeout);

    void OnLoadTimeout()
    {
        StopLoad();
        ShowNetworkErrorDialog(LoadTimeoutText);
    }

    /// <summary>The network-error dialog over this screen: "重试" loads the configuration again from its beginning, "退出" quits.</summary>
    public void ShowNetworkErrorDialog(string message) => ViewUtil.ShowNetworkErrorDialog(Node, message, StartLoad);

    void PlayLoginMusic()
    {
        var music = Config.IsShowVip || Config.TextureType <= 0 ? "loadin_bg" : "loadin_bg_" + Config.TextureType;
        var audio = AudioManager.GetInstance();
        audio.PlayMusic(music, true);
    }
}
