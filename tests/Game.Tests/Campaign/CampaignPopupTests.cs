/*
 * Builds the item strip, the node popup and the elite popup from their templates under the module
 * parent and checks their layout, texts and taps. The helpers Strip, NodePopup and ElitePopup
 * instantiate a template and step the scene; the tests then hand over data, step again where the
 * drawing needs it, and read widgets or tap buttons. Requests caused by a tap are read from the
 * sample player's queue with Next or Drain, both of which take entries out of it. Model counters
 * and Config values that a popup reads while it builds must be set before it is built.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Campaign;

/// <summary>The item strip and the node and elite popups, opened over the sample player as their owners open them,
/// driven through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignPopupTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    Node Owner => ModuleManager.Parent!;

    /// <summary>
    /// Ids run through ten values from 12001 and then repeat, while counts rise from 1, so entries
    /// stay distinct: the ninth is 12009 with count 9.
    /// </summary>
    static ItemValue[] Items(int n) => [.. Enumerable.Range(0, n).Select(i => new ItemValue { type = 6, id = 12001 + i % 10, count = 1 + i })];

    /// <summary>
    /// The scene is stepped once before the strip is returned, so the caller sets properties on a
    /// strip that has already been through a frame.
    /// </summary>
    ItemListSprite Strip()
    {
        var strip = AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)!.Instantiate(Owner).GetComponent<ItemListSprite>()!;
        w.Scene.Step();
        return strip;
    }

    /// <summary>
    /// Skips inactive children and renderers holding no item array, so that just the rows carrying
    /// data are counted.
    /// </summary>
    static List<UIItemListItemRenderers> Rows(ItemListSprite strip) =>
        [.. strip.mListContent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemListItemRenderers>()!).Where(r => r.itemValueArr != null)];

    /// <summary>
    /// Rows are the items divided by the row size, rounded up: 9 items at 4 a row make 3. Height
    /// follows the smaller of rows and rows shown: 160 for one, 310 for two, 450 for three. So 9
    /// items with 2 rows shown stay at 310, and an empty strip keeps the height of one row.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int[]> StripSizes => new()
    {
        // items, per row, rows shown -> width, height, rows, cells shown per row
        { 6, 4, 3, 540, 310, 2, [4, 2] },
        { 9, 4, 3, 540, 450, 3, [4, 4, 1] },
        { 9, 4, 2, 540, 310, 3, [4, 4, 1] },
        { 6, 3, 3, 435, 310, 2, [3, 3] },
        { 3, 2, 1, 290, 160, 2, [2, 1] },
        { 0, 4, 3, 540, 160, 0, [] },
    };

    [Theory, MemberData(nameof(StripSizes))]
    public void The_strip_cuts_its_items_into_rows_and_sizes_its_background_by_them(int count, int perRow, int shown, int width, int height, int rows,
        int[] cells)
    {
        var strip = Strip();
        (strip.displayNum, strip.displayRow, strip.isTitle, strip.title) = (perRow, shown, true, "胜利概率掉落");

        // Data goes in after the row size, the rows shown and the title, so these are in place
        // whenever the strip cuts its items into rows.
        strip.Data = Items(count);
        w.Scene.Step();

        Assert.Equal((width, height), (strip.background!.Width, strip.background.Height));
        Assert.Equal(rows, strip.mListContent!.DataProvider!.Count);
        // A row keeps its spare cells but hides their item nodes, so active nodes are counted: 9
        // items at 4 a row give 4, 4 and 1. At most five rows are compared.
        Assert.Equal(cells, Rows(strip).Take(Math.Min(rows, 5)).Select(r => r.go!.Count(c => c!.GetComponent<UIItemDetailRenderer>()!.itemRenderer!.Node.ActiveSelf)));
        // The clip follows the rows allowed, not the items present: 3 rows give Y 0 and W 420, 1
        // row gives Y 134 and W 140. X and Z are read back from the strip, so this line fixes just
        // the vertical part.
        Assert.Equal(new Vector4(strip.scrollView!.ClipRegion.X, 201 - 67 * shown, strip.scrollView.ClipRegion.Z, 140 * shown), strip.scrollView.ClipRegion);
        if (rows > 0)
        {
            // The top row's cells start below the clip's top edge, with room for the frames' rims drawn past their
            // rectangles: a clip through them cuts their rounded tops flat. The list scrolls its first row to the
            // clip's edge, so the clip is taken where it stands after that scroll (its offset counted), and the
            // cells keep off the background's frame above it.
            var topRow = Rows(strip).MaxBy(r => r.Node.WorldPosition.Y)!.Node;
            var top = UIBounds.Calculate(strip.scrollView.Node, topRow);
            var clip = strip.scrollView.LocalClipRect;
            Assert.True(top.YMax + 4 <= clip.YMax, $"the top row reaches {top.YMax}, the clip {clip.YMax}");
            // Measured in the background's own space, where its top edge is at 0, so the row has
            // to end at least 12 units below it.
            var frame = UIBounds.Calculate(strip.background.Node, topRow);
            Assert.True(frame.YMax + 12 <= 0, $"the top row reaches {frame.YMax} against the background's top edge");
        }
        Assert.Equal("胜利概率掉落", strip.titleLabel!.Text);
    }

    [Fact]
    public void A_strip_item_shows_the_concrete_record_and_opens_its_detail_when_tapped()
    {
        var strip = Strip();
        strip.isTitle = false;
        strip.Data = new[] { new ItemValue { type = 6, id = 12001, count = 3 }, new ItemValue { type = 7, id = 10001, count = 1 } };
        w.Scene.Step();

        var items = Rows(strip)[0].go!.Select(c => c!.GetComponent<UIItemDetailRenderer>()!.itemRenderer!).ToList();
        // The strip turns a plain ItemValue into the record for its type: type 6 becomes a
        // DirectValue, and type 7 a HeroValue whose hero_id is the item's id.
        Assert.IsType<DirectValue>(items[0].Data);
        Assert.Equal(10001, Assert.IsType<HeroValue>(items[1].Data).hero_id);
        Assert.False(strip.titleBackground!.Node.ActiveSelf);

        // The detail popup is added directly under the scene root, so a higher child count shows
        // that it opened.
        int before = w.Scene.Root.ChildCount;
        w.Scene.Tap(items[0].Node);
        Assert.True(w.Scene.Root.ChildCount > before, "the detail popup opened");
    }

    /// <summary>
    /// Does the owner's part: sets the stage, commits it, and makes the popup's event destroy its
    /// node. Without that handler a tap on start would have nothing to close the popup with.
    /// </summary>
    DungeonFightController NodePopup(int stage)
    {
        var node = AssetManager.LoadAtModule(DungeonFightController.TemplateName, ModuleName.Dungeon)!.Instantiate(Owner);
        var popup = node.GetComponent<DungeonFightController>()!;
        popup.Data = new DungeonNpcArmyInfoVO { npc_id = stage };
        popup.CommitData();
        popup.eventHandler = node.Destroy;
        w.Scene.Step();
        return popup;
    }

    /// <summary>
    /// Each step in background height, 155 units, moves the row grid down by the same amount: 210,
    /// 55, -100. The start button keeps its place for the first strip size and drops only for the
    /// tallest layout.
    /// </summary>
    public static TheoryData<int, bool, int, int, float> NodeLayouts => new()
    {
        // idle stage (drops) -> strip shown, background, start y, row grid y
        { 661097, false, 440, -16, 210 },
        { 661098, true, 595, -16, 55 },
        { 661099, true, 750, -176, -100 },
    };

    [Theory, MemberData(nameof(NodeLayouts))]
    public void The_node_popup_lays_itself_out_by_its_drop_list(int stage, bool strip, int height, int startY, float rowsY)
    {
        var popup = NodePopup(stage);

        Assert.Equal(strip, popup.itemListSpriteGO!.ActiveSelf);
        Assert.Equal(height, popup.background!.Height);
        Assert.Equal(startY, popup.mStart!.Node.LocalPosition.Y);
        Assert.Equal(rowsY, popup.nodeSelectBg!.Node.LocalPosition.Y);
        // The division is on integers: height 595 gives (155 + 270) / 2 = 212, not 212.5. A
        // shorter popup is set lower: 290 below the middle line for 440, 135 for 750.
        Assert.Equal(-Config.RealHeight / 2f - ((750 - height) + 270) / 2, popup.Node.LocalPosition.Y);
        Assert.Equal("战斗", OndraHelper.GetLabel(popup, "Start/Label")!.Text);
        // Name and power are compared with the stage's own table row, so editing those values in
        // the table does not break the test.
        Assert.Equal(XmlModel.Get<XmlGuaji>(stage)!.name, popup.nodeName!.Text);
        Assert.Equal("体力：5", popup.strength!.Text);
        Assert.Equal(StringHelper.FormatNumber(XmlModel.Get<XmlGuaji>(stage)!.recommend), popup.recommendNumber!.Text);
    }

    [Fact]
    public void Start_on_a_campaign_node_fights_the_idle_boss_and_closes_the_popup()
    {
        var popup = NodePopup(661098);
        // The popup was laid out for idle stage 661098 and now holds a campaign node. Start must
        // still send 42/2 with no arguments, and nothing at all to destination 4, where the
        // campaign requests go.
        popup.Data = new DungeonNpcArmyInfoVO { npc_id = 101005, degree = 0 };

        w.Scene.Tap(popup.mStart!.Node);

        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(42, 2)));
        // Destruction may finish later than the tap, so a node still being destroyed counts as
        // closed.
        Assert.True(popup.Node.IsDestroyed || popup.Node.IsDestroying);
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 4);
    }

    /// <summary>
    /// Stage 999999 has no table row: the popup must still build, with an empty name and no strip,
    /// and log the missing id.
    /// </summary>
    [Fact]
    public void A_stage_without_its_row_draws_empty_and_says_so()
    {
        var popup = NodePopup(999999);

        Assert.Equal("", popup.nodeName!.Text);
        Assert.False(popup.itemListSpriteGO!.ActiveSelf);
        Assert.True(w.Log.Has("DungeonFightController: no XmlGuaji row 999999"));
    }

    [Fact]
    public void The_head_icon_takes_the_texture_suffix_only_for_a_build_that_hides_vip()
    {
        // Config is static and outlives the test, so both values are kept and put back in the
        // finally block even when an assertion fails.
        var (showVip, texture) = (Config.IsShowVip, Config.TextureType);
        try
        {
            (Config.IsShowVip, Config.TextureType) = (false, 2);
            // The suffix is an underscore and the texture type, and it needs both conditions:
            // showing VIP with type 2, or hiding it with type 0, leaves the plain icon name. A new
            // popup is built for each combination.
            Assert.Equal(XmlModel.Get<XmlGuaji>(661098)!.head_icon + "_2", NodePopup(661098).head!.SpriteName);
            (Config.IsShowVip, Config.TextureType) = (true, 2);
            Assert.Equal(XmlModel.Get<XmlGuaji>(661098)!.head_icon, NodePopup(661098).head!.SpriteName);
            (Config.IsShowVip, Config.TextureType) = (false, 0);
            Assert.Equal(XmlModel.Get<XmlGuaji>(661098)!.head_icon, NodePopup(661098).head!.SpriteName);
        }
        finally
        {
            (Config.IsShowVip, Config.TextureType) = (showVip, texture);
        }
    }

    /// <summary>
    /// Defaults describe a beaten, open difficulty, so a test names just the values it is about.
    /// </summary>
    static NodeDifficultyData Difficulty(int id, int fights, bool beat = true, bool open = true, int recommend = 5000) =>
        new() { difficultyId = id, fightCount = fights, isBeat = beat, isOpen = open, isDisplay = true, recommend = recommend, soulNum = 12, silverNum = 3400 };

    /// <summary>
    /// The sweep count is the tries left, capped at 10: 11 shows 10 and 3 shows 3. With none left
    /// the fight caption changes and the count is empty. An unbeaten row still has its count text,
    /// but the sweep button is hidden.
    /// </summary>
    public static TheoryData<int, bool, string, bool, string> Fights => new()
    {
        // fights left, beaten -> fight caption, sweep shown, sweep count
        { 11, true, "战斗", true, "战10次" },
        { 10, true, "战斗", true, "战10次" },
        { 3, true, "战斗", true, "战3次" },
        { 0, true, "强攻", false, "" },
        { 5, false, "战斗", false, "战5次" },
    };

    [Theory, MemberData(nameof(Fights))]
    public void A_difficulty_row_offers_the_sweep_only_when_beaten_and_counts_at_most_ten(int fights, bool beat, string caption, bool sweep, string count)
    {
        var popup = NodePopup(661098);
        // The second row is locked and the third is the hard one, so one call covers three looks;
        // the theory's values go into the first row.
        popup.NodeFightSelect([Difficulty(1, fights, beat), Difficulty(2, 0, open: false), Difficulty(3, 1)]);
        w.Scene.Step();

        var row = popup.nodeDifficultyGO![0]!.GetComponent<DungeonNodeDifficulty>()!;
        Assert.Equal(caption, row.fightLabel!.Text);
        Assert.Equal(sweep, row.mopUpFightButton!.Node.ActiveSelf);
        Assert.Equal(count, row.mopUpFightCount!.Text);
        // Rows are named by their index, which lets a path such as NodeFightSelect/0/Fight find a
        // button inside them.
        Assert.Equal(["0", "1", "2"], popup.nodeDifficultyGO.Select(n => n!.Name));
        Assert.Same(popup.nodeDifficultyGO[0], popup.Node.Find("NodeFightSelect/0"));
        Assert.NotNull(popup.Node.Find("NodeFightSelect/0/Fight"));
        var locked = popup.nodeDifficultyGO[1]!.GetComponent<DungeonNodeDifficulty>()!;
        Assert.Equal(("FightBg-disable", "normal-disable", false), (locked.background!.SpriteName, locked.titleBackground!.SpriteName, locked.fight!.isEnabled));
        // A locked row swaps its power figure for the unknown mark.
        Assert.Equal((false, true), (locked.recommendNumber!.Node.ActiveSelf, locked.recommendUnknow!.Node.ActiveSelf));
        var hard = popup.nodeDifficultyGO[2]!.GetComponent<DungeonNodeDifficulty>()!;
        Assert.Equal(("hardFightBg", "hard", "star"), (hard.background!.SpriteName, hard.titleBackground!.SpriteName, hard.titleStar!.SpriteName));
    }

    /// <summary>
    /// 100000 is still written out; 100001 is divided by 10000 and cut to 10, and the unit sign
    /// appears. The sign moves 17 units right for one more digit, from -4 for 10 to 13 for 100.
    /// </summary>
    public static TheoryData<int, string, bool, float> Powers => new()
    {
        { 100000, "100000", false, 0 },
        { 100001, "10", true, -4 },
        { 1000000, "100", true, 13 },
    };

    [Theory, MemberData(nameof(Powers))]
    public void A_difficulty_rows_power_shows_in_ten_thousands_only_above_100000(int recommend, string digits, bool wan, float wanX)
    {
        var popup = NodePopup(661097);
        popup.NodeFightSelect([Difficulty(1, 3, recommend: recommend)]);
        // Read without stepping the scene: NodeFightSelect has filled the rows by the time it
        // returns.
        var row = popup.nodeDifficultyGO![0]!.GetComponent<DungeonNodeDifficulty>()!;

        Assert.Equal(digits, row.recommendNumber!.num);
        Assert.Equal(wan, row.recommendWan!.Node.ActiveSelf);
        if (wan) Assert.Equal(wanX, row.recommendWan.Node.LocalPosition.X);
    }

    /// <summary>
    /// The price is 10 * (cleared + 1), held at 50: 3 earlier clearings cost 40, 4 cost 50, and 7
    /// would come to 80 but stay at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 40)]
    [InlineData(4, 50)]
    [InlineData(7, 50)]
    public void Clearing_the_cool_down_costs_ten_more_for_each_clearing_up_to_fifty(int cleared, int price)
    {
        // The count and the remaining seconds are set before the rows are built, because the rows
        // draw their price and time from the model.
        w.Model.mDungeonSweepNPCCleanCount = cleared;
        w.Model.mDungeonSweepNPCTime = 65;
        var popup = NodePopup(661097);
        popup.NodeFightSelect([Difficulty(1, 3)]);
        var row = popup.nodeDifficultyGO![0]!.GetComponent<DungeonNodeDifficulty>()!;

        Assert.Equal(price.ToString(), row.cleanCdGold!.Text);
        Assert.True(row.mopUpTime!.Node.ActiveSelf);
        Assert.Equal(TimeHelper.GetString(65), row.cdTime!.Text);
        // While the cool-down runs, the time takes the place of the sweep count.
        Assert.Equal("", row.mopUpFightCount!.Text);
        Assert.Equal(DungeonNodeDifficulty.CleanPrice(cleared), price);
    }

    [Fact]
    public void The_sweep_cool_down_counts_down_and_a_sweep_during_it_offers_the_clearing_which_sends_the_clear()
    {
        w.Model.mDungeonSweepNPCTime = 2;
        var popup = NodePopup(661097);
        var sent = new List<string>();
        popup.NodeFightSelect([Difficulty(1, 3)]);
        var row = popup.nodeDifficultyGO![0]!.GetComponent<DungeonNodeDifficulty>()!;
        // Records what the row reports to its owner. The tap made during the cool-down must leave
        // no entry, since the row answers it with the alert itself.
        row.eventHandler = (type, data) => sent.Add(type + " " + data);
        w.Scene.Step();

        w.Scene.Tap(row.mopUpFightButton!.Node);
        var alert = w.Scene.Live<Alert>().Single();
        var labels = new List<UILabel>();
        // The alert's text is looked for among all its labels. The price is 10 because no clearing
        // has been counted yet.
        alert.Node.GetComponentsInChildren(labels);
        Assert.Contains("花费10元宝可以清除当前连战冷却时间，确认清除？", labels.Select(l => l.Text));
        // Closing with 1 is the confirming answer; it makes the row send the clear, 4/16.
        alert.Close(1);
        w.Player.Next(4, 16);
        // The row hides its cool-down when the clearing's reply arrives, which on a loaded machine can take longer
        // than the game time stepped below.
        w.Replied();

        // Steps past the 2 seconds set above, so the cool-down is over by the time the second
        // sweep is tapped.
        w.Scene.StepFor(3.1f);
        Assert.False(row.mopUpTime!.Node.ActiveSelf);
        Assert.Equal("战3次", row.mopUpFightCount!.Text);
        w.Scene.Tap(row.mopUpFightButton.Node);
        w.Scene.Tap(row.fight!.Node);
        Assert.Equal(["MopUp 1", "Common_Fight 1"], sent);
    }

    [Fact]
    public void A_reset_offer_opens_the_purchase_popup_whose_confirm_buys_and_whose_cancel_sends_nothing()
    {
        w.LoadChapters();
        var popup = NodePopup(661097);
        // This node supplies the ids in the purchase request: the first node of chapter 66002 is
        // 101004.
        popup.Data = w.Model.GetDungeonData(66002)!.npc_info[0];

        w.Model.DoDungeonGetChallengeProc();
        w.Replied();
        w.Scene.Step();
        var offer = w.Scene.Live<DungeonGoldBuyFightNum>().Single();
        // The 50 gold, the one token needed and the two held come from the reply and are set into
        // the sentence with its colour codes.
        Assert.Equal("是否花费[ffff00]50元宝[ffffff]或消耗[ffff00]1个强攻牌(当前拥有:2)[ffffff]可将该关卡挑战次数重置。", offer.payGoldDescLabel!.Text);
        Assert.Equal("50", offer.goldLabel!.Text);
        w.Scene.Tap(offer.cancel!.Node);
        Assert.Empty(w.Scene.Live<DungeonGoldBuyFightNum>());
        // Drain also empties the queue, so the 4/21 read further down can only come from the
        // confirm button.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Cmd == 21);

        // Cancelling closed the first offer, so the reply has to be asked for again to open
        // another.
        w.Model.DoDungeonGetChallengeProc();
        w.Replied();
        w.Scene.Step();
        w.Scene.Tap(w.Scene.Live<DungeonGoldBuyFightNum>().Single().comfirm!.Node);
        Assert.Equal("{dungeon_id: int 66002, npc_id: int 101004}", CampaignWorld.Args(w.Player.Next(4, 21)));
        Assert.Empty(w.Scene.Live<DungeonGoldBuyFightNum>());
    }

    /// <summary>
    /// The elite popup needs no CommitData call here; setting Data and stepping the scene is enough
    /// to draw it.
    /// </summary>
    DungeonEliteFightController ElitePopup(int elite)
    {
        var node = AssetManager.LoadAtModule(DungeonEliteFightController.TemplateName, ModuleName.Dungeon)!.Instantiate(Owner);
        var popup = node.GetComponent<DungeonEliteFightController>()!;
        popup.Data = new FubenEliteListVO { elite_id = elite, is_open = 1 };
        w.Scene.Step();
        return popup;
    }

    /// <summary>
    /// The fight button sits at 442 minus the background height: 490 gives -48 and 780 gives -338.
    /// As in the node rows, the unit sign moves 17 units for one more digit, from 158 to 175.
    /// </summary>
    public static TheoryData<int, int, int, float, string, bool, float> EliteLayouts => new()
    {
        // stage (rewards, power) -> background, fight y, lift, digits, unit sign, its x
        { 301001, 490, -48, 146, "99999", false, 0 },
        { 301002, 640, -198, 72, "10", true, 158 },
        { 301003, 780, -338, 0, "100", true, 175 },
    };

    [Theory, MemberData(nameof(EliteLayouts))]
    public void The_elite_popup_lays_itself_out_by_its_rewards_and_shows_its_power(int elite, int height, int fightY, float lift, string digits, bool wan,
        float wanX)
    {
        var popup = ElitePopup(elite);

        Assert.Equal(height, popup.background!.Height);
        Assert.Equal(fightY, popup.fight!.Node.LocalPosition.Y);
        // The lift is subtracted, so the shortest popup is set 146 below the middle line and the
        // tallest exactly on it.
        Assert.Equal(-Config.RealHeight / 2f - lift, popup.Node.LocalPosition.Y);
        Assert.Equal(digits, popup.recommendNumber!.num);
        Assert.Equal(wan, popup.recommendWan!.Node.ActiveSelf);
        if (wan) Assert.Equal(wanX, popup.recommendWan.Node.LocalPosition.X);
        Assert.Equal(XmlModel.Get<XmlEliteDungeon>(elite)!.name, popup.eliteName!.Text);
        Assert.Equal("Fight", popup.fight.Node.Name);
        // At every lift the shade dims all the blocker holds, and the fight button stands inside the frame.
        var blocker = popup.Node.GetComponent<UIBoxCollider>()!;
        // World height of the blocker's middle; half its size up and down gives the band that the
        // shade's corners must cover.
        var held = popup.Node.WorldPosition.Y + blocker.Center.Y;
        var shade = popup.Node.Find("Shade")!.GetComponent<UISprite>()!.WorldCorners;
        Assert.True(shade.Min(c => c.Y) <= held - blocker.Size.Y / 2 && shade.Max(c => c.Y) >= held + blocker.Size.Y / 2,
            $"the shade spans {shade.Min(c => c.Y)}..{shade.Max(c => c.Y)}, the screen {held - blocker.Size.Y / 2}..{held + blocker.Size.Y / 2}");
        // The button's lowest corner has to stay above the background's lowest corner.
        Assert.True(popup.fight.Node.GetComponent<UISprite>()!.WorldCorners.Min(c => c.Y) > popup.background.WorldCorners.Min(c => c.Y));
    }

    [Fact]
    public void An_elite_reward_of_two_numbers_leaves_its_slot_empty()
    {
        var strip = ElitePopup(301003).itemListGO!.GetComponent<ItemListSprite>()!;

        // The reward that cannot be read stays in the array as null instead of being dropped, so
        // later rewards keep their positions and the strip is still sized for three rows.
        var items = (ItemValue?[])strip.Data!;
        Assert.Equal(9, items.Length);
        Assert.Null(items[6]);
        Assert.Equal(450, strip.background!.Height);
    }

    [Fact]
    public void The_elite_fight_asks_the_fight_while_tries_last_and_otherwise_only_says_they_are_used_up()
    {
        var popup = ElitePopup(301001);
        // Tries are used up when the first number reaches the second. The pair is changed after
        // the popup is built, so the popup has to read it at the tap.
        w.Model.mEliteCount = [5, 5];

        w.Scene.Tap(popup.fight!.Node);
        var alert = Assert.Single(w.Scene.Live<Alert>());
        Assert.DoesNotContain(w.Player.Drain(), r => r.Cmd == 8);
        // The alert is closed and the scene stepped before the next tap, so it no longer stands
        // over the fight button.
        alert.Close(2);
        w.Scene.Step();

        w.Model.mEliteCount = [4, 5];
        w.Scene.Tap(popup.fight.Node);
        Assert.Equal("{elite_id: int 301001}", CampaignWorld.Args(w.Player.Next(4, 8)));
        // Unlike the node popup's start, the elite fight leaves its popup open.
        Assert.False(popup.Node.IsDestroyed);
    }
}
