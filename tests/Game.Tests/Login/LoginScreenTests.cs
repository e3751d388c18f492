/*
 * Each test boots a client against a test server that records the requests it gets, then checks
 * the screen's labels, buttons and dialogs, the stored settings and the number of requests per
 * path. Boot takes a callback that prepares faults, operator answers or remembered servers,
 * because the load begins with the start and would miss later changes. UntilReady and Until run
 * the client up to a condition, and Settle comes before checks that later work could still change.
 * Boot keeps the screen in one field, from which Dispose closes it after the test. The battle
 * speed test alone uses a LoginScene instead.
 */
using Game.Tests.Framework.Core;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>The login screen from a cold start against the loopback test server: the load, its failures, the enter button and the remembered servers.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoginScreenTests : IDisposable
{
    /// <summary>
    /// Path on the test server, used both to set faults on the file and to count how often it was
    /// asked for.
    /// </summary>
    const string ChannelFile = "/qz2/Channel/test.xml";
    const string ServerConfig = "/qz2/Channel/ConfigSelf.xml";

    /// <summary>
    /// Stays null in a test that never boots a screen, which is why Dispose checks for it.
    /// </summary>
    LoginScreen? mScreen;

    /// <summary>
    /// The screen goes into the field as well as to the caller, so it is closed even when an
    /// assertion throws.
    /// </summary>
    LoginScreen Boot(string define = "NW_TEST", Action<LoginScreen>? before = null) => mScreen = new LoginScreen(define, before);

    public void Dispose() => mScreen?.Dispose();

    /// <summary>
    /// Writes a server record under the keys the client reads at its start. No suffix means the
    /// last server entered and "2" the one before it. The name is stored URI-escaped, so a reader
    /// has to unescape it, as the entering test does.
    /// </summary>
    static void Remember(LoginScreen s, string name, string suffix = "")
    {
        s.Settings.SetString("channelName" + suffix, Uri.EscapeDataString(name));
        s.Settings.SetString("channelHost" + suffix, "127.0.0.1");
        // The running game server's port, so that the remembered server can be reached in this
        // run.
        s.Settings.SetInt("channelPort" + suffix, s.Game.Port);
        s.Settings.SetInt("channelFlag" + suffix, 2);
    }

    [Fact]
    public void A_first_start_loads_the_files_in_order_chooses_the_first_server_and_checks_it()
    {
        // Capture and logging are switched on before the boot, so that lines written during the
        // load are held too.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var s = Boot();
        s.UntilReady();
        s.Settle();

        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
        // Operator questions under /api/ are left out, since only the order of the static files is
        // fixed here. They are counted one by one below.
        var gets = s.Paths.Where(p => !p.StartsWith("/api/", StringComparison.Ordinal)).ToList();
        // Compares order as well as content: version, map, server configuration, then channel
        // file. A file fetched twice would fail here too.
        Assert.Equal(["/qz2/Channel/channel_ver.txt", "/qz2/Channel/channel_map.txt", ServerConfig, ChannelFile], gets);
        Assert.Equal(1, s.Count(OperatorReplies.AllServerMessagePath));
        Assert.Equal(1, s.Count(OperatorReplies.LoginMessagePath));
        Assert.Equal(1, s.Count(OperatorReplies.GameVersionPath));
        Assert.Equal(LoginController.NoAccountText, s.Label("Bottom/AccountButton/Label"));
        Assert.Equal("1.0.0", s.Label("Bottom/Version"));
        Assert.Equal("本地测试服 1.0.0仅供测试，数据可能随时清除", s.Label("Bottom/Tips"));
        Assert.True(Active(s, "Bottom/Tips"));
        Assert.True(Active(s, "Bottom/AccountButton"));
        Assert.False(Active(s, "Bottom/QQButton") || Active(s, "Bottom/WXButton"));
        Assert.Null(s.Dialog);
        Assert.Equal(1, PreAnnouncementModel.GetInstance().type);
    }

    /// <summary>
    /// True only if the node and its parents are all active. The path has to exist, as a missing
    /// node throws instead of reading as hidden.
    /// </summary>
    static bool Active(LoginScreen s, string path) => OndraHelper.GetNode(s.Screen!.Node, path)!.ActiveInHierarchy;

    [Theory]
    [InlineData("Array", false)]
    [InlineData("", false)]
    [InlineData("测试<br>版本", true)]
    public void The_operator_version_text_shows_the_tips_unless_it_is_empty_or_Array_and_places_the_version(string text, bool shown)
    {
        // The answer is set before the start because the version text is asked for during the
        // load.
        var s = Boot(before: s => s.Content.Operator.Set(OperatorReplies.GameVersionPath, text));
        s.UntilReady();
        s.Settle();

        Assert.Equal(shown, Active(s, "Bottom/Tips"));
        var tips = OndraHelper.GetLabel(s.Screen!.Node, "Bottom/Tips")!;
        var at = OndraHelper.GetNode(s.Screen.Node, "Bottom/Version")!.LocalPosition;
        // The version label stands relative to the height of the shown tips: a height of 40 would
        // put it at 40 - 235 = -195. With the tips hidden it is at a fixed -240.
        Assert.Equal((306f, shown ? tips.Height - 235f : -240f), (at.X, at.Y));
        // The <br> tag is dropped from the answer, leaving neither the tag nor a line break in the
        // label.
        if (shown) Assert.Equal("测试版本", tips.Text);
    }

    [Fact]
    public void Without_the_agreement_ticked_the_enter_button_only_asks_for_it()
    {
        var s = Boot();
        s.UntilReady();
        // Taken after the load, so that the equal count below shows that the click itself sent
        // nothing.
        var requests = s.Content.Requests.Count;

        s.Click("Bottom/EnterButton");

        // One toast, no new request and no loading window: the click stops at the agreement and
        // starts no login.
        Assert.Single(s.Live<LabelAlert>());
        Assert.Equal(requests, s.Content.Requests.Count);
        Assert.Null(s.UiChild(ModuleName.Load));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_channel_file_that_never_comes_falls_back_on_the_remembered_server_else_the_dialog(bool remembered)
    {
        // Status 503 fails the channel file on each attempt. The remembered record is written in
        // the same callback, since the client needs it at the moment the retries run out.
        var s = Boot(before: s =>
        {
            s.Content.Faults.Set(ChannelFile, new ContentFault { Status = 503 });
            if (remembered) Remember(s, "本地二服");
        });

        if (remembered) s.UntilReady("本地二服", remembered: true);
        else s.Until(() => s.Dialog != null, "the network dialog");

        // Holds in both cases: the remembered server is used only after the full number of
        // attempts, not after the first failure.
        Assert.Equal(LoginController.MAX_RETRY_COUNT, s.Count(ChannelFile));
        if (!remembered)
        {
            Assert.Equal("渠道配置加载失败，请检查网络设置后重试", s.Dialog!.uiText!.Text);
            Assert.Equal(("网络错误", "重试", "退出"), (s.Dialog.uiTitle!.Text, s.Dialog.uiYesLabel!.Text, s.Dialog.uiNoLabel!.Text));
            return;
        }
        Assert.Null(s.Dialog);
        // The remembered record has no operator host: its check is open, asks nothing and blocks nothing.
        Assert.NotNull(s.UiChild(ModuleName.PreAnnouncement));
        Assert.Equal(0, s.Count(OperatorReplies.AllServerMessagePath));
    }

    /// <summary>
    /// The columns are the package define, the broken file, whether a server is remembered, and the
    /// expected dialog. An empty text means no dialog: only the server list falls back on the
    /// remembered server, while the channel file shows its dialog even with one stored.
    /// </summary>
    public static TheoryData<string, string, bool, string> Unreadable => new()
    {
        { "NW_TEST", ServerConfig, false, "配置解析失败，请检查网络连接后重试" },
        { "NW_TEST", ChannelFile, true, "渠道配置解析失败，请检查网络连接后重试" },
        { "NW_TEST_WHITE", "/qz2/Servers/test.xml", false, "包配置解析失败，请检查网络连接后重试" },
        { "NW_TEST_WHITE", "/qz2/Servers/test.xml", true, "" },
    };

    [Theory, MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_three_times_ends_in_its_dialog_or_for_the_server_list_on_the_remembered_server(
        string define, string file, bool remembered, string dialog)
    {
        var s = Boot(define, s =>
        {
            s.Content.Operator.Set(OperatorReplies.AllServerMessagePath, "0*0");
            // The file is still served, so the request succeeds and the parsing fails. That is a
            // different path from the 503 faults, with texts of its own.
            File.WriteAllText(s.SitePath(file), "<<< not xml");
            if (remembered) Remember(s, "本地二服");
        });

        if (dialog.Length == 0) s.UntilReady("本地二服", remembered: true);
        else s.Until(() => s.Dialog != null, "the dialog");

        Assert.Equal(LoginController.MAX_RETRY_COUNT, s.Count(file));
        // A missing dialog reads as an empty text, which matches the last row.
        Assert.Equal(dialog, s.Dialog?.uiText?.Text ?? "");
    }

    [Fact]
    public void The_load_time_out_fires_once_and_stops_the_load_and_with_its_own_length_never_inside_the_retries()
    {
        // The answer is held back for a minute, so the first attempt is still open when the
        // shortened time-out runs out.
        var s = Boot(before: s => s.Content.Faults.Set(ChannelFile, new ContentFault { Delay = TimeSpan.FromSeconds(60) }));
        s.Until(() => s.Screen != null, "the login screen");
        // Can be set only once the screen exists, and has to be set before the wait for the
        // channel file, so that the short time-out is in force while that request is open.
        s.Screen!.mDelayCallTime = 3;
        s.Until(() => s.Count(ChannelFile) == 1, "the channel file's first attempt");

        s.FastForward(100);

        Assert.Single(s.Live<Alert>());
        Assert.Equal(LoginController.LoadTimeoutText, s.Dialog!.uiText!.Text);
        // Still one request after the fast-forward: the time-out stopped the load, and no retry
        // followed it.
        Assert.Equal(1, s.Count(ChannelFile));
    }

    [Fact]
    public void With_every_attempt_timing_out_the_retries_end_before_the_load_time_out()
    {
        // The same delay as in the test before, but with the load time-out left at its own length.
        // The retries now run out first, so the dialog names the channel file instead of the
        // time-out.
        var s = Boot(before: s => s.Content.Faults.Set(ChannelFile, new ContentFault { Delay = TimeSpan.FromSeconds(60) }));
        s.Until(() => s.Count(ChannelFile) == 1, "the channel file's first attempt");

        s.FastForward(150);

        Assert.Single(s.Live<Alert>());
        Assert.Equal("渠道配置加载失败，请检查网络设置后重试", s.Dialog!.uiText!.Text);
        Assert.Equal(LoginController.MAX_RETRY_COUNT, s.Count(ChannelFile));
    }

    [Theory]
    [InlineData("/qz2/Channel/ConfigSelf.xml")]
    [InlineData("/qz2/Channel/channel_map.txt")]
    public void The_dialogs_retry_runs_the_whole_load_once_more(string failing)
    {
        var s = Boot(before: s =>
        {
            s.Content.Faults.Set(failing, new ContentFault { Status = 503 });
            // In the channel map case the version file fails along with the map. In the other case
            // its Status stays null and only the server configuration gets the 503.
            s.Content.Faults.Set("/qz2/Channel/channel_ver.txt", new ContentFault { Status = failing.EndsWith(".txt") ? 503 : null });
        });
        s.Until(() => s.Dialog != null, "the dialog");
        // Both resets come before the retry: the faults so that it can succeed, the request list
        // so that the counts below hold nothing of the first load.
        s.Content.Faults.Clear();
        s.Content.ClearRequests();

        s.Dialog!.OnClickYes();
        // Called straight after the Yes answer, with no frame between them. The counts of one
        // below hold only if the two together fetch each file once.
        s.Screen!.StartLoad();
        s.UntilReady();
        s.Settle();

        Assert.Equal((1, 1), (s.Count(ServerConfig), s.Count(ChannelFile)));
    }

    public static TheoryData<string[], string, string, string> Entries => new()
    {
        // remembered (last, before it), entered, then last and before it
        { ["", ""], "本地一服", "本地一服", "" },
        { ["本地一服", ""], "本地二服", "本地二服", "本地一服" },
        { ["本地二服", "本地一服"], "本地一服", "本地一服", "本地二服" },
        { ["本地一服", "本地二服"], "本地一服", "本地一服", "本地二服" },
    };

    /// <summary>
    /// Entering the older server swaps the two records, as in the third row. Entering the last one
    /// again leaves both as they were, as in the fourth, so the same server never fills both
    /// places.
    /// </summary>
    [Theory, MemberData(nameof(Entries))]
    public void Entering_remembers_the_server_and_the_last_one_when_it_was_another(string[] remembered, string entered, string last, string before)
    {
        var s = Boot(before: s =>
        {
            if (remembered[0].Length > 0) Remember(s, remembered[0]);
            if (remembered[1].Length > 0) Remember(s, remembered[1], "2");
        });
        // The start chooses the last remembered server, or the first in the list when there is
        // none.
        s.UntilReady(remembered[0].Length > 0 ? remembered[0] : "本地一服");
        s.Model.SetChannel(s.Model.GetChannelByName(entered)!, false);
        // A value to look for afterwards: entering has to store it under "xmlversion".
        Config.XmlVersion = 7;

        // Success is announced directly on the model, so no account or real login is needed to
        // reach the saving step.
        s.Model.NotifyAnObserver(LoginEventType.ENTER_SUCCEED, null);
        s.Step();

        Assert.Equal((last, before), (Uri.UnescapeDataString(s.Settings.GetString("channelName")), Uri.UnescapeDataString(s.Settings.GetString("channelName2"))));
        Assert.Equal((s.Game.Port, 7), (s.Settings.GetInt("channelPort"), s.Settings.GetInt("xmlversion")));
        Assert.NotNull(s.UiChild(ModuleName.Load));
        Assert.Null(s.Screen);
        // Reads the file on disk, because values held only in memory would pass the checks above
        // and be lost with the process.
        Assert.Contains("channelName", File.ReadAllText(Path.Combine(s.Host.Runtime.Data.Path, Platform.Storage.LocalSettings.FileName)));
    }

    [Fact]
    public void An_sdk_package_opens_the_sdk_login_by_itself_once_and_the_enter_button_asks_the_sdk()
    {
        // The player closes the SDK's login page each time.
        var s = Boot("NW_TEST_QUICK", s => s.Sdk.LoginFailure = "cancel");
        s.UntilReady();
        // Both events are raised by hand on a screen that is ready. The single SDK call shows that
        // they open no further login page.
        s.Model.NotifyAnObserver(QuickMgr.EVENT_QUICK_INIT_SUCCESS, null);
        s.Model.NotifyAnObserver(LoginEventType.LOAD_COMPLETE, null);
        Assert.Single(s.Sdk.Calls, c => c == "Login sdk");
        Assert.False(Active(s, "Bottom/AccountButton"));

        // The box has to be ticked first, since without it the enter button only asks for the
        // agreement.
        s.Click("Bottom/Protocol/Box");
        Assert.True(QuickMgr.IsPrivateAgree);
        s.Click("Bottom/EnterButton");
        // One call from the automatic login and one from the button. Only the start of the text is
        // compared, so the argument after it is left open.
        Assert.Equal(2, s.Sdk.Calls.Count(c => c.StartsWith("Login", StringComparison.Ordinal)));
    }

    /// <summary>The hidden buttons take the platform login's road: a stored SDK result goes out instead of a new login page.</summary>
    [Fact]
    public void The_hidden_QQ_and_WeChat_buttons_go_through_the_platform_login()
    {
        var s = Boot("NW_TEST_QUICK", s => s.Sdk.LoginFailure = "cancel");
        s.UntilReady();
        var qq = OndraHelper.GetButton(s.Screen!.Node, "Bottom/QQButton")!;
        var wx = OndraHelper.GetButton(s.Screen.Node, "Bottom/WXButton")!;
        Assert.False(qq.Node.ActiveInHierarchy || wx.Node.ActiveInHierarchy);
        // Invoked on the button itself, because its node is hidden.
        wx.onClick.Invoke();
        Assert.Equal("Login android_weixin", s.Sdk.Calls[^1]);

        // Stores an SDK result by hand. The next press has to use it up: the number of SDK calls
        // stays the same and the stored result is null afterwards.
        QuickMgr.GetIns().SetLoginInfo(new QuickUserInfo { uid = "77001", userName = "sdkplayer", token = "t", msg = "ok" });
        int calls = s.Sdk.Calls.Count;
        qq.onClick.Invoke();
        Assert.Equal(calls, s.Sdk.Calls.Count);
        Assert.Null(QuickMgr.GetIns().LoginResutlInfo);
    }

    [Fact]
    public void A_check_left_open_by_a_failed_question_gives_way_to_the_next_servers_check()
    {
        // The failed question leaves the first check's window open, which is the state the second
        // half of the test starts from.
        var s = Boot(before: s => s.Content.Faults.Set(OperatorReplies.AllServerMessagePath, new ContentFault { Status = 500 }));
        s.Until(() => s.Count(OperatorReplies.AllServerMessagePath) == 1, "the first check");
        s.Settle();
        Assert.NotNull(s.UiChild(ModuleName.PreAnnouncement));
        s.Content.Faults.Clear();
        s.Content.Operator.Set(OperatorReplies.AllServerMessagePath, "0*0");
        s.Content.Operator.Set(OperatorReplies.LoginMessagePath, "1*0*");

        // Passes true, unlike the entering test, which chooses its server with false. The wait
        // below relies on the check this choice sets off.
        s.Model.SetChannel(s.Model.GetChannelByName("本地二服")!, true);
        s.Until(() => s.Live<PreAnnouncementController>().Count == 1, "the maintenance notice");
        s.Settle();

        // Searches inactive nodes as well, so that an old check that was merely hidden would be
        // found. Nodes on their way out are not counted.
        var all = new List<PreAnnouncementController>();
        s.Host.Scene.UIRoot.GetComponentsInChildren(all, includeInactive: true);
        Assert.Single(all, c => !c.Node.IsDestroyed && !c.Node.IsDestroying);
    }

    /// <summary>
    /// The label reads [ff0000] as a colour code, so its opening bracket is written as [[] and the
    /// text appears as the server sent it. Null and empty data show no dialog at all.
    /// </summary>
    public static TheoryData<string, string?, string?> ModelReports => new()
    {
        // event, its data, the dialog it shows
        { LoginEventType.LOGIN_FAILED, "密码错误", "密码错误" },
        { LoginEventType.LOGIN_FAILED, null, null },
        { LoginEventType.LOGIN_FAILED, "", null },
        { LoginEventType.ENTER_FAILED, "[ff0000]登录异常", "[[]ff0000]登录异常" },
        { LoginEventType.RESET_LOGIN, null, null },
    };

    [Theory, MemberData(nameof(ModelReports))]
    public void A_failed_login_or_enter_gives_the_button_back_and_shows_the_servers_message_literally(string name, string? data, string? dialog)
    {
        var s = Boot();
        s.UntilReady();
        var enter = OndraHelper.GetButton(s.Screen!.Node, "Bottom/EnterButton")!;
        // Put by hand into the state a running login would leave, so the test shows that each of
        // the events enables the button again.
        enter.isEnabled = false;

        s.Model.NotifyAnObserver(name, data);
        s.Step();

        Assert.True(enter.isEnabled);
        Assert.Equal(dialog, s.Dialog?.uiText?.Text);
        if (dialog != null) Assert.Equal("", s.Dialog!.uiTitle!.Text);
    }

    [Fact]
    public void The_battle_speed_key_takes_the_chosen_servers_id()
    {
        using var scene = new LoginScene();
        var server = scene.Model.GetChannelByName("白名单二服")!;
        scene.Model.SetChannel(server, false);
        // The id is read from the model's chosen server, so it follows SetChannel with nothing
        // passed to the hooks.
        Assert.Equal(int.Parse(server.serverid), new GameBattleHooks().ServerId);
        Assert.NotEqual(new GameBattleHooks().ServerId, int.Parse(scene.Model.GetChannelByName("白名单一服")!.serverid));
        // A blank record gives 0 instead of an exception.
        scene.Model.SetChannel(new ChannelValue(), false);
        Assert.Equal(0, new GameBattleHooks().ServerId);
    }
}
