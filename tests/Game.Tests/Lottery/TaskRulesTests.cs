/*
 * Checks the sorting, flag and text rules behind the task screen, mostly by calling
 * BecomeStrongModel and BecomeStrongRows directly without opening the screen. Replies are handed
 * to SocketManager as if received, and their effect is read from the model's flags or from an
 * observer. The jump tests go further: BecomeStrongJump sets a preset in another module's model
 * and opens that module. In the records finish is 0 for in progress, 1 for ready to claim and 2
 * for claimed.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Network;
using Platform.Diagnostics;

namespace Game.Tests.Lottery;

/// <summary>The task model's and screen's rules headless, over the play fixtures' tables: the two orders, the tab
/// flags, the stage arithmetic and texts, and where a "go" button leads.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TaskRulesTests : IDisposable
{
    readonly ViewScene mScene = new();

    public TaskRulesTests()
    {
        // The jump tests open modules, which are placed on this layer.
        mScene.AddModuleLayer();
        SamplePlayer.LoadArchive();
        Global.InitUser(new ASObject { ["id"] = 880000, ["level"] = 44 });
    }

    public void Dispose() => mScene.Dispose();

    static GlobalModel Global => ModelManager.GetModel<GlobalModel>();
    static BecomeStrongModel Model => ModelManager.GetModel<BecomeStrongModel>();

    /// <summary>
    /// Delivers a reply without a request or a server; the handlers have run by the time it
    /// returns, so the tests can check straight after.
    /// </summary>
    static void Reply(int cmd, ASObject body) => SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 32, Cmd = cmd, Response = body });

    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    /// <summary>
    /// Reply-side records, as raw objects the model has to parse; Tasks below makes the parsed
    /// values for the sorting tests.
    /// </summary>
    static ASObject[] Records(params (int Id, int Finish)[] rows) => rows.Select(r => new ASObject { ["id"] = r.Id, ["num"] = 0, ["finish"] = r.Finish }).ToArray();

    static List<List_taskValue> Tasks(params (int Id, int Finish)[] rows) => rows.Select(r => new List_taskValue { id = r.Id, finish = r.Finish }).ToList();

    [Fact]
    public void Tasks_sort_finished_first_then_in_progress_then_claimed_each_by_id()
    {
        var tasks = Tasks((1, 2), (3, 0), (5, 1), (2, 0));
        // Finish does not sort by its number: 1 leads, then 0, then 2, so task 5 comes first and
        // task 1 last.
        tasks.Sort(BecomeStrongModel.MyReverserClass.Instance);
        Assert.Equal([5, 2, 3, 1], tasks.Select(t => t.id));
    }

    [Fact]
    public void Achievements_open_at_the_players_level_come_before_higher_ones_of_the_same_state()
    {
        // 104 opens at 60, 106 at 10: at level 44 the open one leads though its id is larger.
        var list = Tasks((104, 0), (106, 0), (105, 2), (102, 1), (101, 0));
        // The level only matters within a state: 102 is ready and leads, 105 is claimed and ends
        // the list, whatever their opening levels.
        list.Sort(new BecomeStrongModel.MyAchievementReverserClass(44));
        Assert.Equal([102, 101, 106, 104, 105], list.Select(t => t.id));
        // 104 opens at exactly 60, so an equal level counts as open and the ids decide again,
        // putting 104 before 106.
        list.Sort(new BecomeStrongModel.MyAchievementReverserClass(60));
        Assert.Equal([102, 101, 104, 106, 105], list.Select(t => t.id));
    }

    [Fact]
    public void A_task_reply_recomputes_the_daily_flag_from_both_lists_and_a_failed_one_keeps_it()
    {
        EverydayTaskValue? told = null;
        Model.AddObserver(BecomeStrongEventType.GET_EVERYDAY_TASK_SUCC, d => told = d as EverydayTaskValue);
        // Set by a push before the screen was ever opened; it stays until the next task reply.
        Model.UpdateFlag("everyday");
        // This type is not one the model knows; it raises neither flag.
        Model.UpdateFlag("weekly");
        Assert.True(Model.isHasCompletedDayTask);
        Assert.False(Model.isHasCompletedAchievement);
        // Neither list holds a finish of 1, so the flag that the push raised goes down.
        Reply(1, new ASObject { ["actionResult"] = Ok, ["list_task"] = Records((2, 0), (1, 2)), ["list_score"] = Records((1, 2), (2, 0)), ["score"] = 40 });
        Assert.False(Model.isHasCompletedDayTask);
        // The list is told already sorted: 2 in progress, then 1 claimed, though the claimed one
        // has the smaller id.
        Assert.Equal([2, 1], told!.list_task.Cast<List_taskValue>().Select(t => t.id));
        Assert.Equal(40, told.score);
        // No task is ready here; the chest with finish 1 raises the flag by itself.
        Reply(1, new ASObject { ["actionResult"] = Ok, ["list_task"] = Records((2, 0)), ["list_score"] = Records((1, 1)), ["score"] = 40 });
        Assert.True(Model.isHasCompletedDayTask);
        // Cleared so that a value left from the earlier reply cannot hide an event told by the
        // failed one.
        told = null;
        // Both lists are empty, so recomputing from them would lower the flag; it staying up shows
        // that the failed reply is not used.
        Reply(1, new ASObject { ["actionResult"] = new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "x" }, ["list_task"] = Records(), ["list_score"] = Records() });
        Assert.Null(told);
        Assert.True(Model.isHasCompletedDayTask);
    }

    /// <summary>
    /// Stages are parted by bars: 3_50 is second of three, so index 1. A target that is not in the
    /// list, 7_99, falls back to 0. A limit of one entry, the empty one included, is stage 0 and
    /// also the last.
    /// </summary>
    [Theory]
    [InlineData("30", "30", 0, true)]
    [InlineData("1_10|3_50|5_90", "3_50", 1, false)]
    [InlineData("1_10|3_50|5_90", "5_90", 2, true)]
    [InlineData("1_10|3_50|5_90", "7_99", 0, false)]
    [InlineData("", "", 0, true)]
    public void The_stage_is_the_targets_position_found_among_two_or_more(string limit, string task, int k, bool last)
    {
        var row = new XmlAchievement { achievement_limit = limit };
        Assert.Equal(k, BecomeStrongRows.StageIndex(row, task));
        Assert.Equal(last, BecomeStrongRows.IsLastStage(row, k));
    }

    /// <summary>
    /// The target's numbers are parted by underscores and used up from left to right. With 1_2 the
    /// third N has no number left and disappears; with no N in the text the target is not shown at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("通关精英副本N次，累计获得N颗星", "3_50", "[580e00]通关精英副本3次，累计获得50颗星[-]")]
    [InlineData("主角等级达到N级", "30", "[580e00]主角等级达到30级[-]")]
    [InlineData("通关精英副本", "301002", "[580e00]通关精英副本[-]")]
    [InlineData("N与N及N", "1_2", "[580e00]1与2及[-]")]
    public void Each_N_takes_a_number_of_the_stages_target_in_turn(string info, string target, string text)
    {
        // The leading 0 stage moves the target to index 1, so the text has to be built from the
        // stage asked for and not from the first.
        var row = new XmlAchievement { achievement_info = info, achievement_limit = "0|" + target };
        Assert.Equal(text, BecomeStrongRows.AchievementText(row, 1));
    }

    [Fact]
    public void The_progress_reads_the_count_over_the_first_number_of_the_stages_target()
    {
        var row = BecomeStrongRows.Achievement(102);
        var record = new List_taskValue { id = 102, num = 3, task = "3_50" };
        // 3_50 gives 3 as the amount needed, so a count of 3 reads 3/3; the 50 takes no part.
        Assert.Equal("[ffff00]进度:[-][ffffff]3/3[-]", UIAchievementItemRenderer.ProgressText(record, row, BecomeStrongRows.StageIndex(row, record.task)));
    }

    /// <summary>Each row of the fixtures' tables and what its "go" leads to: the module asked for and the preset set.</summary>
    public static TheoryData<string, int, string, string> Jumps => new()
    {
        { "every", 1, ModuleName.HandUp, "" },
        { "every", 2, ModuleName.MoreActivity, "hub:BoxActivity" },
        { "every", 3, ModuleName.Shop, "shop:1" },
        { "every", 4, ModuleName.Friend, "friend:2" },
        { "every", 5, ModuleName.Formation, "formation:Strengthen" },
        { "every", 6, ModuleName.Bag, "bag:0" },
        { "every", 7, ModuleName.Dungeon, "dungeon:1" },
        { "every", 8, ModuleName.MoreActivity, "hub:Sign" },
        { "every", 9, ModuleName.ArmyGroup, "army:1" },
        { "every", 10, ModuleName.Bag, "bag:1" },
        { "achievement", 104, ModuleName.Formation, "formation:Equip" },
        { "achievement", 106, ModuleName.Shop, "shop:2" },
        { "guide", 13, ModuleName.SnatchTreasure, "" },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_go_button_sets_its_modules_preset_and_opens_it(string table, int id, string module, string preset)
    {
        // These are static and outlive a test, so they start at values no case expects; otherwise
        // a preset left by an earlier case could pass for one set now.
        BagModel.DefaultOpen = -1;
        FriendModel.ShowType = -1;
        ArmyGroupModel.ShowType = -1;
        FormationLineupController.FormationOpenType = FormationOpenType.Genuine;
        // Each table has its own row type, and Jump takes a plain object, so the row's type is
        // what tells it which table it came from.
        object? row = table switch { "every" => BecomeStrongRows.Everyday(id), "achievement" => BecomeStrongRows.Achievement(id), _ => BecomeStrongRows.Bestrong(id) };
        Assert.NotNull(row);
        // Jump returns the name of the module it opened, and has set the preset by then, which is
        // why the presets are read only after this call.
        Assert.Equal(module, BecomeStrongJump.Jump(row));
        var hub = ModelManager.GetModel<MoreActivityModel>();
        // The preset's prefix picks which model to read; rows with no preset fall through to an
        // empty string.
        var set = preset.Split(':')[0] switch
        {
            "hub" => "hub:" + hub.defaultModule,
            "shop" => "shop:" + ModelManager.GetModel<ShopModel>().ShowType,
            // The friend screen takes its first tab as it wakes.
            "friend" => "friend:" + FirstFriendTab(),
            "formation" => "formation:" + FormationLineupController.FormationOpenType,
            "bag" => "bag:" + BagModel.DefaultOpen,
            "dungeon" => "dungeon:" + ModelManager.GetModel<DungeonModel>().TabType,
            "army" => "army:" + ArmyGroupModel.ShowType,
            _ => "",
        };
        Assert.Equal(preset, set);
    }

    /// <summary>
    /// The step wakes the screen so that its tab is chosen; Single also shows that the jump opened
    /// exactly one.
    /// </summary>
    int FirstFriendTab()
    {
        mScene.Step();
        return mScene.Live<FriendController>().Single().OpenTab;
    }

    /// <summary>
    /// Names with a path in them are refused just like unknown ones, so a table row can only open a
    /// module the client lists.
    /// </summary>
    [Theory]
    [InlineData("../City")]
    [InlineData("Modules/City")]
    [InlineData("NoSuchScreen")]
    [InlineData("")]
    public void A_name_that_is_not_a_module_of_the_client_opens_nothing(string name)
    {
        using var log = new LogCapture();
        var row = new XmlEveryday { id = 11, module_name = name };
        Assert.Null(BecomeStrongJump.Jump(row));
        Assert.Null(ModuleManager.Current);
        // The empty name is left out of this check; for it only the null result and the unopened
        // module are required.
        if (name.Length > 0) Assert.True(log.Mentions(LogLevel.Warning, "Task jump refused"));
        // A task record is not a table row, so there is no module name to follow and the jump
        // gives null.
        Assert.Null(BecomeStrongJump.Jump(new List_taskValue()));
    }

    /// <summary>
    /// The count itself is taken as a stage id when it names one, as 301002 does; 5 names none, so
    /// the first stage, 301001, is entered.
    /// </summary>
    [Theory]
    [InlineData(301002, 301002)]
    [InlineData(5, 301001)]
    public void The_elite_jump_enters_the_stage_its_count_names_or_the_first(int num, int elite)
    {
        var dungeon = ModelManager.GetModel<DungeonModel>();
        // A leftover node that the jump has to reset to 0.
        dungeon.NodeId = 7;
        BecomeStrongJump.EliteJump(new List_taskValue { id = 103, num = num, task = "301002" });
        Assert.Equal((0, elite), (dungeon.NodeId, dungeon.EliteOpenID));
    }
}
