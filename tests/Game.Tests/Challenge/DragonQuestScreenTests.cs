/*
 * Plays the dragon challenge against the test server through a ChallengeScreen. Command 9 of
 * destination 17 fetches the state, 10 strikes and 11 buys a try; replies to the first are swapped
 * before Open, which waits for that state. Tests then tap or call a handler, take the request with
 * Next and wait for the record or a popup to change. The record's nctime is the number of tries
 * held and netime the seconds until the next one.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Challenge;

/// <summary>The dragon tapping challenge against the loopback server: the drawn state, taps and their half-second
/// lock, a kill, buying a try, all tries at once, and the recovery countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonQuestScreenTests : IDisposable
{
    readonly ChallengeScreen mWorld = new();

    public void Dispose() => mWorld.Dispose();

    DragonQuestController Open() => mWorld.Open<DragonQuestController>(ModuleName.DragonQuest, s => s.Data != null && s.IsStarted, "the dragon");

    static string Label(DragonQuestController screen, string path) => ChallengeScreen.Text(OndraHelper.GetLabel(screen, path));

    static int RedDot => GlobalModel.GetUser().GetExtIcon(DragonQuestModel.RedDotSlot);

    [Fact]
    public void Opening_asks_the_state_and_draws_the_dragon_its_bar_the_tries_and_the_preview()
    {
        var screen = Open();
        // The request went out during Open, yet it is still found, since the server's requests
        // stay queued until somebody looks.
        mWorld.Next(17, 9);
        Assert.Equal("青龙神", Label(screen, "Boss/Name"));
        Assert.Equal("60/120", Label(screen, "Bottom/HPProgress/Label"));
        Assert.Equal(0.5f, OndraHelper.Get<UIProgressBar>(screen, "Bottom/HPProgress")!.value);
        Assert.Equal("次数：6/40", Label(screen, "Bottom/BtnCount/Label"));
        Assert.Equal("恢复倒计时：00:00:03", Label(screen, "Bottom/RecTime"));
        Assert.False(OndraHelper.GetNode(screen, "Bottom/BtnCount/Gold")!.ActiveSelf);
        Assert.EndsWith("body_longshen1", screen.Body!.TexturePath);
        Assert.Equal(3, screen.RewardCells.Count);
        Assert.IsType<HeroDebrisValue>(screen.RewardCells[2].GetComponent<UIGoodsItemRenderer>()!.Data);
    }

    [Fact]
    public void Two_taps_three_tenths_apart_send_one_challenge_and_the_hit_takes_a_try()
    {
        var screen = Open();
        mWorld.Requests();
        // Tapping takes the path through the scene, so the lock is tested where a player meets it.
        // The second tap comes 0.3 seconds later, inside the half second.
        mWorld.Scene.Tap(screen.Body!.Node);
        Assert.False(screen.IsTappable);
        mWorld.Scene.StepFor(0.3f);
        mWorld.Scene.Tap(screen.Body.Node);
        var request = mWorld.Next(17, 10);
        Assert.Equal(0, Convert.ToInt32(request.Args!["batch"]));
        mWorld.Until(() => screen.Data!.drainfo!.hp == 58, "the hit");
        // Together with the first 0.3 seconds this passes the half second, so the screen is
        // tappable again. A second strike, had it been sent, would by now be among the requests
        // that Next kept.
        mWorld.Scene.StepFor(0.3f);
        Assert.DoesNotContain(mWorld.Requests(), r => r.Dest == 17 && r.Cmd == 10);
        Assert.True(screen.IsTappable);
        Assert.Equal(("58/120", "次数：5/40"), (Label(screen, "Bottom/HPProgress/Label"), Label(screen, "Bottom/BtnCount/Label")));
        Assert.Equal(1, RedDot);
        Assert.Null(RewardPopup.Instance);
    }

    /// <summary>
    /// The hit is larger than what is left, so 2 less 3 must read 0 and not -1, and the bar must
    /// follow.
    /// </summary>
    [Fact]
    public void A_hit_of_three_on_two_hit_points_leaves_none_shows_the_kill_reward_and_asks_for_the_next_dragon()
    {
        mWorld.Answer(17, 9, "17-9-weak.json");
        mWorld.Answer(17, 10, "17-10-three.json");
        var screen = Open();
        mWorld.Requests();
        screen.OnClickAttack();
        mWorld.Next(17, 10);
        mWorld.Until(() => RewardPopup.Instance != null, "the kill reward");
        Assert.Equal("0/300", Label(screen, "Bottom/HPProgress/Label"));
        Assert.Equal(0f, OndraHelper.Get<UIProgressBar>(screen, "Bottom/HPProgress")!.value);
        // The state request made on opening was cleared before the strike, so this one can only be
        // the ask for the next dragon.
        mWorld.Next(17, 9);
    }

    [Fact]
    public void All_tries_at_once_asks_first_then_wants_VIP_8_and_spends_every_try()
    {
        var screen = Open();
        mWorld.Requests();
        screen.OnOneClickAttack();
        // The question comes before the VIP check: nothing is toasted until the player has agreed.
        Assert.Empty(mWorld.Toasts);
        var ask = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal(DragonQuestController.AskAll, ask.uiText!.Text);
        ask.OnClickYes();
        Assert.Equal(["ShowToast:" + DragonQuestController.NeedVip8], mWorld.Toasts);

        GlobalModel.GetUser().vip_lv = 8;
        mWorld.Scene.StepFor(0.2f);
        screen.OnOneClickAttack();
        // Takes the last live alert, so the test does not depend on the one answered earlier
        // having gone.
        mWorld.Scene.Live<Alert>().Last().OnClickYes();
        // Batch 1 spends all tries in one request, where a single tap sends 0.
        Assert.Equal(1, Convert.ToInt32(mWorld.Next(17, 10).Args!["batch"]));
        mWorld.Until(() => RewardPopup.Instance != null, "the kill reward");
        Assert.Equal((0, 0), (screen.Data!.nctime, RedDot));
        mWorld.Next(17, 9);
    }

    [Fact]
    public void One_click_without_tries_only_toasts()
    {
        mWorld.Answer(17, 9, "17-9-spent.json");
        var screen = Open();
        screen.OnOneClickAttack();
        Assert.Equal(["ShowToast:" + DragonQuestController.NoTriesLeft], mWorld.Toasts);
        Assert.Empty(mWorld.Scene.Live<Alert>());
    }

    [Fact]
    public void A_tap_without_tries_offers_a_try_at_its_price_and_the_bought_state_replaces_the_record()
    {
        mWorld.Answer(17, 9, "17-9-spent.json");
        var screen = Open();
        Assert.Equal("20", Label(screen, "Bottom/BtnCount/Gold"));
        Assert.True(OndraHelper.GetNode(screen, "Bottom/BtnCount/Gold")!.ActiveSelf);
        mWorld.Requests();
        screen.OnClickAttack();
        var offer = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal("是否花费20元宝购买一次挑战次数？", offer.uiText!.Text);
        // A tap without tries turns into an offer; no strike may be sent along with it.
        Assert.DoesNotContain(mWorld.Requests(), r => r.Dest == 17 && r.Cmd == 10);
        offer.OnClickYes();
        mWorld.Next(17, 11);
        // The reply's record takes the place of the old one, so holding one try again also hides
        // the price.
        mWorld.Until(() => screen.Data!.nctime == 1, "the bought try");
        Assert.False(OndraHelper.GetNode(screen, "Bottom/BtnCount/Gold")!.ActiveSelf);
    }

    [Fact]
    public void With_the_days_purchases_used_up_a_tap_without_tries_toasts_and_no_price_shows()
    {
        mWorld.Answer(17, 9, "17-9-bought-out.json");
        var screen = Open();
        Assert.False(OndraHelper.GetNode(screen, "Bottom/BtnCount/Gold")!.ActiveSelf);
        screen.OnClickAttack();
        // Being out of purchases is told apart from being out of tries: the tap offers nothing and
        // the toast names the purchases.
        Assert.Equal(["ShowToast:" + DragonQuestController.BuysUsedUp], mWorld.Toasts);
        Assert.Empty(mWorld.Scene.Live<Alert>());
    }

    [Theory]
    [InlineData("17-11-five.json", 1)]
    [InlineData("17-11-four.json", 0)]
    public void A_bought_try_sets_the_red_dot_by_the_tries_held(string fixture, int dot)
    {
        mWorld.Answer(17, 11, fixture);
        // Presets the dot to the opposite of what is expected, so a dot simply left as it was
        // cannot pass. Five tries light it and four do not.
        GlobalModel.GetUser().SetExtIcon(DragonQuestModel.RedDotSlot, 1 - dot);
        var screen = Open();
        // Buys through the model, which skips the screen's question.
        ModelManager.GetModel<DragonQuestModel>().DoBuyUserDragon();
        mWorld.Next(17, 11);
        mWorld.Until(() => screen.Data!.buy_proc == 1, "the bought state");
        Assert.Equal(dot, RedDot);
    }

    [Theory]
    [InlineData("17-9-full.json", 40, 40)]
    [InlineData("17-9-spent.json", 0, 1)]
    public void A_countdown_run_out_restarts_at_900_seconds_and_adds_a_try_below_the_maximum(string fixture, int before, int after)
    {
        mWorld.Answer(17, 9, fixture);
        var screen = Open();
        Assert.Equal(before, screen.Data!.nctime);
        // One tick runs the countdown out. At the maximum of 40 it restarts without adding a try;
        // from 0 it adds one.
        mWorld.Scene.StepFor(1.02f);
        Assert.Equal((after, 900), (screen.Data.nctime, screen.Data.netime));
        Assert.Equal("恢复倒计时：00:15:00", Label(screen, "Bottom/RecTime"));
        // The dot needs more than four tries, so 40 lights it and 1 does not.
        Assert.Equal(after > 4 ? 1 : 0, RedDot);
        // A further tick shows that the restarted countdown is really running: 900 becomes 899.
        mWorld.Scene.StepFor(1.02f);
        Assert.Equal(899, screen.Data.netime);
    }

    [Fact]
    public void Help_explains_the_four_rules()
    {
        var screen = Open();
        screen.OnClickDesc();
        Assert.Equal(DragonQuestController.Help, ExplainPopup.Instance!.Data);
        Assert.Equal(4, DragonQuestController.Help.Split('\n').Length);
        // The popup is held in a static and the world's Dispose does not hide it, so the test
        // closes it itself.
        ExplainPopup.Instance.Close();
    }
}
