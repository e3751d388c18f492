/*
 * Tests the guild list and the creation window at two levels. The first tests instantiate
 * templates in a bare ViewScene through MadeCell, Creation and ListWindow, assign Data by hand and
 * step frames before they read labels. The later ones use GuildScreen, a client with a server
 * behind it, and follow an action to its request, the reply and the window or message that
 * results. The user's guild decides which cells and buttons appear, so tests that depend on it set
 * up the user first.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>
/// The guild list and creation windows: the cells, the creation window's texts and confirmation and the cool-down
/// line headless on the shipped templates, and the list's applications, pages, search and return through the real
/// client.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildListTests
{
    /// <summary>
    /// Assigns the row and runs one frame, after which the labels can be read. A caller that wants
    /// to check events puts its own eventHandler in place afterwards.
    /// </summary>
    static T MadeCell<T>(ViewScene scene, string template, FamilyListValue row) where T : UIArmyGroupListItemRenderer
    {
        var cell = AssetManager.LoadAtModule(template, ArmyGroupListWin.Module)!.Instantiate(scene.Root).GetComponent<T>()!;
        var raised = new List<(string, object?)>();
        cell.eventHandler = (type, data) => raised.Add((type, data));
        cell.Data = row;
        scene.Step();
        return cell;
    }

    /// <summary>
    /// Goes by the node's path in the template, so a renamed or missing node fails the test with an
    /// exception.
    /// </summary>
    static string Text(Component cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static bool Shown(Component cell, string path) => cell.Node.Find(path)!.ActiveSelf;

    // (have_apply, the "more" row) -> (the apply button's caption, the event a press raises)
    [Theory]
    [InlineData(0, false, "申请", "Apply_family")]
    [InlineData(1, false, "取消申请", "Cance_apply_family")]
    [InlineData(-1, true, null, "Get_more_family")]
    public void A_cell_shows_its_guild_literally_or_only_the_more_button_and_raises_its_action(int applied, bool more, string? caption, string raised)
    {
        using var scene = new ViewScene();
        // The more row is not a guild: it is marked by MoreId in family_id, and its cell shows a
        // button in place of the guild's texts.
        var row = more ? new FamilyListValue { family_id = FamilyListValue.MoreId, have_apply = -1 } : new FamilyListValue
        {
            family_id = 7103, family_name = "[ff0000]红名{daoju_05}", level = 4, owner_name = "[b]血刃", own_lv = 43, cur_player = 8,
            max_player = 28, outside_desc = "[00ff00]不是绿字[-]", have_apply = applied, index = 3, pattern = "1,5,9,13",
        };
        var cell = MadeCell<UIArmyGroupItemRenderer>(scene, UIArmyGroupItemRenderer.Template, row);
        var events = new List<(string Type, object? Data)>();
        cell.eventHandler = (type, data) => events.Add((type, data));
        Assert.Equal(more, Shown(cell, "MoreBackground"));
        Assert.Equal(!more, Shown(cell, "Blackground"));
        Assert.Equal(!more, Shown(cell, "Title"));
        Assert.Equal(!more, cell.Pattern!.Node.ActiveSelf);
        // Position and scale are checked for both kinds of row, since hiding the pattern must not
        // change its layout.
        Assert.Equal((new System.Numerics.Vector3(-236, -105, 0), 0.6f), (cell.Pattern.Node.LocalPosition, cell.Pattern.Node.LocalScale.X));
        if (more) cell.OnClickMore();
        else
        {
            // Names and descriptions are typed by players, so the label must hold the escaped
            // text; unescaped, [ff0000] would colour the name instead of being shown.
            Assert.Equal(UILabel.Escape("[ff0000]红名{daoju_05}"), Text(cell, "Title/NameLabel"));
            Assert.Equal(("Lv.", "4", "3", "Lv.43", "8/28"), (Text(cell, "Title/LvCaption"), Text(cell, "Title/LvNum"), Text(cell, "Title/RankBg/Label"), Text(cell, "ArmyChiefLv"), Text(cell, "MemberNum")));
            Assert.Equal((UILabel.Escape("[b]血刃"), UILabel.Escape("[00ff00]不是绿字[-]")), (Text(cell, "ArmyChiefName"), Text(cell, "DeclarationInfoLabel")));
            Assert.Equal(caption, Text(cell, "ApplyBtn/Label"));
            Assert.Equal("1,5,9,13", cell.Pattern.Data);
            cell.OnClickApply();
        }
        // Comparing the whole list also proves that one press raises one event. Applying and
        // cancelling carry the guild's id, 7103, and the more event carries null.
        Assert.Equal([(raised, more ? null : (object?)7103)], events);
    }

    [Fact]
    public void A_members_cell_has_no_apply_button()
    {
        using var scene = new ViewScene();
        var cell = MadeCell<UIArmyGroupListItemRenderer>(scene, UIArmyGroupListItemRenderer.Template, new FamilyListValue { family_id = 1, family_name = "帮" });
        // The members' template has no such node at all, which is stricter than a hidden button.
        Assert.Null(cell.Node.Find("ApplyBtn"));
        Assert.Equal("帮", Text(cell, "Title/NameLabel"));
    }

    /// <summary>
    /// Takes the creation window out of the module's template and hangs it under the scene root, so
    /// it is active without the list window around it. Data is assigned after Show, and two frames
    /// run before the caller reads the buttons.
    /// </summary>
    static CreateArmyGroupWin Creation(ViewScene scene, params BuildSpendValue[] prices)
    {
        var node = AssetManager.LoadAtModule("ArmyGroupModule", ArmyGroupListWin.Module)!.Instantiate(scene.Root).Find("ArmyGroupListWin/CreateArmyGroupWin")!;
        node.SetParent(scene.Root);
        var win = node.GetComponent<CreateArmyGroupWin>()!;
        win.Show();
        win.Data = prices.ToList();
        scene.Step();
        scene.Step();
        return win;
    }

    [Fact]
    public void The_creation_window_names_its_buttons_by_currency_and_leaves_another_kind_as_the_template_has_it()
    {
        using var scene = new ViewScene();
        // Buttons are filled in the order of the prices: silver takes slot 0 and jade, a kind the
        // window has no texts for, takes slot 1.
        var win = Creation(scene, new BuildSpendValue { type = "silver", num = 200000 }, new BuildSpendValue { type = "jade", num = 9 });
        var silver = win.buttons[0]!.Node;
        // The node itself is renamed to the currency, the same string that OnClickCreate takes.
        Assert.Equal(("silver", "银币创建", "coin_silver", "[ffff00]200000[-]"),
            (silver.Name, Text(silver.GetComponent<UIButton>()!, "Label"), win.icons[0]!.SpriteName, win.spendLabels[0]!.Text));
        var other = win.buttons[1]!.Node;
        Assert.Equal(("jade", "创建", "", ""), (other.Name, Text(other.GetComponent<UIButton>()!, "Label"), win.icons[1]!.SpriteName ?? "", win.spendLabels[1]!.Text));

        // A name is filled in because an empty one raises an alert of its own; with it, the
        // absence of an alert is down to the unknown currency.
        win.input!.value = "青龙会";
        win.OnClickCreate("jade");
        Assert.Empty(scene.Live<Alert>());
    }

    [Theory]
    [InlineData("gold", 0, "确实花费[ffff00]500[-][ffffff]元宝[-]创建青龙[[]会]帮派吗？")]
    [InlineData("silver", 1, "确实花费[ffff00]200000[-][ffffff]银币[-]创建青龙[[]会]帮派吗？")]
    public void A_create_button_confirms_the_price_and_only_yes_sends(string kind, int ctype, string question)
    {
        using var scene = new ViewScene();
        var win = Creation(scene, new BuildSpendValue { type = "gold", num = 500 }, new BuildSpendValue { type = "silver", num = 200000 });
        win.OnClickCreate(kind);
        // The missing name is reported before any price question, for either currency. That alert
        // is answered and a frame stepped, so that Single below finds the price question alone.
        Assert.Equal([CreateArmyGroupWin.NoName], scene.Live<Alert>().Select(a => a.uiText!.Text));
        scene.Live<Alert>().Single().OnClickYes();
        scene.Step();

        win.input!.value = "青龙[会]";
        win.OnClickCreate(kind);
        var ask = scene.Live<Alert>().Single();
        // The name 青龙[会] appears with its bracket escaped as [[], so the question shows it as
        // typed while the colour tags around the price keep working.
        Assert.Equal(question, ask.uiText!.Text);
        Assert.Equal(ctype, win.mCtype);
        // There is no server in this scene, so sending is observed through the log line it leaves;
        // capture and logging are switched on just before the answers.
        using var log = new LogCapture();
        using var logging = new LoggingOn();
        // No comes first and the answer yes is then passed to OnOK directly. A single logged 9 - 2
        // therefore shows that no sent nothing and yes sent once.
        ask.OnClickNo();
        win.OnOK(Alert.YES);
        Assert.Single(log.Messages(), m => m.StartsWith("发送数据: 9 - 2"));
    }

    static ArmyGroupListWin ListWindow(ViewScene scene)
    {
        var node = AssetManager.LoadAtModule("ArmyGroupModule", ArmyGroupListWin.Module)!.Instantiate(scene.Root).Find("ArmyGroupListWin")!;
        node.SetParent(scene.Root);
        var win = node.GetComponent<ArmyGroupListWin>()!;
        win.Show();
        scene.Step();
        return win;
    }

    [Fact]
    public void A_cool_down_of_one_second_counts_to_zero_and_stays_and_a_reload_keeps_one_countdown()
    {
        using var scene = new ViewScene();
        // The user has no family_id and so counts as guildless; a member would see no cool-down
        // line at all.
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000 });
        var win = ListWindow(scene);
        win.Data = new FamilyValue { ctime = 1 };
        scene.Step();
        Assert.Equal("冷却时间:\n00:00:01", win.TimeLabel!.Text);
        // Slightly more than a second, enough for the one tick that takes the line from 1 to 0.
        scene.StepFor(1.05f);
        Assert.Equal("冷却时间:\n00:00:00", win.TimeLabel.Text);
        scene.StepFor(2f);
        Assert.Equal(("冷却时间:\n00:00:00", false), (win.TimeLabel.Text, win.IsCounting));

        // The same data is assigned twice to catch a second countdown. One countdown leaves 10 - 3
        // = 7 after three seconds, whereas two running together would leave 4.
        var data = new FamilyValue { ctime = 10 };
        win.Data = data;
        scene.Step();
        win.Data = data;
        scene.Step();
        scene.StepFor(3.02f);
        Assert.Equal(7, data.ctime);

        // A cool-down that is zero from the start clears the line, unlike one that has run out,
        // which stays at 00:00:00.
        win.Data = new FamilyValue { ctime = 0 };
        scene.Step();
        Assert.Equal(("", false), (win.TimeLabel.Text, win.IsCounting));
    }

    [Fact]
    public void A_member_sees_no_create_button_no_cool_down_and_rows_without_apply_buttons()
    {
        using var scene = new ViewScene();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["family_id"] = 7001, ["family_place"] = 3 });
        var win = ListWindow(scene);
        // The 30 seconds would start a countdown for a guildless user, so the empty line below is
        // due to membership.
        win.Data = new FamilyValue { ctime = 30, listVO = new ListCollection(new[] { new FamilyListValue { family_id = 1 } }) };
        scene.Step();
        scene.Step();
        Assert.False(win.createFamilyBtn!.Node.ActiveSelf);
        Assert.Equal(("", false), (win.TimeLabel!.Text, win.IsCounting));
        Assert.Contains(scene.Live<UIArmyGroupListItemRenderer>(), c => c.Node.ActiveInHierarchy);
        // The cell with the apply button derives from the plain one, so finding a plain cell may
        // not be enough; this check rules the derived one out.
        Assert.DoesNotContain(scene.Live<UIArmyGroupItemRenderer>(), c => c.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Applying_reloads_page_1_and_more_asks_for_the_next_page_and_scrolls_to_it()
    {
        using var guild = new GuildScreen();
        guild.ShowsList(11);
        // have_apply 1 marks a guild already applied to, so the press withdraws the application,
        // as the server's message confirms.
        var applied = guild.Cell<UIArmyGroupItemRenderer>(r => r.have_apply == 1);
        Assert.Equal(7105, ((FamilyListValue)applied.Data!).family_id);
        applied.OnClickApply();
        Assert.Equal(7105, Convert.ToInt32(guild.Next(9, 9).Args!["family_id"]));
        // The list is asked for again from page 1 after the application changes, without another
        // press.
        Assert.Equal(1, Convert.ToInt32(guild.Next(9, 1).Args!["page_id"]));
        guild.Until(() => guild.Hooks.Calls.Contains("ShowMessage:已取消申请"), "the server's message");

        guild.List.OnListEvent(ArmyGroupListWin.GET_MORE_FAMILY, null);
        // The row count from before is kept while the next page is on its way, as the place to
        // scroll to, and is back at 0 once the longer list is shown.
        Assert.Equal(9, guild.List.mOldListLength);
        Assert.Equal(2, Convert.ToInt32(guild.Next(9, 1).Args!["page_id"]));
        guild.ShowsList(14);
        Assert.Equal(0, guild.List.mOldListLength);
        guild.World.Settle(1f);
        // Nine rows of 206 from a start of -212 give -212 + 1854 = 1642; with 5 of tolerance the
        // panel has to be above 1637.
        Assert.True(guild.List.panel!.Node.LocalPosition.Y > -212 + 9 * 206 - 5, "the panel moved past the rows shown before");

        guild.List.OnListEvent(ArmyGroupListWin.GET_MORE_FAMILY, null);
        Assert.Equal(3, Convert.ToInt32(guild.Next(9, 1).Args!["page_id"]));
        guild.Until(() => guild.Hooks.Matching("ShowToast").Contains("ShowToast:没有更多帮派"), "the toast");
        // Asking for page 3 found nothing, so the model stays on page 2 and the 14 rows remain.
        Assert.Equal((2, 14), (guild.Model.page, guild.List.ListContent!.DataProvider!.Count));
    }

    [Fact]
    public void A_search_shows_what_it_finds_without_a_more_row_and_an_empty_one_asks_for_a_name()
    {
        using var guild = new GuildScreen();
        guild.ShowsList(11);
        guild.List.input!.value = "";
        guild.List.OnSearch();
        // An empty search stops at a toast, so the next 9-36 request is the one for 龙.
        Assert.Equal(["ShowToast:请输入搜索的名字"], guild.Hooks.Matching("ShowToast"));
        guild.List.input.value = "龙";
        guild.List.OnSearch();
        Assert.Equal("龙", guild.Next(9, 36).Args!["family_name"]);
        guild.ShowsList(2);
        Assert.DoesNotContain(guild.List.ListContent!.DataProvider!.Cast<FamilyListValue>(), r => r.IsMore);

        guild.List.input.value = "无人之境";
        guild.List.OnSearch();
        // A search without a match empties the list instead of leaving the earlier rows.
        guild.ShowsList(0);
    }

    [Fact]
    public void Creating_a_guild_brings_the_main_window_without_a_toast()
    {
        using var guild = new GuildScreen();
        guild.ShowsList(11);
        GuildScreen.Click(guild.List.createFamilyBtn!.Node);
        var win = guild.List.creatFamilyWin!;
        guild.World.Settle(0.1f);
        Assert.True(win.IsShowing);
        win.input!.value = "青龙会";
        win.OnClickCreate("gold");
        guild.OnlyAlert().OnClickYes();
        var create = guild.Next(9, 2).Args!;
        Assert.Equal((0, "青龙会"), (Convert.ToInt32(create["ctype"]), create["family_name"]));
        // After the creation the client asks for its guild with 9-10, and the main window follows
        // from there.
        guild.Next(9, 10);
        guild.ShowsMain();
        Assert.Equal((7001, FamilyPlace.Leader, 1), (guild.World.Global.User.family_id, guild.World.Global.User.family_place, guild.Model.isKick));
        Assert.Contains("ShowMessage:创建成功", guild.Hooks.Calls);
        // Success is reported through ShowMessage; ShowToast is the channel on which a refused
        // name is reported.
        Assert.Empty(guild.Hooks.Matching("ShowToast"));
        Assert.False(win.IsShowing);
    }

    [Fact]
    public void A_taken_name_is_refused_and_the_window_keeps_its_state()
    {
        using var guild = new GuildScreen();
        guild.ShowsList(11);
        guild.List.OnCreateFamily();
        var win = guild.List.creatFamilyWin!;
        win.input!.value = "百战军团";
        win.OnClickCreate("silver");
        guild.OnlyAlert().OnClickYes();
        guild.Next(9, 2);
        guild.Until(() => guild.Hooks.Matching("ShowToast").Count > 0, "the refusal");
        Assert.Equal(["ShowToast:帮派名字已被使用"], guild.Hooks.Matching("ShowToast"));
        // Both windows stay open after the refusal, so another name can be tried, and family_id 0
        // shows that the user still has no guild.
        Assert.True(win.IsShowing && guild.List.IsShowing);
        Assert.Equal(0, guild.World.Global.User.family_id);
    }

    [Fact]
    public void Return_with_a_guild_goes_back_to_the_main_window()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        guild.Screen.OnEventHandler(ArmyGroupMainWin.OpenFamilyList, null);
        guild.ShowsList(11);
        // Drops the requests made so far, so that the 9-10 awaited below is the one Return causes
        // and not one from the first opening.
        guild.World.Player.Drain();
        guild.List.OnReturn();
        guild.Next(9, 10);
        guild.ShowsMain();
        Assert.False(guild.List.IsShowing);
    }
}
