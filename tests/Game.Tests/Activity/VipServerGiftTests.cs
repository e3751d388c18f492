/*
 * Drives the server gift page in a hub world that is new for each test. Open sets the player's
 * level, opens the page under an activity id and waits for cells; Tiers and Boxes then read the
 * live node tree back in data order, and Look reduces a box to what is drawn. Requests are taken
 * from the player by destination and command, (24,68) for the list and (24,69) for a claim. The
 * user model is global, so the class joins the xUnit collection for global state, whose tests do
 * not run in parallel with each other.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The server-wide VIP gift inside the hub against the test server: both variants' tiers and boxes, a claim
/// on the preview's dismissal, the countdown, and boxes the client does not show.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipServerGiftTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Opens the page as a VIP 2 player. The level is set first, so it is in place when the page
    /// opens, and the wait asks for a box as well as a tier because assertions go straight on to
    /// the boxes.
    /// </summary>
    VipServerGiftController Open(int id)
    {
        GlobalModel.GetUser().vip_lv = 2;
        var page = mWorld.Page<VipServerGiftController>(VipServerGiftController.Module, id);
        mWorld.Player.Until(() => Tiers(page).Count > 0 && Boxes(Tiers(page)[0]).Count > 0, "the tiers");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// The type pattern on Data also rejects a null component, so children without a renderer drop
    /// out despite the "!". Sorting by the index in page.Tiers makes tiers[0] the first tier of the
    /// data, whatever order the child nodes stand in.
    /// </summary>
    static List<UIVipServerGiftItemRenderer> Tiers(VipServerGiftController page) =>
        [.. page.List!.Node.Children.Select(c => c.GetComponent<UIVipServerGiftItemRenderer>()!)
            .Where(c => c is { Data: VipShareServerListValue } && c.Node.ActiveSelf).OrderBy(c => page.Tiers!.IndexOf(c.Data))];

    static List<UIVipServerGiftBoxItemRenderer> Boxes(UIVipServerGiftItemRenderer tier) =>
        [.. tier.Node.Find("ScrollPanel/ListContent")!.Children.Select(c => c.GetComponent<UIVipServerGiftBoxItemRenderer>()!)
            .Where(c => c is { Data: VipServerGiftBoxItemValue } && c.Node.ActiveSelf).OrderBy(c => tier.Boxes!.IndexOf(c.Data))];

    /// <summary>
    /// Values are converted to int, so comparisons do not depend on the numeric type the decoder
    /// produced. A request without arguments gives an empty dictionary.
    /// </summary>
    static Dictionary<string, int> Args(TestServer.ReceivedRequest request) =>
        (request.Args ?? []).ToDictionary(p => p.Key, p => Convert.ToInt32(p.Value));

    static (string Name, bool Effect, string Sprite) Look(UIVipServerGiftBoxItemRenderer box) =>
        (box.NameLabel!.Text, box.Effect!.ActiveSelf, box.BoxSprite!.SpriteName ?? "");

    [Fact]
    public void The_once_variant_shows_its_tiers_and_a_claimable_box_is_claimed_when_its_preview_is_dismissed()
    {
        var page = Open(VipServerGiftKinds.Once);
        Assert.Equal(new Dictionary<string, int> { ["activity_id"] = 6001 }, Args(mWorld.Player.Next(24, 68)));
        Assert.Equal("高级VIP返豪礼，等级越高奖越多", page.TitleLabel!.Text);
        // Hours are not folded into days: 25 hours reads 25:00:00.
        Assert.Equal("[00ff00]活动剩余时间: 25:00:00", page.TimeLabel!.Text);
        var tiers = Tiers(page);
        Assert.Equal("VIP2 福利", tiers[0].TitleLabel!.Text);
        // The current count is green when it meets the required one (12 of 10 here) and red in the
        // next tier, where 3 players fall short.
        Assert.Equal("VIP2 玩家达标数[ffff00]10人[-] (当前[00ff00]12人[-])\n全服玩家可领取奖励（点击宝箱）", tiers[0].DescLabel!.Text);
        Assert.Contains("(当前[ff0000]3人[-])", tiers[1].DescLabel!.Text);
        // Tier 2's row has no third box.
        Assert.Equal(3, Boxes(tiers[1]).Count);
        var boxes = Boxes(tiers[0]);
        // The third box glows although it names VIP3 and the player is VIP 2, so in this variant
        // the level does not dim a box whose condition is met.
        Assert.Equal(
        [
            ("条件满足\n已领取", false, "chest_icon_D"),
            ("条件满足\nVIP2可领取", true, "chest_icon"),
            ("条件满足\nVIP3可领取", true, "chest_icon"),
            ("条件未达成\nVIP4可领取", false, "chest_icon"),
        ], boxes.Select(Look));

        using var hooks = new RecordingHooks();
        // The fourth box is not claimable, so its popup keeps the default button and hiding it
        // must send nothing; the last assertion of the test checks that no claim for id 4 went
        // out.
        boxes[3].OnClick();
        Assert.Equal(RewardPopup.DefaultButton, RewardPopup.Instance!.BtnNameString);
        RewardPopup.Hide();
        mWorld.Scene.StepFor(0.3f);
        boxes[1].OnClick();
        Assert.Equal(("领取", "奖励预览"), (RewardPopup.Instance!.BtnNameString, RewardPopup.Instance.TitleString));
        RewardPopup.Hide();
        // The request is read only after Hide, since dismissing the preview is what sends the
        // claim. The id counts from 1, so boxes[1] goes out as id 2.
        Assert.Equal(new Dictionary<string, int> { ["activity_id"] = 6001, ["sid"] = 1, ["id"] = 2 }, Args(mWorld.Player.Next(24, 69)));
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count == 1, "the claim");
        mWorld.Scene.Step();
        Assert.Equal(["ShowToast:" + VipServerGiftController.Claimed], hooks.Matching("ShowToast"));
        // The cells are looked up again, so the check holds even if the redraw gave the box
        // another cell.
        Assert.Equal(("条件满足\n已领取", false, "chest_icon_D"), Look(Boxes(Tiers(page)[0])[1]));
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 69) && Args(r)["id"] == 4);
    }

    [Fact]
    public void The_again_variant_counts_claims_down_hides_them_below_the_level_and_counts_its_time_as_written()
    {
        var page = Open(VipServerGiftKinds.Again);
        Assert.Equal("VIP返豪礼，等级越高奖越多", page.TitleLabel!.Text);
        var tiers = Tiers(page);
        Assert.Equal(("VIP3 福利", "VIP3 玩家每增加[ffff00]1人[-] (当前[00ff00]40人[-])即可不断领奖（点击宝箱）"), (tiers[0].TitleLabel!.Text, tiers[0].DescLabel!.Text));
        var boxes = Boxes(tiers[0]);
        Assert.Equal(("[FFFF00]剩余: 3[-]\nVIP1可领取", true), (Look(boxes[0]).Name, Look(boxes[0]).Effect));
        Assert.Equal(("[FFFF00]剩余: ???[-]\nVIP3可领取", false), (Look(boxes[2]).Name, Look(boxes[2]).Effect));
        // Below the box's level a claim is still offered: the server decides.
        boxes[2].OnClick();
        Assert.Equal("领取", RewardPopup.Instance!.BtnNameString);
        RewardPopup.Hide();
        Assert.Equal(3, Args(mWorld.Player.Next(24, 69))["id"]);
        // Waits on the data as well as the label: State falls to 1 with the claim, while the text
        // goes on hiding the number as "???".
        mWorld.Player.Until(() => Look(Boxes(Tiers(page)[0])[2]).Name.Contains("???") && ((VipServerGiftBoxItemValue)Boxes(Tiers(page)[0])[2].Data!).State == 1, "the claim");

        // remainingTime 3: shown at once and again a second later, then 2 and 1, where it stops.
        var seen = new List<string> { page.TimeLabel!.Text };
        // Steps of 1.02 seconds are a little over a second, so each one crosses a tick despite
        // rounding. With the reading taken before the loop this gives five texts, cut below to
        // their last eight characters, the clock itself.
        for (int i = 0; i < 4; i++)
        {
            mWorld.Scene.StepFor(1.02f);
            seen.Add(page.TimeLabel.Text);
        }
        Assert.Equal(["00:00:03", "00:00:03", "00:00:02", "00:00:01", "00:00:01"], seen.Select(t => t[^8..]));
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void A_claim_of_the_other_variant_changes_nothing()
    {
        var page = Open(VipServerGiftKinds.Once);
        using var hooks = new RecordingHooks();
        // The handler is called directly with a tier and box that exist on the open page, so
        // activity_id is the only thing that can make it ignore the answer.
        page.OnGetVipServerGiftReward(new ASObject { ["activity_id"] = 6101, ["sid"] = 1, ["id"] = 2 });
        Assert.Empty(hooks.Matching("ShowToast"));
        Assert.Equal(1, ((VipServerGiftBoxItemValue)Boxes(Tiers(page)[0])[1].Data!).State);
    }

    [Fact]
    public void Boxes_numbered_outside_one_to_four_and_pairs_past_the_fourth_are_not_shown()
    {
        // Each inner pair is a box number and its state. The first four pairs are 5, 1, 2 and 3; 5
        // is out of range and dropped, and 4 is lost because it stands fifth, which leaves 1, 2,
        // 3.
        mWorld.Answer(24, 68, new
        {
            actionResult = new { result = 1, status = 0, msg = "" }, remainingTime = 0,
            listInfo = new[] { new { sid = 1, cur_num = 1, list = new[] { new[] { 5, 1 }, new[] { 1, 1 }, new[] { 2, 1 }, new[] { 3, 1 }, new[] { 4, 1 } } } },
        });
        var page = Open(VipServerGiftKinds.Once);
        Assert.Equal([1, 2, 3], Boxes(Tiers(page)[0]).Select(b => ((VipServerGiftBoxItemValue)b.Data!).Number));
        Assert.False(page.IsTicking);
        // The lookups hold the same range: number 5 gives level 0 and number 0 gives no reward,
        // without throwing.
        Assert.Equal(0, VipServerGiftKinds.Level(XmlModel.Get<XmlVipNum1>(1), 5));
        Assert.Null(VipServerGiftKinds.Reward(XmlModel.Get<XmlVipNum1>(1), 0));
    }
}
