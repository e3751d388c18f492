/*
 * Drives the bag's use window and choose-one window against a sample player and checks both what
 * they show and what they send. Each test loads a window into the scene, gives it a stack and
 * steps the scene before reading any node. It then types, taps or confirms. Confirming yields
 * either a (3,13) request, which the player's side reads back, or an alert, which is read from the
 * labels live in the scene. Some tests also edit item table rows or stack counts, so they must do
 * that before opening the window.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Bags;

/// <summary>The use and choose-one windows over the sample player on loopback: the counts the use window lets
/// through, the count it hands the awakening screen, the choose window's two layouts, its batch count and the use
/// request it sends.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BagWindowTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public BagWindowTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
    }

    public void Dispose()
    {
        // The player was built on the scene, so it goes first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    T Window<T>(string template) where T : Platform.Engine.Component =>
        AssetManager.LoadAtModule(template, BagController.Module)!.Instantiate(mScene.Root).GetComponent<T>()!;

    /// <summary>
    /// Data must be set before the step, so that the frame the caller waits for already runs with
    /// the stack in place.
    /// </summary>
    BagUseWindowController UseWindow(DirectValue stack)
    {
        var window = Window<BagUseWindowController>(BagUseWindowController.TemplateName);
        window.Data = stack;
        mScene.Step();
        return window;
    }

    /// <summary>
    /// Looked up by path on each call; a renamed node in the template fails here with a null
    /// reference.
    /// </summary>
    static UIInput Input(BagUseWindowController window) => window.Node.Find("Form/Input")!.GetComponent<UIInput>()!;

    (int Num, int Inkey) Used(DirectValue stack)
    {
        // Call after a confirm: it takes the next (3,13) request, checks that it names this stack,
        // and hands back the two numbers for the test to compare.
        var sent = mPlayer.Next(3, 13);
        Assert.Equal(stack.etid, Convert.ToInt32(sent.Args!["etid"]));
        return (Convert.ToInt32(sent.Args["num"]), Convert.ToInt32(sent.Args["inkey"]));
    }

    /// <summary>
    /// The 120 owned exceed the limit of 50, so 80 is cut to 50, while 0 and text that is no number
    /// become 1. The "max" case presses the increase button once, and from 1 that gives 50, not 11.
    /// </summary>
    [Theory]
    [InlineData("max", 50)]
    [InlineData("80", 50)]
    [InlineData("0", 1)]
    [InlineData("a", 1)]
    [InlineData("37", 37)]
    public void A_stack_of_120_takes_counts_from_1_to_50(string typed, int count)
    {
        var stack = new DirectValue { etid = 29001, item_id = 12001, num = 120 };
        var window = UseWindow(stack);
        Assert.Equal(("1", "共拥有 [ffff00]120[-] 个"), (Input(window).value, window.Node.Find("Form/Number")!.GetComponent<UILabel>()!.Text));
        if (typed == "max") window.OnClickIncrease10();
        else Input(window).value = typed;
        // Read before confirming, so the correction must show in the field itself and not only in
        // the request.
        Assert.Equal(count.ToString(), Input(window).value);
        window.OnClickConfirm();
        Assert.Equal((count, 0), Used(stack));
        Assert.False(window.Node.ActiveSelf);
    }

    [Fact]
    public void A_stack_of_13_caps_at_13_and_a_key_item_caps_at_the_keys_owned()
    {
        var few = new DirectValue { etid = 29002, item_id = 12001, num = 13 };
        var window = UseWindow(few);
        Input(window).value = "50";
        Assert.Equal((13, "13"), (window.Max, Input(window).value));
        window.OnClickConfirm();
        Assert.Equal((13, 0), Used(few));

        // Once the row names a needed item, the limit comes from that item's count: with 7 keys,
        // one press goes from 1 to 7.
        XmlModel.Get<XmlItemDirect>(12205)!.need_item = 12206;
        mPlayer.Global.GetDirectByID(12206)!.num = 7;
        var box = UseWindow(mPlayer.Global.GetDirectByID(12205)!);
        box.OnClickIncrease10();
        Assert.Equal((7, "7"), (box.Max, Input(box).value));
    }

    [Fact]
    public void The_awakening_screens_window_hands_back_the_count_and_sends_nothing()
    {
        var item = new AwakeBagValue { etid = 31, item_id = 6001, num = 4 };
        var told = new List<object?>();
        var window = BagUseWindowController.Show(item, told.Add)!;
        mScene.Step();
        mScene.Step();
        Assert.Equal(4, window.Max);
        window.OnClickIncrease10();
        Assert.Equal("4", Input(window).value);
        // Empties what was sent earlier, so the check below sees only requests made from the
        // confirm on.
        mPlayer.Drain();
        window.OnClickConfirm();
        var answer = Assert.IsType<ASObject>(Assert.Single(told));
        Assert.Equal((4, item), ((int)answer["num"]!, answer["data"]));
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 3 && r.Cmd == 13);
        // After a frame the confirmed window must be gone for good: the next Show has to return a
        // different one.
        mScene.Step();
        Assert.NotSame(window, BagUseWindowController.Show(item, told.Add));
    }

    BagSelectRewardWindowController Choose(DirectValue pack)
    {
        var window = Window<BagSelectRewardWindowController>(BagSelectRewardWindowController.TemplateName);
        window.Data = pack;
        mScene.Step();
        mScene.Step();
        return window;
    }

    /// <summary>
    /// Each part between bars is one choice, so the cases have three and six. The taller layout
    /// also moves the confirm button down, from -300 to -486.
    /// </summary>
    [Theory]
    [InlineData("6,12020,2|9,1,5000|1,3001,1", 356, -300)]
    [InlineData("6,12020,2|9,1,5000|1,3001,1|3,5001,1|8,1001,10|6,12023,1", 550, -486)]
    public void The_choose_window_is_short_below_five_choices_and_tall_from_five(string preview, int height, int buttons)
    {
        XmlModel.Get<XmlItemDirect>(12006)!.preview = preview;
        var window = Choose(mPlayer.Global.GetDirectByID(12006)!);
        Assert.Equal(preview.Split('|').Length, window.Choices.Count);
        Assert.Equal(height, window.Node.Find("Background")!.GetComponent<UISprite>()!.Height);
        Assert.Equal(buttons, window.Node.Find("Background/Confirm")!.LocalPosition.Y);
        // The batch group hangs below the window in either layout; its plate meets the window's lower edge, or the
        // list behind shows through the gap and the group reads as a bar of its own.
        var bottom = window.Node.Find("Background")!.GetComponent<UISprite>()!.WorldCorners.Min(c => c.Y);
        var plate = window.Node.Find("Background/Batch/Plate")!.GetComponent<UISprite>()!.WorldCorners;
        // Y grows upward, so a negative difference is a gap and a positive one an overlap: half a
        // unit of gap passes, and up to two of overlap.
        Assert.InRange(plate.Max(c => c.Y) - bottom, -0.5f, 2f);
    }

    [Fact]
    public void A_batch_of_the_third_choice_sends_its_place_and_the_count()
    {
        var pack = mPlayer.Global.GetDirectByID(12006)!;
        Assert.Equal(120, pack.num);
        var window = Choose(pack);
        var batch = window.Node.Find("Background/Batch")!;
        // With the switch off this tap only raises the alert. Had it counted, the first sum below
        // would be 52.
        Tap(batch, "AddOne");
        Assert.Equal([BagSelectRewardWindowController.BatchOff], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
        batch.Find("Switch")!.GetComponent<UIToggle>()!.value = true;
        var counts = new List<int>();
        foreach (var button in new[] { "AddMore", "AddMore", "AddMore", "ReduceMore" })
        {
            Tap(batch, button);
            counts.Add(window.BatchCount);
        }
        // From 1, each AddMore adds 50: 51, 101, then 151 held to the 120 owned. ReduceMore takes
        // 10, leaving 110.
        Assert.Equal([51, 101, 120, 110], counts);

        window.OnClickConfirm();
        // Contains rather than an exact list, because the earlier alert may still be live.
        Assert.Contains(BagSelectRewardWindowController.NoChoice, mScene.Live<LabelAlert>().Select(t => t.label!.Text));
        var cells = window.Node.Find("Background/ScrollView/ListContent")!.GetComponent<UIListLayout>()!.Children.Where(c => c.ActiveSelf).ToList();
        cells[2].Find("CheckBox")!.GetComponent<UIToggle>()!.value = true;
        Assert.Equal([false, false, true], window.Choices.Cast<BagSelectRewardItemValue>().Take(3).Select(c => c.isSelected));
        mPlayer.Drain();
        window.OnClickConfirm();
        // The place counts from zero, so the third choice is sent as 2.
        Assert.Equal((110, 2), Used(pack));
    }

    [Theory]
    // Ten less, but never below one.
    [InlineData(10, 1)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(61, 51)]
    public void Ten_less_takes_ten_off_the_batch_and_stops_at_one(int count, int after)
    {
        var window = Choose(mPlayer.Global.GetDirectByID(12006)!);
        var batch = window.Node.Find("Background/Batch")!;
        // AddOne counts only with the switch on, and the loop below ends only if the count can be
        // reached, so keep the cases within the pack's 120.
        batch.Find("Switch")!.GetComponent<UIToggle>()!.value = true;
        while (window.BatchCount < count) Tap(batch, "AddOne");
        Assert.Equal(count, window.BatchCount);
        Tap(batch, "ReduceMore");
        Assert.Equal(after, window.BatchCount);
    }

    [Fact]
    public void Batch_opening_a_single_pack_is_refused()
    {
        var window = Choose(new DirectValue { etid = 29003, item_id = 12006, num = 1 });
        var toggle = window.Node.Find("Background/Batch/Switch")!.GetComponent<UIToggle>()!;
        toggle.value = true;
        // No step in between: the refusal must turn the switch back within the assignment itself.
        Assert.False(toggle.value);
        Assert.Equal([BagSelectRewardWindowController.SinglePack], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
        Tap(window.Node.Find("Background/Batch")!, "ReduceMore");
        Assert.Equal(1, window.BatchCount);
    }

    /// <summary>
    /// Invokes the click handlers directly, without pointer input or a frame, so the result can be
    /// read at once.
    /// </summary>
    void Tap(Platform.Engine.Node batch, string button) => batch.Find(button)!.GetComponent<UIButton>()!.onClick.Invoke();
}
