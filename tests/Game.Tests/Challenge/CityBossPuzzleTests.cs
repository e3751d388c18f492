/*
 * Instantiates the puzzle panel from its template and checks it without a server or the boss
 * controller. The archive is loaded first, then the panel's triggers are captured in a list and
 * its toasts in the recording hooks. Tests assign Data to draw a picture, call the slot handler
 * directly, and read what was drawn, triggered or toasted. Piece numbers run from 1 to 12, while
 * Parts and Tips are indexed from 0.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Challenge;

/// <summary>The treasure picture drawn headless from its template: which pieces show for a picture, the held count,
/// and the slot taps that ask for nothing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityBossPuzzleTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly RecordingHooks mAlerts = new();
    readonly CityBossPuzzle mPuzzle;
    readonly List<(string Type, object? Args)> mTriggers = [];

    public CityBossPuzzleTests()
    {
        SamplePlayer.LoadArchive();
        var node = AssetManager.LoadAtModule(CityBossController.PuzzleTemplate, CityBossController.Module)!.Instantiate(mScene.Root);
        mPuzzle = node.GetComponent<CityBossPuzzle>()!;
        // Nothing handles the trigger here; it is only recorded, so a tap's request can be checked
        // without being sent.
        mPuzzle.onTrigger = (type, args) => mTriggers.Add((type, args));
        mScene.Step();
    }

    public void Dispose()
    {
        mAlerts.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Must run before Data is assigned for the test that reads the held count. The record's etid
    /// of 555 is unlike any slot number, so a mix-up of the two arguments would show.
    /// </summary>
    void Hold(int count) => ModelManager.GetModel<GlobalModel>().AddDirect(new DirectValue { etid = 555, item_id = CityBossModel.PuzzleItem, num = count, major_type = 6 });

    /// <summary>
    /// Rows are the numbers placed and the indexes shown, one lower. In the last row 2 gives index
    /// 1 and 12 gives index 11, while 13, 0 and -1 lie outside the picture and are dropped.
    /// </summary>
    public static TheoryData<int[], int[]> Pictures() => new()
    {
        { [], [] },
        { [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { [2, 13, 0, -1, 12], [1, 11] },
    };

    [Theory, MemberData(nameof(Pictures))]
    public void A_picture_shows_its_pieces_over_their_slots_and_numbers_outside_it_are_skipped(int[] placed, int[] shown)
    {
        mPuzzle.Data = new CityBossPuzzleValue { pintu = [.. placed], reward = new ResourceValue { bid = 6, id = 12001, num = 2, ctype = "item_consume" } };
        Assert.Equal(12, mPuzzle.Parts.Count);
        Assert.Equal(shown, Enumerable.Range(0, 12).Where(i => mPuzzle.Parts[i].Node.ActiveSelf));
        // A slot's tip is the complement of its part: exactly the indexes without a piece show a
        // tip.
        Assert.Equal(Enumerable.Range(0, 12).Except(shown), Enumerable.Range(0, 12).Where(i => mPuzzle.Tips[i].Node.ActiveSelf));
        Assert.Equal(12001, Assert.IsType<DirectValue>(mPuzzle.Reward!.Data).item_id);
    }

    [Fact]
    public void Without_a_piece_in_the_bag_the_count_reads_zero_and_a_slot_only_toasts()
    {
        mPuzzle.Data = new CityBossPuzzleValue { pintu = [] };
        Assert.Equal("拥有     X0", mPuzzle.HaveNum!.Text);
        mPuzzle.OnClickTips(mPuzzle.Tips[0].Node);
        Assert.Equal(["ShowToast:" + CityBossPuzzle.NotEnough], mAlerts.Calls);
        Assert.Empty(mTriggers);
    }

    [Fact]
    public void A_slot_asks_for_its_own_number_with_the_pieces_record_and_a_badly_named_one_asks_nothing()
    {
        Hold(3);
        mPuzzle.Data = new CityBossPuzzleValue { pintu = [] };
        Assert.Equal("拥有     X3", mPuzzle.HaveNum!.Text);
        mPuzzle.OnClickTips(mPuzzle.Tips[9].Node);
        var (type, args) = Assert.Single(mTriggers);
        Assert.Equal(CityBossEventType.INSERT_PUZZLE, type);
        // Index 9 asks for number 10, and tid carries the etid of the bag record, not the item id.
        Assert.Equal((555, 10), ((int)((ASObject)args!)["tid"]!, (int)((ASObject)args)["index"]!));
        // A node whose name yields no slot number must add no trigger, so the list still holds the
        // one from before.
        mPuzzle.OnClickTips(new Platform.Engine.Node("Slot3"));
        Assert.Single(mTriggers);
    }

    /// <summary>
    /// The prefix is case sensitive and must be followed by digits alone: a missing number, a sign
    /// or a trailing letter gives null.
    /// </summary>
    [Theory]
    [InlineData("Part1", 1)]
    [InlineData("Part12", 12)]
    [InlineData("Part", null)]
    [InlineData("Part-1", null)]
    [InlineData("part3", null)]
    [InlineData("Part3a", null)]
    public void A_slots_number_is_what_follows_Part_in_its_name(string name, int? number) => Assert.Equal(number, CityBossPuzzle.SlotNumber(name));

    [Fact]
    public void The_close_button_only_hides_the_panel()
    {
        // The node must survive the close, so the panel is merely inactive and can be shown again.
        OndraHelper.GetButton(mPuzzle, "Close")!.onClick.Invoke();
        Assert.False(mPuzzle.Node.ActiveSelf);
        Assert.False(mPuzzle.Node.IsDestroyed);
    }
}
