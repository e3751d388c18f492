/*
 * Opens the game's two notice boards in a running city and reads back the labels, sprites and
 * cells they draw. OpenTabbed shows the tabbed board and waits for its list, and Label then
 * reaches into its description canvas, which is redrawn for the notice whose select is 1. The list
 * board instead shows every notice at once, with a text from InfoText and its reward rows. Both
 * boards get their list from the reply to 28-1, which a file in the player's folder can replace;
 * it has to be written before the board opens.
 */
using Game;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Chat;

/// <summary>Both notice boards over the loopback server's three notices: the tabbed board's selection, reward
/// headings and login picture, and the list board's info texts and reward rows.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NoticeBoardTests
{
    static NewBulletinBoardController OpenTabbed(CityWorld world)
    {
        ModuleManager.Show(ModuleName.NewBulletinBoard);
        var board = ModuleManager.Current!.GetComponent<NewBulletinBoardController>()!;
        // An alert ends the wait too, so a refused list doesn't run into the time limit. While the
        // canvas is still null the comparison is simply false.
        world.Until(() => board.TittleCanvas?.ListCollection.Count > 0 || world.Scene.Live<Alert>().Count > 0, "the notices");
        world.Settle(0.2f);
        return board;
    }

    /// <summary>
    /// All the description labels used here lie under one outline node, so callers give only the
    /// last part of the path.
    /// </summary>
    static UILabel Label(NewBulletinBoardController board, string path) =>
        OndraHelper.GetLabel(board.DescCanvas!, "Sprite/ScrollView/Outline/" + path)!;

    [Fact]
    public void The_first_notice_shows_selected_and_a_tab_selects_exactly_its_notice()
    {
        using var world = new CityWorld();
        var board = OpenTabbed(world);
        var notices = board.TittleCanvas!.ListCollection.Cast<BoardsNewsInfoValue>().ToList();
        // These are the board's own value objects, so the same list shows the new selection after
        // a tap.
        Assert.Equal([1, 0, 0], notices.Select(n => n.select));
        Assert.Equal("[ffff00]新服开启 [[]ff0000]狂欢[[]-]", Label(board, "Tittle/Label").Text);
        // The width counts the raw title, tags included: 18 characters * 28 + 50 = 554, although
        // the tags' brackets are escaped in the label.
        Assert.Equal("新服开启 [ff0000]狂欢[-]".Length * 28 + 50, OndraHelper.GetSprite(board.DescCanvas!, "Sprite/ScrollView/Outline/Tittle")!.Width);
        Assert.Equal("[ffff00]12月20日-12月31日", Label(board, "DescTime/Label").Text);
        Assert.Equal("全服玩家登录即可领取豪礼。\n活动期间 每日都有惊喜！", Label(board, "Desc/Label").Text);
        Assert.True(Label(board, "Reward").Node.ActiveSelf && Label(board, "DescTime").Node.ActiveSelf);
        // With the time and reward headings in place the description sits at -319. For a notice
        // without them it moves up to -92.
        Assert.Equal(-319, Label(board, "Desc").Node.LocalPosition.Y);
        Assert.Equal(2, board.DescCanvas!.Cells.Count);
        Assert.Equal("notice_新服开启", OndraHelper.GetSprite(board.TittleCanvas.ListContent!.Children[0].GetComponent<NewBulletinBoardTittleItemRenderer>()!, "Tittle")!.SpriteName);

        var tab = board.TittleCanvas.ListContent!.Children[1].GetComponent<NewBulletinBoardTittleItemRenderer>()!;
        // A blocking connection alert could take the tap meant for the tab. No alert at all also
        // satisfies the pattern.
        world.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");
        // On the tab's picture, where the player sees it, not on the cell's origin at its top edge.
        world.Scene.Tap(tab.Node.Find("Tittle")!);
        world.Settle(0.1f);
        Assert.Equal([0, 1, 0], notices.Select(n => n.select));
        // The second notice has no rewards, so the cells of the first one must be gone and not
        // merely covered.
        Assert.Empty(board.DescCanvas.Cells);
        Assert.False(Label(board, "Reward").Node.ActiveSelf || Label(board, "DescTime").Node.ActiveSelf);
        Assert.Equal(-92, Label(board, "Desc").Node.LocalPosition.Y);
        Assert.True(OndraHelper.GetNode(tab.Node, "Select")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(board.TittleCanvas.ListContent.Children[0], "Select")!.ActiveSelf);

        // The tabbed board shows the server's "&nbsp;" as it came; only the list board turns it into a space.
        world.Scene.Tap(board.TittleCanvas.ListContent.Children[2].Find("Tittle")!);
        world.Settle(0.1f);
        Assert.Equal("服务器将于凌晨维护。\n请提前&nbsp;下线。", Label(board, "Desc/Label").Text);
    }

    [Fact]
    public void The_first_closing_after_a_login_shows_the_login_picture_once()
    {
        // This ext_icon entry and the flag below are the same in both login picture tests, so
        // those differ only in how the board is opened. The entry has to be set in the profile,
        // before the city is built.
        using var world = new CityWorld(profile => ((object[])profile["ext_icon"]!)[22] = 1);
        Config.IsHideNewModules = false;
        var board = OpenTabbed(world);
        // Raises the canvas's close event directly, without a tap on the screen.
        board.CloseCanvas!.onTrigger!(NewBulletinBoardCloseCanvas.ClickClose, null);
        world.Settle(0.3f);
        Assert.True(board.Node.IsDestroyed);
        Assert.Equal("login_prompt_1", ImagePopup.Instance?.ImageName);
        // The model's flag is cleared with the first closing, and this is what marks the picture
        // as shown for the rest of the login.
        Assert.False(ModelManager.GetModel<BulletinBoardModel>().IsLoginShow);
        // The picture has to go first, or the final check for no instance would find this one.
        ImagePopup.Instance!.Node.Destroy();
        world.Settle(0.1f);

        OpenTabbed(world).CloseCanvas!.onTrigger!(NewBulletinBoardCloseCanvas.ClickClose, null);
        world.Settle(0.3f);
        Assert.Null(ImagePopup.Instance);
    }

    [Fact]
    public void Opened_from_the_settings_the_board_shows_no_login_picture()
    {
        using var world = new CityWorld(profile => ((object[])profile["ext_icon"]!)[22] = 1);
        Config.IsHideNewModules = false;
        ModuleManager.Show(ModuleName.Setting);
        world.Settle(0.2f);
        OndraHelper.GetButton(ModuleManager.Current!, "ScrollView/Grid/Notice/Button")!.OnClick();
        world.Settle(0.5f);
        // Opened from the settings, the board is not the current module, so it is looked up among
        // the live components. The city stays visible behind it.
        Assert.Null(ModuleManager.Current);
        var board = Assert.Single(world.Scene.Live<NewBulletinBoardController>());
        Assert.True(world.City.Node.ActiveSelf);
        board.CloseCanvas!.onTrigger!(NewBulletinBoardCloseCanvas.ClickClose, null);
        world.Settle(0.3f);
        Assert.Null(ImagePopup.Instance);
    }

    [Fact]
    public void An_empty_list_leaves_the_board_empty_and_a_refusal_says_why()
    {
        using var world = new CityWorld();
        File.WriteAllText(Path.Combine(world.Player.Folder, "28-1.json"), """{ "body": { "actionResult": { "result": 1, "status": 0, "msg": "" }, "listVO": [] } }""");
        ModuleManager.Show(ModuleName.NewBulletinBoard);
        // OpenTabbed would wait in vain here, as an accepted but empty list brings neither notices
        // nor an alert. A fixed second is given instead.
        world.Settle(1f);
        var board = ModuleManager.Current!.GetComponent<NewBulletinBoardController>()!;
        Assert.Empty(board.TittleCanvas!.ListCollection);
        Assert.Equal("", Label(board, "Tittle/Label").Text);
        // Closes the first board, so that showing the other one sends a new request and meets the
        // refusal written below.
        ModuleManager.Hide();

        File.WriteAllText(Path.Combine(world.Player.Folder, "28-1.json"), """{ "body": { "actionResult": { "result": 0, "status": 0, "msg": "公告暂不可用" } } }""");
        ModuleManager.Show(ModuleName.BulletinBoard);
        world.Until(() => world.Scene.Live<Alert>().Count == 1, "the refusal");
        Assert.Equal("公告暂不可用", world.Scene.Live<Alert>()[0].uiText!.Text);
    }

    /// <summary>
    /// The body's two characters "\\n" become a line break and "&amp;nbsp;" a space. Each filled
    /// field adds a heading and its text, each on its own line, and an empty one adds nothing. One
    /// more line break closes the text, so a notice with nothing filled gives just "\n"; the body
    /// colour appears only with a body.
    /// </summary>
    public static TheoryData<BoardsNewsInfoValue, string> InfoTexts() => new()
    {
        { new BoardsNewsInfoValue { content = "正文\\n第二行&nbsp;空格", time_str = "今天", rule_str = "规则" }, "[422100]正文\n第二行 空格\n【活动时间】\n今天\n【活动规则+】\n规则\n\n" },
        { new BoardsNewsInfoValue { content = "", enter_str = "主城", scope_str = "全服" }, "【活动入口】\n主城\n【活动范围】\n全服\n\n" },
        { new BoardsNewsInfoValue(), "\n" },
        { new BoardsNewsInfoValue { content = "[ff0000]红" }, "[422100][[]ff0000]红\n\n" },
    };

    [Theory]
    [MemberData(nameof(InfoTexts))]
    public void The_list_boards_info_text_holds_the_body_and_the_filled_sections(BoardsNewsInfoValue notice, string expected) =>
        Assert.Equal(expected, UIBulletinBoardItemRenderer.InfoText(notice));

    [Fact]
    public void The_list_board_shows_every_notice_with_at_most_three_items_a_row()
    {
        using var world = new CityWorld();
        ModuleManager.Show(ModuleName.BulletinBoard);
        var board = ModuleManager.Current!.GetComponent<BulletinBoardController>()!;
        UIAdaptiveListContent? list = null;
        // The list measures its cells first, and the heights checked below are final only when no
        // measuring cell is left. The condition also assigns list, which is used again further
        // down.
        world.Until(() => (list = board.List as UIAdaptiveListContent) is { DataProvider.Count: 3, MeasuringCell: null }, "the measured notices");
        world.Settle(0.3f);
        // Cells without a notice are left out, and the ones wanted are then found by seri_id, not
        // by position.
        var cells = board.List!.Children.Select(c => c.GetComponent<UIBulletinBoardItemRenderer>()!).Where(c => c.Data != null).ToList();
        var first = cells.First(c => ((BoardsNewsInfoValue)c.Data!).seri_id == 1);
        Assert.StartsWith("[422100]全服玩家登录即可领取豪礼。\n活动期间 每日都有惊喜！\n【活动入口】", first.InfoLabel!.Text);
        // Inactive rows are dropped before counting.
        var rows = first.Rows.Where(r => r.Node.ActiveSelf).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(3, rows[0].Shown.Count());
        Assert.Single(rows[1].Shown);
        // The first row's items and their names stay clear of the next row's caption.
        var items = UIBounds.Calculate(first.Node, rows[0].Node.Find("From/Grid")!);
        var caption = UIBounds.Calculate(first.Node, rows[1].Node.Find("From/Label")!);
        Assert.True(items.YMin > caption.YMax, $"the items reach down to {items.YMin}, the next caption up to {caption.YMax}");
        Assert.True(rows[1].Node.LocalPosition.Y < rows[0].Node.LocalPosition.Y - 100);
        Assert.StartsWith("【活动时间】", cells.First(c => ((BoardsNewsInfoValue)c.Data!).seri_id == 2).InfoLabel!.Text);
        // The second notice starts below the whole height of the first, with one unit of
        // tolerance.
        Assert.True(list!.RowStarts[1] > first.GetComponent<UIWidget>()!.Height - 1);

        // Redrawing a cell draws the same text again rather than adding to it.
        var text = first.InfoLabel.Text;
        first.Data = first.Data;
        Assert.Equal(text, first.InfoLabel.Text);
        OndraHelper.GetButton(board, "GameStartBtn")!.OnClick();
        world.Settle(0.1f);
        Assert.True(board.Node.IsDestroyed);
    }
}
