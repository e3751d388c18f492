/*
 * Plays purchases, strengthens, idle rewards and similar actions through the client's own models
 * and screens, then compares what the client holds and shows with fixed numbers. A test opens a
 * ScoreWorld, may first alter the hero01 account through Book.Play, calls EnterCity, acts, and
 * polls with Until, because results arrive only as the world runs. ScoreWorld.Player, GlobalModel,
 * ModelManager and ModuleManager are reached statically, so the tests share one xUnit collection
 * and dispose their world at the end. Two tests instead run two worlds in turn over one accounts
 * file, to see what a new server reads back.
 */
using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>
/// Play through the real client against the test server that keeps score: purchases, upgrades and idle gains change
/// the player's resources and possessions as the server's rules say, a price the player cannot pay is refused with
/// its shortage status and changes nothing, and the account's state outlives a restart of the server.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ScoreLoopbackTests
{
    /// <summary>The sample's stack of item 12004 (39 held), goods of the store's last cell for 30 jade.</summary>
    const int JadeGoodsCell = 7, JadeGoodsStack = 23004;

    /// <summary>
    /// The world must already be in the city. Returns only once the goods have data and the screen
    /// has settled, so a caller can read labels or click at once.
    /// </summary>
    static SecretStoreController OpenStore(ScoreWorld world)
    {
        ModuleManager.Show(ModuleName.SecretStore);
        // Single throws unless exactly one store is live, so a second store left open would fail
        // here and not give misleading reads later.
        var store = world.Screen.Live<SecretStoreController>().Single();
        // Cell 7 is the one JadeGoodsCell names. Before its data arrives a click or a label read
        // would meet an unfilled grid.
        world.Until(() => Cell(store, 7).Data != null, "the goods");
        world.Screen.Settle();
        return store;
    }

    /// <summary>
    /// Indexes from zero and looks the node up afresh on each call, so a condition polled through
    /// it sees the grid as it is now.
    /// </summary>
    static UISecretStoreItemRenderer Cell(SecretStoreController store, int i) =>
        store.Node.Find("GoodsBackground/GoodsGrid")!.GetChild(i).GetComponent<UISecretStoreItemRenderer>()!;

    /// <summary>
    /// Returns the raw label text with its colour markup, which is why expected values read like
    /// "[FFFF00]260[-]" and not "260".
    /// </summary>
    static string Jade(SecretStoreController store) => store.Node.Find("TopInfo/JingyuanValue")!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Clicks the cell's button and returns without waiting for an answer. The caller has to poll
    /// for the effect it expects, or for the refusal.
    /// </summary>
    static void Buy(ScoreWorld world, SecretStoreController store, int cell)
    {
        // Screen time moves on by the reply gate's hold before the click, so a second purchase in
        // the same test is not clicked straight on the heels of the first.
        world.Screen.Step(ReplyGate.HoldSeconds);
        Cell(store, cell).Node.Find("Buy")!.GetComponent<UIButton>()!.onClick.Invoke();
    }

    [Fact]
    public void Buying_in_the_secret_store_lowers_the_shown_jade_by_the_price_and_adds_the_goods_to_the_bag()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var store = OpenStore(world);
        Assert.Equal("[FFFF00]260[-]", Jade(store));
        Assert.Equal(39, ScoreWorld.Player.GetDirectByTID(JadeGoodsStack)!.num);

        // The price is 30: the label goes from 260 to 230 and the stack from 39 to 40. The two are
        // awaited separately, so neither has to change first.
        Buy(world, store, JadeGoodsCell);
        world.Until(() => Jade(store) == "[FFFF00]230[-]", "the jade after the purchase");
        world.Until(() => ScoreWorld.Player.GetDirectByTID(JadeGoodsStack)!.num == 40, "the goods in the bag");
        // The label was polled above; this checks that the user model behind it holds the same
        // number.
        Assert.Equal(230, GlobalModel.GetUser().seyen);
        // Bought goods stay bought when the store is asked again.
        world.Until(() => !Cell(store, JadeGoodsCell).Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled, "the bought mark");

        // A hero for jade joins the hero bag as a new record.
        int heroes = ScoreWorld.Player.Heroes.Count;
        // Cell 0 costs 50, taking the jade from 230 to 180. The hero count was read before the
        // click so the new record shows as one more.
        Buy(world, store, 0);
        world.Until(() => ScoreWorld.Player.Heroes.Count == heroes + 1, "the bought hero");
        world.Until(() => Jade(store) == "[FFFF00]180[-]", "the jade after the second purchase");
        // The htid above 990000 tells the hero gained in play from one with the same hero_id that
        // the sample might already hold.
        Assert.Contains(ScoreWorld.Player.Heroes, h => h.hero_id == 1053 && h.htid > 990000);
    }

    [Fact]
    public void A_purchase_the_player_cannot_pay_is_refused_with_the_gold_shortage_and_changes_nothing()
    {
        using var world = new ScoreWorld();
        // The account has to be changed before EnterCity, since the client takes its gold from the
        // server on entering. 150 is 50 short of the price of 200.
        world.Book.Play("hero01", (state, profile) => { state.Set("gold", 150, 0); return ""; });
        world.EnterCity();
        Assert.Equal(150, GlobalModel.GetUser().gold);
        var store = OpenStore(world);
        int stack = ScoreWorld.Player.GetDirectByTID(23001)!.num;

        // The third goods costs 200 gold: the client leaves gold prices to the server.
        Buy(world, store, 2);
        // The alert is the sign that the purchase was turned down. Comparing the balances before
        // it appeared would pass even if a payment were still on its way.
        world.Until(() => world.Screen.Live<MoneyAlert>().Count > 0, "the gold shortage alert");
        world.Screen.Settle();
        Assert.Equal((150L, 260), (GlobalModel.GetUser().gold, GlobalModel.GetUser().seyen));
        Assert.Equal(stack, ScoreWorld.Player.GetDirectByTID(23001)!.num);
        // The button stays enabled, unlike after a paid purchase, so a refusal must not set the
        // bought mark.
        Assert.True(Cell(store, 2).Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled);
        // Reads the gold from the server's own state, so the refusal is proven there too and not
        // just in the client's copy.
        Assert.Equal("150", world.Book.Play("hero01", (state, profile) => state.Get(profile, "gold", 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The second request goes out only after the first level and its price have both arrived, so
    /// its price is that of level 27: 500000 - 5200 = 494800, then 494800 - 5400 = 489400.
    /// </summary>
    [Fact]
    public void Strengthening_a_piece_twice_lowers_silver_twice_and_raises_its_level_twice()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var equip = ModelManager.GetModel<EquipModel>();
        Assert.Equal((26, 500000L), (ScoreWorld.Player.GetEquipByTID(20001)!.level, GlobalModel.GetUser().silver));

        // Levels 26 and 27 of its fee row cost 5200 and 5400 silver.
        equip.DoUpItemLevel(20001, 1);
        world.Until(() => ScoreWorld.Player.GetEquipByTID(20001)!.level == 27, "the first level");
        world.Until(() => GlobalModel.GetUser().silver == 494800, "the first price");
        equip.DoUpItemLevel(20001, 1);
        world.Until(() => ScoreWorld.Player.GetEquipByTID(20001)!.level == 28, "the second level");
        world.Until(() => GlobalModel.GetUser().silver == 489400, "the second price");
    }

    /// <summary>
    /// The list holds CopyEquipValue entries apart from the player's own equipment, so a strengthen
    /// has to reach the copy as well as the piece. The test follows one entry from the model to its
    /// cell's label.
    /// </summary>
    [Fact]
    public void The_equipment_lists_cell_shows_the_level_a_strengthen_in_the_growth_popup_gave_its_piece()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        ModuleManager.Show(ModuleName.Equip);
        EquipController? screen = null;
        // The condition also assigns screen, and it holds only once Shown is set. The
        // null-forgiving reads below rely on that.
        world.Until(() => (screen = ModuleManager.Current?.GetComponent<EquipController>()) is { Shown: not null }, "the equipment list");
        world.Screen.Settle();
        var entry = screen!.Shown!.item.OfType<CopyEquipValue>().Single(e => e.etid == 20026);
        Assert.Equal(27, entry.level);
        EquipPromotePopup.Show(EquipPromoteType.Strengthen, ScoreWorld.Player.GetEquipByTID(20026), null, null, 0);
        ModelManager.GetModel<EquipModel>().DoUpItemLevel(20026, 1);
        // Polls the entry taken before the strengthen. If the list were rebuilt with new entries
        // instead of updated, this would time out.
        world.Until(() => entry.level == 28, "the list's copy at the new level");
        // Finds the cell by the entry it displays and not by position, so the order of the list
        // does not matter.
        var cell = screen.Node.Find("ScrollView/EquipListContent")!.GetComponent<UIListContent>()!.Children
            .Select(c => c.GetComponent<UIEquipItemRenderer>()).First(c => c?.Data == entry)!;
        world.Screen.Settle();
        Assert.Equal("28", cell.Node.Find("Level/Label")!.GetComponent<UILabel>()!.Text);
        // The popup is reached through a static Instance, so it is closed here and not left open
        // when the test ends.
        EquipPromotePopup.Instance?.OnClose();
    }

    /// <summary>
    /// With 11000 silver, two levels at 5200 cost 10400 and leave 600, which cannot pay a third.
    /// The level goes from 26 to 28, and the next request buys nothing.
    /// </summary>
    [Fact]
    public void Silver_for_fewer_levels_than_asked_buys_those_and_none_answers_the_level_it_had()
    {
        using var world = new ScoreWorld();
        world.Book.Play("hero01", (state, profile) => { state.Set("silver", 11000, 0); return ""; });
        world.EnterCity();
        var replies = new List<int>();
        var equip = ModelManager.GetModel<EquipModel>();
        // The observer is added before the first request so that no reply is missed. It keeps the
        // level carried by the reply itself, apart from the level in the player's bag.
        equip.AddObserver(EquipEventType.UP_ITEM_LEVEL, data =>
            replies.Add(ObjectHelper.Get<EquipValue>(ReplyValues.Entry(data as ASObject, "itemvo")).level));

        // Five levels asked, each at the 5200 of the level they start from (the popup's five-level price is five
        // times it): two are paid, the third is not.
        equip.DoUpItemLevel(20001, 5);
        world.Until(() => replies.Count == 1, "the reply");
        world.Until(() => GlobalModel.GetUser().silver == 600, "the silver left");
        equip.DoUpItemLevel(20001, 1);
        // The second request changes neither level nor silver, so the number of replies is the one
        // thing left to wait on.
        world.Until(() => replies.Count == 2, "the second reply");
        // The first 28 is 26 plus the two levels paid for; the second is the unchanged level, sent
        // back although nothing was bought.
        Assert.Equal([28, 28], replies);
        Assert.Equal((28, 600L), (ScoreWorld.Player.GetEquipByTID(20001)!.level, GlobalModel.GetUser().silver));
    }

    [Fact]
    public void An_idle_encounters_drops_are_paid_and_raise_the_counts_the_panel_shows()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        // The automatic fight drops one of item 12202, of which the sample holds 22.
        var stack = ScoreWorld.Player.GetDirectByTID(23202)!;
        Assert.Equal(22, stack.num);
        var idle = ModelManager.GetModel<HandUpModel>();
        idle.DoHandUpBattleAuto();
        // BattleFightValue is null until the first fight is answered. After that it stays no use
        // as a signal, so the second fight is awaited through the bag count.
        world.Until(() => idle.BattleFightValue != null, "the fight");
        Assert.Equal([(6, 12202, 1L)], idle.BattleFightValue!.rewardInfo.Select(r => (r.bid, r.id, r.num)));
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23202)!.num == 23, "the dropped item in the bag");
        idle.DoHandUpBattleAuto();
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23202)!.num == 24, "the second fight's drop");
    }

    [Fact]
    public void A_stage_boxs_experience_past_the_levels_need_raises_the_level_the_city_announces()
    {
        using var world = new ScoreWorld();
        // Leaves the account 5 short of level 44's need of 5000, so the first box is certain to
        // cross it.
        world.Book.Play("hero01", (state, profile) => { state.Set("exp", 4995, 0); return ""; });
        world.EnterCity();
        Assert.Equal((44, 4995, 5000), (GlobalModel.GetUser().level, GlobalModel.GetUser().exp, GlobalModel.GetUser().max_exp));

        // The first box pays 800 experience beside its silver: 4995 + 800 passes level 44's 5000, leaving 795 of level 45's 5100.
        ModelManager.GetModel<HandUpModel>().DoHandUpGetReward(661000);
        world.Until(() => GlobalModel.GetUser().level == 45, "the level-up");
        Assert.Equal((795, 5100), (GlobalModel.GetUser().exp, GlobalModel.GetUser().max_exp));
        // The popup is awaited on its own, because the new level in the user model does not mean
        // that the popup is already open.
        world.Until(() => LevelupPopup.Instance != null, "the level-up popup");
        var popup = LevelupPopup.Instance!;
        Assert.Equal(("44", "45"), (popup.Node.Find("LevelNumber/Value")!.GetComponent<UILabel>()!.Text,
            popup.Node.Find("LevelNumber/NewValue")!.GetComponent<UILabel>()!.Text));

        // Short of the next need the experience of the next box rises alone.
        ModelManager.GetModel<HandUpModel>().DoHandUpGetReward(661005);
        // 795 + 800 = 1595, below the 5100 that level 45 needs, so level and need must stay as
        // they are.
        world.Until(() => GlobalModel.GetUser().exp == 1595, "the second box's experience");
        Assert.Equal((45, 5100), (GlobalModel.GetUser().level, GlobalModel.GetUser().max_exp));
    }

    [Fact]
    public void Entering_the_tower_before_any_fight_offers_nothing()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        bool answered = false;
        // Registered before the tower is shown, so the answer cannot come before anyone listens.
        // AddOnceObserver suits a flag that needs setting once.
        ModelManager.GetModel<LimitShopModel>().AddOnceObserver(LimitShopEventType.GET_LIMIT_SHOP_SUCCEED, _ => answered = true);
        ModuleManager.Show(ModuleName.LockDemonTower);
        world.Until(() => answered, "the tower's offer");
        world.Screen.Settle();
        // The missing popup means something only after the answer has arrived and the screen has
        // settled; any earlier it would be null whatever the server offered.
        Assert.Null(LimitShopPopup.Instance);
    }

    [Fact]
    public void A_mop_up_spends_the_stamina_shown_pays_its_sweep_and_one_beyond_the_stamina_raises_the_shortage_alert()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        // 9 stamina: a sweep costs 4 and pays 5 of item 12202 (22 held) and 3000 silver.
        var idle = ModelManager.GetModel<HandUpModel>();
        idle.DoHandUpQuickBattle(1);
        // 9 - 4 = 5 stamina and 22 + 5 = 27 items. Both sit in one condition, so the wait ends
        // only when cost and pay have both landed.
        world.Until(() => GlobalModel.GetUser().orders == 5 && ScoreWorld.Player.GetDirectByTID(23202)!.num == 27, "the sweep's cost and pay");
        Assert.Equal(503000, GlobalModel.GetUser().silver);
        world.Screen.Settle();
        // Opened after the paid sweep, so the recorded calls belong to the refused one. Being
        // declared after world, it is disposed before it.
        using var alerts = new State.RecordingHooks();
        // Five sweeps at 4 stamina would need 20 with 5 left. The whole request is refused: not
        // even the one sweep that could be paid is run.
        idle.DoHandUpQuickBattle(5);
        world.Until(() => alerts.Calls.Contains("ShowOrdersShortage"), "the stamina shortage");
        world.Screen.Settle();
        Assert.Equal((5, 27L), (GlobalModel.GetUser().orders, ScoreWorld.Player.GetDirectByTID(23202)!.num));
    }

    [Fact]
    public void A_rune_stone_exchange_takes_its_paper_from_the_bag_a_stone_its_gold_and_one_beyond_the_paper_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var paper = ScoreWorld.Player.GetDirectByTID(23094)!;
        Assert.Equal(50, paper.num);
        var shop = ModelManager.GetModel<ExploreModel>();
        // Three of entry 1 take 30 paper, 10 apiece: 50 falls to 20.
        shop.DoExchange(1, 3);
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23094)!.num == 20, "the paper spent");
        shop.DoExchange(11, 1);
        // The stone costs 300 of the 1000 gold the account starts with.
        world.Until(() => GlobalModel.GetUser().gold == 700, "the stone's gold");
        // The stone bought joins the rune stones under the first instance id play hands out.
        world.Until(() => ScoreWorld.Player.GetStoneByTID(990001) != null, "the stone kept");
        world.Screen.Settle();
        using var alerts = new State.RecordingHooks();
        // The same exchange needs 30 paper again with 20 held, so it must end in the toast and
        // leave paper and gold untouched.
        shop.DoExchange(1, 3);
        world.Until(() => alerts.Calls.Contains("ShowToast:符纸不足"), "the paper shortage");
        world.Screen.Settle();
        Assert.Equal((20L, 700), (ScoreWorld.Player.GetDirectByTID(23094)!.num, GlobalModel.GetUser().gold));
    }

    [Fact]
    public void A_forge_adds_its_point_and_spends_the_silver_and_materials_the_bag_and_top_bar_show()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var forge = ModelManager.GetModel<ForgeEquipModel>();
        var states = new List<ForgeEquipBaseValue>();
        // Collects the state from each successful forge in order, so states[0] is the silver forge
        // and states[1] the gold one.
        forge.AddObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED, data => states.Add((ForgeEquipBaseValue)data!));
        long materials = ScoreWorld.Player.GetDirectByTID(23001)!.num;
        // With 0 as second argument the forge takes 5000 silver and 2 materials, and the piece's
        // evolve_exp reads 4 afterwards.
        forge.DoForgeEquip(20013, 0);
        world.Until(() => states.Count == 1 && GlobalModel.GetUser().silver == 495000, "the forge and its silver");
        Assert.Equal((0, 4), (states[0].item_evolve!.evolve_lv, states[0].item_evolve!.evolve_exp));
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23001)!.num == materials - 2, "the materials spent");
        // With 1 it takes 50 gold instead, 1000 to 950. The experience rises from 4 to 5 and the
        // material count must stay where the first forge left it.
        forge.DoForgeEquip(20013, 1);
        world.Until(() => states.Count == 2 && GlobalModel.GetUser().gold == 950, "the gold forge");
        Assert.Equal(5, states[1].item_evolve!.evolve_exp);
        Assert.Equal(materials - 2, ScoreWorld.Player.GetDirectByTID(23001)!.num);
    }

    [Fact]
    public void A_qi_orb_draw_spends_its_silver_the_summon_its_item_and_an_exchange_beyond_the_pieces_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var orbs = ModelManager.GetModel<GenuineModel>();
        orbs.DoStartGenuineRequest(new ASObject { ["num"] = 1 });
        // The draw costs 12000 of the 500000 silver.
        world.Until(() => GlobalModel.GetUser().silver == 488000, "the draw's silver");
        orbs.DoCallGenuineRequest();
        // The lookup gives null once the item has left the bag, so the summon used up what was
        // held.
        world.Until(() => ScoreWorld.Player.GetDirectByID(GenuineRules.SummonItem) == null, "the summon item spent");
        Assert.Equal(1000, GlobalModel.GetUser().gold);
        orbs.DoOpenChangeEnergyRequest();
        // Piece is filled by the answer to the open request, so it has to be awaited before the
        // exchange can be measured against it.
        world.Until(() => orbs.Piece == 320, "the pieces");
        orbs.DoChangeEnergyRequest(new ASObject { ["item_id"] = 8005 });
        // The exchange costs 250 pieces: 320 - 250 = 70. Asking for the same orb again is
        // therefore 180 pieces short.
        world.Until(() => orbs.Piece == 70, "the exchange");
        world.Screen.Settle();
        using var alerts = new State.RecordingHooks();
        orbs.DoChangeEnergyRequest(new ASObject { ["item_id"] = 8005 });
        world.Until(() => alerts.Calls.Contains("ShowToast:真气碎片不足"), "the pieces' shortage");
        world.Screen.Settle();
        Assert.Equal(70, orbs.Piece);
        // The drawn, summoned and exchanged orbs are held under instance ids of their own.
        Assert.Equal([8013, 8010, 8005], ScoreWorld.Player.GetBackupGenuines().Where(o => o.etid >= 990001).OrderBy(o => o.etid).Select(o => o.item_id));
    }

    [Fact]
    public void A_qi_orb_strengthen_eats_its_materials_a_smart_one_spends_silver_and_the_reloaded_list_agrees()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var orbs = ModelManager.GetModel<GenuineModel>();
        // The materials go as one string of instance ids, here with a comma after the last one as
        // well.
        orbs.DoUpEnergyLevelRequest(new ASObject { ["etid"] = 24049, ["istr"] = "24050,24057," });
        world.Until(() => ScoreWorld.Player.GetGenuineByTID(24049)!.level == 11, "the strengthened orb");
        // Both eaten orbs must be gone from the bag, which the two nulls check along with the
        // experience left at level 11.
        Assert.Equal((290, null, null), (ScoreWorld.Player.GetGenuineByTID(24049)!.exp, ScoreWorld.Player.GetGenuineByTID(24050), ScoreWorld.Player.GetGenuineByTID(24057)));
        // The advance needs five of item 12133, three held: refused, nothing paid.
        orbs.DoUpEnergyQuality(24049);
        // A refusal changes nothing that could be polled, so the test lets the screen settle and
        // then compares silver, items and item_id with their earlier values.
        world.Screen.Settle();
        Assert.Equal((500000L, 3L, 8009), ((long)GlobalModel.GetUser().silver, ScoreWorld.Player.GetDirectByID(GenuineGrowthRules.AdvanceItem)!.num, ScoreWorld.Player.GetGenuineByTID(24049)!.item_id));
        // A smart strengthen of one level: the silver of its draws leaves the top bar's count, and the list it asks
        // for again holds the orb at its new level.
        int level = ScoreWorld.Player.GetGenuineByTID(24051)!.level;
        // The starting level is read and not written out, and the silver is only checked to have
        // fallen, so the test does not depend on what the draws cost.
        orbs.DoGenuineSmartStrength(24051, "3", 1, 3);
        world.Until(() => ScoreWorld.Player.GetGenuineByTID(24051)!.level == level + 1, "the smart strengthen");
        world.Until(() => GlobalModel.GetUser().silver < 500000, "the draws' silver");
        world.Screen.Settle();
        Assert.Equal(level + 1, ScoreWorld.Player.GetGenuineByTID(24051)!.level);
        // Orb 24050 was eaten at the start, so the reloaded list must not bring it back.
        Assert.Null(ScoreWorld.Player.GetGenuineByTID(24050));
    }

    [Fact]
    public void A_rune_stone_strengthen_takes_its_materials_and_a_kept_wash_changes_the_line_for_the_silver_and_paper_shown()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var stones = ModelManager.GetModel<StoneModel>();
        // Seven stones are given as materials in one comma-separated string; the check below looks
        // up the first of them.
        stones.DoUpStoneLevel(50033, "50046,50054,50059,50062,50072,50069,50061");
        world.Until(() => ScoreWorld.Player.GetStoneByTID(50033)!.level == 8, "the strengthened stone");
        Assert.Null(ScoreWorld.Player.GetStoneByTID(50046));
        stones.DoWashStone(50033, 1, 1, 1);
        world.Until(() => GlobalModel.GetUser().silver == 499500, "the wash's silver");
        // A wash costs 500 silver and one paper, 50 to 49. Both are awaited before the result is
        // kept.
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23094)!.num == 49, "the wash's paper");
        stones.DoReplaceStoneWash(50033, 1, 1);
        world.Until(() => (ScoreWorld.Player.GetStoneByTID(50033)!.stone_add_data ?? []).OfType<StoneAddWashValue>().Any(l => l.line == 1 && l.value == "380"), "the replaced line");
    }

    [Fact]
    public void Entering_again_after_the_away_reports_time_pays_it_into_the_silver_and_bag_the_city_shows()
    {
        // A new GUID folder gives the test an accounts file no other run has written, and lets the
        // cleanup delete the folder as a whole.
        var store = Path.Combine(Path.GetTempPath(), "GameClient-score", Guid.NewGuid().ToString("N"), "accounts.json");
        try
        {
            const long start = 1_000_000;
            using (var world = new ScoreWorld(store))
            {
                // The server's clock is fixed before entering in both worlds, so the time away is
                // exactly 7260 seconds however long the test itself takes.
                world.Rules.Clock = () => start;
                world.EnterCity();
                Assert.Equal(500000, GlobalModel.GetUser().silver);
            }
            // The first world is disposed at the end of its block, before this one opens the same
            // file, so the two never hold it together.
            using (var world = new ScoreWorld(store))
            {
                // The report covers 7260 s away: 36000 silver and 5 of item 12001 (78 held) among its rewards.
                world.Rules.Clock = () => start + 7260;
                world.EnterCity();
                Assert.Equal(536000, GlobalModel.GetUser().silver);
                // Its 9000 experience over the held 1200 climbs two levels.
                Assert.Equal((46, 100, 5200), (GlobalModel.GetUser().level, GlobalModel.GetUser().exp, GlobalModel.GetUser().max_exp));
                // Worked through: 1200 + 9000 = 10200, less 5000 for level 44 and 5100 for level
                // 45, leaves 100 at level 46. The report names the levels before and after.
                Assert.Equal((44, 46), (GlobalModel.GetUser().gj!.oldlv, GlobalModel.GetUser().gj!.newlv));
                Assert.Equal(83, ScoreWorld.Player.GetDirectByTID(23001)!.num);
                Assert.NotNull(GlobalModel.GetUser().gj);
            }
        }
        finally
        {
            // Runs after a failed assertion too. The worlds' using blocks lie inside the try, so
            // they are disposed before their folder is deleted.
            Directory.Delete(Path.GetDirectoryName(store)!, recursive: true);
        }
    }

    /// <summary>
    /// The first world buys goods and strengthens a piece; the second, a new server on the same
    /// file, must show both results without any further action.
    /// </summary>
    [Fact]
    public void After_a_restart_of_the_server_the_accounts_resources_and_bag_are_as_they_were_left()
    {
        var store = Path.Combine(Path.GetTempPath(), "GameClient-score", Guid.NewGuid().ToString("N"), "accounts.json");
        try
        {
            using (var world = new ScoreWorld(store))
            {
                world.EnterCity();
                var shop = OpenStore(world);
                Buy(world, shop, JadeGoodsCell);
                // Waiting for the goods and later the level makes sure the server has handled both
                // requests before the first world is closed.
                world.Until(() => ScoreWorld.Player.GetDirectByTID(JadeGoodsStack)!.num == 40, "the goods in the bag");
                ModelManager.GetModel<EquipModel>().DoUpItemLevel(20001, 1);
                world.Until(() => ScoreWorld.Player.GetEquipByTID(20001)!.level == 27, "the level");
            }
            using (var world = new ScoreWorld(store))
            {
                world.EnterCity();
                var user = GlobalModel.GetUser();
                // 260 - 30 jade and 500000 - 5200 silver; the gold was not spent and must still be
                // 1000.
                Assert.Equal((230, 494800L, 1000L), (user.seyen, user.silver, user.gold));
                Assert.Equal(40, ScoreWorld.Player.GetDirectByTID(JadeGoodsStack)!.num);
                Assert.Equal(27, ScoreWorld.Player.GetEquipByTID(20001)!.level);
                // The bought mark has to outlive the restart as well, or the same goods could be
                // bought a second time.
                Assert.False(Cell(OpenStore(world), JadeGoodsCell).Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(store)!, recursive: true);
        }
    }
}
