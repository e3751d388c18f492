/*
 * Drives LoginModel through registration, login, role creation and entering, and checks both the
 * events it raises and the requests that reach the server. Most tests call the model, let
 * AccountRoad pump frames until a named event appears, and compare the "dest-cmd" keys collected
 * by then: 99-1 logs in, 1-1 creates a role, 1-4 saves a guide point and 1-2 enters. Two tests use
 * AccountBook directly, without a connection. Events pile up in a shared list, so a test that
 * waits for the same event twice has to clear it in between.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using TestServer;

namespace Game.Tests.Login;

/// <summary>The login model's requests against the test server's account book on loopback.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AccountLoopbackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so servers, account book and event
    /// list start fresh, and Dispose puts the changed global settings back before the next test.
    /// </summary>
    readonly AccountRoad mRoad = new();

    public void Dispose() => mRoad.Dispose();

    LoginModel Model => mRoad.Model;

    void LogIn(string name, string password)
    {
        Model.SetAccount(new AccountValue { username = name, password = password });
        Model.DoEnter();
    }

    /// <summary>
    /// Missing arguments, a missing key and a null value all come out as an empty string, and
    /// numbers as their text, so that a wrong request fails in the comparison and not with an
    /// exception.
    /// </summary>
    static string Arg(ReceivedRequest request, string key) => Convert.ToString(request.Args?.GetValueOrDefault(key)) ?? "";

    [Fact]
    public void A_registered_account_without_a_role_creates_one_saves_the_first_guide_point_with_its_id_and_enters()
    {
        Model.DoTestRegister("tester01", "secret9");
        mRoad.UntilEvent(LoginEventType.REGISTER_SUCCEED);
        // The client's URL drops the path's trailing space; the content host takes both spellings.
        Assert.Contains("POST /api/qz_dev/register.php", mRoad.Content.Requests);

        // Registration through the model does not log in by itself, so the same name and password
        // are sent again here. The account has no role yet, which is why the login ends in
        // CREATE_CHARACTER after 99-1 alone, with no 1-2.
        LogIn("tester01", "secret9");
        var login = mRoad.UntilEvent(LoginEventType.CREATE_CHARACTER);
        Assert.Equal("99-1", AccountRoad.Keys(login));
        Assert.Equal(1, Model.Parameter.status);
        // Taken from the login reply before the role exists, because the guide-point request and
        // the entered user must both carry this same id.
        int userId = Model.Parameter.user_id;

        Model.DoCreate("热血的吃货", 2);
        var road = mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        // The order matters: the role is created, its first guide point is saved, and then the
        // player enters, so the enter reply already reflects the save. UntilEvent had drained the
        // login's 99-1 before, so it does not show up here.
        Assert.Equal("1-1 1-4 1-2", AccountRoad.Keys(road));
        Assert.Equal(("热血的吃货", "2"), (Arg(road[0], "userName"), Arg(road[0], "sex_id")));
        Assert.Equal((userId.ToString(), "1001"), (Arg(road[1], "user_id"), Arg(road[1], "step_id")));
        Assert.Equal(1001, mRoad.Book.StepOf("tester01"));
        // The road appends an event's data only when it is a string, so the registration event
        // carries the server's text while the others stand as bare names.
        Assert.Equal(["RegisterSucceed 注册成功", "LoginSucceed", "CreateCharacter", "EnterSucceed"], mRoad.Events);
        var user = GlobalModel.GetUser();
        // A role made here starts the tutorial at its first step.
        Assert.Equal((userId, "热血的吃货", 2, 0, 9000), (user.id, user.nickname, user.sex, user.is_newer, user.step_point));
        Assert.True(Config.IsLogined);
        Assert.Equal(AccountBook.ServerId, Config.ServerId);
    }

    [Fact]
    public void A_role_made_here_resumes_the_opening_chain_at_the_guide_of_its_last_save_point()
    {
        // (save point, idle bosses won, recruitments) -> where the next login resumes.
        (int Point, int Won, int Recruits, int Step, int IsNewer)[] table =
        [
            (0, 0, 0, 9000, 0), (1001, 0, 0, 9000, 0), (1002, 0, 0, 9007, 0), (1003, 0, 0, 9007, 0), (1004, 0, 0, 9007, 0),
            (1005, 0, 0, 10104, 0), (1005, 1, 0, 10013, 0), (1006, 1, 0, 10013, 0), (1006, 1, 1, 12000, 0),
            (1009, 1, 1, 12000, 0), (1011, 1, 1, 13006, 0), (1011, 2, 1, 13014, 0), (1011, 3, 1, AccountBook.PastOpening, 1),
            (1012, 4, 1, AccountBook.PastOpening, 1), (1020, 9, 2, AccountBook.PastOpening, 1),
        ];
        // Wins are passed as a stage number counted from FirstStage. The row (1011, 2, 1) asks for
        // FirstStage + 2 with one recruitment and expects step 13014, and one more win takes the
        // same save point past the opening, where is_newer turns from 0 to 1.
        Assert.All(table, row => Assert.Equal((row.Step, row.IsNewer),
            AccountBook.Resume(row.Point, HandUpBoxRewardPopup.FirstStage + row.Won, row.Recruits)));
    }

    [Fact]
    public void After_a_later_save_point_the_next_enter_of_a_role_made_here_resumes_there_and_a_seeded_role_keeps_its_step()
    {
        var book = new AccountBook(FixtureStore.DefaultFolder);
        Assert.StartsWith("ok:", book.Register("tester02", "secret9", "secret9"));
        var session = new AccountSession();
        // Puts the question to the book without a socket. The session is shared by all calls, as
        // it would be on one connection, so a login made through it precedes the role requests.
        ASObject Ask(int dest, int cmd, ASObject args) => (ASObject)book.Answer(session, new ReceivedRequest(0, dest, cmd, 0, args, []));
        (int Id, string Sign) LogIn(string name, string password)
        {
            var info = (ASObject)Ask(99, 1, new ASObject { ["userName"] = name, ["passWord"] = password })["info"]!;
            return ((int)info["user_id"]!, (string)info["check_key"]!);
        }
        (object?, object?) Enter((int Id, string Sign) login)
        {
            // Enters with the id and sign of a given login and returns only the two values that
            // decide where the tutorial resumes.
            var player = (ASObject)Ask(1, 2, new ASObject { ["user_id"] = login.Id, ["sign"] = login.Sign })["playerVO"]!;
            return (player["step_point"], player["is_newer"]);
        }

        var first = LogIn("tester02", "secret9");
        Ask(1, 1, new ASObject { ["user_id"] = first.Id, ["sign"] = first.Sign, ["userName"] = "再来一次", ["sex_id"] = 1 });
        Ask(1, 4, new ASObject { ["user_id"] = first.Id, ["step_id"] = 1001 });
        Assert.Equal((9000, 0), Enter(first));
        // No idle boss has been won, so 1011 leads to 13006, as in the table of the test above,
        // while 1012 below counts as past the opening.
        Ask(1, 4, new ASObject { ["user_id"] = first.Id, ["step_id"] = 1011 });
        Assert.Equal((13006, 0), Enter(LogIn("tester02", "secret9")));
        Ask(1, 4, new ASObject { ["user_id"] = first.Id, ["step_id"] = 1012 });
        Assert.Equal((AccountBook.PastOpening, 1), Enter(LogIn("tester02", "secret9")));

        // A seeded role keeps the raw step it was given, past the tutorial.
        Assert.Equal((9000, 1), Enter(LogIn("hero01", "123456")));
    }

    [Fact]
    public void A_wrong_password_shows_the_servers_message_and_a_second_try_on_the_same_connection_enters()
    {
        LogIn("hero01", "wrong");
        mRoad.UntilEvent(LoginEventType.LOGIN_FAILED);
        Assert.Equal(["LoginFailed 账号或密码错误"], mRoad.Events);

        // Waiting for LOGIN_FAILED also drained the first 99-1 from the server's queue. The keys
        // compared below therefore belong to the second try alone, and the connection count shows
        // that no new connection was opened for it.
        LogIn("hero01", "123456");
        var road = mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        Assert.Equal("99-1 1-2", AccountRoad.Keys(road));
        Assert.Equal(1, mRoad.Game.ConnectionCount);
        Assert.Equal("热血的飞翔", GlobalModel.GetUser().nickname);
    }

    [Theory]
    // veteran01's folder holds its own awakening bag, without material 6004; the others get the shared file.
    [InlineData("hero01", true)]
    [InlineData("veteran01", false)]
    public void An_account_with_a_folder_of_its_own_gets_its_replies_from_there_and_the_others_the_shared_ones(string name, bool shared)
    {
        LogIn(name, "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);
        var global = ModelManager.GetModel<GlobalModel>();
        SocketManager.GetInstance().PushMessage(3, 35, new ASObject());
        // The bag arrives with the reply to 3-35, and frames must run until it is filled. Material
        // 6004 in it then tells the shared file from the account's own.
        mRoad.Until(() => global.AwakeEquips.Count > 0, "the awakening bag");
        Assert.Equal(shared, global.AwakeEquips.Any(s => s.item_id == 6004));
    }

    [Theory]
    [InlineData("hero01", "热血的飞翔", 44, 0, "", 0, 0, 0, 0)]
    [InlineData("veteran01", "百战老兵", 75, 7001, "百战军团", 1, 1, 1, 1)]
    public void A_seeded_account_enters_with_its_role_and_the_level_guild_and_counters_its_seed_gives(string name, string role, int level,
        int familyId, string familyName, int place, int siege, int leaderOpen, int warNotices)
    {
        LogIn(name, "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        var user = GlobalModel.GetUser();
        Assert.Equal((name, role, level), (user.accountId, user.nickname, user.level));
        Assert.Equal((familyId, familyName, place, siege), (user.family_id, user.family_name, user.family_place, user.fsiege));
        // The city's guild-war sign-up and banquet notices.
        Assert.Equal((warNotices, warNotices), (user.fsign, user.clb));
        // counter 34 opens the server leader; the seed sets it alone and leaves the player file's others
        Assert.Equal((leaderOpen, 35), (user.GetExtIcon(34), user.ext_icon!.Length));
    }

    [Fact]
    public void Choosing_server_B_after_a_login_on_A_logs_in_to_B_first_and_entering_B_again_needs_no_login()
    {
        LogIn("hero01", "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);
        // UntilEvent looks through the whole list, so an ENTER_SUCCEED left from server A would
        // end the next wait at once, before server B had answered.
        mRoad.Events.Clear();

        mRoad.Choose(mRoad.ServerB);
        Model.DoEnter();
        var toB = mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);
        Assert.Equal("99-1 1-2", AccountRoad.Keys(toB));

        mRoad.Events.Clear();
        // The login on B still holds, so the second enter sends 1-2 alone, whereas the first one
        // after the change of server needed 99-1 before it.
        Model.DoEnter();
        Assert.Equal("1-2", AccountRoad.Keys(mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED)));
    }

    [Fact]
    public void A_lost_connection_of_an_entered_player_reconnects_and_repeats_the_enter_request()
    {
        GameConnectionHost.Install();
        LogIn("hero01", "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);
        // The first ENTER_SUCCEED has to go, so that the wait below can end only with the one
        // raised after the connection is lost.
        mRoad.Events.Clear();

        mRoad.Game.CloseConnections();
        var again = mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        // A single 1-2 shows that the reconnect repeats the enter request and does not log in
        // again with 99-1.
        Assert.Equal("1-2", AccountRoad.Keys(again));
        Assert.Equal(["EnterSucceed"], mRoad.Events);
    }

    [Theory]
    [InlineData("", "热血的吃货", "名字不能为空")]
    [InlineData("newbie01", "热血的飞翔", "该名字已被使用")]
    [InlineData("newbie01", "一二三四五六七", "名字不能超过6个字")]
    public void The_server_refuses_a_role_it_cannot_make_and_the_model_reports_its_message(string account, string name, string message)
    {
        // An empty account marks the case of the empty role name: the login uses newbie01 and the
        // name from the row is replaced by an empty one.
        if (account.Length == 0) (account, name) = ("newbie01", "");
        LogIn(account, "123456");
        mRoad.UntilEvent(LoginEventType.CREATE_CHARACTER);
        mRoad.Events.Clear();

        Model.DoCreate(name, 1);
        var sent = mRoad.UntilEvent(LoginEventType.CREATE_FAILED);

        // The 1-1 request did reach the server, so the refusal is the server's answer and not a
        // check made by the client beforehand.
        Assert.Equal("1-1", AccountRoad.Keys(sent));
        Assert.Equal(["CreateFailed " + message], mRoad.Events);
    }

    [Fact]
    public void Registration_reports_the_servers_refusal_and_a_dead_address_as_the_network_text()
    {
        Model.DoTestRegister("hero01", "x");
        mRoad.UntilEvent(LoginEventType.REGISTER_FAILED);
        // Nothing is expected to answer on port 1, so the request fails on the network and the
        // model has to supply its own text. The road's Dispose restores the former address.
        LoginSettings.OperatorAddress = "http://{host}:1";
        Model.DoTestRegister("tester02", "x");
        // Both refusals raise the same event, so UntilEvent would be satisfied by the first one.
        // The count of two waits for the second.
        mRoad.Until(() => mRoad.Events.Count == 2, "the second answer");

        Assert.Equal(["RegisterFailed 账号已存在", "RegisterFailed 注册失败，请检查网络！"], mRoad.Events);
    }

    [Theory]
    [InlineData("11,0,wechat,3", "25-19", true)]
    [InlineData("11,0,qq,3", "25-19", false)]
    [InlineData("10,0,wechat,3", "", false)]
    [InlineData("5,0,wechat,3", "", false)]
    public void A_WeChat_share_notifies_and_type_11_claims_the_reward_of_its_share_row(string extra, string sent, bool popup)
    {
        // The row's id matches the last field of the platform text, and its reward holds two
        // entries divided by "|", which is why the popup is expected to list two items.
        Views.ConfigRows.Add(new XmlSNSShare { id = 3, share_reward = "6,10001,5|6,10002,1" });
        LogIn("hero01", "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);
        int shares = 0;
        Model.AddObserver(LoginEventType.SHARE_WECHAT, _ => shares++);

        Model.OnPlatformCallback(PlatformEventType.SDK_EXTRA, extra);
        var requests = mRoad.Requests();
        // Requests reads the server's queue without running frames, so the reply to 25-19 is still
        // unhandled here. These frames give it the chance to open the popup.
        for (int i = 0; i < 5; i++) mRoad.Frame();

        Assert.Equal(sent, AccountRoad.Keys(requests));
        // Type 11 sends 25-19 on both channels, but only wechat adds the share type and row id.
        // With qq the arguments are empty and no popup opens. Type 10 raises the event without a
        // request, and type 5 does neither.
        if (sent.Length > 0) Assert.Equal(popup ? "{stype: 1, share_id: 3}" : "{}", Redact.Describe(requests[0].Args));
        Assert.Equal(extra.StartsWith('5') ? 0 : 1, shares);
        Assert.Equal(popup ? 2 : 0, RewardPopup.Instance?.Data.Count ?? 0);
    }

    [Fact]
    public void The_login_logs_carry_no_password_or_sign()
    {
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        var serverLog = new List<string>();
        // The server may write its log from other threads while the test runs, hence the lock here
        // and around the copy below.
        mRoad.Game.Log += line => { lock (serverLog) serverLog.Add(line); };

        LogIn("hero01", "123456");
        mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        var sign = Model.Parameter.check_key;
        // Every string contains the empty one, so an empty sign would make the last check fail on
        // any line. This reports the real cause first.
        Assert.NotEmpty(sign);
        string[] lines;
        lock (serverLog) lines = [.. log.Messages(LogLevel.Debug), .. log.Messages(LogLevel.Warning), .. serverLog];
        // Finding the login request proves that the logs were captured, since the check for
        // secrets would also pass on an empty list.
        Assert.Contains(lines, l => l.Contains("99-1"));
        Assert.DoesNotContain(lines, l => l.Contains("123456") || l.Contains(sign));
    }
}
