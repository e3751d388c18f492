/*
 * Follows the one-click run from its button to the confirmed bonuses. Run brings the battle screen
 * to a started run, and Groups goes on through the reward popup to the bonus popup. Sent hands out
 * the request keys since its last call, so both helpers end with it and a test sees only its own
 * traffic. The popups are reached through static Instance properties, so these tests share global
 * state and each disposes its world.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HellBattle;

/// <summary>The one-click run from the run status view over the test server's run: the reward popup, then the bonus
/// groups the next state carries (groups 7 and 8 with 9- and 18-star bonuses, group 9 dearer only, locks of both
/// kinds), the budget and the choice string.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellOneClickTests : IDisposable
{
    readonly HellWorld w = new(watch: false);
    HellBattleController mScreen = null!;

    public void Dispose() => w.Dispose();

    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    /// <summary>A run started without the previous day's bonus, at its first level.</summary>
    void Run()
    {
        ModuleManager.Show(ModuleName.HellBattle);
        mScreen = ModuleManager.Current!.GetComponent<HellBattleController>()!;
        w.Settle();
        w.Model.DoInitBreakHellRequest();
        w.Settle();
        w.Model.DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = 5 });
        w.Settle();
        // The state is asked last, so the screen draws the run as it stands after the choice.
        w.Model.DoGetHellBattleRequest();
        w.Settle();
        w.Sent();
    }

    /// <summary>
    /// The bonus popup comes up only after the reward popup is returned from, because that return
    /// asks for the state that carries the groups.
    /// </summary>
    HellBattleWinBuffOneClickController Groups()
    {
        Run();
        w.Tap(Part(mScreen.Copy!, "Bottom/BtnOneClick"));
        w.Tap(Part(HellBattleRewardOneClickController.Instance!, "Canvas/BtnReturn"));
        w.Sent();
        return HellBattleWinBuffOneClickController.Instance!;
    }

    /// <summary>
    /// Picks the grid whose data has the group's id; Single fails the test if the group is missing
    /// or listed twice.
    /// </summary>
    static List<HellBattleWinBuffOneClickItemRenderer> Cells(HellBattleWinBuffOneClickController popup, int group) =>
        [.. Part(popup, "ScrollView/ListContent").Children.Select(c => c.GetComponent<HellBattleWinBuffOneClickGrid>()!)
            .Single(g => (g.Data as QuickViewProVO)?.id == group).Cells];

    [Fact]
    public void The_one_click_run_shows_what_the_swept_levels_paid_and_its_return_asks_the_state()
    {
        Run();
        w.Tap(Part(mScreen.Copy!, "Bottom/BtnOneClick"));
        Assert.Equal(["33-17"], w.Sent());

        var reward = HellBattleRewardOneClickController.Instance!;
        // Ten swept levels at three stars each make the 30.
        Assert.Equal(("关卡奖励", "1至10关得星数：", "[ffff00]30"),
            (Text(reward, "Canvas/Tittle/LabelTittle"), Text(reward, "Canvas/LabelDesc"), Text(reward, "Canvas/LabelDesc/Star/Label")));
        Assert.Equal(2, reward.Cells.Count);
        // A second Show while the popup is open must keep the open instance.
        HellBattleRewardOneClickController.Show([], mScreen.Node, null);
        Assert.Same(reward, HellBattleRewardOneClickController.Instance);

        w.Tap(Part(reward, "Canvas/BtnReturn"));
        Assert.Equal(["33-1", "33-10"], w.Sent());
        Assert.Null(HellBattleRewardOneClickController.Instance);
        Assert.NotNull(HellBattleWinBuffOneClickController.Instance);
    }

    [Fact]
    public void The_reward_popup_counts_from_the_level_after_the_runs_to_the_best_at_three_stars_a_level()
    {
        // The run stands at floor 4 and the best level is the tenth, so the sweep covers levels 5
        // to 10: 6 levels at 3 stars are 18.
        w.AnswerBody(33, 1, "{\"actionResult\": {\"result\": 1}, \"is_break\": 0, \"floor\": 4, \"top_hell_id\": 252510, \"top_star\": 30}");
        w.Model.DoGetHellBattleRequest();
        w.Settle();
        HellBattleRewardOneClickController.Show([new ResourceValue { bid = 9, id = 99901, num = 500 }], ModuleManager.Parent, null);
        var reward = HellBattleRewardOneClickController.Instance!;
        w.Scene.Step();

        Assert.Equal(("5至10关得星数：", "[ffff00]18"), (Text(reward, "Canvas/LabelDesc"), Text(reward, "Canvas/LabelDesc/Star/Label")));
        reward.OnClickReturn();
        w.Scene.Step();
        Assert.Null(HellBattleRewardOneClickController.Instance);
    }

    [Fact]
    public void Every_group_starts_with_its_9_star_bonus_and_a_dearer_choice_costs_only_the_difference()
    {
        var popup = Groups();
        // Group 9 has no 9-star bonus and so starts without a choice. The two defaults take 9 each
        // of 27 stars, which leaves 9.
        Assert.Equal([(7, 9), (8, 9)], popup.ChooseList.Select(c => (c.id, c.star)));
        Assert.Equal(27 - 18, w.Model.UseStar);
        Assert.Equal("[f8e406]9", Text(popup, "Canvas/LabelLeft/Sprite/Label"));
        Assert.Equal("[0cedde]第1-3关[-]", Text(Part(popup, "ScrollView/ListContent").Children[0].GetComponent<HellBattleWinBuffOneClickGrid>()!, "Title"));
        // Tips marks the chosen cell and Overlay the locked one.
        Assert.Equal([true, false, false], Cells(popup, 7).Select(c => Part(c, "Tips").ActiveSelf));
        Assert.Equal([false, false, true], Cells(popup, 7).Select(c => Part(c, "Overlay").ActiveSelf));

        // Going from 9 to 18 stars takes only the 9 between them, so the 9 left become 0. A second
        // tap on the chosen cell neither charges again nor clears the choice.
        w.Tap(Cells(popup, 8)[1].Node);
        Assert.Equal(0, w.Model.UseStar);
        Assert.Equal([false, true, false], Cells(popup, 8).Select(c => Part(c, "Tips").ActiveSelf));
        w.Tap(Cells(popup, 8)[1].Node);
        Assert.Equal(0, w.Model.UseStar);

        // The third group lies below the list's fold: its cell reports as a tap on it would.
        var hidden = Cells(popup, 9)[0];
        hidden.eventHandler!(HellBattleWinBuffOneClickItemRenderer.ClickBuffSelect, hidden.Data);
        Assert.Equal([(7, 9), (8, 18), (9, 18)], popup.ChooseList.Select(c => (c.id, c.star)));
        // Group 9 had no choice to set off, so its full 18 come off a budget already at 0. The
        // model keeps the negative number while the label stops at 0.
        Assert.Equal(-18, w.Model.UseStar);
        Assert.Equal("[f8e406]0", Text(popup, "Canvas/LabelLeft/Sprite/Label"));
    }

    [Fact]
    public void Locked_bonuses_tell_why_and_the_confirm_sends_every_choice_then_the_state_removes_the_popup()
    {
        var popup = Groups();
        w.Tap(Part(Cells(popup, 7)[2], "Overlay"));
        w.Tap(Part(Cells(popup, 8)[2], "Overlay"));
        Assert.Equal(["toast:" + HellBattleWinBuffOneClickItemRenderer.TooFewStars, "toast:" + HellBattleWinBuffOneClickItemRenderer.EarlierFirst], w.Alerts.Shown);
        w.Tap(Cells(popup, 8)[1].Node);

        w.Tap(Part(popup, "Confirm"));
        // Drain returns whole requests, needed here for the arguments; Sent gives only keys.
        var sent = w.Player.Drain().Where(r => r.Dest == HellBattleModel.Dest).ToList();
        Assert.Equal(["33-18", "33-1", "33-10"], sent.Select(r => r.Key));
        // Choices are written group:star and joined by a bar, so group 7's untouched default is
        // sent along with the tapped 18 of group 8.
        Assert.Equal("{cstring: \"7:9|8:18\"}", Amf3Text.Describe(sent[0].Args));
        Assert.Null(HellBattleWinBuffOneClickController.Instance);
        Assert.Equal(["HellBattleCopyPanel"], new[] { "HellBattleNormal", "HellBattleCopyPanel", "HellBattleWinBuff" }.Where(p => Part(mScreen, p).ActiveSelf));
    }

    [Fact]
    public void Groups_without_a_9_star_bonus_start_unchosen_and_confirming_no_choice_sends_nothing()
    {
        Run();
        // Feeds the popup a hand-made state whose only group offers just an 18-star bonus, so
        // there is nothing to choose by default.
        HellBattleWinBuffOneClickController.Show(new HellBattleVO
        {
            is_break = 1,
            quick_view = [new() { id = 3, hell_id = 252503, tmp_property = [new() { star = 18, type = 11, value = "6" }] }],
        }, mScreen.Node, null);
        w.Settle();
        var popup = HellBattleWinBuffOneClickController.Instance!;
        Assert.Empty(popup.ChooseList);

        w.Tap(Part(popup, "Confirm"));
        Assert.Equal(["toast:" + HellBattleWinBuffOneClickController.NoChoice], w.Alerts.Shown);
        Assert.DoesNotContain("33-18", w.Sent());
    }
}
