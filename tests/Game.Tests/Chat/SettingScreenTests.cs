/*
 * Opens the settings, share, thanks, hub and blacklist screens in a running city and checks what
 * they show and what they leave in the stored settings, the models and the platform layer. Open
 * shows the settings module and returns its controller; entries are then found by name under the
 * Entries path. Stored switches live in Runtime.Current.Settings and have to be prepared before
 * Open, because the screen reads them while opening. Tests that swap process-wide values, such as
 * the platform or the build target, restore them in a finally block.
 */
using Game;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Chat;

/// <summary>The settings screen, its share and thanks popups, the hub of further functions and the blacklist
/// screen over the city and the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SettingScreenTests
{
    const string Entries = "ScrollView/Grid/";

    /// <summary>
    /// Takes the platform's place and notes the calls to Center and ExtraFunction as text, such as
    /// "Center(x)". The other methods do nothing and leave no trace, so a check on Calls says
    /// nothing about them.
    /// </summary>
    sealed class RecordingPlatform : IPlatform
    {
        public readonly List<string> Calls = [];
        public void Initialize() { }
        public void Login(string loginType) { }
        public void Logout() { }
        public void ToolBar(string type) { }
        public void Center(string type) => Calls.Add("Center(" + type + ")");
        public void Pay(double paramPrice, string paramServerCode, string roleId, string parameter) { }
        public void ExtraFunction(string arg) => Calls.Add("ExtraFunction(" + arg + ")");
        public void Tracking(string type) { }
        public void AppUpdate(int updateType, string versionId, string updateUrl, int isUpdate, string downloadUrl) { }
        public void SetEventHandler(TypeEventHandler? handler) { }
    }

    static SettingController Open(CityWorld world)
    {
        ModuleManager.Show(ModuleName.Setting);
        world.Settle(0.2f);
        return ModuleManager.Current!.GetComponent<SettingController>()!;
    }

    /// <summary>
    /// The lookup is repeated on each call and the result is not checked for null, so a misspelt
    /// entry fails at the caller.
    /// </summary>
    static UIToggle Toggle(SettingController screen, string entry) => OndraHelper.Get<UIToggle>(screen, Entries + entry + "/Toggle")!;

    [Fact]
    public void The_switches_show_the_stored_state_write_nothing_on_opening_and_store_the_players_toggle()
    {
        using var world = new CityWorld();
        var settings = Runtime.Current.Settings;
        // 2 is neither of the values a toggle stores, yet it shows as off, and a missing key shows
        // as on. If opening the screen wrote its state back, the 2 would change or the sound key
        // would appear, and the two checks after opening would catch it.
        settings.SetInt(SettingController.MusicKey, 2);
        settings.DeleteKey(SettingController.SoundKey);
        var screen = Open(world);
        Assert.False(Toggle(screen, "Music").value);
        Assert.True(Toggle(screen, "Sound").value);
        Assert.Equal(2, settings.GetInt(SettingController.MusicKey));
        Assert.False(settings.HasKey(SettingController.SoundKey));

        // Each click flips what is shown: sound goes from on to 0, music from off to 1. The audio
        // manager has to follow at once, not only the stored numbers.
        Toggle(screen, "Sound").OnClick();
        Toggle(screen, "Music").OnClick();
        Assert.Equal((0, 1), (settings.GetInt(SettingController.SoundKey), settings.GetInt(SettingController.MusicKey)));
        Assert.False(AudioManager.GetInstance().IsSound);
        Assert.True(AudioManager.GetInstance().IsMusic);
    }

    [Fact]
    public void The_vip_only_button_names_its_action_and_tells_the_city()
    {
        using var world = new CityWorld();
        // Without a stored value the city's VIP entry is visible.
        Runtime.Current.Settings.DeleteKey(SettingController.HideVipOnlyKey);
        var screen = Open(world);
        Assert.True(OndraHelper.GetNode(screen.Node, Entries + "VipOnly")!.ActiveSelf);
        // This is the city's own node, not the settings entry, so reading it after each click
        // shows that the city has been told.
        var vipOnly = world.Navigation("VipOnly");
        // The label names what the next click does, not the present state: it reads HideText while
        // the entry is visible, and ShowText once 1 is stored and the entry is hidden.
        Assert.Equal(SettingController.HideText, screen.VipOnlyLabel!.Text);
        screen.OnClickVipOnly();
        Assert.Equal((SettingController.ShowText, 1, false), (screen.VipOnlyLabel.Text, Runtime.Current.Settings.GetInt(SettingController.HideVipOnlyKey), vipOnly.ActiveSelf));
        screen.OnClickVipOnly();
        Assert.Equal((SettingController.HideText, 0, true), (screen.VipOnlyLabel.Text, Runtime.Current.Settings.GetInt(SettingController.HideVipOnlyKey), vipOnly.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    public void Entries_follow_the_build_the_channel_and_the_players_counters(int exchange, int vipOnly, bool shown)
    {
        // Entries 12 and 32 of ext_icon decide whether Exchange and VipOnly show. They must be in
        // the profile before the city is built.
        using var world = new CityWorld(profile =>
        {
            ((object[])profile["ext_icon"]!)[12] = exchange;
            ((object[])profile["ext_icon"]!)[32] = vipOnly;
        });
        var screen = Open(world);
        bool Shown(string entry) => OndraHelper.GetNode(screen.Node, Entries + entry)!.ActiveSelf;
        // These entries and the hidden ones below are the same for both rows, whatever the two
        // counters say.
        Assert.True(Shown("Login") && Shown("Thanks") && Shown("Music") && Shown("Sound"));
        Assert.False(Shown("Notice") || Shown("Center") || Shown("Binding") || Shown("Report"));
        Assert.Equal((shown, shown), (Shown("Exchange"), Shown("VipOnly")));
    }

    /// <summary>
    /// Channel "40" and a false share flag each hide the entry on a test package. With another
    /// define, the iOS target shows it and Android does not. The channel "x" is no number and must
    /// neither throw nor hide the entry.
    /// </summary>
    public static TheoryData<string, PlatformTarget, bool, string, bool> ShareCases() => new()
    {
        { LocalDefines.NW_TEST, PlatformTarget.Test, true, "0", true },
        { LocalDefines.NW_TEST, PlatformTarget.Test, true, "40", false },
        { LocalDefines.NW_TEST, PlatformTarget.Test, false, "0", false },
        { "OTHER", PlatformTarget.QuickIos, true, "12", true },
        { "OTHER", PlatformTarget.QuickAndroid, true, "12", false },
        { "OTHER", PlatformTarget.QuickIos, true, "x", true },
    };

    [Theory]
    [MemberData(nameof(ShareCases))]
    public void The_share_entry_shows_on_test_packages_and_the_ios_target_when_the_channel_allows(string define, PlatformTarget target, bool share, string channel, bool shown)
    {
        // All four are static, so they are saved together and restored even when the assertion
        // throws; otherwise later tests would run under this case's build.
        var saved = (EnvUtil.ChannelDefine, Config.Target, Config.Share, Config.Channel);
        try
        {
            (EnvUtil.ChannelDefine, Config.Target, Config.Share, Config.Channel) = (define, target, share, channel);
            Assert.Equal(shown, SettingController.IsShareShown());
        }
        finally
        {
            (EnvUtil.ChannelDefine, Config.Target, Config.Share, Config.Channel) = saved;
        }
    }

    [Fact]
    public void The_share_popup_picks_among_the_games_rows_fills_the_names_and_hands_the_text_to_the_platform()
    {
        using var world = new CityWorld();
        var platform = new RecordingPlatform();
        // The real platform object is kept, so that the finally block can put it back for the
        // tests that follow.
        var saved = PlatformManager.GetInstance().mPlatform;
        PlatformManager.GetInstance().mPlatform = platform;
        try
        {
            // The channel's name is filled into the share texts, so it has to be set before the
            // first popup is shown.
            ModelManager.GetModel<LoginModel>().SetChannel(new ChannelValue { name = "本地一服" }, false);
            var chosen = new HashSet<int>();
            // Two rows belong to type 1. If both are equally likely, 40 draws miss one of them
            // with a chance of 2 * (1/2)^40, so the check on both ids is as good as certain.
            for (var i = 0; i < 40; i++)
            {
                SharePopup.Show(1, "", null);
                world.Scene.Step();
                chosen.Add(SharePopup.Instance!.Selected);
            }
            Assert.Equal([1, 2], chosen.Order());
            var popup = SharePopup.Instance!;
            // After 40 calls to Show one popup is left: each new one replaces the last.
            Assert.Single(world.Scene.Live<SharePopup>());
            Assert.Contains(popup.ShareText, new[] { "我在本地一服的热血的飞翔邀你一起征战三国！", "热血的飞翔在本地一服等你来战，快来加入吧！" });
            OndraHelper.GetButton(popup, "Share")!.OnClick();
            world.Settle(0.1f);
            // The platform gets one string joined by bars: a fixed 99999, the chosen row's id and
            // the text as displayed, names already filled in. Sharing also closes the popup.
            Assert.Equal("ExtraFunction(99999|" + popup.Selected + "|" + popup.ShareText + ")", Assert.Single(platform.Calls));
            Assert.Null(SharePopup.Instance);

            SharePopup.Show(2, "", null);
            world.Settle(0.1f);
            // Both brag rows are of this type; either may be drawn.
            Assert.Contains(SharePopup.Instance!.ShareText, new[] { "热血的飞翔在本地一服获得了！", "热血的飞翔在本地一服招到了！" });
            var brag = SharePopup.Instance!.Selected;
            Assert.Contains(brag, new[] { 3, 5 });
            // Type 9 has no row to draw from, so the selection stays at the brag row drawn before.
            SharePopup.Show(9, "", null);
            world.Settle(0.1f);
            Assert.Equal(brag, SharePopup.Instance!.Selected);
        }
        finally
        {
            PlatformManager.GetInstance().mPlatform = saved;
        }
    }

    [Fact]
    public void The_thanks_popup_shows_the_credits_with_their_line_breaks()
    {
        using var world = new CityWorld();
        var screen = Open(world);
        OndraHelper.GetButton(screen, Entries + "Thanks/Button")!.OnClick();
        world.Settle(0.1f);
        var thanks = Assert.Single(world.Scene.Live<ThanksPopup>());
        Assert.StartsWith("感谢所有参与本游戏制作的朋友们！\n策划：小明\n", OndraHelper.GetLabel(thanks, "Description")!.Text);
        // The popup hangs under the settings screen's node, not beside it in the scene.
        Assert.Same(screen.Node, thanks.Node.Parent);
    }

    [Fact]
    public void The_settings_login_entry_asks_while_the_hubs_login_returns_at_once()
    {
        using var world = new CityWorld();
        var screen = Open(world);
        OndraHelper.GetButton(screen, Entries + "Login/Button")!.OnClick();
        world.Settle(0.1f);
        Assert.Equal("确定要注销当前账号并返回登录界面吗？", Assert.Single(world.Scene.Live<Alert>()).uiText!.Text);
        // Answering no keeps the player in the city, and the alert must be gone before the later
        // check that the hub raises none.
        Assert.Single(world.Scene.Live<Alert>()).OnClickNo();
        world.Settle(0.1f);

        ModuleManager.Show(ModuleName.Other);
        world.Settle(0.1f);
        var hub = ModuleManager.Current!;
        OndraHelper.GetButton(hub, "Center/Navigation/Blackuser")!.OnClick();
        world.Settle(0.1f);
        Assert.Equal(ModuleName.Blackuser, ModuleManager.Current?.Name);
        // The blacklist has taken the hub's place as the current module, so the hub is shown again
        // and looked up anew instead of through the earlier variable.
        ModuleManager.Show(ModuleName.Other);
        world.Settle(0.1f);
        OndraHelper.GetButton(ModuleManager.Current!, "Center/Navigation/Login")!.OnClick();
        world.Settle(0.1f);
        Assert.Empty(world.Scene.Live<Alert>());
        // The city is already gone although no alert was answered: the hub's button leaves without
        // asking.
        Assert.Null(ModuleManager.City);
    }

    [Fact]
    public void The_blacklist_screen_removes_after_asking_and_saves_an_empty_list_when_closed()
    {
        using var world = new CityWorld();
        var chat = ModelManager.GetModel<ChatModel>();
        // The name carries a colour tag to show that the cell escapes it and displays it as typed.
        chat.AddBlackUser("11", "[ff0000]甲");
        chat.AddBlackUser("12", "乙");
        ModuleManager.Show(ModuleName.Blackuser);
        world.Settle(0.2f);
        var screen = ModuleManager.Current!.GetComponent<BlackuserController>()!;
        var cells = new List<UIBlackuserItemRender>();
        screen.Node.GetComponentsInChildren(cells);
        var first = cells.First(c => (c.Data as ChatBlackUserValue)?.userid == "11");
        Assert.Equal("[[]ff0000]甲", OndraHelper.GetLabel(first, "Label")!.Text);
        foreach (var id in new[] { "11", "12" })
        {
            // Cells are collected again on each pass, because a removal changes which cells are
            // active and what they hold.
            screen.Node.GetComponentsInChildren(cells);
            var cell = cells.First(c => c.Node.ActiveInHierarchy && (c.Data as ChatBlackUserValue)?.userid == id);
            OndraHelper.GetButton(cell, "Remove")!.OnClick();
            world.Settle(0.1f);
            // On the second pass this also proves that the first question has been closed.
            var ask = Assert.Single(world.Scene.Live<Alert>());
            Assert.StartsWith("是否将", ask.uiText!.Text);
            ask.OnClickYes();
            world.Settle(0.1f);
        }
        Assert.Empty(screen.List);
        Assert.Empty(chat.BlackuserList);
        OndraHelper.GetButton(screen, "Center/Close")!.OnClick();
        world.Settle(0.1f);
        // The default "unset" tells a saved empty string from a missing key, so the check fails if
        // closing the screen skips saving an empty list.
        Assert.Equal("", Runtime.Current.Settings.GetString(chat.BlackuserKey, "unset"));
    }
}
