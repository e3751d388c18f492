/*
 * Drives the hero bag through its three tabs, heroes, fragments and collection, and checks what it
 * shows, stores and sends. The constructor sets up a sample player and swaps the settings hooks
 * for a dictionary; Open shows the module and stores its controller in mBag, which the tab and
 * cell helpers depend on. Actions that reach the server are checked twice: the request is read
 * with mPlayer.Next, then Until steps the scene until the reply has taken effect. Player, models
 * and hooks are global, so Dispose puts the hooks back and tears the rest down.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero bag ("Hero") over the sample player against the test server: tabs, cells, locks, room, composing and selling.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroBagTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    /// <summary>
    /// Takes the place of stored settings during a test, so that the tests can read what the bag
    /// wrote.
    /// </summary>
    readonly Dictionary<string, string> mSettings = [];
    /// <summary>
    /// The initializers save both hooks before the constructor body replaces them; assigning the
    /// replacements any earlier would make Dispose restore the wrong ones.
    /// </summary>
    readonly Func<string, string> mRead = StateHooks.ReadSetting;
    readonly Action<string, string> mWrite = StateHooks.WriteSetting;
    /// <summary>
    /// Null until Open has run, so the tab helpers must not be used before it.
    /// </summary>
    HeroController mBag = null!;

    public HeroBagTests()
    {
        // The module layer is added before the player is made and before any test shows the bag.
        mScene.AddModuleLayer();
        mPlayer = new SamplePlayer(mScene);
        // Throws away the requests gathered during set-up, so later checks deal with what the test
        // itself caused.
        mPlayer.Drain();
        // A key not yet written reads as an empty string, never as null.
        StateHooks.ReadSetting = key => mSettings.GetValueOrDefault(key, "");
        StateHooks.WriteSetting = (key, value) => mSettings[key] = value;
    }

    /// <summary>
    /// The hooks go back first; then the player goes before the scene it was built on.
    /// </summary>
    public void Dispose()
    {
        StateHooks.ReadSetting = mRead;
        StateHooks.WriteSetting = mWrite;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Steps twice before looking for the controller. Single also demands that no second bag is
    /// alive, so a test that opens the bag again has to close it and step first, and mBag then
    /// points to the new one.
    /// </summary>
    void Open()
    {
        ModuleManager.Show(HeroController.Module);
        mScene.Step();
        mScene.Step();
        mBag = mScene.Live<HeroController>().Single();
    }

    /// <summary>
    /// Steps the scene between checks, as replies would otherwise not be worked off while waiting.
    /// </summary>
    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mScene.Step(), what);

    /// <summary>
    /// Collected anew at each use from the toasts alive at that moment, so a toast that has gone is
    /// no longer found.
    /// </summary>
    List<string> Toasts => mScene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    Node Tab(int index) => mBag.Node.Find("Menu/Tab")!.Children[index];

    /// <summary>
    /// Sets the toggle's value instead of tapping it, then steps so that the bag can react, which
    /// may include refusing the tab.
    /// </summary>
    void OpenTab(int index)
    {
        Tab(index).GetComponent<UIToggle>()!.value = true;
        mScene.Step();
    }

    /// <summary>
    /// Inactive cells are passed over, since they can hold data that is not on view. Throws when
    /// nothing matches.
    /// </summary>
    T Cell<T>(Func<object?, bool> which) where T : UIItemRenderer =>
        mScene.Live<T>().First(c => c.Node.ActiveInHierarchy && which(c.Data));

    static string Text(Component cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Calls the button's handler directly without a hit test, so it does not prove that a pointer
    /// could reach the button.
    /// </summary>
    static void Click(Component cell, string path) => cell.Node.Find(path)!.GetComponent<UIButton>()!.OnClick();

    [Fact]
    public void The_hero_tab_lists_every_hero_in_the_bag_order_with_the_carried_count_and_each_cells_buttons()
    {
        // Fixes the limit that appears after the slash in the carried count.
        mPlayer.Global.User.max_hero = 500;
        Open();
        Assert.Equal(["英雄", "英雄碎片", "英雄收集"], mBag.Node.Find("Menu/Tab")!.Children.Select(t => t.Find("LabelNormal")!.GetComponent<UILabel>()!.Text));
        var heroes = mPlayer.Global.Heroes;
        Assert.Equal(heroes.Count, mBag.Shown!.Count);
        Assert.Equal(1, ((HeroValue)mBag.Shown[0]!).is_on);
        Assert.Equal("携带数: [00ff00]" + heroes.Count + "/500", mBag.Node.Find("Bottom/LabelCapacity")!.GetComponent<UILabel>()!.Text);
        Assert.True(mBag.Node.Find("Menu/ButtonSell")!.ActiveSelf && mBag.Node.Find("Bottom")!.ActiveSelf);

        // The hero with is_on 1 is the special case: its button offers fashion instead of
        // strengthening, and it has no lock.
        var main = Cell<UIHeroItemRenderer>(d => d is HeroValue { is_on: 1 });
        var hero = (HeroValue)main.Data!;
        var row = XmlModel.Get<XmlHero>(hero.hero_id)!;
        Assert.Equal("时装", Text(main, "ButtonOperate/Label"));
        Assert.False(main.Node.Find("Lock")!.ActiveSelf);
        Assert.True(main.Node.Find("LineupFlag")!.ActiveSelf);
        // The name is escaped here as well, because brackets in it would otherwise be read as
        // colour markup.
        Assert.Equal("[ffff00]Lv." + hero.hero_level + "[-] " + ColorConfig.GetColorStr(row.quality) + UILabel.Escape(hero.hero_name!) + "[-]", Text(main, "Name"));
        Assert.Equal("资质: " + row.qualifications, Text(main, "Qualification/Label"));
        // The quality marks stop at six: a quality of 7 would still light 6.
        Assert.Equal(Math.Min(row.quality, 6), main.Node.Find("Quality")!.Children.Count(s => s.ActiveSelf));

        // A hero with is_on 8 is the contrast: it can be locked and strengthened but carries no
        // lineup flag.
        var bench = Cell<UIHeroItemRenderer>(d => d is HeroValue { is_on: 8 });
        Assert.Equal("强化", Text(bench, "ButtonOperate/Label"));
        Assert.True(bench.Node.Find("Lock")!.ActiveSelf);
        Assert.False(bench.Node.Find("LineupFlag")!.ActiveSelf);
        Assert.Equal("+" + ((HeroValue)bench.Data!).relive_level, Text(bench, "Relive/Label"));
    }

    [Fact]
    public void Locking_two_heroes_and_unlocking_the_first_stores_the_second_alone_under_the_key_the_login_reads()
    {
        Open();
        // The hero with is_on 1 is left out because its lock is hidden. ToList fixes the pair,
        // since the filter asks for isLock 0 and the clicks change just that.
        var cells = mScene.Live<UIHeroItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data is HeroValue { is_on: not 1, isLock: 0 }).Take(2).ToList();
        var (first, second) = ((HeroValue)cells[0].Data!, (HeroValue)cells[1].Data!);
        Click(cells[0], "Lock");
        Click(cells[1], "Lock");
        // Locks are stored per player and server, as the user id, an underscore and the server id.
        var key = mPlayer.Global.User.id + "_" + Config.ServerId;
        // The ids are joined by a bar in the order of locking; unlocking the first leaves the
        // second without a stray bar.
        Assert.Equal(first.htid + "|" + second.htid, mSettings[key]);
        Click(cells[0], "Lock");
        mScene.Step();
        Assert.Equal(second.htid.ToString(), mSettings[key]);
        Assert.Equal((0, 1), (first.isLock, second.isLock));
        Assert.Equal([UIHeroItemRenderer.Unlocked, UIHeroItemRenderer.Locked], cells.Select(c => c.Node.Find("Lock")!.GetComponent<UISprite>()!.SpriteName));
        Assert.Equal(["锁定成功", "锁定成功", "解锁成功"], Toasts.Where(t => t.EndsWith("成功")));
        // Locking stays in the settings: nothing goes to destinations 2 and 3, which the
        // composing, room and selling requests use.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest is 2 or 3);
    }

    [Fact]
    public void Buying_room_asks_with_the_step_and_its_price_then_sends_and_counts_the_step_and_the_top_refuses()
    {
        // At 500 places the table offers a step of 50 for 180, which is where the numbers in the
        // question come from.
        mPlayer.Global.User.max_hero = 500;
        Open();
        mBag.OnClickExpand();
        mScene.Step();
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal("购买50个英雄背包携带数量\n需要花费180元宝", alert.uiText!.Text);
        mScene.Tap(alert.yesButton!);
        // The request names the bag by its table id; the size and price are not checked here.
        Assert.Equal(7, Convert.ToInt32(mPlayer.Next(3, 8).Args!["bid"]));
        Until(() => Toasts.Contains("扩充成功"), "the room reply");
        Assert.EndsWith("/550", mBag.Node.Find("Bottom/LabelCapacity")!.GetComponent<UILabel>()!.Text);

        // 1100 is the top of the table. The refusal is a toast, and no question is opened.
        mPlayer.Global.User.max_hero = 1100;
        mBag.OnClickExpand();
        mScene.Step();
        Assert.Contains("携带数量已达上限，无法继续购买", Toasts);
        Assert.Empty(mScene.Live<Alert>());
    }

    [Fact]
    public void A_room_step_the_table_lacks_does_nothing()
    {
        // Each entry is "size,price", so a bag of 105 places costs 50. For 110 the search has to
        // get past the malformed and the empty entry and ends with null.
        var room = new XmlBagAdd { id = 7, max = 1100, each = 5, expand = ["105,50", "bad", ""] };
        Assert.Equal(50, HeroController.ExpandPrice(room, 105));
        Assert.Null(HeroController.ExpandPrice(room, 110));
        // 503 lies between two steps, so no price is found and the click opens no question.
        mPlayer.Global.User.max_hero = 503;
        Open();
        mBag.OnClickExpand();
        mScene.Step();
        Assert.Empty(mScene.Live<Alert>());
    }

    [Fact]
    public void The_fragment_tab_shows_progress_composes_a_full_stack_and_lists_the_stacks_again()
    {
        // Set before the bag opens, so that the fragment tab starts with its dot; opening the tab
        // takes the dot away.
        ModelManager.GetModel<CityModel>().SetFlag(HeroController.Module, true);
        Open();
        Assert.True(Tab(1).Find(ToggleTabController.FlagName)!.ActiveSelf);
        OpenTab(1);
        Assert.Equal(HeroController.DebrisTab, mBag.BagFlag);
        Assert.False(mBag.Node.Find("Bottom")!.ActiveSelf || mBag.Node.Find("Menu/ButtonSell")!.ActiveSelf);
        Assert.False(Tab(1).Find(ToggleTabController.FlagName)!.ActiveSelf);
        mScene.Step();
        // Full stacks come first, the better heroes first among them.
        var full = Cell<UIHeroDebrisItemRenderer>(d => d == mBag.Shown![0]);
        var stack = (HeroDebrisValue)full.Data!;
        // A stack is full from compose_num pieces on, and the button shown depends on that
        // comparison.
        var need = XmlModel.Get<XmlHerosDebris>(stack.id)!.compose_num;
        Assert.True(stack.num >= need);
        Assert.Equal(ColorConfig.MiniumString + "进度: " + stack.num + "/" + need, Text(full, "Number"));
        Assert.True(full.Node.Find("Combine")!.ActiveSelf);
        Assert.False(full.Node.Find("CheckDropOut")!.ActiveSelf || full.Node.Find("Uncombine")!.ActiveSelf);
        var partCell = Cell<UIHeroDebrisItemRenderer>(d => d == mBag.Shown![1]);
        // The last stack is an incomplete one, as full stacks are sorted to the front. It is put
        // into a visible cell by hand, so the test does not depend on how far the list is
        // scrolled.
        var part = mBag.Shown!.Cast<HeroDebrisValue>().Last();
        partCell.Data = part;
        partCell.InvalidNow();
        // The count turns red while pieces are missing; the colour then changes back before the
        // slash and the needed number.
        Assert.Equal(ColorConfig.MiniumString + "进度: [dd0000]" + part.num + ColorConfig.MiniumString + "/" + XmlModel.Get<XmlHerosDebris>(part.id)!.compose_num,
            Text(partCell, "Number"));
        Assert.True(partCell.Node.Find("CheckDropOut")!.ActiveSelf && partCell.Node.Find("Uncombine")!.ActiveSelf);
        Assert.False(partCell.Node.Find("Combine")!.ActiveSelf);

        Click(full, "Combine");
        // The request carries the etid of the stack, not the id of its fragment type.
        Assert.Equal(stack.etid, Convert.ToInt32(mPlayer.Next(2, 3).Args!["etid"]));
        // Waits for the toast and for hero 19001 in the model, since either alone would not show
        // that composing is complete.
        Until(() => Toasts.Contains("招募成功") && mPlayer.Global.GetHeroByTID(19001) != null, "the compose reply");
        // The list is made again at the reply, before the pushes that spend the stack: the spent stack stays
        // listed with its count at 0 and no compose button until the tab is opened again.
        var spent = mBag.Shown!.Cast<HeroDebrisValue>().Single(d => d.etid == 11001);
        Assert.Equal(0, spent.num);
        // The sample's other stacks are still full.
        Assert.True(Tab(1).Find(ToggleTabController.FlagName)!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a bag opened again restores its own tabs, not the first bag's
    public void The_collection_tab_below_its_level_toasts_the_gate_and_goes_back_to_the_list_tab_shown(bool reopened)
    {
        Open();
        if (reopened)
        {
            // Closing needs a step of its own before the bag is shown again, or Open could meet
            // two live controllers.
            mBag.OnClickClose();
            mScene.Step();
            Open();
        }
        // The fragment tab is opened first so that going back to it can be told apart from falling
        // back to the first tab.
        OpenTab(1);
        OpenTab(2);
        Assert.Contains("英雄收集40级开启英雄收集", Toasts);
        // Toggle values, tab labels, BagFlag and panels are checked separately, because a refused
        // tab has to be undone in each of them.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Tab(i).GetComponent<UIToggle>()!.value));
        Assert.True(Tab(1).Find("LabelSelect")!.ActiveSelf);
        Assert.False(Tab(0).Find("LabelSelect")!.ActiveSelf);
        Assert.Equal(HeroController.DebrisTab, mBag.BagFlag);
        Assert.True(mBag.Node.Find("ListPanel")!.ActiveSelf);
        Assert.False(mBag.Node.Find("HeroBuffPanel")!.ActiveSelf);

        // Level 40 itself passes the gate, and the level is read at the click, so the bag need not
        // be opened again.
        mPlayer.Global.User.level = 40;
        OpenTab(2);
        Assert.True(mBag.Node.Find("HeroBuffPanel")!.ActiveSelf);
        Assert.False(mBag.Node.Find("ListPanel")!.ActiveSelf || mBag.Node.Find("Bottom")!.ActiveSelf);
    }

    [Fact]
    public void The_collection_tab_lies_over_the_bags_plates_and_under_its_title_tabs_and_close_button()
    {
        mPlayer.Global.User.level = 40;
        Open();
        OpenTab(2);
        mScene.Step();
        // The bag's plates lie under this button; if they were drawn above the collection panel,
        // the hit would land on them instead.
        var button = mScene.Live<HeroBuffItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Button != null).Button!.Node;
        Assert.Same(button, Hit(button));
        // These belong to the bag itself and must stay reachable while the collection is open,
        // which is why the title's panel needs the greater depth.
        foreach (var own in new[] { Tab(0), mBag.Node.Find("CloseBtn")! }) Assert.Same(own, Hit(own));
        Assert.True(mBag.Node.Find("Title")!.GetComponent<UIPanel>()!.Depth > mBag.Node.Find("HeroBuffPanel")!.GetComponent<UIPanel>()!.Depth);
    }

    /// <summary>
    /// Looks at the node's own origin, so getting the same node back means that nothing lies over
    /// that point.
    /// </summary>
    Node? Hit(Node node)
    {
        var at = node.WorldPosition;
        return mScene.HitAt(new System.Numerics.Vector2(at.X, at.Y));
    }

    [Fact]
    public void Selling_sends_the_chosen_heroes_and_nothing_chosen_only_toasts()
    {
        Open();
        mBag.OnClickSell();
        mScene.Step();
        mScene.Step();
        var popup = SellItemPopup.Instance!;
        // The handler is called directly with the chosen heroes, in place of ticking cells and
        // confirming. An empty list ends in a toast.
        popup.Handler!(new List<object>());
        Assert.Contains("还没有选择需要出售的英雄", Toasts);
        var cells = mScene.Live<UIHeroSellItemRenderer>().Where(c => c.Node.ActiveInHierarchy).Take(2).ToList();
        // A cell in the sale list holds a wrapper around the hero, whereas the handler takes the
        // heroes themselves.
        var chosen = cells.Select(c => ((HeroCheckValue)c.Data!).hero!).ToList();
        popup.Handler!(chosen.Cast<object>().ToList());
        // Each hero is written as "htid:num|" with the closing bar kept, so heroes 5 and 6 with
        // one each give "5:1|6:1|".
        Assert.Equal(string.Concat(chosen.Select(h => h.htid + ":" + h.num + "|")), mPlayer.Next(3, 5).Args!["istr"]);
        Until(() => Toasts.Contains("出售成功"), "the sale");
    }

    [Fact]
    public void Closing_the_bag_clears_the_hero_marks_the_city_flag_and_the_models_lists()
    {
        var hero = mPlayer.Global.Heroes[3];
        hero.isNew = true;
        hero.isRevivable = true;
        ModelManager.GetModel<CityModel>().SetFlag(HeroController.Module, true);
        var flags = new List<string>();
        // Observed only after the flag was raised, so the list holds what opening and closing the
        // bag do to it.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, data => flags.Add(data is CityNavigationValue v ? v.name + ":" + v.value : ""));
        Open();
        // Keeps hold of the list itself, as the last check wants this very list emptied and not
        // merely replaced by another.
        var shown = mBag.Shown!;
        mBag.OnClickClose();
        mScene.Step();
        Assert.False(hero.isNew || hero.isRevivable);
        // The bag's own dot follows the crystal rule, which may run meanwhile.
        Assert.Equal(["Hero:False"], flags.Where(f => !f.StartsWith("Bag:")));
        Assert.Empty(shown);
    }
}
