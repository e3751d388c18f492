/*
 * Covers small pieces of the interface that need no server: the scroll after a further page, the
 * text dialog, the help accordion, the event-name constants and the matching of names in Model.
 * The view tests build or open their nodes in mScene, step it where components have to start or
 * go, and call the click handlers directly. Help builds the accordion by hand, with three titles
 * that report to one HelpController. The constants are read by reflection and held against a table
 * of expected values.
 */
using System.Reflection;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The text dialog, the help accordion on nodes built here, and the event-name constants.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SmallViewsTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>After a further page the list springs down by the pages before it, or only as far as its end allows.</summary>
    [Theory]
    [InlineData(600, 20, 10, 800f)]
    [InlineData(1300, 20, 10, 700f)]
    [InlineData(600, 20, 3, 100f)]
    [InlineData(600, 20, 0, 0f)]
    public void A_further_page_springs_the_list_to_its_first_new_entries(int height, int count, int pending, float moved)
    {
        // Starts at 50 instead of 0, so the target checked below shows that the move is added to
        // the present position.
        var panel = new Node("Panel", mScene.Root) { LocalPosition = new System.Numerics.Vector3(0, 50, 0) }.AddComponent<UIPanel>();
        panel.ClipSize = new System.Numerics.Vector2(400, height);
        // With entries 100 high, 20 of them make 2000. Ten pending call for 800 and three for 100,
        // two entries less than pending; in a window of 1300 only 2000 - 1300 = 700 is left, which
        // caps the 800.
        Assert.Equal(0, PagedListScroll.Move(panel, 100, count, pending));
        var spring = panel.Node.GetComponent<SpringPanel>();
        // Without pending entries there is nothing to jump to: a spring may be missing or switched
        // off, but not running.
        if (pending == 0) Assert.True(spring is null or { Enabled: false });
        else Assert.Equal(new System.Numerics.Vector3(0, 50 + moved, 0), spring!.target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_text_dialog_shows_title_and_text_and_its_confirm_closes_it_without_a_word_to_the_handler(bool handler)
    {
        var told = 0;
        // Runs once without a handler and once with one that counts, so confirming is shown to
        // work with null and to leave told at 0.
        var dialog = CommonTextDialog.Show("一次购买，永久去除广告。", "买断活动", null, handler ? _ => told++ : null)!;
        mScene.Step();
        Assert.Equal("买断活动", dialog.Node.Find("Title/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("一次购买，永久去除广告。", dialog.Node.Find("Content/Label")!.GetComponent<UILabel>()!.Text);
        Assert.NotNull(dialog.Node.Find("overlay"));
        dialog.Node.Find("Confirm")!.GetComponent<UIButton>()!.onClick.Invoke();
        // The dialog is looked for only after a step, as its removal may wait for the next frame.
        mScene.Step();
        Assert.Empty(mScene.Live<CommonTextDialog>());
        Assert.Equal(0, told);
    }

    [Fact]
    public void The_citys_buy_out_hook_opens_the_text_dialog()
    {
        // Goes in through CityFeatures rather than CommonTextDialog.Show, so it covers the way the
        // city takes.
        new CityFeatures().ShowTextDialog("文本", "买断活动");
        mScene.Step();
        Assert.Single(mScene.Live<CommonTextDialog>());
    }

    (HelpController help, UIToggle[] titles, UILabel text) Help()
    {
        var panel = new Node("Help", mScene.Root);
        var text = new Node("Text", panel).AddComponent<UILabel>();
        var table = new Node("Table", panel).AddComponent<UIGrid>();
        // Stacks the titles downwards in steps of 60, the distance checked at the end of the test
        // below.
        table.arrangement = UIGridArrangement.Vertical;
        table.cellHeight = 60;
        var help = new HelpController(text, table, null);
        var titles = new UIToggle[3];
        for (var i = 0; i < 3; i++)
        {
            var cell = new Node("Title" + i, table.Node);
            cell.AddComponent<UIBoxCollider>();
            titles[i] = cell.AddComponent<UIToggle>();
            // Lets an open title be closed by a second tap, leaving none open.
            titles[i].optionCanBeNone = true;
            var render = cell.AddComponent<UIHelpItemRender>();
            render.eventHandler = help.OnClickItem;
        }
        mScene.Step();
        return (help, titles, text);
    }

    [Fact]
    public void Opening_a_help_title_closes_the_open_one_and_a_text_shows_on_the_label()
    {
        var (help, titles, text) = Help();
        // One tap is played as two calls, toggle first, so the renderer's handler runs with the
        // toggle's new value already set.
        titles[0].OnClick();
        titles[0].GetComponent<UIHelpItemRender>()!.OnClick();
        Assert.Same(titles[0], help.mLastTitle);
        titles[2].OnClick();
        titles[2].GetComponent<UIHelpItemRender>()!.OnClick();
        // titles[0] was not clicked again; it closed because titles[2] opened.
        Assert.Equal([false, false, true], titles.Select(t => t.value));
        Assert.Same(titles[2], help.mLastTitle);

        help.OnClickItem(HelpController.CLICK, "第三条说明");
        // A value that is not a string leaves the label as it was, so the text from the line above
        // remains.
        help.OnClickItem(HelpController.CLICK, 42);
        Assert.Equal("第三条说明", text.Text);

        // Closes the open title; SELECT with null then makes the controller forget it.
        titles[2].OnClick();
        help.OnClickItem(HelpController.SELECT, null);
        Assert.Null(help.mLastTitle);
        Assert.All(titles, t => Assert.False(t.value));

        // InitView opens the title held in mLastTitle; titles[1] was closed before, so its value
        // shows the effect.
        help.mLastTitle = titles[1];
        help.InitView();
        Assert.True(titles[1].value);
        Assert.Equal(60, titles[0].Node.LocalPosition.Y - titles[1].Node.LocalPosition.Y);
    }

    /// <summary>
    /// The values are spelled out here instead of taken from the constants, so a changed constant
    /// fails its row. Names and values can differ: INIT_MONSTER is ShowMonster, SET_FRIEND_LIST is
    /// Check_online_user_succ.
    /// </summary>
    public static TheoryData<Type, string, object> Constants() => new()
    {
        { typeof(CityEventType), "UPDATE_VISIBLE", "UpdateVisible" }, { typeof(CityEventType), "UPDATE_ENABLE", "UpdateEnable" },
        { typeof(CityEventType), "UPDATE_FLAG", "UpdateFlag" }, { typeof(CityEventType), "UPDATE_TIME", "UpdateTime" },
        { typeof(CityEventType), "UPDATE_NEW", "UpdateNew" }, { typeof(CityEventType), "SHOW_INVITE", "ShowInvite" },
        { typeof(CityEventType), "HIDE_INVITE", "HideInvite" }, { typeof(CityEventType), "INIT_MONSTER", "ShowMonster" },
        { typeof(CityEventType), "HUNT_MONSTER", "HuntMonster" }, { typeof(CityEventType), "HERO_SHOW_ACTIVITY", "HeroShowActivity" },
        { typeof(CityEventType), "HERO_SHOW_ACTIVITY_LEVEL", "HeroShowActivityLevel" }, { typeof(CityEventType), "INIT_MONSTER_BOSS", "InitMonsterBoss" },
        { typeof(CityEventType), "SHOW_MONSTER_BOSS", "ShowMonsterBoss" }, { typeof(CityEventType), "SHOW_GUIDE_ARROW", "ShowGuideArrow" },
        { typeof(CityEventType), "HIDE_GUIDE_ARROW", "HideGuideArrow" }, { typeof(CityEventType), "SHOW_CITY_ACTIVE", "ShowCityActive" },
        { typeof(CityEventType), "HIDE_CITY_ACTIVE", "HideCityActive" }, { typeof(CityEventType), "GET_INVITE_TIMES_SUCCEED", "GetInviteTimesSucceed" },
        { typeof(CityEventType), "SHOW_LEVEL_UP", "ShowLevelUp" }, { typeof(CityEventType), "SHOW_HAND_UP", "ShowHandUp" },
        { typeof(CityEventType), "SHOW_MODULE_AND_HIDE_HAND_UP", "ShowModuleAndHideHandUp" },
        { typeof(CityEventType), "OPEN_SERVER_LEADER_SUCCEED", "OpenServerLeaderSucceed" }, { typeof(CityEventType), "VIP_ONLY_ACTIVITY_LEVEL", "VipOnlyActivityLevel" },
        { typeof(ChatEventType), "SEND_SUCCEED", "SendSucceed" }, { typeof(ChatEventType), "RECV_SUCCEED", "RecvSucceed" },
        { typeof(ChatEventType), "CLICK_NAME", "ClickName" }, { typeof(ChatEventType), "SHOW_PRIVATE", "ShowPrivate" },
        { typeof(ChatChannelType), "WORLD", 0 }, { typeof(ChatChannelType), "BROADCAST", 1 }, { typeof(ChatChannelType), "FAMILY", 2 },
        { typeof(ChatChannelType), "PRIVATE", 3 }, { typeof(ChatChannelType), "ROOM", 4 }, { typeof(ChatChannelType), "NOTICE", 5 },
        { typeof(ChatChannelType), "ALERT", 6 }, { typeof(ChatChannelType), "F_ALERT", 7 }, { typeof(ChatChannelType), "Popup", 8 },
        { typeof(ActivityEventType), "ACTIVITY_ARENA", "ActivityArena" }, { typeof(ActivityEventType), "ACTIVITY_LOCK_DEMON_TOWER", "ActivityLockDemonTower" },
        { typeof(ActivityEventType), "ACTIVITY_BOSS_BATTLE", "ActivityBossBattle" }, { typeof(ActivityEventType), "ACTIVITY_DIAODA_BATTLE", "ActivityDiaodaBattle" },
        { typeof(ActivityEventType), "ACTIVITY_SNATCH_TREASURE", "ActivitySnatchTreasure" }, { typeof(ActivityEventType), "ACTIVITY_MATCHMAGICAL", "ActivityMatchmagical" },
        { typeof(ActivityEventType), "ACTIVITY_COPPER", "ActivityCopper" },
        { typeof(TrainingEventType), "TRAINING_GHOST", "training_ghost" }, { typeof(TrainingEventType), "TRAINING_FATE", "training_fate" },
        { typeof(TrainingEventType), "TRAINING_DAOHENG", "training_daoheng" }, { typeof(TrainingEventType), "TRAINING_TUJIAN", "training_tujian" },
        { typeof(TrainingEventType), "TRAINING_HELLBATTLE", "training_hellbattle" }, { typeof(TrainingEventType), "TRAINING_FIGHTING", "training_fighting" },
        { typeof(FriendEventType), "SET_FRIEND_LIST", "Check_online_user_succ" }, { typeof(FriendEventType), "REMOVE_FRIEND_SUCC", "Remove_friend_succ" },
        { typeof(FriendEventType), "SEND_ENDURACE_SUCC", "Send_endurace_succ" }, { typeof(FriendEventType), "MORE_FRIEND", "More_friend" },
        { typeof(MailEventType), "GET_MAIL_LIST_SUCC", "Get_mail_list_succ" }, { typeof(MailEventType), "CLICK_GO_TO_INDIANA", "Click_go_to_indiana" },
        { typeof(MailEventType), "UPDATE_MAIL", "Update_mail" }, { typeof(MailEventType), "NO_MAIL", "No_mail" },
    };

    /// <summary>
    /// A missing field gives null through ?. and fails the comparison. GetRawConstantValue reads
    /// only compile-time constants and throws for other static fields, so a readonly field fails
    /// too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Constants))]
    public void Every_name_is_spelled_as_the_models_expect(Type owner, string name, object value) =>
        Assert.Equal(value, owner.GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue());

    [Fact]
    public void A_name_differing_in_letter_case_reaches_no_observer()
    {
        var model = new Model();
        var heard = new List<string>();
        model.AddObserver(CityEventType.INIT_MONSTER, _ => heard.Add("exact"));
        // INIT_MONSTER holds ShowMonster. This name differs from it only in the case of the first
        // letter, and InitMonster below follows the constant's name, not its value; neither may
        // reach the observer.
        model.NotifyAnObserver("showMonster", null);
        model.NotifyAnObserver("InitMonster", null);
        model.NotifyAnObserver(CityEventType.INIT_MONSTER, null);
        Assert.Equal(["exact"], heard);
    }
}
