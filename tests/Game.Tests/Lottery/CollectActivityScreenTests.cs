/*
 * Drives the collector screen by tapping nodes and then checks the requests sent, the shared data
 * and what the widgets show. A test opens the screen from the training list, picks a tab (1
 * heroes, 2 equipment, 3 treasures), taps a cell or button and confirms in a popup where one
 * appears. CollectActivityWorld supplies the scene, the log, the toasts and the sent requests,
 * written as text such as "36-9 {}". Handbook state sits in the model reached through Handbooks,
 * so some tests set its flags directly to reach a case.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;
using static Game.Tests.Lottery.CollectActivityWorld;

namespace Game.Tests.Lottery;

/// <summary>The collector screen reached from the city's training list over the sample player on loopback, driven
/// through the widget tree the window draws: its tabs and their gates, the red dots, an activation of each kind, a
/// level-up, the handbook button, the handbook entries and the summary.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectActivityScreenTests : IDisposable
{
    readonly CollectActivityWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Reading the sent requests here discards those made by opening, so a test's later w.AllSent
    /// lists just what its own taps caused.
    /// </summary>
    CollectActivityController Open()
    {
        var screen = w.OpenFromTraining();
        w.AllSent();
        return screen;
    }

    [Fact]
    public void Opening_asks_for_the_handbook_detail_whose_reply_lights_the_treasure_tab_and_on_that_tab_the_handbook_button()
    {
        var screen = w.OpenFromTraining();
        // Checked with Contains because the list also covers whatever else was sent on the way to
        // the screen.
        Assert.Contains("36-9 {}", w.AllSent());
        var view = screen.Canvas!;
        Assert.Equal(1, view.ShowType);
        Assert.Equal(w.Global.DaohengHeroes, view.ListCollection!.Cast<DaoHengHeroValue>());
        Assert.Equal([true, false, false], view.Tabs.Select(t => t!.value));
        Assert.Equal(("[01fd30]拥有养魂木:", "[01fd30]41"), (Text(screen.Node, "TopCanvas/ItemHave/LabelDesc"), Text(screen.Node, "TopCanvas/ItemHave/LabelDesc/Icon/Label")));
        // handbooks 301 and 302 have a ready cell: the treasure tab's dot, the handbook button's only on that tab
        Assert.True(view.TabRedDots[2]!.ActiveSelf);
        Assert.False(view.HandbookRedDot!.Node.ActiveSelf);
        var button = screen.Node.Find("TopCanvas/Button/BtnCollect")!.GetComponent<UIButton>()!;
        Assert.Equal(CollectActivityCanvas.HandbookLockedSprite, button.NormalSprite);
        var clip = screen.Node.Find("ItemPanel")!.GetComponent<UIPanel>()!.ClipRegion;
        // The list area takes the screen height less 392 and is offset down by half of that: a
        // height of 1136 would give 744 and -372.
        Assert.Equal((-(Config.RealHeight - 392) / 2, Config.RealHeight - 392), (clip.Y, clip.W));

        // The same screen is kept and the tab changed, so the button sprite and dot compared below
        // are the ones already checked on the hero tab.
        w.ChooseTab(screen, 3);
        Assert.Equal(3, view.ShowType);
        Assert.Equal(w.Global.TreasuresCollect, view.ListCollection!.Cast<CollectInfoVO>());
        Assert.True(view.HandbookRedDot.Node.ActiveSelf);
        Assert.Equal(CollectActivityCanvas.HandbookSprite, button.NormalSprite);
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void A_favour_heros_activation_sends_the_hero_then_shows_it_activated_and_asks_for_the_handbook_dots_again()
    {
        // Set before the screen opens; the value comes back as the tid argument of the activation
        // request.
        ModelManager.GetModel<DaoHengModel>().HeroTid = 10003;
        var screen = Open();
        // Picks a hero that is owned but not yet activated, the state in which the cell's button
        // leads to an activation.
        var cell = Cell(screen, d => d is DaoHengHeroValue { is_have: 1, activate: 0 });
        var hero = (DaoHengHeroValue)cell.Data!;
        w.Tap(cell.Button!.Node);
        var alert = HeroBuffAlert.Instance!;
        Assert.Same(hero, alert.Data);
        w.Tap(alert.Node.Find("Canvas/BtnYes"));
        // The order matters: the activation goes first, then the handbook detail is asked for
        // again, since a new activation can make handbook cells ready.
        Assert.Equal([$"27-5 {{hero_id: int {hero.hero_id}, tid: int 10003}}", "36-9 {}"], w.AllSent());
        Assert.Equal(1, w.Global.GetDaohengHeroByID(hero.hero_id)!.activate);
        Assert.Equal(("已激活", false), (Text(cell.Node, "Btn/Label"), cell.Button.isEnabled));
        Assert.Null(HeroBuffAlert.Instance);
    }

    [Fact]
    public void A_treasures_activation_lights_it_at_level_one_with_its_level_up_offered()
    {
        var screen = Open();
        w.ChooseTab(screen, 3);
        // In these entries activate 1 means that activation is possible and 2 that it is done, as
        // the change checked at the end shows.
        var entry = w.Global.TreasuresCollect.First(e => e.activate == 1);
        var cell = Cell(screen, d => d == entry);
        w.Tap(cell.Button!.Node);
        w.Tap(HeroBuffAlert.Instance!.Node.Find("Canvas/BtnYes"));
        Assert.Equal([$"36-5 {{treasureid: int {entry.id}}}", "36-9 {}"], w.AllSent());
        Assert.Equal((1, 2), (entry.level, entry.activate));
        Assert.Equal(("升级", true), (Text(cell.Node, "Btn/Label"), cell.Button.isEnabled));
    }

    [Fact]
    public void An_equipment_level_up_sends_the_piece_and_redraws_only_its_row_then_asks_for_the_handbook_dots()
    {
        var screen = Open();
        w.ChooseTab(screen, 2);
        // The piece has to be activated and still below its level_attribute, or there would be no
        // level left to gain.
        var entry = w.Global.EquipCollect.First(e => e.activate == 2 && e.level < XmlModel.Get<XmlItemArm>(e.id)!.level_attribute);
        // Copied now because the reply raises the level on this same entry object.
        int level = entry.level;
        var rows = screen.Canvas!.ListCollection!;
        var redrawn = new List<object?>();
        // Subscribed before the tap, so that the recorder sees each row update caused by the
        // level-up.
        rows.OnUpdateItem += item => redrawn.Add(item);
        var cell = Cell(screen, d => d == entry);
        w.Tap(cell.Button!.Node);
        var popup = EquipBuffUpController.Instance!;
        w.Tap(popup.Node.Find("Content/BtnYes"));
        // The popup plays an effect on scene time, so the scene runs for that long plus a margin
        // of 0.2 before the reply is waited for.
        w.Scene.StepFor(EquipBuffUpController.EffectTime + 0.2f);
        w.Replied();
        Assert.Equal([$"36-3 {{itemid: int {entry.id}}}", "36-9 {}"], w.AllSent());
        Assert.Equal(level + 1, entry.level);
        // One recorded item means that one row was redrawn, and the unchanged list object below
        // rules out a rebuild of the whole list.
        Assert.Equal([entry], redrawn);
        Assert.Same(rows, screen.Canvas.ListCollection);
        Assert.Equal("[00ff00]+" + (level + 1), Text(cell.Node, "Level"));
    }

    [Fact]
    public void The_handbook_button_is_not_open_on_the_hero_tab_and_on_the_treasure_tab_shows_the_handbook_list()
    {
        var screen = Open();
        // The hero tab has no handbook: the tap gives a toast, sends no request and does not
        // create the list canvas.
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        Assert.Equal([CollectActivityController.NotOpenToast], w.Toasts);
        Assert.Empty(w.AllSent());
        Assert.Null(screen.HandbookCanvas);

        w.ChooseTab(screen, 3);
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        Assert.Equal(["36-8 {}"], w.AllSent());
        Assert.Equal(3, Handbooks.SelectedHandbookType);
        var list = screen.HandbookCanvas!;
        Assert.True(list.Node.ActiveInHierarchy);
        // One visible entry per handbook, closed ones included, which the next test depends on to
        // find 301.
        Assert.Equal(5, list.Entries.Count(e => e.Node.ActiveSelf));

        // back from the list leaves the screen; the button shows the same list again
        w.Tap(list.Node.Find("Top/Back"));
        Assert.False(list.Node.ActiveSelf);
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        // Back merely hides the list, so a second tap reveals the existing canvas instead of
        // building another.
        Assert.Same(list, screen.HandbookCanvas);
        Assert.True(list.Node.ActiveSelf);
    }

    [Fact]
    public void A_closed_handbook_is_only_told_and_an_open_one_asks_for_its_detail()
    {
        var screen = Open();
        w.ChooseTab(screen, 3);
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        w.AllSent();
        var list = screen.HandbookCanvas!;
        // 301 is closed and 302 open in the server's information. Tapping the closed one still
        // records it as selected, but the toast replaces the detail request.
        var closed = list.Entries.First(e => e.Data is CollectHandbookOpenItemValue { xmlHandbook.id: 301 });
        w.Tap(closed.Node);
        Assert.Equal(["神兵初现" + CollectActivityController.ClosedSuffix], w.Toasts);
        Assert.Empty(w.AllSent());
        Assert.Equal(301, Handbooks.SelectedHandbookId);

        var open = list.Entries.First(e => e.Data is CollectHandbookOpenItemValue { xmlHandbook.id: 302 });
        w.Tap(open.Node);
        Assert.Equal(["36-9 {}"], w.AllSent());
        Assert.Equal(302, Handbooks.SelectedHandbookId);
        // The flag has been used up by the time the reply is handled, so a later detail reply goes
        // back to updating the dots.
        Assert.False(Handbooks.IsOpenHandbookDetail);
        Assert.Equal("宝器大成", Text(list.Node, "Top/Title/Label"));
        // The list of entries gives way to the detail inside the same canvas, whose title now
        // names the handbook.
        Assert.False(list.Node.Find("Center/ItemCanvas")!.ActiveSelf);
    }

    [Fact]
    public void The_summary_button_asks_for_the_bonuses_and_opens_the_summary_even_right_after_an_activation()
    {
        var screen = Open();
        // Mimics the moment after an activation, when a bonus reply is kept silent. The button has
        // to clear this flag, or the reply would raise no event and the summary would not open.
        Handbooks.AfterHandbookActivating = true;
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnSum"));
        Assert.Equal(["36-11 {}"], w.AllSent());
        Assert.False(Handbooks.AfterHandbookActivating);
        var summary = CollectActivitySumPopup.Instance!;
        Assert.Equal(3, summary.Panels.Count);
        Assert.Equal(["英雄狂人加成", "装备狂人加成", "宝物狂人加成"], summary.Panels.Select(p => Text(p, "Tittle/Label")));
    }

    [Fact]
    public void A_tab_locked_by_level_is_told_and_the_previous_tab_stays_with_its_entries()
    {
        // Level 44 lies between the two gates, 60 for equipment and 40 for treasures, so one
        // screen shows both a refusal and a passage. It is set before the screen opens.
        GlobalModel.GetUser().level = 44;
        var screen = Open();
        var view = screen.Canvas!;
        var rows = view.ListCollection;
        w.ChooseTab(screen, 2);
        Assert.Equal(["装备收集60级开启装备收集"], w.Toasts);
        Assert.Equal(1, view.ShowType);
        Assert.Equal([true, false, false], view.Tabs.Select(t => t!.value));
        // The same list object shows that the refused tab did not even reload the hero entries.
        Assert.Same(rows, view.ListCollection);
        // the treasure tab opens at 40
        w.ChooseTab(screen, 3);
        Assert.Equal(3, view.ShowType);
    }

    [Fact]
    public void Leaving_the_screen_clears_the_models_flags_and_its_observers_and_returns_to_the_training_list()
    {
        var screen = Open();
        // Both flags are raised by hand so that leaving has something to clear.
        Handbooks.IsOpenHandbookDetail = true;
        Handbooks.AfterHandbookActivating = true;
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnBack"));
        Assert.Equal(ModuleName.Training, ModuleManager.Current!.Name);
        Assert.False(Handbooks.IsOpenHandbookDetail || Handbooks.AfterHandbookActivating);
        // Asks for a detail once the screen is gone; an observer left behind would react to the
        // reply on a closed screen, which the empty error log is there to exclude.
        Handbooks.DoOpenCollectHandbookDetail();
        w.Settle();
        Assert.Empty(w.Log.Messages(LogLevel.Error));
    }
}
