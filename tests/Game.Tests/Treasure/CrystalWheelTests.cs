/*
 * Plays the prize wheel and the shard store, both opened from the crystal screen, through taps and
 * the requests they cause. The constructor opens the screen and the wheel, so each test starts
 * with an empty plate and 1200 shards. A spin puts a crystal or a batch on the plate, taps Start,
 * waits for the reply and then lets the pointer finish turning; only after that are the prize
 * shown, the lock released and the plate emptied. The server's prize depends on the crystal's
 * etid, so choosing the etid chooses the outcome.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Treasure;

/// <summary>The crystal wheel and store over the crystal screen against the test server: putting one crystal or a
/// batch on the plate, the spin requests and their lock, the pointer's turn and what each prize shows, and buying.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CrystalWheelTests : IDisposable
{
    readonly CrystalWorld w = new();
    readonly TreasureStoneController mScreen;
    readonly TreasureStoneGamble mWheel;

    /// <summary>
    /// The order matters: the layer comes before the screen, the shard reply before the tap, and
    /// Gamble is read only after the tap that opens the wheel.
    /// </summary>
    public CrystalWheelTests()
    {
        w.Scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.TreasureStone);
        w.Scene.Step();
        w.Scene.Step();
        w.Replied();
        mScreen = w.Scene.Live<TreasureStoneController>().Single();
        Tap(mScreen.Node.Find("Top/GambleStone")!);
        w.Scene.Step();
        mWheel = mScreen.Gamble!;
    }

    public void Dispose() => w.Dispose();

    void Tap(Node node)
    {
        w.Scene.Tap(node);
        w.Scene.Step();
    }

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Gathers all live toasts, since several may be on screen at once during a spin.
    /// </summary>
    List<string> Toasts() => w.Scene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    bool BatchShown => mWheel.Node.Find("Top/Batch/Button")!.ActiveSelf;

    bool TipsShown => mWheel.Node.Find("Center/Tips")!.ActiveSelf;

    /// <summary>
    /// The turn in degrees. It is not reduced to a single circle, so whole extra turns stay
    /// visible.
    /// </summary>
    float Pointer => mWheel.Node.Find("Center/LuckPlate/Pointer")!.LocalRotation;

    /// <summary>Opens the plate's list and chooses the crystal as its row's button does.</summary>
    void PutOnPlate(int etid)
    {
        Tap(mWheel.Node.Find("Center/LuckPlate/RollPlate")!);
        var list = CommonListPopup.Instance!;
        // The handler is called directly and would not check the choice, so this makes sure the
        // wheel's list really offers the crystal.
        Assert.Contains(etid, CrystalWorld.Etids(w.Model.GambleStoneList));
        list.CloseHandler!(TreasureStoneEventType.DO_INSERT_STONE, w.Crystal(etid));
        CommonListPopup.Hide();
        // Waits until the popup has left the scene, as a list still closing could take the next
        // tap.
        w.Player.Until(() => CommonListPopup.Instance == null && w.Scene.Live<CommonListPopup>().Count == 0, "the list gone");
    }

    /// <summary>
    /// The batch button shows only while the crystal list is open, so the plate has to be tapped
    /// first.
    /// </summary>
    void ChooseStar(int star)
    {
        Tap(mWheel.Node.Find("Center/LuckPlate/RollPlate")!);
        Tap(mWheel.Node.Find("Top/Batch/Button")!);
        var popup = TreasureStoneGambleSelectedPopup.Instance!;
        Tap(popup.Node.Find("Center/Star" + star)!);
        Tap(popup.Node.Find("Confirm")!);
    }

    /// <summary>
    /// The 1.3 seconds cover the pointer's turn, after which the prize is on show and the plate
    /// empty.
    /// </summary>
    void Spun()
    {
        w.Replied();
        w.Scene.StepFor(1.3f);
    }

    [Fact]
    public void The_wheel_shows_the_shards_and_its_eight_prizes_and_the_batch_button_only_while_the_list_is_open()
    {
        Assert.Equal("结晶碎片：1200", Text(mWheel.Node, "Top/Resource/Value"));
        Assert.Equal("[00ff00]可放入结晶进行抽奖", Text(mWheel.Node, "Center/Tips"));
        var prizes = w.Scene.Live<UIGambleRewardRender>();
        Assert.Equal(Enumerable.Range(1, 8), prizes.Select(p => ((XmlGemReward)p.Data!).id));
        // The first prize sits at the top of the plate, 180 units above its centre.
        Assert.Equal((0f, 180f), (prizes[0].Node.LocalPosition.X, prizes[0].Node.LocalPosition.Y));
        Assert.False(BatchShown);

        Tap(mWheel.Node.Find("Center/LuckPlate/RollPlate")!);
        Assert.True(BatchShown);
        Assert.Equal("使用", Text(w.Scene.Live<UITreasureStoneGambleDetailItemRender>()[0].Node, "Insert/Label"));
        Assert.All(w.Scene.Live<UITreasureStoneGambleDetailItemRender>(), r => Assert.InRange(CrystalWorld.Quality((TreasureStoneValue)r.Data!), 1, 5));
        Tap(CommonListPopup.Instance!.Node.Find("Top/Back")!);
        Assert.False(BatchShown);
    }

    /// <summary>
    /// Columns are the crystal to spin, the prize the test server gives for it, and what must
    /// appear: "pack" and "reward" name popups, and anything else is "toast:" followed by the text.
    /// </summary>
    public static TheoryData<int, int, string> Prizes => new()
    {
        { 60025, 2, "toast:获得结晶碎片:50" },
        { 60026, 3, "pack" },
        { 60027, 4, "reward" },
        { 60031, 8, "toast:谢谢参与,下次好运" },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_spin_turns_the_pointer_to_its_prize_and_shows_it_then_empties_the_plate(int etid, int prize, string shown)
    {
        // Start on an empty plate only gives a toast, so no request precedes the real spin.
        Tap(mWheel.Node.Find("Center/Start")!);
        Assert.Equal([TreasureStoneGamble.EmptyPlate], Toasts());

        PutOnPlate(etid);
        Assert.False(TipsShown);
        Assert.Equal(etid, ((TreasureStoneValue)mWheel.Node.Find("Center/LuckPlate/RollPlate/IconRender")!.GetComponent<UITreasureStoneIconRenderer>()!.Data!).etid);
        Tap(mWheel.Node.Find("Center/Start")!);
        Assert.Equal(etid.ToString(), w.Player.Next(3, 44).Args!["etid"]!.ToString());
        w.Replied();
        // While the pointer turns, a second start (a deliberate one, after the hold of the first) is refused.
        w.Scene.StepFor(ReplyGate.HoldSeconds);
        Tap(mWheel.Node.Find("Center/Start")!);
        Assert.Contains(TreasureStoneGamble.Gambling, Toasts());
        w.Scene.StepFor(1.3f);

        // The first spin request was already taken by Next, so any 44 left over would come from
        // the refused second start.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 44);
        Assert.Equal(TreasureStoneGamble.PrizeTurn(prize), Pointer, 2);
        switch (shown)
        {
            case "pack":
                var pack = TreasureStoneRewardPopup.Instance!;
                Assert.Equal(TreasureStoneGamble.PackTitle, Text(pack.Node, "Popup/Title"));
                // A won pack is not opened on its own: confirming the popup sends the use request
                // with the pack's etid from the bag.
                Tap(pack.Node.Find("Popup/Confirm")!);
                Assert.Equal(w.Global.GetDirectByID(12121)!.etid.ToString(), w.Player.Next(3, 13).Args!["etid"]!.ToString());
                break;
            case "reward":
                Assert.NotNull(RewardPopup.Instance);
                break;
            default:
                Assert.Contains(shown["toast:".Length..], Toasts());
                break;
        }
        // Lock, plate and hint are checked after the prize, because all three change back only
        // once the turn is over.
        Assert.False(w.Model.IsGambling);
        Assert.Null(mWheel.SelectedStone);
        Assert.True(TipsShown);
        Assert.Equal("结晶碎片：" + w.Model.CuilianZhi, Text(mWheel.Node, "Top/Resource/Value"));
    }

    /// <summary>
    /// One full turn plus 45 degrees for each slot past the first, as eight prizes share the
    /// circle: -360 - 45 * 7 = -675 for prize 8.
    /// </summary>
    [Theory]
    [InlineData(1, -360)]
    [InlineData(8, -675)]
    public void The_first_prize_turns_one_full_turn_and_the_last_seven_slots_more(int id, float degrees) =>
        Assert.Equal(degrees, TreasureStoneGamble.PrizeTurn(id));

    [Fact]
    public void A_batch_of_one_star_spins_every_free_crystal_of_it_and_shows_the_tally()
    {
        // ToList keeps the etids, because GambleStoneList refills one shared collection whenever
        // it is read.
        var ones = w.Model.GambleStoneList.Cast<TreasureStoneValue>().Where(s => CrystalWorld.Quality(s) == 1).Select(s => s.etid).ToList();
        // A precondition on the sample: the batch must exceed the quiet limit or no waiting bar
        // would appear further down.
        Assert.True(ones.Count > TreasureStoneModel.QuietBatch);
        Tap(mWheel.Node.Find("Center/LuckPlate/RollPlate")!);
        Tap(mWheel.Node.Find("Top/Batch/Button")!);
        Assert.Equal(1, TreasureStoneGambleSelectedPopup.Instance!.Star);
        Tap(TreasureStoneGambleSelectedPopup.Instance!.Node.Find("Confirm")!);

        Assert.Null(CommonListPopup.Instance);
        Assert.False(BatchShown);
        // A batch lies on the plate as one value with etid 0, the number of crystals in num and
        // isGamble set, so its etid must not be used to look up an owned crystal.
        Assert.Equal((ones.Count, true, 0), (mWheel.SelectedStone!.num, mWheel.SelectedStone.isGamble, mWheel.SelectedStone.etid));
        Assert.Equal(RuleText.Int(ones.Count), Text(mWheel.Node, "Center/LuckPlate/RollPlate/IconRender/Num"));
        Tap(mWheel.Node.Find("Center/Start")!);
        var sent = w.Player.Next(3, 53);
        Assert.Equal(("1", string.Join("|", ones)), (sent.Args!["star"]!.ToString(), sent.Args["istr"]!.ToString()));
        // The bar is checked between request and reply; Spun then handles the answer.
        Assert.NotNull(WaitAlert.Instance);
        Spun();

        // Two and a half turns. Single prizes end between -360 and -675, so a batch does not point
        // at one of them.
        Assert.Equal(-900, Pointer, 2);
        var tally = Text(TreasureStoneGambleBatchRewardPopup.Instance!.Node, "Reward").Split('\n');
        // The tally lines follow the order of the reply's counts, 3 and 5 coming first, and all
        // eight are shown.
        Assert.Equal(["[FFFF00]三星结晶: [-]3", "[FFFF00]结晶碎片: [-]5"], tally.Take(2));
        Assert.Equal(8, tally.Length);
        Assert.Equal((false, 1320), (w.Model.IsGambling, w.Model.CuilianZhi));
        Assert.Null(mWheel.SelectedStone);
    }

    /// <summary>
    /// The plate remembers a batch by its etid string and star. A single crystal must clear both,
    /// or Start would send the batch again.
    /// </summary>
    [Fact]
    public void A_batch_on_the_plate_proposes_its_star_and_a_single_crystal_chosen_after_it_spins_alone()
    {
        ChooseStar(3);
        Assert.Equal(3, mWheel.SelectedStoneStar);
        Tap(mWheel.Node.Find("Center/LuckPlate/RollPlate")!);
        Tap(mWheel.Node.Find("Top/Batch/Button")!);
        Assert.Equal(3, TreasureStoneGambleSelectedPopup.Instance!.Star);
        // Closing the star popup without confirming must leave the batch on the plate as it was.
        Tap(TreasureStoneGambleSelectedPopup.Instance!.Node.Find("Background/Close")!);
        Assert.Null(TreasureStoneGambleSelectedPopup.Instance);
        CommonListPopup.Hide();
        w.Player.Until(() => w.Scene.Live<CommonListPopup>().Count == 0, "the list gone");

        PutOnPlate(60027);
        Assert.Equal(("", 0), (mWheel.SelectedStoneString, mWheel.SelectedStoneStar));
        Tap(mWheel.Node.Find("Center/Start")!);
        Assert.Equal("60027", w.Player.Next(3, 44).Args!["etid"]!.ToString());
    }

    [Fact]
    public void A_star_without_free_crystals_empties_the_plate_and_says_so()
    {
        // Something has to lie on the plate first, or the test could not tell an emptied plate
        // from one never filled.
        PutOnPlate(60027);
        // Only free crystals are removed; those of quality 4 set in a treasure stay and must not
        // count for the batch.
        w.Global.TreasureStones.RemoveAll(s => s.position == 0 && CrystalWorld.Quality(s) == 4);

        ChooseStar(4);

        Assert.Contains(TreasureStoneGamble.NoStar, Toasts());
        Assert.Null(mWheel.SelectedStone);
        Assert.False(mWheel.Node.Find("Center/LuckPlate/RollPlate/IconRender")!.ActiveSelf);
    }

    /// <summary>
    /// Up to four records fit the base height of 340, and each further row adds 130, so the fifth
    /// record gives 470.
    /// </summary>
    [Theory]
    [InlineData(4, 340)]
    [InlineData(5, 470)]
    [InlineData(1, 340)]
    public void A_pack_popup_grows_a_row_for_every_four_records(int count, float height)
    {
        var popup = TreasureStoneRewardPopup.Show(Enumerable.Range(0, count).Select(i => new ResourceValue { bid = 6, id = 12121 + i % 3, num = 1 }).ToList(), null, "")!;
        w.Scene.Step();

        Assert.Equal(height, TreasureStoneRewardPopup.HeightFor(count));
        Assert.Equal((int)height, popup.Node.Find("Popup/Background")!.GetComponent<UISprite>()!.Height);
        // Title and button follow the edges of the background, which grows both ways from its
        // centre: for 340 they sit at 90 and -115, for 470 at 155 and -180.
        Assert.Equal((height / 2 - 80, 55 - height / 2), (popup.Node.Find("Popup/Title")!.LocalPosition.Y, popup.Node.Find("Popup/Confirm")!.LocalPosition.Y));
        Assert.Equal(TreasureStoneRewardPopup.DefaultTitle, Text(popup.Node, "Popup/Title"));
        Assert.Equal(count, popup.Node.Find("Popup/Reward")!.Children.Count);
        Tap(popup.Node.Find("Popup/Close")!);
        Assert.Null(TreasureStoneRewardPopup.Instance);
        // Closing with the cross leaves the packs in the bag; no use request goes out.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 13);
    }

    /// <summary>A reply of 20,000 records makes the cells of a long real one and a "…" row, and the popup their height.</summary>
    [Fact]
    public void A_pack_popup_of_twenty_thousand_records_shows_the_first_cells_and_a_row_for_the_rest()
    {
        var popup = TreasureStoneRewardPopup.Show(Enumerable.Range(0, 20000).Select(i => new ResourceValue { bid = 6, id = 12121 + i % 3, num = 1 }).ToList(), null, "")!;
        w.Scene.Step();

        var shown = popup.Node.Find("Popup/Reward")!.Children;
        Assert.Equal(RewardPopup.MaxCells + 1, shown.Count);
        Assert.Equal(RewardPopup.Ellipsis, shown[^1].GetComponent<UILabel>()!.Text);
        // The ellipsis label takes a place like a cell, so the height is worked out for one more
        // than the maximum.
        Assert.Equal((int)TreasureStoneRewardPopup.HeightFor(RewardPopup.MaxCells + 1), popup.Node.Find("Popup/Background")!.GetComponent<UISprite>()!.Height);
        Tap(popup.Node.Find("Popup/Close")!);
    }

    [Fact]
    public void The_store_prices_its_articles_buys_at_once_and_both_shard_labels_take_the_new_count()
    {
        Tap(mWheel.Node.Find("Top/Stone")!);
        var store = mScreen.Store!;
        Assert.False(mWheel.Node.ActiveSelf);
        Assert.Equal("1200", Text(store.Node, "CuiLianZhi/Value"));
        Assert.Equal(820, store.Node.Find("Outline")!.GetComponent<UISprite>()!.Height);
        Assert.Equal(820, store.Node.Find("ScrollView")!.GetComponent<UIPanel>()!.ClipSize.Y);
        // Cells without data are skipped, and the rest are keyed by article id so that the checks
        // do not depend on layout order.
        var cells = w.Scene.Live<UITreasureStoneStoreRenderer>().Where(c => c.Data != null).ToDictionary(c => ((XmlGemExchange)c.Data!).id);
        string Cost(int id) => cells[id].Node.Find("Cost")!.GetComponent<UISprite>()!.SpriteName + " " + Text(cells[id].Node, "Need");
        // Article 3 is priced in gold and the others in shards, so the icon has to be checked
        // along with the number.
        Assert.Equal(["suipian 100", "suipian 300", "gold 200", "suipian 500"], new[] { 1, 2, 3, 4 }.Select(Cost));
        Assert.Equal(("初级结晶礼包", "打开后获得一至二星结晶", "数量:1"), (Text(cells[1].Node, "Name"), Text(cells[1].Node, "Description"), Text(cells[1].Node, "Item/Number")));
        // Article 4 has a name but an empty description, which must not stop its cell from being
        // shown.
        Assert.Equal(("神秘结晶礼包", ""), (Text(cells[4].Node, "Name"), Text(cells[4].Node, "Description")));

        Tap(cells[2].Node.Find("Exchange")!);
        Assert.Equal("2", w.Player.Next(3, 45).Args!["id"]!.ToString());
        w.Replied();
        w.Scene.Step();
        // 1200 less the price of 300. The wheel's label must change too, although the wheel is
        // hidden behind the store.
        Assert.Equal("900", Text(store.Node, "CuiLianZhi/Value"));
        Assert.Equal("结晶碎片：900", Text(mWheel.Node, "Top/Resource/Value"));

        Tap(store.Node.Find("Back")!);
        Assert.True((mWheel.Node.ActiveSelf, store.Node.ActiveSelf) == (true, false));
        Tap(mWheel.Node.Find("Top/Stone")!);
        // Back returns to the wheel, whereas Insert leaves both wheel and store hidden, so that
        // the crystal screen itself is what remains.
        Tap(store.Node.Find("Insert")!);
        Assert.True((mWheel.Node.ActiveSelf, store.Node.ActiveSelf) == (false, false));
    }
}
