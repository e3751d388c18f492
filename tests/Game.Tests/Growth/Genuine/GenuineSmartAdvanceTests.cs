/*
 * Exercises the smart and advance views inside GenuineStrengController, both on one owned orb.
 * Open shows the popup, and Smart and Advance build on it to return the view under test. Tests set
 * silver or the orb's level in the shared model, press a button, then look at the request sent,
 * the toasts or the redrawn labels. Smart strengthening goes out as (6,13) and advancing as
 * (6,12).
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>The smart and advance tabs of the growth popup over the sample player: orb 24049 (kind 8009, quality
/// 4, level 6) advances into 8010 for five items 12133 (three owned) and 200000 silver from level 5.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineSmartAdvanceTests : IDisposable
{
    const int Orb = 24049;
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each gets its own player,
    /// and changes to silver or level do not carry over.
    /// </summary>
    readonly GenuineWorld mWorld = new(open: false);

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Looked up afresh on every use, so after a reply it reads what the model holds now. Writing
    /// to it changes the model's orb itself.
    /// </summary>
    GenuineValue Owned => mWorld.Global.GetGenuineByTID(Orb)!;

    /// <summary>
    /// Type 1 opens the popup on strengthening and 2 on advancing. The two steps give the views
    /// frames to appear before a caller searches for them.
    /// </summary>
    GenuineStrengController Open(int type = 1)
    {
        var popup = GenuineStrengController.Show(Owned, null, type)!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return popup;
    }

    GenuineSmartController Smart()
    {
        var popup = Open();
        mWorld.Scene.Tap(popup.Node.Find("Top/ToggleSmart")!);
        mWorld.Scene.Step();
        return popup.Node.GetComponentInChildren<GenuineSmartController>()!;
    }

    GenuineSuccintController Advance() => Open(2).Node.GetComponentInChildren<GenuineSuccintController>()!;

    static string Label(Platform.Engine.Component view, string path) => OndraHelper.GetLabel(view, path)!.Text;

    /// <summary>
    /// Options are numbered 0 to 8 down three columns of three: 0-2 what to keep, 3-5 how far to
    /// strengthen, 6-8 how much silver to use. Clicking an option that is already on turns it off.
    /// </summary>
    void Click(GenuineSmartController smart, params int[] options)
    {
        foreach (var option in options) smart.Options[option].OnClickItem();
    }

    /// <summary>
    /// With no clicks the request carries "3", 1, 1, so options 2, 3 and 6 start on. Clicking 0 and
    /// 1 replaces 2 and gives "1,2"; clicking 2 after them clears both and returns to "3". In the
    /// other columns the value is the place within the column, so option 5 sends 3 and option 7
    /// sends 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "3", 1, 1)]
    [InlineData(new[] { 0, 1 }, "1,2", 1, 1)]
    [InlineData(new[] { 0, 1, 2 }, "3", 1, 1)]
    [InlineData(new[] { 1, 5, 8 }, "2", 3, 3)]
    [InlineData(new[] { 4, 7 }, "3", 2, 2)]
    public void The_columns_keep_one_option_each_but_both_keep_options_may_be_on(int[] clicks, string type1, int type2, int type3)
    {
        var smart = Smart();
        // Skips the first eight characters, the length of a colour tag such as [00ff00], to
        // compare the bare captions.
        Assert.Equal(["保留3星", "保留4星", "不保留", "强化1级", "强化10级", "强化到满", "消耗35%银币", "消耗70%银币", "消耗全部银币"],
            smart.Options.Select(o => OndraHelper.GetLabel(o, "Label")!.Text[8..]));
        Assert.Equal(["真气保留", "强化次数", "裂魂消耗"], new[] { 1, 2, 3 }.Select(i => Label(smart, $"Bottom/Controls/Type{i}/Title")));
        // The player starts with 500,000 silver, which would be refused; 20,000,000 is the least
        // that passes, as the refusal test below shows with one less.
        GlobalModel.GetUser().silver = 20_000_000;
        Click(smart, clicks);
        mWorld.Player.Drain();
        mWorld.Scene.Tap(smart.Node.Find("Bottom/Strength")!);
        var sent = mWorld.Sent(6, 13);
        Assert.Equal((Orb, type1, type2, type3), (Convert.ToInt32(sent.Args!["etid"]), (string?)sent.Args["type1"], Convert.ToInt32(sent.Args["type2"]), Convert.ToInt32(sent.Args["type3"])));
    }

    /// <summary>
    /// Options 2 and 3 are on from the start, so clicking one leaves its column empty. -1 clicks
    /// nothing and leaves the silver, one short, as the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData(2, 20_000_000, GenuineSmartController.NoColumnText)]
    [InlineData(3, 20_000_000, GenuineSmartController.NoColumnText)]
    [InlineData(-1, 19_999_999, GenuineSmartController.SilverText)]
    public void A_smart_strengthen_is_refused_here_for_an_empty_column_or_too_little_silver(int deselect, long silver, string toast)
    {
        var smart = Smart();
        GlobalModel.GetUser().silver = silver;
        if (deselect >= 0) Click(smart, deselect);
        mWorld.Player.Drain();
        smart.OnClickStrength();
        mWorld.Collect();
        Assert.Contains(toast, mWorld.Toasted);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 6 && r.Cmd == 13);
    }

    [Fact]
    public void An_orb_at_its_limit_reads_Max_with_the_button_off_and_a_press_is_refused()
    {
        Owned.level = XmlModel.Get<XmlZhenqi>(Owned.item_id)!.level_limit;
        var smart = Smart();
        // Ample silver makes sure the refusal comes from the orb's level and not from the cost.
        GlobalModel.GetUser().silver = 30_000_000;
        Assert.Equal(GenuineStrengController.MaxText, Label(smart, "Top/GenuineContent/ExpPnl/LabelExp"));
        Assert.False(OndraHelper.GetButton(smart, "Bottom/Strength")!.isEnabled);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // also refuses a full orb.
        smart.OnClickStrength();
        mWorld.Collect();
        Assert.Contains(GenuineSmartController.FullText, mWorld.Toasted);
    }

    [Fact]
    public void A_smart_result_redraws_the_view_and_the_popup_and_the_list_comes_again()
    {
        var smart = Smart();
        GlobalModel.GetUser().silver = 20_000_000;
        // Read before the request because the reply changes the owned orb. With the sample's level
        // 6 the labels must read level 9 afterwards.
        int before = Owned.level;
        smart.OnClickStrength();
        mWorld.Replied();
        Assert.Equal("lv." + (before + 3), Label(smart, "Top/GenuineContent/GenuineLevel/LabelLevel"));
        Assert.Equal(before + 3, GenuineStrengController.Instance!.Data!.level);
        Assert.True(OndraHelper.GetNode(smart, "Top/GenuineContent/GenuineBody/Sprite")!.ActiveSelf);
        // Both effects end by themselves, whether or not their frames ran out.
        mWorld.Scene.StepFor(GenuineEffect.Bound + 0.5f);
        Assert.False(OndraHelper.GetNode(smart, "Top/GenuineContent/GenuineBody/Sprite")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(smart, "Bottom/Controls/Girl/Sprite")!.ActiveSelf);
    }

    [Fact]
    public void The_advance_tab_shows_both_orbs_the_costs_against_what_is_owned_and_the_level_condition()
    {
        // Set before the tab opens so that the owned amount, 150,000 of 200,000, is drawn in red.
        GlobalModel.GetUser().silver = 150_000;
        var advance = Advance();
        mWorld.Scene.Step();
        Assert.Equal("[ff0000]3/5", Label(advance, "Center/Item/Number"));
        Assert.Equal(("[ff0000]150000", "200000", "拥有: ", "需要: "), (Label(advance, "Center/SliverHas"), Label(advance, "Center/SliverNeed"), Label(advance, "Center/SliverHas/Label"), Label(advance, "Center/SliverNeed/Label")));
        Assert.Equal("[00ff00]需要真气等级达到5级", Label(advance, "Center/Condition"));
        var now = OndraHelper.Get<UIGenuineSuccintItemRenderer>(advance, "Top/NowGenuine")!;
        var next = OndraHelper.Get<UIGenuineSuccintItemRenderer>(advance, "Top/NewGenuine")!;
        Assert.Equal((8009, 8010, 6), (((GenuineValue)now.Data!).item_id, ((GenuineValue)next.Data!).item_id, ((GenuineValue)next.Data).level));
        // The preview's Panel must show as many active children as the quality of the next kind,
        // 8010.
        Assert.Equal(XmlModel.Get<XmlZhenqi>(8010)!.quality, next.Node.Find("Panel")!.Children.Count(s => s.ActiveSelf));
        // Showing the preview must leave the owned orb's own shop value untouched.
        Assert.Equal(0, Owned.shop);

        mWorld.Player.Drain();
        advance.OnClickConfirm();
        mWorld.Scene.Step();
        Assert.NotNull(ItemAlert.Instance);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 6 && r.Cmd == 12);
    }

    [Theory]
    // The advance costs 200000 silver: exactly that sends it, one less opens the silver alert.
    [InlineData(200_000, true)]
    [InlineData(199_999, false)]
    public void The_advance_goes_out_with_exactly_enough_silver(long silver, bool sent)
    {
        GlobalModel.GetUser().silver = silver;
        // The player owns three of the five items in both cases, yet the first is sent, so silver
        // alone decides between the request and the alert.
        var advance = Advance();
        mWorld.Scene.Step();
        mWorld.Player.Drain();
        advance.OnClickConfirm();
        mWorld.Scene.Step();
        Assert.Equal(!sent, ItemAlert.Instance != null);
        if (sent) mWorld.Player.Next(6, 12);
        else Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 6 && r.Cmd == 12);
    }

    /// <summary>
    /// The sample advance asks for level 5, so 4 and 5 are the values on either side of the change
    /// of colour.
    /// </summary>
    [Theory]
    [InlineData(4, "[ff0000]")]
    [InlineData(5, "[00ff00]")]
    public void The_level_condition_is_red_below_the_level_asked_and_green_from_it(int level, string colour)
    {
        Owned.level = level;
        var advance = Advance();
        mWorld.Scene.Step();
        Assert.StartsWith(colour, Label(advance, "Center/Condition"));
    }

    [Fact]
    public void A_successful_advance_updates_the_list_and_shows_the_new_orb_whose_alert_closes_the_popup()
    {
        GlobalModel.GetUser().silver = 300_000;
        var advance = Advance();
        mWorld.Scene.Step();
        advance.OnClickConfirm();
        Assert.Equal(Orb, Convert.ToInt32(mWorld.Sent(6, 12).Args!["etid"]));
        mWorld.Replied();

        // The advance keeps the orb's id and changes its kind, so the same lookup now finds 8010.
        Assert.Equal(8010, Owned.item_id);
        Assert.Equal(0, Owned.shop);
        var alert = Assert.Single(mWorld.Scene.Live<GenuineAlert>());
        Assert.Equal((8010, 1), (alert.Data!.item_id, alert.Buttons.Count));
        // The alert's orb has shop 1 while the owned one has 0, so the alert shows a separate
        // object and its marking does not reach the player's list.
        Assert.Equal(1, alert.Data.shop);
        mWorld.Scene.Tap(alert.Buttons[0]);
        Assert.Null(GenuineStrengController.Instance);
    }
}
