/*
 * Drives the mail screen against the test server. The constructor raises the red dot, opens the
 * screen and takes its first two requests, the list and the reading mark, so a test starts with
 * ten mails and the "more" entry and with those requests out of the way. A test then typically
 * finds a cell by its mail id, presses a part of it, checks the request by dest and cmd and waits
 * through Until for the result. mFlags and mHooks collect the flag notices and toasts along the
 * way.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The mail screen against the test server's dest 12 and (9, 25): its tabs, paging, answers and replays.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MailScreenTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly RecordingHooks mHooks;
    readonly MailController mScreen;
    readonly List<string> mFlags = [];

    public MailScreenTests()
    {
        mScene.AddModuleLayer();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mHooks = new RecordingHooks();
        var city = ModelManager.GetModel<CityModel>();
        city.SetFlag("Mail", true);
        // Added after the flag is raised, so mFlags starts with what happens once the screen
        // opens.
        city.AddObserver(CityEventType.UPDATE_FLAG, data => mFlags.Add(data is CityNavigationValue v ? v.name + ":" + v.value : ""));
        ModuleManager.Show(MailController.Module);
        mScene.Step();
        mScreen = mScene.Live<MailController>().Single();
        var first = mPlayer.Next(12, 1).Args!;
        // Type 3 is the list of all mails; the battle tab asks with type 4.
        Assert.Equal((3, 1), (Convert.ToInt32(first["mtype"]), Convert.ToInt32(first["page_id"])));
        Until(() => mScreen.Shown?.Count == 11, "the first page");
        mPlayer.Next(12, 2);
        mScene.Step();
    }

    public void Dispose()
    {
        mHooks.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    MailModel Model => ModelManager.GetModel<MailModel>();

    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mScene.Step(), what);

    UIMailItemRenderer Cell(int id) => mScene.Live<UIMailItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is MailInfoValue m && m.id == id);

    static Node Part(UIMailItemRenderer cell, string path) => cell.Node.Find("MailType/" + path)!;

    static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    void OpenTab(int index)
    {
        mScreen.Node.Find("Menu/Tab")!.Children[index].GetComponent<UIToggle>()!.value = true;
        mScene.Step();
    }

    List<int> Ids => mScreen.Shown!.Cast<MailInfoValue>().Select(m => m.id).ToList();

    [Fact]
    public void A_system_mails_title_keeps_its_colour_while_a_friends_title_and_every_text_show_as_written()
    {
        UILabel Label(int id, string part) => Part(Cell(id), part).GetComponent<UILabel>()!;
        var system = Label(5006, "DesLabel");
        // Strip leaves what a reader sees. The system's tags are live markup and vanish; the
        // friend's are escaped, so they survive as visible characters.
        Assert.Equal("系统通知", Platform.UI.Text.Markup.Strip(system.Text));
        Assert.Equal("[ff0000]系统通知[-]", system.Text);
        // A friend's mail carries the title its sender's client wrote.
        Assert.Equal("[ff0000]好友留言", Platform.UI.Text.Markup.Strip(Label(5004, "DesLabel").Text));
        Assert.Equal("[ff0000]今晚一起打副本吗？", Platform.UI.Text.Markup.Strip(Label(5004, "InfoLabel").Text));
    }

    [Fact]
    public void The_all_tab_ends_with_more_the_kind_tabs_filter_without_asking_and_the_red_dot_goes()
    {
        Assert.Equal(0, Ids[^1]);
        Assert.Equal(["Mail:False"], mFlags);
        Assert.Equal(UILabel.Escape("[ff0000]好友留言"), Part(Cell(5004), "DesLabel").GetComponent<UILabel>()!.Text);
        OpenTab(1);
        // Three of the ten loaded mails, without a "more" entry, as that comes only with ten of a
        // kind.
        Assert.Equal([5001, 5002, 5009], Ids);
        OpenTab(2);
        Assert.Equal([5003, 5004, 5007, 5008], Ids);
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 12 && r.Cmd == 1);
    }

    [Fact]
    public void A_stale_list_loads_the_battle_tab_once_per_mail_and_more_past_the_end_moves_its_page_back()
    {
        StateHooks.Features = new GameStateFeatures();
        Wait(mPlayer.Server.PushFixtureAsync(100, 102));
        // The notice marks the loaded list as stale. That is why opening the tab asks the server
        // this time, while in the test above it only filters.
        Until(() => Model.invalidate, "the mail notice");
        OpenTab(1);
        var asked = mPlayer.Next(12, 1).Args!;
        Assert.Equal((4, 1), (Convert.ToInt32(asked["mtype"]), Convert.ToInt32(asked["page_id"])));
        // Eleven battle mails and the "more" entry.
        Until(() => mScreen.Shown?.Count == 12, "the battle page");
        Assert.Equal(0, Ids[^1]);
        // Mail 5001 came with the first list already; loading the battle page must not add it a
        // second time.
        Assert.Single(Model.GetAllMail()!.Cast<MailInfoValue>(), m => m.id == 5001);

        mScreen.OnEventHandler(MailEventType.GET_MORE_MAIL, null);
        asked = mPlayer.Next(12, 1).Args!;
        Assert.Equal((4, 2), (Convert.ToInt32(asked["mtype"]), Convert.ToInt32(asked["page_id"])));
        Until(() => mHooks.Calls.Contains("ShowToast:没有更多邮件"), "the empty page");
        // Page 2 was asked for and brought nothing, so fightPage stands at 1, the last page with
        // mails.
        Assert.Equal(1, Model.fightPage);
        Assert.Equal(12, mScreen.Shown!.Count);
    }

    /// <summary>
    /// Result wants a task with a value, so a plain task is continued with a true that nobody
    /// reads.
    /// </summary>
    static void Wait(Task task) => Framework.Net.Wait.Result(task.ContinueWith(_ => true));

    [Fact]
    public void Agreeing_to_a_friend_request_redraws_its_cell_without_a_new_list()
    {
        // The cell is held over the answer: the checks below pass only if this very cell is
        // redrawn.
        var cell = Cell(5003);
        Click(Part(cell, "TopBtn"));
        var answer = mPlayer.Next(12, 5).Args!;
        Assert.Equal((5003, 3), (answer["id"], answer["ctype"]));
        Until(() => Part(cell, "CenterBtn").ActiveSelf, "the answered cell");
        Assert.Equal("已同意", Part(cell, "CenterBtn/Label").GetComponent<UILabel>()!.Text);
        Assert.False(Part(cell, "TopBtn").ActiveSelf);
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 12 && r.Cmd == 1);
    }

    [Fact]
    public void A_guild_invitation_refused_on_its_tab_is_redrawn_there()
    {
        OpenTab(3);
        Assert.Equal([5005, 5010], Ids);
        var cell = Cell(5005);
        Click(Part(cell, "BomBtn"));
        var answer = mPlayer.Next(9, 25).Args!;
        // The guild's answer goes to dest 9 with the mail's id as tid; 2 refuses, the same number
        // as the state whose caption is 已拒绝.
        Assert.Equal((5005, 2), (answer["tid"], answer["agree"]));
        Until(() => Part(cell, "CenterBtn").ActiveSelf, "the answered cell");
        Assert.Equal("已拒绝", Part(cell, "CenterBtn/Label").GetComponent<UILabel>()!.Text);
        Assert.Contains("ShowToast:操作成功", mHooks.Calls);
    }

    [Fact]
    public void The_report_button_replays_the_mails_battle()
    {
        var cell = Cell(5001);
        Assert.Equal("[查看战报]", Part(cell, "LookBtn/Label").GetComponent<UILabel>()!.Text);
        Click(Part(cell, "LookBtn"));
        Assert.Equal("report-1", mPlayer.Next(20, 1).Args!["battle_key"]);
    }

    [Fact]
    public void A_reply_needs_a_text_and_goes_to_the_sender()
    {
        Click(Part(Cell(5004), "CenterBtn"));
        var window = mScreen.Node.Find("ReplyWin")!;
        Assert.True(window.ActiveSelf);
        Click(window.Find("SendBtn")!);
        mScene.Step();
        Assert.Single(mScene.Live<Alert>());
        Assert.True(window.ActiveSelf);
        window.Find("Input")!.GetComponent<UIInput>()!.value = "好的，晚上见";
        // The alert is still open, but Click calls the button's callback directly and is not held
        // up by it.
        Click(window.Find("SendBtn")!);
        var mail = mPlayer.Next(12, 3).Args!;
        // The sender's name goes out as it is, brackets included; escaping belongs to drawing
        // only.
        Assert.Equal(("[ff0000]红名", "好友留言", "好的，晚上见"), (mail["name"], mail["title"], mail["content"]));
        Assert.False(window.ActiveSelf);
        Until(() => mHooks.Calls.Contains("ShowToast:留言发送成功"), "the answer");
    }
}
