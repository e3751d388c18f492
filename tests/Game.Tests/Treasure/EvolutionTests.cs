/*
 * Plays treasure evolution from placing two treasures to the outcome of the attempt, and covers
 * the technology box and the store calls of the model. Most tests call Open, fill slots 3 and 4
 * with Place, tap the evolution button and check request (3, 40) before waiting for its reply.
 * Outcomes come from the sample player's answers, or from a body written with Answer before the
 * request goes out. Tests that expect no request drain the recorded ones and look for the command
 * among them.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Treasure;

/// <summary>Treasure evolution against the test server, played through the screen: the pedestal's materials and
/// chance, placing purple treasures, an attempt's success, failure and refusal, and the technology box.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EvolutionTests : IDisposable
{
    readonly CrystalWorld w = new();

    public EvolutionTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    ITreasureEvoluationModel Model => (ITreasureEvoluationModel)ModelManager.GetModel("TreasureEvoluationModel");

    /// <summary>
    /// Two frames bring the screen up, after which request (3, 46), sent without arguments, must be
    /// there. The step after the reply lets the row of cells be built from it. A test that wants
    /// another pedestal has to call Answer for 3-46 before Open.
    /// </summary>
    TreasureEvoluationController Open()
    {
        ModuleManager.Show(ModuleName.TreasureEvoluation);
        w.Scene.Step();
        w.Scene.Step();
        Assert.Empty(w.Player.Next(3, 46).Args ?? []);
        w.Replied();
        w.Scene.Step();
        return w.Scene.Live<TreasureEvoluationController>().Single();
    }

    void Tap(Node node)
    {
        w.Scene.Tap(node);
        w.Scene.Step();
    }

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    List<string> Toasts() => w.Scene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    /// <summary>
    /// Leaves out renderers that hold no data and sorts by pos, so index and Skip(2) are
    /// dependable: the two item costs come first, then the treasure slots 3 and 4.
    /// </summary>
    List<UITreasureEvoluationMaterialItemRenderer> Cells() =>
        w.Scene.Live<UITreasureEvoluationMaterialItemRenderer>().Where(c => c.Data != null).OrderBy(c => ((TreasureEvoluationMaterialValue)c.Data!).pos).ToList();

    /// <summary>
    /// Tells whether the screen blocks input; it is up while an attempt runs and must come down
    /// after success, failure and refusal alike.
    /// </summary>
    static bool Overlay(TreasureEvoluationController screen) => screen.Node.Find("BoxColider/Overlay")!.ActiveSelf;

    /// <summary>Places a treasure into the slot at <paramref name="pos"/> as the treasure list's button does.</summary>
    void Place(TreasureEvoluationController screen, int pos, int etid)
    {
        // The cell is looked up on each call, so a row rebuilt since the last placement does no
        // harm.
        var slot = Cells().Single(c => ((TreasureEvoluationMaterialValue)c.Data!).pos == pos);
        screen.OnEvent(TreasureEvoluationEventType.OPEN_TREASURE_LIST, slot.Data);
        w.Scene.Step();
        var list = CommonListPopup.Instance!;
        // Calling the handler directly skips the list's own filter. That is how a test can put one
        // treasure into both slots.
        list.CloseHandler!(TreasureEvoluationEventType.CHOOSE_TREASURE_EVOLUATION, w.Treasure(etid));
        CommonListPopup.Hide();
        // Waits until the popup has really gone, so that it can't cover the next tap or be counted
        // with the next list.
        w.Player.Until(() => w.Scene.Live<CommonListPopup>().Count == 0, "the list gone");
    }

    [Fact]
    public void The_pedestal_shows_its_costs_two_empty_slots_the_chance_and_the_boxs_progress()
    {
        var screen = Open();

        Assert.Equal("peitai_1", screen.Node.Find("Center/PeiTai")!.GetComponent<UISprite>()!.SpriteName);
        var cells = Cells();
        Assert.Equal([false, false, true, true], cells.Select(c => ((TreasureEvoluationMaterialValue)c.Data!).isTreasure));
        int items = w.Global.GetDirectByID(12001)!.num;
        // A cost is red when the stock is short and green when it is met. The second item needs 2,
        // so a stock of 1 gives "[FF0000]2" and a stock of 2 gives "[00FF00]2". Treasure slots
        // have no cost text and show the Add mark instead.
        Assert.Equal(["[FF0000]100", (items < 2 ? "[FF0000]" : "[00FF00]") + "2", "", ""], cells.Select(c => Text(c.Node, "CostNumber")));
        Assert.Equal([false, false, true, true], cells.Select(c => c.Node.Find("Add")!.ActiveSelf));
        Assert.Equal("[FFFF00]橙宝成功几率:[-]\n10%[00FF00]+0%[-]", Text(screen.Node, "Bottom/SuccessTips"));
        int points = w.Global.GetDirectByID(12119)!.num;
        Assert.Equal(points + "/100", Text(screen.Node, "Center/Progress/Label"));
        Assert.False(screen.Node.Find("Center/TechnologyBox/Shine")!.ActiveSelf);

        Tap(screen.Node.Find("Center/PeiTai")!);
        Assert.Contains("一级台座：进化成功率较低", Toasts());
    }

    [Fact]
    public void An_empty_slot_stops_the_attempt_and_the_list_offers_only_untouched_purple_treasures_of_the_two_kinds()
    {
        var screen = Open();
        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        Assert.Contains(TreasureEvoluationController.EmptySlot, Toasts());
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 40);

        // One refine level is enough to drop 40257 from the offer. The test of the two slots
        // leaves it at its sample state, and there it is offered.
        w.Treasure(40257).refine = 1;
        // An untouched orange treasure of either kind is not offered either.
        foreach (var (etid, kind) in new[] { (49998, 5), (49999, 6) })
        {
            // The config row has to exist as well as the treasure, since quality and kind are read
            // from the row by item_id. Quality 5 is then the reason these two are left out.
            Game.Tests.Views.ConfigRows.Add(new XmlItemTreasure { id = etid, name = "橙宝" + kind, quality = 5, minor_type = kind });
            w.Global.Treasures.Add(new TreasureValue { etid = etid, item_id = etid, num = 1 });
        }
        var offered = Model.TreasureEvoluationListCollection.Cast<TreasureValue>().Select(t => t.etid).Order();
        Assert.Equal([40254, 40255, 40256], offered);
    }

    [Fact]
    public void A_full_row_sends_the_treasures_in_slot_order_and_a_success_shows_the_rewards_and_rebuilds_the_row()
    {
        var screen = Open();
        Place(screen, 3, 40254);
        Place(screen, 4, 40256);
        Assert.Equal([40254, 40256], Cells().Skip(2).Select(c => ((TreasureEvoluationMaterialValue)c.Data!).treasure!.etid));

        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        Assert.True(Overlay(screen));
        // The ids are joined by a colon in slot order: slot 3 holds 40254 and slot 4 holds 40256.
        Assert.Equal("40254:40256", w.Player.Next(3, 40).Args!["idstr"]!.ToString());
        w.Replied();
        // The overlay stays up past the reply, so 2.5 s are played before the result is checked.
        w.Scene.StepFor(2.5f);

        Assert.False(Overlay(screen));
        Assert.Equal(TreasureEvoluationController.RewardTitle, RewardPopup.Instance!.TitleString);
        // The new pedestal level also picks the sprite, so level 2 must show as peitai_2.
        Assert.Equal((2, 1), (Model.PeiTaiLevel, Model.EvolutionRewardValue!.suc));
        Assert.Equal("peitai_2", screen.Node.Find("Center/PeiTai")!.GetComponent<UISprite>()!.SpriteName);
        Assert.All(Cells().Skip(2), c => Assert.Null(((TreasureEvoluationMaterialValue)c.Data!).treasure));
        Assert.Null(TreasureEvoluationPopup.Instance);
    }

    [Fact]
    public void A_placed_treasure_is_not_offered_for_the_other_slot_and_one_treasure_in_both_is_never_sent()
    {
        var screen = Open();
        Place(screen, 3, 40255);
        var other = Cells().Single(c => ((TreasureEvoluationMaterialValue)c.Data!).pos == 4);
        screen.OnEvent(TreasureEvoluationEventType.OPEN_TREASURE_LIST, other.Data);
        w.Scene.Step();
        var offered = w.Scene.Live<UITreasureEvoluationListRenderer>().Where(r => r.Data != null && r.Node.ActiveInHierarchy)
            .Select(r => ((TreasureValue)r.Data!).etid).Order();
        // 40255 sits in slot 3 and is missing here, while the other three purple treasures remain
        // on offer.
        Assert.Equal([40254, 40256, 40257], offered);
        CommonListPopup.Hide();
        w.Player.Until(() => w.Scene.Live<CommonListPopup>().Count == 0, "the list gone");

        // The same treasure put into both slots by other means is refused before any request.
        Place(screen, 4, 40255);
        // Clears the requests recorded so far, so the last check sees only what the tap sends.
        w.Player.Drain();
        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        Assert.Contains(TreasureEvoluationController.EmptySlot, Toasts());
        Assert.False(Overlay(screen));
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 40);
    }

    [Fact]
    public void A_failure_shows_what_the_next_level_saves_and_adds()
    {
        var screen = Open();
        Place(screen, 3, 40255);
        Place(screen, 4, 40257);
        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        // This pair draws the failing answer, where 40254 with 40256 draws the successful one.
        Assert.Equal("40255:40257", w.Player.Next(3, 40).Args!["idstr"]!.ToString());
        w.Replied();
        w.Scene.StepFor(2.5f);

        var popup = TreasureEvoluationPopup.Instance!;
        Assert.Equal("peitai_2", popup.Node.Find("PeiTai/Icon")!.GetComponent<UISprite>()!.SpriteName);
        // The two values are what the next level saves in material and adds in chance. The space
        // before 20 is part of the label's text.
        Assert.Equal(("[FFFF00] 20", "[FFFF00]5.5%"), (Text(popup.Node, "NextTips/Tips/Tips1/Value"), Text(popup.Node, "NextTips/Tips/Tips2/Value")));
        Assert.Equal("[00FF00]增加进化概率：[-]", Text(popup.Node, "NextTips/Tips/Tips2"));
        Assert.Null(RewardPopup.Instance);
        Assert.False(Overlay(screen));
        Tap(popup.Node.Find("Reward/Confirm")!);
        Assert.Null(TreasureEvoluationPopup.Instance);
    }

    [Fact]
    public void A_refused_attempt_lifts_the_block_and_keeps_the_treasures_placed()
    {
        var screen = Open();
        Place(screen, 3, 40254);
        Place(screen, 4, 40256);
        // Written once the screen is open and filled. Result 0 marks a refusal, and its msg must
        // reach the player as a toast.
        w.Answer(3, 40, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"材料不足\"}}");
        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        w.Replied();
        // One frame after the reply is enough here, unlike the 2.5 s of a success or failure,
        // because a refusal lifts the overlay at once.
        w.Scene.Step();

        Assert.False(Overlay(screen));
        Assert.Contains("材料不足", Toasts());
        Assert.Equal([40254, 40256], Cells().Skip(2).Select(c => ((TreasureEvoluationMaterialValue)c.Data!).treasure!.etid));
    }

    [Fact]
    public void A_pedestal_without_treasure_slots_sends_an_empty_idstr()
    {
        // This reply carries a level but no materials, which leaves a single cell with data and no
        // treasure slot. With no slot to be empty, the attempt isn't stopped, and the joined ids
        // are an empty string.
        w.Answer(3, 46, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"lv\": 3}");
        var screen = Open();
        Assert.Single(Cells());
        Tap(screen.Node.Find("Bottom/SupperEvolution")!);
        Assert.Equal("", w.Player.Next(3, 40).Args!["idstr"]!.ToString());
    }

    [Fact]
    public void The_box_opens_only_when_full_and_a_box_without_its_row_never_reads_full()
    {
        var screen = Open();
        Tap(screen.Node.Find("Center/TechnologyBox")!);
        Assert.Contains(TreasureEvoluationController.BoxNotFull, Toasts());

        w.Global.GetDirectByID(12119)!.num = 100;
        // Setting num tells nobody, so the event is raised by hand to make the screen read the
        // points again.
        ModelManager.GetModel<TreasureEvoluationModel>().NotifyAnObserver(TreasureEvoluationEventType.CHANGE_TECHNOLOGY_BOX_SUCCEED, null);
        Assert.True(screen.Node.Find("Center/TechnologyBox/Shine")!.ActiveSelf);
        Tap(screen.Node.Find("Center/TechnologyBox")!);
        var box = w.Player.Next(3, 47);
        Assert.Equal(["1", "1"], new[] { "id", "num" }.Select(k => box.Args![k]!.ToString()));
        w.Replied();
        w.Scene.Step();
        Assert.Equal(TreasureEvoluationModel.BoxTitle, RewardPopup.Instance!.TitleString);

        // Removed only after the full box was opened, since that step needs the row. Without it
        // the goal reads 0, and 100 points of 0 must give a bar of 0 and no shine-like full state:
        // Progress(100, 0) returns 0 instead of dividing.
        XmlModel.GetInstance().RemoveXml(nameof(XmlTreasureBlankChest));
        ModelManager.GetModel<TreasureEvoluationModel>().NotifyAnObserver(TreasureEvoluationEventType.CHANGE_TECHNOLOGY_BOX_SUCCEED, null);
        Assert.Equal("100/0", Text(screen.Node, "Center/Progress/Label"));
        Assert.Equal(0f, screen.Node.Find("Center/Progress/ProgressBar")!.GetComponent<UIProgressBar>()!.value);
        Assert.Equal(0f, TreasureEvoluationController.Progress(100, 0));
        w.Player.Drain();
        Tap(screen.Node.Find("Center/TechnologyBox")!);
        // A tap on a box with no goal must not send the opening request, though 100 points are
        // held.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 47);
    }

    [Fact]
    public void The_model_refreshes_without_keys_and_a_buy_with_no_good_remembered_still_refetches()
    {
        Assert.Null(Model.StoreItemCollection);
        // The argument 5 doesn't travel: the request has no keys. Its reply triggers the fetch
        // that fills the collection, which is null until then.
        Model.DoRefreshStore(5);
        Assert.Empty(w.Player.Next(3, 39).Args ?? []);
        w.Replied();
        w.Player.Next(3, 37);
        w.Replied();
        Assert.Contains(TreasureEvoluationModel.Refreshed, Toasts());
        Assert.Equal(8, Model.StoreItemCollection!.Count);

        var bought = new List<string>();
        Model.AddObserver(TreasureEvoluationEventType.BUY_STORE_ITEM_SUCCEED, _ => bought.Add("bought"));
        // Called on the model with no store screen open, so no cell has been remembered. The event
        // must still come exactly once, and the refetch must follow.
        Model.DoBuyStoreItem(3, 12121);
        var buy = w.Player.Next(3, 38);
        Assert.Equal(["3", "12121"], new[] { "sid", "id" }.Select(k => buy.Args![k]!.ToString()));
        w.Replied();
        w.Player.Next(3, 37);
        w.Replied();
        Assert.Equal(["bought"], bought);
        Assert.Contains(TreasureEvoluationModel.Bought, Toasts());
    }
}
