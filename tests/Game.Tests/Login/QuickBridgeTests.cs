/*
 * Runs QuickMgr and QuickHandle against a fake SDK that records its calls, orders and role
 * reports. Road builds an AccountRoad for a package define, which decides whether the SDK is used
 * at all; its Events list shows what the login model was told. A login takes two steps: the SDK's
 * answer is stored first, and DoPlatformLogin then sends it to the server and clears it. Init has
 * to succeed before a login can reach the SDK. The server clock is static and restored in Dispose.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Login;

/// <summary>The publisher-SDK bridge driven by the fake SDK, against the test server's account book where a login goes out.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class QuickBridgeTests : IDisposable
{
    // A test package that logs in through the SDK.
    const string QuickTest = "NW_TEST_QUICK";
    /// <summary>
    /// A release package, for the opening gate that the test package does not have.
    /// </summary>
    const string Release = "PACKAGE_QZ2_MOON_HERALD";

    readonly long mClock = TimeHelper.ServerTime;
    AccountRoad? mRoad;

    public void Dispose()
    {
        mRoad?.Dispose();
        TimeHelper.ServerTime = mClock;
    }

    /// <summary>
    /// Kept in the field so that Dispose closes it. A test calls this once, as a second call would
    /// leave the first road open.
    /// </summary>
    AccountRoad Road(string define)
    {
        mRoad = new AccountRoad(define);
        return mRoad;
    }

    /// <summary>
    /// The tokens carry the word SECRET, so that the log test can find either of them by one
    /// search.
    /// </summary>
    static QuickUserInfo User(string uid = "77001", string name = "sdkplayer") =>
        new() { uid = uid, userName = name, token = "tok-SECRET-1", channelToken = "chan-SECRET-2", msg = "ok" };

    [Fact]
    public void Initialising_on_an_SDK_package_sets_the_Android_target_and_reports_success_once()
    {
        var road = Road(QuickTest);
        int inits = 0;
        // The login screen's automatic login.
        road.Model.AddObserver(QuickMgr.EVENT_QUICK_INIT_SUCCESS, _ =>
        {
            // Logs in from inside the notice, as early as a login can come.
            inits++;
            QuickMgr.GetIns().Login("sdk");
        });
        road.Sdk.LoginUser = User();

        QuickMgr.GetIns().Init();
        // The second call must change nothing: one SDK start, one notice and one login in the list
        // below.
        QuickMgr.GetIns().Init();

        Assert.Equal(PlatformTarget.QuickAndroid, Config.Target);
        Assert.Equal(["Init quicksdk_config.json", "Login sdk", "Function 103"], road.Sdk.Calls);
        Assert.Equal(1, inits);
        Assert.Same(road.Sdk.LoginUser, QuickMgr.GetIns().LoginResutlInfo);
        // The SDK's answer is only stored at this point. The login model hears nothing until
        // DoPlatformLogin sends it.
        Assert.Empty(road.Events);
        Assert.True(QuickMgr.GetIns().InitQuickSuccess);
    }

    [Fact]
    public void A_stored_SDK_account_goes_out_as_the_login_record_and_is_cleared()
    {
        var road = Road(QuickTest);
        road.Sdk.LoginUser = User();
        // Has to reach the login record as channel_id, checked below as "cus9".
        road.Sdk.ConfigValues[QuickMgr.KEY_CHANNEL_ID] = "cus9";
        QuickMgr.GetIns().Init();
        QuickMgr.GetIns().Login("sdk");
        Assert.Equal(["Init quicksdk_config.json", "Login sdk", "Function 103"], road.Sdk.Calls);

        // With a result already stored, no new login page opens and the stored account goes
        // straight to the server.
        road.Model.DoPlatformLogin("");
        var sent = road.UntilEvent(LoginEventType.CREATE_CHARACTER);

        var login = Assert.Single(sent);
        Assert.Equal("99-1", login.Key);
        var args = login.Args!;
        // The sequence is compared, so the order of the arguments is fixed along with their names.
        Assert.Equal(["userId", "userName", "sessionId", "token", "platform_id", "udid", "appid", "versionid", "apptype", "devicetype",
            "deviceversion", "mac", "channel_id", "platformtype", "platformsource", "domin_name", "p_uid", "p_name", "user_id", "passWord"], args.Keys);
        Assert.Equal(("77001", "sdkplayer", "tok-SECRET-1", "chan-SECRET-2", "cus9", "127.0.0.1", ""),
            (args["userId"], args["userName"], args["sessionId"], args["token"], args["channel_id"], args["domin_name"], args["passWord"]));
        // Used up by the sending, so a second attempt cannot go out with the same result.
        Assert.Null(QuickMgr.GetIns().LoginResutlInfo);
        Assert.Equal(["LoginSucceed", "CreateCharacter"], road.Events);
    }

    /// <summary>
    /// A cancel is notified without a text, so the player sees no message for their own choice. Any
    /// other answer brings the general failure text.
    /// </summary>
    [Theory]
    [InlineData("cancel", "LoginFailed")]
    [InlineData("network down", "LoginFailed 登录失败~")]
    public void A_cancelled_or_failed_SDK_login_notifies_its_failure(string answer, string notice)
    {
        var road = Road(QuickTest);
        road.Sdk.LoginFailure = answer;
        QuickMgr.GetIns().Init();

        QuickMgr.GetIns().Login("sdk");

        Assert.Equal([notice], road.Events);
    }

    /// <summary>
    /// A null uid means that nothing is stored at all, an empty one that the stored account has no
    /// id. Each has its own text, and neither sends a request.
    /// </summary>
    [Theory]
    [InlineData(null, "LoginFailed 请先登录账号~")]
    [InlineData("", "LoginFailed 帐号不存在~")]
    public void Entering_without_a_usable_SDK_account_fails_with_its_text(string? uid, string notice)
    {
        var road = Road(QuickTest);
        if (uid != null) QuickMgr.GetIns().SetLoginInfo(User(uid));

        QuickMgr.GetIns().DealQuickLoginResult();

        Assert.Equal([notice], road.Events);
        Assert.Empty(road.Requests());
    }

    [Fact]
    public void A_login_before_the_SDK_reported_its_start_initialises_again_and_fails()
    {
        var road = Road(QuickTest);
        // False makes the fake SDK report a failed start, so the login below finds no running SDK.
        road.Sdk.InitSucceeds = false;
        QuickMgr.GetIns().Init();

        QuickMgr.GetIns().Login("sdk");

        // The login asks the SDK to start again and fails at once instead of waiting for the
        // answer, so no Login call appears.
        Assert.Equal(["Init quicksdk_config.json", "ReInit"], road.Sdk.Calls);
        Assert.Equal(["LoginFailed 登录失败，请稍后重试~"], road.Events);
    }

    [Fact]
    public void On_a_package_without_SDK_a_login_only_logs_its_error()
    {
        var road = Road("NW_TEST");
        using var log = new LogCapture();

        // The NW_TEST define has no SDK: neither the SDK nor the login model hears of the call.
        QuickMgr.GetIns().Login("sdk");

        Assert.True(log.Has("不是 quick 安装包", LogLevel.Error));
        Assert.Empty(road.Events);
        Assert.Empty(road.Sdk.Calls);
    }

    [Theory]
    [InlineData(Release, 1, true)]
    [InlineData(Release, 0, false)]
    [InlineData(QuickTest, 1, false)]
    public void The_opening_gate_toasts_the_opening_time_on_release_packages_for_servers_not_yet_open(string define, int release, bool gated)
    {
        var road = Road(define);
        TimeHelper.ServerTime = 1_000;
        // The server opens at 2000 with the clock at 1000, so it is not open yet in any of the
        // rows. Only the define and the release flag decide whether the gate holds.
        var server = road.ServerA;
        (server.release, server.serverTime, server.serverTimeStr) = (release, 2_000, "12月30日10:00");
        road.Choose(server);
        QuickMgr.GetIns().Init();

        road.Model.DoPlatformLogin("");
        road.Frame();

        Assert.Equal(gated, road.Scene.Live<LabelAlert>().Count == 1);
        // The gated case must not reach the SDK. Otherwise the call is recorded with an empty type
        // after the space, as DoPlatformLogin was given none.
        Assert.Equal(!gated, road.Sdk.Calls.Contains("Login "));
    }

    /// <summary>
    /// Server 1 and user 5 give 1 * 1000000 + 5 = 1000005. Server 201 counts as 1 and 200 as 0,
    /// while text that is no number counts as 0 too. For 199 the sum 2147000000 + 199000000 =
    /// 2346000000 passes the int range and wraps to -1948967296.
    /// </summary>
    [Theory]
    [InlineData("1", 5, "1000005")]
    [InlineData("201", 5, "1000005")]
    [InlineData("200", 7, "7")]
    [InlineData("-3", 5, "-2999995")]
    [InlineData("199", 2_147_000_000, "-1948967296")]
    [InlineData("abc", 5, "5")]
    public void The_role_id_adds_the_server_id_below_200_in_millions(string serverId, int userId, string roleId) =>
        Assert.Equal(roleId, QuickMgr.WrapQuickRoleId(serverId, userId));

    /// <summary>
    /// The five parts are joined by underscores, and an empty extra still leaves the last one, as
    /// in "5_3_1700000000_12_".
    /// </summary>
    [Theory]
    [InlineData("5", "3", "12", "", "5_3_1700000000_12_")]
    [InlineData("1000005", "1", "7", "limit9", "1000005_1_1700000000_7_limit9")]
    public void The_order_id_joins_role_server_time_goods_and_extra(string role, string server, string goods, string extra, string id)
    {
        TimeHelper.ServerTime = 1_700_000_000;
        Assert.Equal(id, QuickMgr.WrapCpOrderStr(role, server, goods, extra));
    }

    /// <summary>
    /// The popup comes only when a coupon package is asked to use coupons. With false, or on
    /// another package, the order goes straight to the SDK.
    /// </summary>
    [Theory]
    [InlineData("PACKAGE_QZ2_fernwick_j0101", true, false)]
    [InlineData("PACKAGE_QZ2_fernwick_j0101", false, true)]
    [InlineData("PACKAGE_QZ2_MOON_HERALD", true, true)]
    public void A_purchase_asks_for_coupons_on_coupon_packages_and_otherwise_orders_through_the_SDK(string define, bool useCoupon, bool ordered)
    {
        var road = Road(define);
        TimeHelper.ServerTime = 1_700_000_000;
        var coupons = new List<int>();
        var show = QuickMgr.ShowUseCouponPopup;
        QuickMgr.ShowUseCouponPopup = data => coupons.Add(data.buyId);
        try
        {
            var purchase = new ShopBuyData { buyId = 12, price = 6, gameLimitId = "" };
            QuickMgr.GetIns().Pay(purchase, useCoupon);

            // The purchase is remembered in both cases, also while the coupon popup is still to be
            // answered.
            Assert.Same(purchase, ModelManager.GetModel<ShopModel>().TmpBuyData);
            Assert.Equal(ordered ? [] : [12], coupons);
            Assert.Equal(ordered ? 1 : 0, road.Sdk.Orders.Count);
            if (!ordered) return;
            var order = road.Sdk.Orders[0];
            // The name and the amount both come from price 6, and the order id ends in an
            // underscore because gameLimitId is empty. Role and server are 0, as nobody has
            // entered the game.
            Assert.Equal(("12", "6元套餐", "个", 1, 6d, "0_0_1700000000_12_"), (order.goodsID, order.goodsName, order.quantifier, order.count, order.amount, order.cpOrderID));
            Assert.Equal(("0", "default", "roleCreateTime"), (road.Sdk.Roles[0].gameRoleBalance, road.Sdk.Roles[0].partyName, road.Sdk.Roles[0].roleCreateTime));
        }
        finally
        {
            QuickMgr.ShowUseCouponPopup = show;
        }
    }

    [Fact]
    public void An_SDK_player_without_a_role_reports_the_new_role_and_the_entry_to_the_SDK()
    {
        var road = Road(QuickTest);
        // An account with no role yet, so the login ends in CREATE_CHARACTER and the test goes on
        // to create one.
        road.Sdk.LoginUser = User("77002", "sdkfresh");
        QuickMgr.GetIns().Init();
        QuickMgr.GetIns().Login("sdk");
        road.Model.DoPlatformLogin("");
        road.UntilEvent(LoginEventType.CREATE_CHARACTER);

        road.Model.DoCreate("淡定的正太", 1);
        road.UntilEvent(LoginEventType.ENTER_SUCCEED);

        // The new role is reported before the entry, so Roles[0] below belongs to CreateRole and
        // Roles[1] to EnterGame.
        Assert.Equal(["CreateRole", "EnterGame"], road.Sdk.Calls.Where(c => c is "CreateRole" or "EnterGame"));
        var user = road.Model.Parameter.user_id;
        // The role id is built from server "1" and the user id given by the server, and the sex 1
        // is reported as 男.
        Assert.Equal((QuickMgr.WrapQuickRoleId("1", user), "淡定的正太", "男"), (road.Sdk.Roles[0].gameRoleID, road.Sdk.Roles[0].gameRoleName, road.Sdk.Roles[0].gameRoleGender));
        Assert.Equal(("淡定的正太", "1100", "本地一服"), (road.Sdk.Roles[1].gameRoleName, road.Sdk.Roles[1].partyId, road.Sdk.Roles[1].serverName));
        // The flag is down again after the entry, so a later entry would not be taken for a new
        // role.
        Assert.False(road.Model.isCreateCharacter);
    }

    [Fact]
    public void Logout_and_an_account_switch_return_to_login_and_no_log_line_holds_a_token()
    {
        var road = Road(QuickTest);
        // Logging is switched on, or the search for tokens would have no login lines to look
        // through.
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        road.Sdk.LoginUser = User();
        QuickMgr.GetIns().Init();
        QuickMgr.GetIns().Login("sdk");
        road.Model.DoPlatformLogin("");
        road.UntilEvent(LoginEventType.CREATE_CHARACTER);

        QuickHandle.Instance!.OnSwitchAccountSuccess(User("77003"));
        QuickMgr.GetIns().Logout();

        // One return from the account switch and one from the logout.
        Assert.Equal(2, log.Count("RetrunLogin"));
        Assert.Null(QuickMgr.GetIns().LoginResutlInfo);
        var sign = road.Model.Parameter.check_key;
        Assert.NotEmpty(sign);
        // Shows that the login was logged at all, without which the check for secrets would prove
        // nothing. The request's signature must stay out of the log as well as the tokens.
        Assert.Contains(log.Messages(), l => l.StartsWith("-----------登录:", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages(), l => l.Contains("SECRET") || l.Contains(sign));
    }

    [Fact]
    public void Privacy_answers_store_the_agreement_and_a_refusal_quits()
    {
        var road = Road(QuickTest);
        // With null the start is recorded and neither success nor failure shows, which keeps the
        // call list to the one entry checked below.
        road.Sdk.InitSucceeds = null;

        QuickHandle.Instance!.OnPrivacyAgree();
        Assert.Equal((1, true), (road.Scene.Host.Runtime.Settings.GetInt(QuickMgr.PrivaceStr), QuickMgr.IsPrivateAgree));
        // The agreement itself starts the SDK, as the test never calls Init.
        Assert.Equal(["Init quicksdk_config.json"], road.Sdk.Calls);

        QuickHandle.Instance.OnPrivacyRefuse();
        // The default of 5 tells a stored 0 from a missing key.
        Assert.Equal(0, road.Scene.Host.Runtime.Settings.GetInt(QuickMgr.PrivaceStr, 5));
        Assert.True(road.Scene.Host.Runtime.App.QuitRequested);
    }

    /// <summary>
    /// The columns are the keys, whether the channel brings its own exit dialog, the number of
    /// dialogs opened by the client and the SDK's call. With a channel dialog the question goes to
    /// the SDK and the client opens none. A second escape adds no second dialog.
    /// </summary>
    [Theory]
    [InlineData("escape", false, 1, "")]
    [InlineData("escape twice", false, 1, "")]
    [InlineData("backspace", false, 0, "")]
    [InlineData("escape in input", false, 0, "")]
    [InlineData("escape", true, 0, "Exit")]
    public void The_back_key_opens_one_exit_dialog_unless_a_text_input_has_the_keyboard(string keys, bool channelDialog, int dialogs, string sdkCall)
    {
        var road = Road("NW_TEST");
        road.Sdk.HasExitDialog = channelDialog;
        var host = road.Scene.Host;
        if (keys == "escape in input")
        {
            var field = new Node("Field", host.Scene.UIRoot);
            field.AddComponent<UILabel>();
            field.AddComponent<UIBoxCollider>().Size = new System.Numerics.Vector2(200, 40);
            field.AddComponent<UIInput>();
            // The new field gets a frame before the click that gives it the keyboard.
            road.Frame();
            road.Scene.Click(field);
        }

        foreach (var _ in Enumerable.Range(0, keys == "escape twice" ? 2 : 1))
        {
            if (keys == "backspace") host.PressBackspace();
            else host.PressEscape();
            // A frame after each press, so that two presses are handled one after the other and
            // not as one.
            road.Frame();
        }

        Assert.Equal(dialogs, road.Scene.Live<Alert>().Count);
        Assert.Equal(sdkCall, string.Join(",", road.Sdk.Calls.Where(c => c == "Exit")));
    }
}
