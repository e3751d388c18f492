/*
 * Runs the friends screen against a test server from the player's side. The constructor sets up a
 * SamplePlayer, opens the screen and waits for page 1, so a test begins with ten friends and the
 * "more" entry on show. From there a test presses a button, takes the request from mPlayer.Next by
 * its dest and cmd, lets Until step the scene until the answer shows, and then reads labels, cells
 * or the toasts in mHooks. The models are global, so the class sits in the shared collection and
 * Dispose takes its set-up down again.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The friends screen against the test server's dest 13: its tabs, cells, dialog and action menu.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FriendScreenTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly RecordingHooks mHooks;
    readonly FriendController mScreen;

    public FriendScreenTests()
    {
        mScene.AddModuleLayer();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // The search test relies on this id: it checks that no found player carries it.
        GlobalModel.GetUser().id = 880000;
        mHooks = new RecordingHooks();
        ModuleManager.Show(FriendController.Module);
        mScene.Step();
        mScreen = mScene.Live<FriendController>().Single();
        // Args hands out plain objects, and an int does not equal a boxed long, so the number is
        // converted before it is compared.
        Assert.Equal(1, Convert.ToInt32(mPlayer.Next(13, 1).Args!["page_id"]));
        // Eleven is ten friends plus the "more" entry at index 10.
        Until(() => mScreen.Shown?.Count == 11, "page 1");
    }

    public void Dispose()
    {
        mHooks.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    FriendModel Model => ModelManager.GetModel<FriendModel>();

    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mScene.Step(), what);

    string Text(string path) => mScreen.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Invokes the button's callbacks directly, with no touch or hit test, so the tests check
    /// isEnabled on its own where it matters.
    /// </summary>
    static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>
    /// Only cells active in the hierarchy count, so one under a hidden canvas is passed over; First
    /// throws when none fits, which fails the test.
    /// </summary>
    T Cell<T>(Func<T, bool> which) where T : UIItemRenderer => mScene.Live<T>().First(c => c.Node.ActiveInHierarchy && which(c));

    UIMyFriendItemRenderer FriendCell(int id) => Cell<UIMyFriendItemRenderer>(c => c.Data is MyFriendValue f && f.user_id == id);

    void OpenTab(int index)
    {
        var tabs = mScreen.Node.Find("Menu/Tab")!.Children;
        tabs[index].GetComponent<UIToggle>()!.value = true;
        mScene.Step();
    }

    [Fact]
    public void Ten_friends_show_the_more_cell_and_the_count_and_names_are_drawn_literally()
    {
        // The label leaves the "more" entry out: Shown holds eleven entries here, the label says
        // 10.
        Assert.Equal("[FFFF00]当前好友:[-]\n[00FF00]10/100[-]", Text("MyFriendCanvas/HasFriendLabel"));
        Assert.Equal(MyFriendValue.MORE, ((MyFriendValue)mScreen.Shown![10]!).status);
        var more = MadeCell(new MyFriendValue { status = MyFriendValue.MORE });
        Assert.True(more.Node.Find("MoreType")!.ActiveSelf);
        Assert.False(more.Node.Find("FriendType")!.ActiveSelf);
        Assert.True(more.Node.Find("MoreType/MoreBtn")!.GetComponent<UIButton>()!.isEnabled);
        var red = FriendCell(881002);
        // The name itself holds colour markup; the escaped form makes the label draw the brackets
        // as text instead of turning red.
        Assert.Equal(UILabel.Escape("[ff0000]红名"), red.Node.Find("FriendType/InfoCanvs/Name")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("[555555]离线[-]", red.Node.Find("FriendType/OnlineLabel")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("[00CD00]在线[-]", FriendCell(881001).Node.Find("FriendType/OnlineLabel")!.GetComponent<UILabel>()!.Text);
    }

    /// <summary>
    /// Builds a cell from the prefab outside the list, so a test can choose its value. It has no
    /// event handler until the test sets one.
    /// </summary>
    UIMyFriendItemRenderer MadeCell(MyFriendValue value)
    {
        var cell = AssetManager.LoadAtModule("MyFriendItemRenderer", FriendController.Module)!.Instantiate(mScene.Root).GetComponent<UIMyFriendItemRenderer>()!;
        cell.Data = value;
        mScene.Step();
        return cell;
    }

    [Fact]
    public void More_loads_the_next_page_and_past_the_end_says_so_and_keeps_list_and_page()
    {
        var more = MadeCell(new MyFriendValue { status = MyFriendValue.MORE });
        // A cell made by hand is not wired to the screen; without this line the click would not
        // reach it.
        more.eventHandler = mScreen.ListEventHandler;
        Click(more.Node.Find("MoreType/MoreBtn")!);
        Assert.Equal(2, Convert.ToInt32(mPlayer.Next(13, 1).Args!["page_id"]));
        Until(() => mScreen.Shown?.Count == 21, "page 2");
        Assert.Equal("[FFFF00]当前好友:[-]\n[00FF00]20/100[-]", Text("MyFriendCanvas/HasFriendLabel"));

        mScreen.ListEventHandler(FriendEventType.MORE_FRIEND, null);
        Assert.Equal(3, Convert.ToInt32(mPlayer.Next(13, 1).Args!["page_id"]));
        // The toast marks that the empty answer has been handled. Checked earlier, the unchanged
        // list and page below would prove nothing.
        Until(() => mHooks.Matching("ShowToast").Contains("ShowToast:没有更多好友"), "the empty page");
        Assert.Equal(21, mScreen.Shown!.Count);
        Assert.Equal(MyFriendValue.MORE, ((MyFriendValue)mScreen.Shown[20]!).status);
        Assert.Equal(2, Model.page);
    }

    [Fact]
    public void Giving_stamina_disables_that_button_and_giving_to_all_fetches_page_one_again()
    {
        var cell = FriendCell(881001);
        var give = cell.Node.Find("FriendType/GiveStaminaBtn")!;
        Assert.True(give.GetComponent<UIButton>()!.isEnabled);
        // The counter-case: this friend's button is off from the start, so the enabled one above
        // is a result of the data.
        Assert.False(FriendCell(881003).Node.Find("FriendType/GiveStaminaBtn")!.GetComponent<UIButton>()!.isEnabled);
        Click(give);
        Assert.Equal(881001, mPlayer.Next(13, 2).Args!["send_uid"]);
        Until(() => !give.GetComponent<UIButton>()!.isEnabled, "the give button off");
        Assert.Contains("ShowToast:赠送耐力成功", mHooks.Calls);

        Click(mScreen.Node.Find("MyFriendCanvas/OneKeyGive")!);
        mPlayer.Next(13, 12);
        Until(() => mHooks.Calls.Contains("ShowToast:一键赠送成功"), "the answer");
        Assert.Equal(1, Convert.ToInt32(mPlayer.Next(13, 1).Args!["page_id"]));
        // The count was 11 before the request too, so it cannot show a reload alone; the second
        // half asks that the screen shows the list the model now holds.
        Until(() => mScreen.Shown?.Count == 11 && Model.mFriendList == mScreen.Shown, "page 1 again");
    }

    [Fact]
    public void A_double_tap_on_give_to_all_gives_once_and_a_tap_after_the_hold_again() =>
        DoubleTap.SendsOnceThenAgainAfterTheHold(mScene, mPlayer.Server, mScreen.Node.Find("MyFriendCanvas/OneKeyGive")!, 13, 12);

    [Fact]
    public void Collecting_one_gift_or_all_refetches_the_gifts_and_clears_the_red_dot()
    {
        OpenTab(2);
        mPlayer.Next(13, 7);
        Until(() => mScreen.Shown?.Count == 5, "the gifts");
        Assert.Equal("[00ff00]今日剩余领取次数:[-][ffff00]8[-]", Text("ReceiveCanvas/Below/LaveLabel"));
        // Until stops as soon as Shown has its entries; one more step gives the list a frame to
        // fill its cells before Cell searches them.
        mScene.Step();
        var city = ModelManager.GetModel<CityModel>();
        var cleared = 0;
        // Counts only notices that turn the Friend flag off, so raising it on the next line leaves
        // cleared at 0.
        city.AddObserver(CityEventType.UPDATE_FLAG, data => cleared += data is CityNavigationValue { name: "Friend", value: false } ? 1 : 0);
        city.SetFlag("Friend", true);
        Click(Cell<UIReceiveEndeItemRenderer>(c => c.Data is FriendEnduraceValue { tid: 7002 }).Node.Find("ReceiveBtn")!);
        Assert.Equal(7002, mPlayer.Next(13, 8).Args!["tid"]);
        Until(() => cleared == 1, "the red dot cleared");
        Assert.Contains("ShowToast:领取成功", mHooks.Calls);
        mPlayer.Next(13, 7);

        Click(mScreen.Node.Find("ReceiveCanvas/Below/AllReceiveBtn")!);
        mPlayer.Next(13, 9);
        // The test does not raise the flag again, so 2 is reached only when a second notice with
        // false goes out.
        Until(() => cleared == 2, "the red dot cleared again");
        Assert.Contains("ShowToast:领取了5份耐力", mHooks.Calls);
        mPlayer.Next(13, 7);
    }

    [Fact]
    public void The_search_leaves_the_player_out_and_an_empty_name_sends_nothing()
    {
        OpenTab(1);
        mPlayer.Next(13, 4);
        Until(() => mScreen.Shown?.Count == 6, "the proposed players");
        Click(mScreen.Node.Find("RecommendCanvas/SearchBtn")!);
        Assert.Contains("ShowToast:请输入搜索的名字", mHooks.Calls);
        mScreen.Node.Find("RecommendCanvas/Input")!.GetComponent<UIInput>()!.value = "热血";
        Click(mScreen.Node.Find("RecommendCanvas/SearchBtn")!);
        // The press with the empty field came first; had it sent a search, that request would be
        // met here with another name.
        Assert.Equal("热血", mPlayer.Next(13, 5).Args!["user_name"]);
        Until(() => mScreen.Shown?.Count == 2, "the found players");
        Assert.DoesNotContain(mScreen.Shown!.Cast<FriendsValue>(), p => p.user_id == 880000);
    }

    [Fact]
    public void Inviting_a_friend_says_so_and_another_player_gets_the_request_dialog()
    {
        OpenTab(1);
        mPlayer.Next(13, 4);
        Until(() => mScreen.Shown?.Count == 6, "the proposed players");
        mScene.Step();
        var dialog = mScreen.Node.Find("FriendsCanvas")!;
        // This player is among the proposed ones and also on the friend list loaded by the
        // constructor, so the press is answered with a toast and no dialog.
        Click(Cell<UIFriendsItemRenderer>(c => c.Data is FriendsValue { user_id: 881001 }).Node.Find("InviteBtn")!);
        Assert.Contains("ShowToast:已经是你的好友了", mHooks.Calls);
        Assert.False(dialog.ActiveSelf);

        Click(Cell<UIFriendsItemRenderer>(c => c.Data is FriendsValue { user_id: 882002 }).Node.Find("InviteBtn")!);
        mScene.Step();
        Assert.True(dialog.ActiveSelf);
        Assert.Equal("好友邀请", Text("FriendsCanvas/Title"));
        Click(dialog.Find("OKBtn")!);
        var sent = mPlayer.Next(13, 6).Args!;
        // Nothing was typed, so the request carries the dialog's preset text.
        Assert.Equal((882002, FriendsCanvas.RequestText), (sent["suser_id"], sent["content"]));
        Assert.False(dialog.ActiveSelf);
    }

    /// <summary>Opens the action menu on a friend and chooses the entry with that caption.</summary>
    void Choose(int friend, string caption)
    {
        Click(FriendCell(friend).Node.Find("FriendType/InterflowBtn")!);
        mScene.Step();
        var menu = mScreen.Node.Find("InterfloCanvas")!;
        Assert.True(menu.ActiveSelf);
        var entry = mScene.Live<UIButtonItemRenderer>().Single(c => c.Data is ManageButtonValue v && v.name == caption);
        entry.OnClick();
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void The_menu_names_the_friend_and_removes_him_after_the_confirmation()
    {
        Click(FriendCell(881002).Node.Find("FriendType/InterflowBtn")!);
        mScene.Step();
        Assert.Equal("想和你的好友[00ffff]" + UILabel.Escape("[ff0000]红名") + "[-]做些什么呢？", Text("InterfloCanvas/InfoLabel"));
        // Sorted by height, top first, because the order in which Live returns the cells need not
        // be the order on screen.
        Assert.Equal(["留言", "查看信息", "切磋", "删除好友", "返回"],
            mScene.Live<UIButtonItemRenderer>().OrderByDescending(c => c.Node.LocalPosition.Y).Select(c => ((ManageButtonValue)c.Data!).name));
        Choose(881002, "返回");
        Assert.Empty(mScene.Live<Alert>());

        Choose(881002, "删除好友");
        mScene.Step();
        var alert = mScene.Live<Alert>().Single();
        Assert.Equal("是否确定将" + UILabel.Escape("[ff0000]红名") + "从你的好友列表中删除", alert.uiText!.Text);
        alert.OnClickYes();
        Assert.Equal(881002, mPlayer.Next(13, 3).Args!["del_uid"]);
        Until(() => !mScreen.Shown!.Cast<MyFriendValue>().Any(f => f.user_id == 881002), "the friend removed");
    }

    [Fact]
    public void A_duel_goes_through_the_battle_model()
    {
        Choose(881001, "切磋");
        // The id travels as text here, unlike the numeric send_uid and del_uid.
        Assert.Equal("881001", mPlayer.Next(13, 10).Args!["df_userid"]);
    }

    [Fact]
    public void A_message_goes_out_as_mail_and_an_empty_one_keeps_the_dialog_open()
    {
        Choose(881003, "留言");
        mScene.Step();
        var dialog = mScreen.Node.Find("FriendsCanvas")!;
        // The same canvas serves the friend request and the message, so title and button caption
        // tell which use it was opened for.
        Assert.Equal(("好友留言", "发送"), (Text("FriendsCanvas/Title"), Text("FriendsCanvas/OKBtn/Label")));
        Click(dialog.Find("OKBtn")!);
        Assert.Contains("ShowToast:请填写回复内容！！", mHooks.Calls);
        Assert.True(dialog.ActiveSelf);
        dialog.Find("Input")!.GetComponent<UIInput>()!.value = "明天一起打副本";
        Click(dialog.Find("OKBtn")!);
        // The message leaves through dest 12, the mail's, and gives the friend by name.
        var mail = mPlayer.Next(12, 3).Args!;
        Assert.Equal(("剑心", "好友留言", "明天一起打副本"), (mail["name"], mail["title"], mail["content"]));
        Assert.False(dialog.ActiveSelf);
    }
}
