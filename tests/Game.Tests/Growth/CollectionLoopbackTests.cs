/*
 * Drives the collection panels from a tap to the server's reply and compares the request sent, the
 * model entry and the texts on screen. xUnit builds a new instance per test, so the constructor
 * and Dispose give each test its own scene and player, while ModelManager, SocketManager and the
 * alert instances are reached statically. A light-up or level-up follows a fixed order: tap the
 * cell, step the scene, tap the confirming button, take the request with Next, wait with Replied,
 * step again, then assert. Refusals are arranged with Fail on a request pair, and short silver by
 * writing the player's model.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;
using TestServer;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>The hero and treasure collection panels in their gallery hosts over the sample player, lighting and
/// levelling entries against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectionLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Built in the constructor body because it needs mScene, whose initializer has run by then.
    /// </summary>
    readonly SamplePlayer mPlayer;

    public CollectionLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Discards the requests queued while the player was set up, so later Next and Drain calls
        // see only what the test itself causes.
        mPlayer.Drain();
        // Enough for the costs met here, such as the 20000 of a level-up; the short-silver tests
        // overwrite it.
        mPlayer.Global.User.silver = 500000;
    }

    /// <summary>
    /// The player goes first because it was built on the scene.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Runs one second of frames after hosting, so the cells and labels are in place before a test
    /// reads or taps them.
    /// </summary>
    T Open<T>(Func<ViewScene, T> host) where T : HeroBuffController
    {
        var panel = host(mScene);
        mScene.StepFor(1f);
        return panel;
    }

    /// <summary>
    /// Both conditions must hold: no blocking overlay and no request still kept by the socket
    /// manager. A null ConnectAlert.Instance counts as no overlay, since the pattern only rejects
    /// an instance that is blocking.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>The shown cell of the first listed entry that <paramref name="matches"/>.</summary>
    static HeroBuffItemRenderer First<TEntry>(HeroBuffController panel, Func<TEntry, bool> matches) =>
        Cells(panel).First(c => c.Data is TEntry entry && matches(entry));

    /// <summary>
    /// Cuts the nine-character colour prefix by length, without checking it: "[00ff00]+120" gives
    /// 120. Text in another format would be cut wrongly or throw.
    /// </summary>
    static int Value(string? text) => int.Parse(text!["[00ff00]+".Length..]);

    [Fact]
    public void Lighting_an_owned_hero_sends_its_id_and_the_favour_hero_and_redraws_only_its_cell_and_the_figures()
    {
        // Set before the panel opens; this id must come back as "tid" in the light-up request,
        // beside the lit hero's own id.
        ModelManager.GetModel<DaoHengModel>().HeroTid = 10003;
        var panel = Open(CollectionHosts.HeroBag);
        int lit = mPlayer.Global.DaohengHeroes.Count(h => h.is_have == 1 && h.activate == 1);
        Assert.Equal("完成度" + lit + "/60", Text(panel.Node, "SumPanel/LabelNum"));
        Assert.Equal(["生命: ", "攻击: ", "物防: ", "法防: ", "终伤: ", "免伤: "], panel.SummaryRows.Select(r => Text(r, "Label")));
        var cell = First<DaoHengHeroValue>(panel, h => h.is_have == 1 && h.activate == 0);
        var hero = (DaoHengHeroValue)cell.Data!;
        // Only the part of list_attribute before the first ':' is used: its first number selects
        // the summary row, and its second, read further down, is the amount that row must gain.
        int slot = CollectionBonus.SlotOf(CollectionBonus.Numbers(XmlModel.Get<XmlHero>(hero.hero_id)!.list_attribute!.Split(':')[0])[0]);
        // Copied before the tap, so the comparison after the reply still has the old figures.
        var before = panel.SlotValues.ToArray();

        mScene.Tap(cell.Button!.Node);
        var alert = panel.Node.Find("Alert")!;
        mScene.Step();
        Assert.True(alert.ActiveSelf);
        Assert.StartsWith("你要点亮的是", Text(alert, "Canvas/LabelDesc"));
        Assert.Equal("[00ff00]" + hero.need_num + "个", Text(alert, "Canvas/LabelItem/Icon/Label"));
        Assert.Equal(("养魂木", "银币"), (Text(alert, "Canvas/LabelItem"), Text(alert, "Canvas/LabelSliver")));
        var scroll = panel.Node.Find("HeroPanel")!;
        // The list is moved away from its start on purpose: a rebuild or scroll reset after the
        // reply would then show as a changed position or a different ListCollection.
        scroll.GetComponent<UIScrollView>()!.MoveRelative(new Vector3(0, 200, 0));
        var scrolled = scroll.LocalPosition;
        var rows = panel.ListCollection;

        mScene.Tap(alert.Find("Canvas/BtnYes")!);
        var sent = mPlayer.Next(27, 5);
        Assert.Equal((hero.hero_id, 10003), (Convert.ToInt32(sent.Args!["hero_id"]), Convert.ToInt32(sent.Args["tid"])));
        Replied();
        mScene.StepFor(0.5f);

        Assert.Equal(1, mPlayer.Global.GetDaohengHeroByID(hero.hero_id)!.activate);
        Assert.Equal(("已激活", false), (Text(cell.Node, "Btn/Label"), cell.Button.isEnabled));
        Assert.Same(hero, cell.Data);
        Assert.False(alert.ActiveSelf);
        Assert.Equal("完成度" + (lit + 1) + "/60", Text(panel.Node, "SumPanel/LabelNum"));
        // The bar's width is the lit share of 60, so 15 lit entries would give a quarter of
        // BarWidth.
        Assert.Equal((lit + 1) * HeroBuffController.BarWidth / 60, panel.Node.Find("SumPanel/LabelNum/ProgressBg/Progress")!.GetComponent<UISprite>()!.Width);
        var value = CollectionBonus.Numbers(XmlModel.Get<XmlHero>(hero.hero_id)!.list_attribute!.Split(':')[0])[1];
        // Only the hero's own row may grow. With slot 1 and value 50, a row 1 of 100 must become
        // 150 while the other five keep their figures.
        for (int i = 0; i < 6; i++)
            Assert.Equal(Value(before[i]) + (i == slot ? value : 0), Value(Text(panel.SummaryRows[i], "Label/LabelNum")));
        Assert.Equal(scrolled, scroll.LocalPosition);
        Assert.Same(rows, panel.ListCollection);
        Assert.Equal(CollectionReply.ActivatedToast, mScene.Live<LabelAlert>().Single().label!.Text);
    }

    /// <summary>
    /// The confirmation stays open here, unlike after a server refusal, which closes it.
    /// </summary>
    [Fact]
    public void Short_silver_opens_the_silver_alert_keeps_the_confirmation_and_sends_nothing()
    {
        mPlayer.Global.User.silver = 10;
        var panel = Open(CollectionHosts.HeroBag);
        var cell = First<DaoHengHeroValue>(panel, h => h.is_have == 1 && h.activate == 0);

        mScene.Tap(cell.Button!.Node);
        mScene.Step();
        mScene.Tap(panel.Node.Find("Alert/Canvas/BtnYes")!);
        mScene.Step();

        Assert.NotNull(ItemAlert.Instance);
        Assert.True(panel.Node.Find("Alert")!.ActiveSelf);
        // Drain returns everything sent since the constructor's drain, including whatever opening
        // the panel caused, so only the light-up pair is ruled out.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 27 && r.Cmd == 5);
    }

    [Fact]
    public void A_refused_light_up_toasts_the_server_and_changes_nothing_with_the_confirmation_closed()
    {
        // Arranged before the tap, so the request still leaves the client and it is the reply that
        // fails.
        mPlayer.Fail(27, 5, 0);
        var panel = Open(CollectionHosts.HeroBag);
        var cell = First<DaoHengHeroValue>(panel, h => h.is_have == 1 && h.activate == 0);
        var counter = Text(panel.Node, "SumPanel/LabelNum");

        mScene.Tap(cell.Button!.Node);
        mScene.Step();
        mScene.Tap(panel.Node.Find("Alert/Canvas/BtnYes")!);
        mPlayer.Next(27, 5);
        Replied();
        mScene.Step();

        Assert.Equal("服务器说：激活失败[[]0]", mScene.Live<LabelAlert>().Single().label!.Text);
        Assert.Equal((0, "激活"), (((DaoHengHeroValue)cell.Data!).activate, Text(cell.Node, "Btn/Label")));
        Assert.Equal(counter, Text(panel.Node, "SumPanel/LabelNum"));
        Assert.False(panel.Node.Find("Alert")!.ActiveSelf);
    }

    [Fact]
    public void A_treasure_is_lit_then_levelled_and_an_entry_at_its_top_level_reads_full()
    {
        var panel = Open(CollectionHosts.Bag);
        Assert.Equal(("已满级", false), (Text(CellOf(panel, mPlayer.Global.GetTreasuresCollectByID(5003)!).Node, "Btn/Label"),
            CellOf(panel, mPlayer.Global.GetTreasuresCollectByID(5003)!).Button!.isEnabled));
        // The same object is read again after each reply, so the asserts also require the model to
        // update this entry in place rather than replace it.
        var entry = mPlayer.Global.GetTreasuresCollectByID(5002)!;
        var cell = CellOf(panel, entry);
        int lit = panel.LitCount;

        mScene.Tap(cell.Button!.Node);
        mScene.Step();
        Assert.Equal("你要点亮的是" + ColorConfig.GetColorStr(XmlModel.Get<XmlItemTreasure>(5002)!.quality) + XmlModel.Get<XmlItemTreasure>(5002)!.quality + "星[-]宝物",
            Text(panel.Node, "Alert/Canvas/LabelDesc"));
        mScene.Tap(panel.Node.Find("Alert/Canvas/BtnYes")!);
        var sent = mPlayer.Next(36, 5);
        // The count of 1 proves that a treasure's request carries its id alone, with no favour
        // hero as in the hero's request.
        Assert.Equal((5002, 1), (Convert.ToInt32(sent.Args!["treasureid"]), sent.Args.Count));
        Replied();
        mScene.Step();
        // A lit treasure has activate 2 and starts at level 1, whereas a lit hero has activate 1.
        Assert.Equal((2, 1), (entry.activate, entry.level));
        Assert.Equal(("[00ff00]+1", "升级", true), (Text(cell.Node, "Level"), Text(cell.Node, "Btn/Label"), cell.Button.isEnabled));
        Assert.Equal(ColorConfig.GetColor(XmlModel.Get<XmlItemTreasure>(5002)!.quality), cell.Node.Find("LabelName")!.GetComponent<UILabel>()!.Color);
        Assert.Equal("完成度" + (lit + 1) + "/40", Text(panel.Node, "SumPanel/LabelNum"));
        var levelOne = entry.buff;

        mScene.Tap(cell.Button.Node);
        mScene.Step();
        var up = panel.Node.Find("EquipBuffUp")!;
        Assert.True(up.ActiveSelf);
        Assert.Equal("[ffff00]20000", Text(up, "Content/Silver/Label/Sprite/Label"));
        mScene.Tap(up.Find("Content/BtnYes")!);
        sent = mPlayer.Next(36, 7);
        // Levelling names the treasure "itemid", while lighting names it "treasureid".
        Assert.Equal(5002, Convert.ToInt32(sent.Args!["itemid"]));
        Replied();
        // Steps past the level-up effect before the new level and texts are read.
        mScene.StepFor(EquipBuffUpController.EffectTime + 0.2f);

        Assert.Equal(2, entry.level);
        Assert.Equal("[00ff00]+2", Text(cell.Node, "Level"));
        Assert.NotEqual(levelOne, entry.buff);
        // The buff text ends in '+' and the number, so the slice after '+' is compared: "x+120"
        // gives "120".
        Assert.Equal(CollectionBonus.TreasureValue(XmlModel.Get<XmlItemTreasure>(5002), 2).ToString(), entry.buff![(entry.buff!.IndexOf('+') + 1)..]);
    }

    /// <summary>
    /// Calls HeroBuffAlert.Show without a panel. A second Show while one is open must return the
    /// same instance, and a Show after closing must build a new one.
    /// </summary>
    [Fact]
    public void The_collectors_confirmation_is_one_live_instance_destroyed_on_close()
    {
        var record = mPlayer.Global.DaohengHeroes.First(h => h.is_have == 1 && h.activate == 0);

        var first = HeroBuffAlert.Show(record)!;
        Assert.Same(first, HeroBuffAlert.Show(record));
        mScene.Step();
        Assert.Single(mScene.Live<HeroBuffAlert>());
        Assert.Equal(Vector3.Zero, first.Node.LocalPosition);

        mScene.Tap(first.Node.Find("Canvas/BtnNo")!);
        mScene.Step();
        Assert.Null(HeroBuffAlert.Instance);
        Assert.Empty(mScene.Live<HeroBuffAlert>());
        Assert.NotSame(first, HeroBuffAlert.Show(record));
    }

    [Fact]
    public void Drop_search_opens_where_a_hero_is_obtained_and_only_logs_for_a_hero_without_a_row()
    {
        var panel = Open(CollectionHosts.HeroBag);
        var cells = Cells(panel);
        // First throws when no cell qualifies, so the test cannot pass without both a hero that
        // has a drop-search row and one that has none.
        var without = cells.First(c => XmlModel.Get<XmlDropSearch>(((DaoHengHeroValue)c.Data!).hero_id) == null);
        var with = cells.First(c => XmlModel.Get<XmlDropSearch>(((DaoHengHeroValue)c.Data!).hero_id) != null);

        without.eventHandler!(HeroBuffController.DropSearch, without.Data);
        mScene.Step();
        Assert.Empty(mScene.Live<ChartDropSearchController>());

        with.eventHandler!(HeroBuffController.DropSearch, with.Data);
        mScene.Step();
        Assert.Single(mScene.Live<ChartDropSearchController>());
    }

    [Fact]
    public void The_last_level_clears_the_red_dot_and_closes_the_popup_and_a_refused_level_up_frees_its_button()
    {
        var panel = Open(CollectionHosts.Bag);
        var entry = mPlayer.Global.GetTreasuresCollectByID(5006)!;
        // Set by hand so that the 0 expected after the last level proves the reply cleared it.
        entry.redDot = 1;
        var cell = CellOf(panel, entry);
        var up = panel.Node.Find("EquipBuffUp")!;
        var yes = up.Find("Content/BtnYes")!.GetComponent<UIButton>()!;

        mPlayer.Fail(36, 7, 0);
        mScene.Tap(cell.Button!.Node);
        mScene.Step();
        mScene.Tap(yes.Node);
        // Checked with no step in between: the tap itself locks the button, and the refused reply
        // has to unlock it with the level still at 4.
        Assert.False(yes.isEnabled);
        mPlayer.Next(36, 7);
        Replied();
        mScene.Step();
        Assert.True(yes.isEnabled);
        Assert.Equal(4, entry.level);

        mPlayer.Restore(36, 7);
        // The retry is a deliberate tap, after the hold of the refused one.
        mScene.StepFor(ReplyGate.HoldSeconds);
        mScene.Tap(yes.Node);
        mPlayer.Next(36, 7);
        Replied();
        mScene.StepFor(EquipBuffUpController.EffectTime + 0.2f);

        Assert.Equal((5, 0), (entry.level, entry.redDot));
        Assert.False(up.ActiveSelf);
        // Contains rather than Single, because the toast of the earlier refusal may still be live.
        Assert.Contains(EquipBuffUpController.TopToast, mScene.Live<LabelAlert>().Select(a => a.label!.Text));
        Assert.Equal(("已满级", false), (Text(cell.Node, "Btn/Label"), cell.Button.isEnabled));
    }

    [Fact]
    public void Short_silver_for_a_level_up_opens_the_silver_alert_and_sends_nothing()
    {
        var panel = Open(CollectionHosts.Bag);
        // Lowered after the panel has opened, so the check must use the silver held at the time of
        // the tap, not a figure kept from opening.
        mPlayer.Global.User.silver = 19999;
        mScene.Tap(CellOf(panel, mPlayer.Global.GetTreasuresCollectByID(5006)!).Button!.Node);
        mScene.Step();
        var yes = panel.Node.Find("EquipBuffUp/Content/BtnYes")!;

        mScene.Tap(yes);
        mScene.Step();

        Assert.NotNull(ItemAlert.Instance);
        // No request went out, so the button must not be left locked as it is while a reply is
        // awaited.
        Assert.True(yes.GetComponent<UIButton>()!.isEnabled);
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 36 && r.Cmd == 7);
    }

    [Fact]
    public void A_treasures_where_to_obtain_shows_in_the_panels_own_view_again_after_it_was_closed()
    {
        var panel = Open(CollectionHosts.Bag);
        var with = CellOf(panel, mPlayer.Global.GetTreasuresCollectByID(5005)!);
        var without = CellOf(panel, mPlayer.Global.GetTreasuresCollectByID(5001)!);

        without.eventHandler!(HeroBuffController.DropSearch, without.Data);
        mScene.Step();
        Assert.False(panel.Node.Find("DropSearchCanvas")!.ActiveSelf);

        // Two rounds are needed because closing removes the DropSearchCanvas node from the panel:
        // the first uses the node that was there hidden, the second passes only if the panel puts
        // a new one under the same name.
        for (int round = 0; round < 2; round++)
        {
            with.eventHandler!(HeroBuffController.DropSearch, with.Data);
            mScene.StepFor(0.5f);
            var view = panel.Node.Find("DropSearchCanvas")!;
            Assert.True(view.ActiveSelf);
            Assert.Equal(5005, view.GetComponent<ChartDropSearchController>()!.Data!.dropSearch!.id);
            view.GetComponent<ChartDropSearchController>()!.Close(true);
            mScene.Step();
            Assert.Null(panel.Node.Find("DropSearchCanvas"));
        }
    }
}
