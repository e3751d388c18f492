/*
 * Checks how the announcement module turns the operator's replies into panels, buttons and further
 * requests. A test stores a reply for the all-server message and one for the login message, opens
 * the module through AnnouncementScene and waits for an expected number of posts. The all-server
 * message is asked first, and the login message follows once it holds no notice or has been
 * acknowledged. That progress is kept in PreAnnouncementModel, so a later opening asks only the
 * login message. Request counts are totals since the start or the last ClearRequests.
 */
using Game.Tests.Framework.Core;
using TestServer.Content;
using static TestServer.Content.OperatorReplies;

namespace Game.Tests.Login;

/// <summary>The announcement and maintenance check against the loopback operator: what each reply shows and what follows.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AnnouncementTests : IDisposable
{
    readonly AnnouncementScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>A reply of the given fields, those between them empty, none after the last.</summary>
    static string Fields(params (int Index, string Value)[] set)
    {
        // Fifteen slots reach up to index 14, the server time. Unset fields stay empty between the
        // stars and trailing stars are cut: Update and Force both set to "1" give "*1**1".
        var fields = new string[15];
        Array.Fill(fields, "");
        foreach (var (index, value) in set) fields[index] = value;
        return string.Join("*", fields).TrimEnd('*');
    }

    /// <summary>
    /// Positions of the fields in a reply divided by stars. Indexes 7, 9 and 10 have no name here
    /// and stay empty in the replies built by Fields.
    /// </summary>
    const int Stop = 0, Update = 1, Url = 2, Force = 3, Version = 4, Abstract = 5, Area = 6, Content = 8, Sdk = 11, Download = 12, ShowClose = 13, ServerTime = 14;

    [Fact]
    public void Two_replies_without_notice_close_the_module_unseen_and_a_second_server_asks_only_the_login_message()
    {
        mScene.Reply(AllServerMessagePath, "0*0");
        mScene.Reply(LoginMessagePath, "0*0");

        mScene.Open(requests: 2);

        Assert.Equal([AllServerMessagePath, LoginMessagePath], mScene.Asked);
        Assert.False(mScene.IsOpen);
        // The type moves from 0 to 1 once the all-server question is settled, and it outlives the
        // closed module. This is why the next opening asks one question and not two.
        Assert.Equal(1, PreAnnouncementModel.GetInstance().type);

        mScene.Content.ClearRequests();
        mScene.Open(requests: 1);
        Assert.Equal([LoginMessagePath], mScene.Asked);
        Assert.False(mScene.IsOpen);
    }

    /// <summary>
    /// The update rows differ in one point at a time. Force "1" hides the close button, while "0"
    /// or no value shows it. An empty address hides the update button. Sdk "0" with a download
    /// address adds the online button and moves the update button to x 123, but Sdk "1" does not.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, bool, float> Notices => new()
    {
        // login message, title, body shown, close shown, update shown, online shown, update x
        { Fields((Stop, "1"), (Abstract, "停服更新中"), (ShowClose, "0")), "停服维护", "StopTakingCanvas", false, false, false, 0 },
        { Fields((Update, "1"), (Url, "http://127.0.0.1/new.apk"), (Force, "1"), (Version, "2.0.0")), "游戏版本更新", "UpdateCanvas", false, true, false, 0 },
        { Fields((Update, "1"), (Url, "http://127.0.0.1/new.apk"), (Force, "0"), (Version, "2.0.0")), "游戏版本更新", "UpdateCanvas", true, true, false, 0 },
        { Fields((Update, "1"), (Url, "http://127.0.0.1/new.apk"), (Version, "2.0.0"), (Sdk, "0"), (Download, "http://127.0.0.1/d")), "游戏版本更新", "UpdateCanvas", true, true, true, 123 },
        { Fields((Update, "1"), (Url, "http://127.0.0.1/new.apk"), (Version, "2.0.0"), (Sdk, "1"), (Download, "http://127.0.0.1/d")), "游戏版本更新", "UpdateCanvas", true, true, false, 0 },
        { Fields((Update, "1"), (Url, ""), (Force, "1"), (Version, "2.0.0")), "游戏版本更新", "UpdateCanvas", false, false, false, 0 },
        { "2*0*", "刷新", "", false, false, false, 0 },
    };

    [Theory, MemberData(nameof(Notices))]
    public void A_login_message_with_a_notice_shows_its_body_and_buttons(string reply, string title, string body, bool close, bool update, bool online, float updateX)
    {
        // An all-server reply without a notice lets the module go straight on to the login
        // message, so two requests are expected and only the second reply shapes the screen.
        mScene.Reply(AllServerMessagePath, "0*0");
        mScene.Reply(LoginMessagePath, reply);

        mScene.Open(requests: 2);

        if (body.Length == 0)
        {
            // An unknown stop value counts as no notice: nothing blocks the login.
            Assert.False(mScene.IsOpen);
            return;
        }
        Assert.True(mScene.Shown);
        Assert.Equal(title, mScene.Text("Title/Label"));
        Assert.Equal((body == "StopTakingCanvas", body == "UpdateCanvas"), (mScene.ChildShown("StopTakingCanvas"), mScene.ChildShown("UpdateCanvas")));
        Assert.Equal(body == "StopTakingCanvas", mScene.ChildShown("Confirm"));
        Assert.Equal(close, mScene.ChildShown("CloseBtn"));
        Assert.Equal((update, online), (mScene.ChildShown("UpdateCanvas/UpdateBtn"), mScene.ChildShown("UpdateCanvas/OnlineBtn")));
        // The position is compared only for a visible button: x is 0 when it stands alone and 123
        // when the online button is beside it, with the same height in both cases.
        if (update) Assert.Equal(new System.Numerics.Vector2(updateX, -214), mScene.Position("UpdateCanvas/UpdateBtn"));
    }

    [Fact]
    public void Maintenance_stays_through_every_refresh_until_a_reply_says_it_is_over()
    {
        mScene.Reply(AllServerMessagePath, "0*0");
        mScene.Reply(LoginMessagePath, Fields((Stop, "1"), (Abstract, "维护中"), (Area, "全服"), (Content, "修复问题")));
        mScene.Open(requests: 2);
        Assert.Equal(("停服维护", "刷新"), (mScene.Text("Title/Label"), mScene.Text("Confirm/Label")));
        Assert.Equal("[480A00]维护中\n[009900]【更新范围】[-]\n[480A00]全服[-]\n[009900]【更新内容】[-]\n[480A00]修复问题[-][-]", mScene.Text("StopTakingCanvas/Label"));

        // The button reads as a refresh here and asks again. The reply is unchanged, so the third
        // request leaves the notice open.
        mScene.Press("Confirm");
        mScene.WaitForRequests(3);
        Assert.True(mScene.Shown);

        // The new reply has to be in place before the press, because the press sends the question
        // that it answers.
        mScene.Reply(LoginMessagePath, "0*0");
        mScene.Press("Confirm");
        mScene.WaitForRequests(4);
        Assert.False(mScene.IsOpen);
    }

    [Fact]
    public void An_all_server_notice_is_acknowledged_and_then_the_login_message_decides()
    {
        mScene.Reply(AllServerMessagePath, Fields((Stop, "1"), (Abstract, "A[a]买断礼包[/a]C"), (ShowClose, "1"), (ServerTime, "1700000000")));
        mScene.Reply(LoginMessagePath, "1*0");
        // One request is expected, since the login message is not asked until the notice has been
        // confirmed.
        mScene.Open(requests: 1);

        Assert.Equal(("游戏公告", "我知道了"), (mScene.Text("Title/Label"), mScene.Text("Confirm/Label")));
        // Of the summary "A[a]…[/a]C" just the A is displayed. The text between the markers goes
        // to AdSpecialText and the C after them is dropped.
        Assert.Equal("[480A00]A[-]", mScene.Text("StopTakingCanvas/Label"));
        Assert.Equal("买断礼包", GameConst.AdSpecialText);
        // The server time runs on after the reply has set it, so up to two seconds more are
        // accepted.
        Assert.InRange(TimeHelper.ServerTime, 1700000000, 1700000002);
        // Still 0 while the notice waits for its confirmation, so the all-server question does not
        // yet count as settled.
        Assert.Equal(0, PreAnnouncementModel.GetInstance().type);
        Assert.True(mScene.ChildShown("CloseBtn"));

        // A reply without "is_show_close" leaves the close button as it was.
        mScene.Press("Confirm");
        mScene.WaitForRequests(2);
        Assert.Equal(("停服维护", true), (mScene.Text("Title/Label"), mScene.ChildShown("CloseBtn")));
        mScene.Press("CloseBtn");
        Assert.False(mScene.IsOpen);
    }

    [Theory]
    [InlineData("A[a]B[/a]C", "A", "B")]
    [InlineData("A[/a]B[a]C", "A[/a]B[a]C", "")]
    [InlineData("A[a]B", "A[a]B", "")]
    [InlineData("[a][/a]", "", "")]
    public void The_summary_gives_up_its_buy_out_text_only_between_both_markers_in_order(string summary, string kept, string offer)
    {
        // A value from before makes the reset visible: with missing or reversed markers the
        // summary stays whole, and the old offer must still become empty.
        GameConst.AdSpecialText = "old";
        var record = new ASObject { ["abstract"] = summary };
        PreAnnouncementModel.ParseAnnounceString(record);
        Assert.Equal((kept, offer), (record["abstract"], GameConst.AdSpecialText));
    }

    [Fact]
    public void A_failed_question_shows_nothing_and_blocks_nothing()
    {
        mScene.Content.Faults.Set(AllServerMessagePath, new ContentFault { Status = 500 });
        // The module remains in place but inactive after the error. The single request shows that
        // a failed first question does not lead on to the login message.
        mScene.Open(requests: 1);

        Assert.True(mScene.IsOpen);
        Assert.False(mScene.Shown);
        Assert.Single(mScene.Asked);
    }

    [Fact]
    public void The_update_button_opens_only_an_address_on_the_allowed_hosts_and_the_old_client_may_still_log_in()
    {
        mScene.Reply(AllServerMessagePath, "0*0");
        mScene.Reply(LoginMessagePath, Fields((Update, "1"), (Url, "http://127.0.0.1/new.apk"), (Force, "0"), (Version, "<b>2.0</b>"), (Content, "[ff0000]新内容")));
        mScene.Open(requests: 2);

        Assert.Equal("[480A00]检测到游戏有最新版本(<b>2.0</b>),请更新[-]", mScene.Text("UpdateCanvas/UpdateLabel"));
        // The opening bracket in the operator's text comes out as "[[]", so its colour code is
        // shown as text and does not recolour the label.
        Assert.Equal("[480A00]\n[009900]【更新内容】[-]\n[480A00][[]ff0000]新内容[-][-]\n", mScene.Text("UpdateCanvas/Canvas/UpdateInfoLabel"));
        mScene.Press("UpdateCanvas/UpdateBtn");
        Assert.Equal(["http://127.0.0.1/new.apk"], mScene.Login.Host.System.OpenedUrls);

        // This address lies on another host. Force "0" keeps the close button, which is needed to
        // leave the notice and open the module again.
        mScene.Reply(LoginMessagePath, Fields((Update, "1"), (Url, "http://elsewhere.example/new.apk"), (Force, "0")));
        mScene.Press("CloseBtn");
        mScene.Open(requests: 3);
        mScene.Press("UpdateCanvas/UpdateBtn");
        // The list still holds just the address opened before, so the second press opened nothing.
        Assert.Single(mScene.Login.Host.System.OpenedUrls);
        mScene.Press("CloseBtn");
        Assert.False(mScene.IsOpen);
    }
}
