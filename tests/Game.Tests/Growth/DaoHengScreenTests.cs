/*
 * Drives the favour screen by taps and checks what it draws, what it sends and what it leaves in
 * the model. A test usually sets a hero's level and experience, opens the screen through
 * DaoHengHosts, taps nodes in the scene, takes the expected request with mPlayer.Next(group,
 * command) and waits for the reply before asserting. The scene and the player are built anew for
 * each test, but the models, the configuration and ModuleManager are reached statically, which is
 * why the class belongs to the global state collection. Two tests replace the food list by writing
 * 27-1.json into the player's folder, which has to happen before the screen opens.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The favour screen over the sample player against the test server: the foods, one gift and many, the gain
/// they show, another hero chosen from the hero list, and the experience bar past the last configured level.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DaoHengScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists by the time the
    /// player is built on it.
    /// </summary>
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public DaoHengScreenTests()
    {
        mPlayer = new SamplePlayer(mScene);
        // Takes out the requests the player's start recorded, so that a later Next or Drain deals
        // with what the test itself caused.
        mPlayer.Drain();
    }

    public void Dispose()
    {
        // Reverse order of creation: the player works on the scene, so it goes first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    DaoHengModel Model => ModelManager.GetModel<DaoHengModel>();

    /// <summary>
    /// Read afresh on each access from the toasts still live in the scene. A toast that has ended
    /// is no longer in the list, so tests look soon after the reply.
    /// </summary>
    List<string> Toasts => mScene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    /// <summary>
    /// The path must exist and carry a label; otherwise the null dereference fails the test right
    /// here.
    /// </summary>
    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    void Replied() => DaoHengHosts.Replied(mPlayer);

    HeroValue Owned() => DaoHengHosts.Owned(mPlayer);

    DaoHengController Open(HeroValue hero) => DaoHengHosts.Screen(mScene, mPlayer, hero);

    /// <summary>
    /// Searches the cells rather than the model's food list, so it finds a food only while a cell
    /// shows it, and First throws otherwise. That holds for the three foods of the server, not for
    /// a long list, where a handful of cells serve thousands of foods.
    /// </summary>
    DaoHengFoodItemRendererController Food(DaoHengController screen, int id) => screen.FoodCells.First(c => ((DaoHengFood)c.Data!).id == id);

    /// <summary>Taps a food where the player sees it: on its item (the cell's origin is its left edge).</summary>
    void Give(DaoHengController screen, int id) => mScene.Tap(Food(screen, id).Node.Find("Item")!);

    [Fact]
    public void Opening_shows_the_chosen_hero_with_its_need_and_stages_and_the_foods_lowest_quality_first()
    {
        var hero = Owned();
        (hero.daoheng_lv, hero.now_exp) = (3, 40);
        var screen = Open(hero);
        var node = screen.Node;
        var record = screen.CenterRender!.Record!;
        Assert.Equal((hero.hero_id, 3, 40, 400), (record.hero_id, record.daoheng_lv, record.now_exp, record.need_exp));
        // Model.Game receives the hero_id here, whereas Model.HeroTid is set from the htid of one
        // owned copy. The two are not interchangeable.
        Assert.Equal(hero.hero_id, Model.Game);
        Assert.Equal("40/400", Text(node, "DaoHengCanvas/Bottom/LabelExp"));
        // The full bar is 420 wide, so 40 of 400 gives 42. The multiplication comes first because
        // 40 / 400 in whole numbers would be 0.
        Assert.Equal(420 * 40 / 400, node.Find("DaoHengCanvas/Bottom/LabelExp/ProgressBg/Progress")!.GetComponent<UISprite>()!.Width);
        Assert.Equal("[ffffff]好感度越高，赠礼时直接升级的几率越大，当前几率：[00ff00]" + record.baoji, Text(node, "DaoHengCanvas/Bottom/LabelDesc"));
        Assert.Equal(XmlModel.Get<XmlHero>(hero.hero_id)!.name + "的属性加成", Text(node, "DaoHengCanvas/NatureCanvas/LabelDesc"));
        Assert.Equal("3", Text(screen.CenterRender.Node, "LevelIcon/LabelLevel"));
        // Track 1's stages at levels 1, 3, 5, 8 and 10: level 3 reaches the first three lines.
        var stages = screen.Stages.Cast<DaoHengImprovement>().ToList();
        // Nine lines spread over five levels, so a level can carry more than one line. That is why
        // level 3 lights three lines although it is only the second stage level.
        Assert.Equal([true, true, true, false, false, false, false, false, false], stages.Select(s => s.is_on));
        Assert.Equal(("生命加成", "5%"), (stages[2].name, stages[2].value));
        Assert.Equal([5001, 5002, 5003], screen.FoodCells.Select(c => ((DaoHengFood)c.Data!).id));
        Assert.Equal("好感度[00ff00]+300", Text(Food(screen, 5002).Node, "LabelExp"));
        // This button leads to the shop and arena and appears when there is no food; with food
        // present the give-many button is enabled instead.
        Assert.False(node.Find("DaoHengCanvas/Bottom/Button")!.ActiveSelf);
        Assert.True(node.Find("DaoHengCanvas/Bottom/BtnEatAll")!.GetComponent<UIButton>()!.isEnabled);
    }

    /// <summary>
    /// Counts the node itself and its whole subtree: a leaf gives 1, a node with two leaves gives
    /// 3.
    /// </summary>
    static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);

    /// <summary>The screen over a food list of <paramref name="count"/> foods (sent compressed, as a long reply is), and
    /// the nodes it holds.</summary>
    (DaoHengController Screen, int Nodes) OpenWithFoods(int count)
    {
        // Ids run on from 6000, so the last of 20,000 foods is 25,999. The foods share one
        // quality, so sorting by quality gives none of them precedence.
        var foods = string.Join(",", Enumerable.Range(0, count).Select(i =>
            $"{{\"id\":{6000 + i},\"item_id\":12201,\"major_type\":6,\"minor_type\":30,\"quality\":2,\"award_exp\":20,\"num\":1}}"));
        // Must be written before the screen opens, because opening is what requests 27-1. The
        // format field marks the body for compression, unlike the plain empty list used further
        // down.
        File.WriteAllText(Path.Combine(mPlayer.Folder, "27-1.json"),
            "{\"format\":\"gzip-amf3\",\"body\":{\"actionResult\":{\"result\":1,\"status\":0,\"msg\":\"\"},\"foodList\":[" + foods + "]}}");
        var screen = Open(Owned());
        mScene.Step();
        return (screen, Nodes(screen.Node));
    }

    [Fact]
    public void A_food_list_of_20000_holds_the_cells_and_nodes_of_a_short_one_and_scrolls_to_its_last_food()
    {
        var (shortList, shortNodes) = OpenWithFoods(50);
        shortList.Node.DestroyImmediate();
        var (screen, nodes) = OpenWithFoods(20_000);

        // Equal node counts for 50 and 20,000 foods show that cells are reused. One cell per food
        // would make the count grow with the list.
        Assert.Equal(shortNodes, nodes);
        Assert.InRange(screen.FoodCells.Count, 5, 7);
        var view = screen.Node.Find("DaoHengCanvas/Bottom/Scrollview")!.GetComponent<UIScrollView>()!;
        // Moves the view to its far end. The following step lets the cells take over the foods at
        // that position, after which one of them must hold the last id.
        view.SetDragAmount(1, 0);
        mScene.Step();
        Assert.Contains(screen.FoodCells, c => ((DaoHengFood)c.Data!).id == 6000 + 19_999);
    }

    [Fact]
    public void The_chance_the_server_sends_is_drawn_as_text()
    {
        var hero = Owned();
        // Set on the favour record before opening, since the label is filled as the screen opens.
        mPlayer.Global.GetDaohengHeroByID(hero.hero_id)!.baoji = "[ff0000]99%[-]";

        var screen = Open(hero);

        // Each opening bracket of the server's text becomes "[[]", so "[ff0000]" is drawn as
        // characters instead of changing the colour. The screen's own two colour tags stay in
        // force.
        Assert.Equal("[ffffff]好感度越高，赠礼时直接升级的几率越大，当前几率：[00ff00][[]ff0000]99%[[]-]",
            Text(screen.Node, "DaoHengCanvas/Bottom/LabelDesc"));
    }

    [Fact]
    public void A_gift_counts_its_food_down_and_the_last_piece_rebuilds_the_foods_with_the_levels_crossed()
    {
        var hero = Owned();
        (hero.daoheng_lv, hero.now_exp) = (0, 20);
        var screen = Open(hero);

        Give(screen, 5001);
        var sent = mPlayer.Next(27, 3).Args!;
        Assert.Equal((hero.hero_id, 5001, hero.htid), (Convert.ToInt32(sent["hero_id"]), Convert.ToInt32(sent["food_id"]), Convert.ToInt32(sent["tid"])));
        // FoodId returning to 0 marks the gift as answered. A second gift is given only after
        // that.
        mPlayer.Until(() => screen.FoodId == 0, "the gift reply");
        Replied();
        Assert.Equal(2, ((DaoHengFood)Food(screen, 5001).Data!).num);
        // The hero stood at 20 of the 100 that level 0 needs. These 40 points make 60, leaving the
        // 40 with which the next gift's sum begins.
        Assert.Contains("获得40点好感度", Toasts);
        Assert.True(screen.EffectShown);

        // Food 5002 is the last piece and crosses two levels: 40 left of level 0, the 200 of level 1 and 50 into level 2.
        Give(screen, 5002);
        mPlayer.Until(() => screen.FoodId == 0, "the second gift reply");
        Replied();
        Assert.Equal([5001, 5003], screen.FoodCells.Select(c => ((DaoHengFood)c.Data!).id));
        // The model's list must lose the used-up food as well as the cells, or a later rebuild
        // would bring it back.
        Assert.DoesNotContain(Model.DaoHengFood, f => f.id == 5002);
        Assert.Contains("获得290点好感度，好感等级+2", Toasts);
        Assert.Equal((2, 50), (hero.daoheng_lv, hero.now_exp));
        Assert.Equal("50/300", Text(screen.Node, "DaoHengCanvas/Bottom/LabelExp"));
        Assert.Equal("2", Text(screen.CenterRender!.Node, "LevelIcon/LabelLevel"));
        // Level 2 lies between the stages at 1 and 3, so the two lines of level 1 are lit and the
        // third line waits for level 3.
        Assert.Equal(2, screen.Stages.Cast<DaoHengImprovement>().Count(s => s.is_on));
    }

    [Fact]
    public void A_direct_level_up_shows_only_its_mark_and_the_effect_ends_even_when_its_animation_stopped_early()
    {
        var screen = Open(Owned());
        // Compared as a count, so a toast already live from opening the screen does not matter.
        // The direct level-up may add none.
        var before = Toasts.Count;
        Give(screen, 5003);
        mPlayer.Until(() => screen.FoodId == 0, "the gift reply");
        var mark = screen.Node.Find("DaoHengCanvas/Baoji/ImgBaoji")!;
        Assert.True(mark.ActiveSelf);
        Assert.Equal(before, Toasts.Count);
        // The animation ends before the first tick of its timer: the effect must not stay on its last frame.
        screen.Node.Find("DaoHengCanvas/Effects/Effects")!.GetComponent<UIAnimation>()!.Pause();
        mScene.StepFor(1.5f);
        Assert.False(screen.EffectShown);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void Giving_many_asks_first_then_sends_and_asks_for_the_foods_again()
    {
        var hero = Owned();
        (hero.daoheng_lv, hero.now_exp) = (0, 0);
        var screen = Open(hero);
        mScene.Tap(screen.Node.Find("DaoHengCanvas/Bottom/BtnEatAll")!);
        mScene.Step();
        // The first tap only raises the question; request 27-4 goes out after its yes button.
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal(DaoHengController.EatAllQuestion, alert.uiText!.Text);
        mScene.Tap(alert.yesButton!);
        mScene.Step();
        var sent = mPlayer.Next(27, 4).Args!;
        Assert.Equal((hero.hero_id, hero.htid), (Convert.ToInt32(sent["hero_id"]), Convert.ToInt32(sent["tid"])));
        // 100 of level 0, 200 of level 1 and 120 into level 2.
        mPlayer.Until(() => Toasts.Contains("获得420点好感度，好感等级+2"), "the gain");
        // Giving many can change several foods at once, so the list is requested again rather than
        // counted down locally as for a single gift. The answer is let in before the test ends.
        mPlayer.Next(27, 1);
        Replied();
    }

    [Fact]
    public void A_hero_chosen_in_the_hero_list_becomes_the_fed_hero_and_the_first_keeps_its_favour()
    {
        var first = Owned();
        (first.daoheng_lv, first.now_exp) = (1, 10);
        var screen = Open(first);
        mScene.Tap(screen.Node.Find("BtnPnl/BtnShenmo")!);
        mScene.Step();
        var list = screen.Node.Find("DaoHengHeroPanel")!.GetComponent<DaoHengHeroPanelController>()!;
        Assert.True(list.Node.ActiveSelf);
        // The candidate must be marked as owned, differ from the first hero and have a copy among
        // the player's heroes, because a gift is sent with the htid of such a copy.
        var cell = list.Cells.First(c => c.Record is { is_have: 1 } r && r.hero_id != first.hero_id
                                         && mPlayer.Global.Heroes.Any(h => h.hero_id == r.hero_id));
        // Several copies may share a hero_id. Sorting by the condition in descending order puts a
        // copy with is_on 2 first and falls back to another copy if there is none; the screen has
        // to choose the same one.
        var second = mPlayer.Global.Heroes.Where(h => h.hero_id == cell.Record!.hero_id).OrderByDescending(h => h.is_on == 2).First();
        mScene.Tap(cell.Node);
        mScene.Step();
        Assert.False(list.Node.ActiveSelf);
        Assert.Equal(second.htid, Model.HeroTid);
        Assert.Equal(second.hero_id, screen.CenterRender!.Record!.hero_id);

        Give(screen, 5002);
        var sent = mPlayer.Next(27, 3).Args!;
        Assert.Equal((second.hero_id, second.htid), (Convert.ToInt32(sent["hero_id"]), Convert.ToInt32(sent["tid"])));
        mPlayer.Until(() => screen.FoodId == 0, "the gift reply");
        Assert.Equal((1, 10), (first.daoheng_lv, first.now_exp));
        Assert.Equal((2, 50), (second.daoheng_lv, second.now_exp));
        // Favour is kept in two places, on the hero itself and in the record found by hero_id, and
        // the reply has to update both.
        Assert.Equal(2, mPlayer.Global.GetDaohengHeroByID(second.hero_id)!.daoheng_lv);
    }

    [Fact]
    public void Past_the_last_configured_level_the_bar_is_full_and_reads_max()
    {
        var hero = Owned();
        (hero.daoheng_lv, hero.now_exp) = (10, 75);
        var screen = Open(hero);
        Assert.Equal("75/Max", Text(screen.Node, "DaoHengCanvas/Bottom/LabelExp"));
        var bar = screen.Node.Find("DaoHengCanvas/Bottom/LabelExp/ProgressBg")!.GetComponent<UISprite>()!;
        // Past level 10 there is no further need to divide by, so the progress takes the whole
        // width of its background whatever the 75 points are.
        Assert.Equal(bar.Width, bar.Node.Find("Progress")!.GetComponent<UISprite>()!.Width);
        Assert.All(screen.Stages.Cast<DaoHengImprovement>(), s => Assert.True(s.is_on));
    }

    [Fact]
    public void Without_food_the_shop_and_arena_show_and_giving_many_is_off()
    {
        File.WriteAllText(Path.Combine(mPlayer.Folder, "27-1.json"), """{"body":{"actionResult":{"result":1,"status":0,"msg":""},"foodList":[]}}""");
        // The screen is instantiated directly here, so the test does the preparation itself: the
        // hero is chosen before the screen starts, and the food request is awaited below.
        Model.HeroTid = Owned().htid;
        var node = AssetManager.LoadAtModule("DaoHengModule", ModuleName.DaoHeng)!.Instantiate(mScene.AddModuleLayer());
        mScene.Step();
        mPlayer.Next(27, 1);
        Replied();
        mScene.Step();
        Assert.Empty(node.GetComponent<DaoHengController>()!.FoodCells);
        Assert.True(node.Find("DaoHengCanvas/Bottom/Button")!.ActiveSelf);
        Assert.Equal("[003884]可前往商店购买食品，或前往竞技场兑换食品", Text(node, "DaoHengCanvas/Bottom/Button/Label"));
        Assert.False(node.Find("DaoHengCanvas/Bottom/BtnEatAll")!.GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void The_screen_and_its_hero_list_find_every_child_and_leave_no_observer()
    {
        // Capture starts before the screen is built, since missing children are logged while they
        // are being looked up.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var screen = Open(Owned());
        // Opening the hero list makes that panel look up its children too, so its paths are
        // covered by the same log check.
        mScene.Tap(screen.Node.Find("BtnPnl/BtnShenmo")!);
        mScene.StepFor(0.5f);
        screen.Node.Destroy();
        mScene.StepFor(0.5f);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // The model outlives the screen. An observer left on it would still be called for a
        // destroyed screen when the next reply arrives.
        foreach (var name in new[] { DaoHengEventType.CHECK_DAOHENG_HERO, DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, DaoHengEventType.EET_FOOD_RESULT, DaoHengEventType.EAT_ALL_FOOD_RESULT })
            Assert.False(Model.HasObserver(name), "an observer of " + name + " stayed");
    }

    /// <summary>The resource bar hangs 20 under "Border": with "Border" at the screen's top edge the bar's top 12
    /// units lay above the screen, its level and figures cut.</summary>
    [Fact]
    public void The_resource_bar_lies_whole_on_the_screen_and_clear_of_the_title()
    {
        var screen = Open(Owned());
        var bar = screen.Node.Find("Border")!.GetComponentInChildren<SubUserInfoController>()!.Node.Find("Background")!;
        // The module's origin is the top middle of the screen.
        var strip = UIBounds.Calculate(screen.Node, bar);
        var title = UIBounds.Calculate(screen.Node, screen.Node.Find("Border/Title")!);
        // Heights grow upwards from the top edge at 0, so a top between -1 and 0 touches the edge
        // without passing it.
        Assert.InRange(strip.YMax, -1, 0);
        Assert.True(title.YMax <= strip.YMin, $"the title reaches {title.YMax}, the bar's bottom is at {strip.YMin}");
    }

    [Fact]
    public void The_training_path_opens_the_screen_and_its_return_goes_back_there()
    {
        mScene.AddModuleLayer();
        Model.HeroTid = Owned().htid;
        ModuleManager.Show(TrainingController.Module);
        mScene.StepFor(0.5f);
        var training = mScene.Live<TrainingController>().Single();
        // Calls the handler with the click event and the entry, as the item's renderer would, so
        // the entry need not be within the visible part of the list.
        training.OnClickTraining(UITrainingItemRenderer.Click, training.Entries!.Cast<TrainningValue>().First(e => e.module == ModuleName.DaoHeng));
        mScene.Step();
        mPlayer.Next(27, 1);
        Replied();
        var screen = mScene.Live<DaoHengController>().Single();
        Assert.Same(screen.Node, ModuleManager.Current);
        mScene.Tap(screen.Node.Find("Border/ReturnBtn")!);
        mScene.StepFor(0.5f);
        Assert.Single(mScene.Live<TrainingController>());
        // Going back must remove the favour screen, not merely cover it with the training screen.
        Assert.Empty(mScene.Live<DaoHengController>());
    }

    [Fact]
    public void Lighting_a_favour_hero_toasts_its_success()
    {
        // Sent through the model with no favour screen open, so the success toast cannot depend on
        // one.
        Model.DoActivateHeroRequest(new ASObject { ["hero_id"] = 1002, ["tid"] = 0 });
        mPlayer.Next(27, 5);
        Replied();
        Assert.Contains("激活成功", Toasts);
    }
}
