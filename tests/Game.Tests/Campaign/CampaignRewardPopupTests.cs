/*
 * Opens the campaign's reward popups through CampaignScenes and checks them on the drawn widgets:
 * layout by item count, button states, texts, and the requests that taps send. The scene helpers
 * prepare the model first, then open the popup and hand it its data; a scene step follows so that
 * it is drawn before anything is measured or tapped. A tap that claims something is followed by
 * w.Replied(), which brings in the answer that moves the popup on. Popups read shared models, so
 * tests change those and then commit or reassign the data to redraw.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Campaign;

/// <summary>The chest, star-collection, extra-reward and sweep-result popups over the test server's campaign, driven
/// through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignRewardPopupTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    Node Owner => ModuleManager.Parent!;

    DungeonModel Model => w.Model;

    /// <summary>
    /// Shorter backgrounds set the popup lower by half the height they lack against 700: (700 -
    /// 400) / 2 = 150 and (700 - 550) / 2 = 75. As the background hangs down from its top edge, its
    /// middle stays at the same height in all three layouts.
    /// </summary>
    public static TheoryData<int, int, int, int, float> ChestLayouts => new()
    {
        // chest (items) -> background, button y, lift
        { 0, 2, 400, 30, 150 },
        { 1, 5, 550, -120, 75 },
        { 2, 9, 700, -260, 0 },
    };

    [Theory, MemberData(nameof(ChestLayouts))]
    public void A_chest_lays_itself_out_by_its_items(int boxId, int items, int height, int buttonY, float lift)
    {
        var chest = CampaignScenes.Chest(Owner, 66001, boxId, w.Replied);
        w.Scene.Step();

        Assert.Equal(items, Model.mGeneralDungeonBoxReward.Length);
        Assert.Equal(height, chest.background!.Height);
        // The claim button and the "already claimed" mark take turns in the same place, so both
        // must move with the layout even though only one is shown.
        Assert.Equal(((float)buttonY, (float)buttonY), (chest.getReward!.Node.LocalPosition.Y, chest.haveReward!.Node.LocalPosition.Y));
        AssertInside(chest.getReward, chest.background);
        Assert.Equal(-Config.RealHeight / 2f - lift, chest.Node.LocalPosition.Y);
        // The threshold shown follows the chest's index: chests 0, 1 and 2 of chapter 66001 need
        // 3, 6 and 9 stars.
        Assert.Equal(new[] { "3", "6", "9" }[boxId], chest.starNum!.Text);
        Assert.Equal("cell8", chest.itemListGO!.GetComponent<ItemListSprite>()!.background!.SpriteName);
    }

    /// <summary>The button stands wholly over the background that hangs from the same node: it once hung half out of the
    /// bottom edge.</summary>
    static void AssertInside(UIButton button, UISprite background)
    {
        // Local positions can only be compared under one parent, so this has to hold before the
        // sums below mean anything.
        Assert.Same(background.Node.Parent, button.Node.Parent);
        var sprite = button.Node.GetComponent<UISprite>()!;
        // The background is measured from its top edge and the button from its centre, hence the
        // full height for one and half for the other. With a top of 200 and a height of 400 the
        // bottom is -200, and the button's lower edge must then be at -190 or higher.
        float top = background.Node.LocalPosition.Y, bottom = top - background.Height, buttonBottom = button.Node.LocalPosition.Y - sprite.Height / 2f;
        Assert.True(buttonBottom >= bottom + 10, $"the button's bottom {buttonBottom} is not inside the background's {bottom}");
        Assert.True(button.Node.LocalPosition.Y + sprite.Height / 2f <= top, "the button stands above the background");
    }

    [Fact]
    public void A_chests_claim_button_follows_its_state_and_claims_with_its_threshold()
    {
        // 66001's chests are claimed, claimable and locked.
        var chest = CampaignScenes.Chest(Owner, 66001, 0, w.Replied);
        w.Scene.Step();
        Assert.Equal((false, true), (chest.getReward!.Node.ActiveSelf, chest.haveReward!.Node.ActiveSelf));

        // One popup serves all three chests. Changing boxId alone is not relied on to redraw;
        // CommitData applies it.
        chest.boxId = 2;
        chest.CommitData();
        // A locked chest still shows its claim button but disabled, unlike a claimed one, which
        // hides it.
        Assert.Equal((true, false, false), (chest.getReward.Node.ActiveSelf, chest.getReward.isEnabled, chest.haveReward.Node.ActiveSelf));

        chest.boxId = 1;
        chest.CommitData();
        Assert.Equal((true, true), (chest.getReward.Node.ActiveSelf, chest.getReward.isEnabled));
        Assert.NotNull(chest.Node.Find("GetReward"));
        Assert.NotNull(chest.Node.Find("Background/Close"));
        w.Scene.Tap(chest.getReward.Node);
        // The request carries the chest's star threshold, 6, and not its index, 1.
        Assert.Equal("{dungeon_id: int 66001, cstar: int 6}", CampaignWorld.Args(w.Player.Next(4, 10)));
        w.Replied();
        Assert.Contains("GetDungeonStarReward", w.Events);

        // Clears away the popup that shows the claimed reward before the chest's own close button
        // is tapped.
        RewardPopup.Hide();
        w.Scene.Step();
        w.Scene.Tap(chest.close!.Node);
        Assert.False(chest.Node.ActiveSelf);
        // Closing only hides the chest; the node must survive so that it can be shown again.
        Assert.False(chest.Node.IsDestroyed);
    }

    [Fact]
    public void The_star_popup_asks_the_state_once_while_it_has_none_and_shows_the_first_stage_with_its_hero()
    {
        var popup = CampaignScenes.CollectStar(Owner);
        // Two steps and a repeated assignment of the same data give the popup three chances to ask
        // again, yet only one request may go out while the state is unknown.
        w.Scene.Step();
        w.Scene.Step();
        popup.Data = Model.mCollectStarData;
        Assert.Equal(1, w.Sent(18));
        Assert.False(popup.normalReward!.ActiveSelf);

        w.Replied();
        Assert.Equal(1, w.Sent(18));
        Assert.True(popup.normalReward.ActiveSelf);
        Assert.False(popup.hasUpdateReward!.ActiveSelf);
        // The reward sits at 100 to leave room for the hero picture; a stage without a hero puts
        // it back to 0, as the claim test below checks.
        Assert.Equal(100, popup.normalReward.LocalPosition.X);
        Assert.True(popup.heroIcon!.Node.ActiveSelf);
        Assert.Equal("[fffd00]闯普通副本收集星星达到[00ff00]3颗[ffffff]即可领取：", popup.normalDescLabel!.Text);
        Assert.Equal(10001, Assert.IsType<HeroValue>(popup.goodsItem!.Data).hero_id);
        Assert.NotNull(popup.Node.Find("Background/Close"));
    }

    /// <summary>
    /// The popup's star count follows from the idle battle's gid, whose last digits carry it here:
    /// 661000 + 7 = 661007 shows as 7 stars.
    /// </summary>
    void IdleStars(int stars) =>
        ModelManager.GetModel<HandUpModel>().HandUpBattleListValue = new HandUpBattleListValue { gid = 661000 + stars, actionResult = new ActionResult { result = 1 } };

    [Theory]
    [InlineData(1, "1/3", 1f / 3)]
    [InlineData(3, "3/3", 1f)]
    [InlineData(7, "7/3", 1f)]
    public void Star_progress_is_full_once_the_count_reaches_the_requirement(int stars, string text, float progress)
    {
        IdleStars(stars);
        // A stage that is already known lets the popup draw at once, without waiting for a reply.
        Model.mCollectStarData.starGetRewardStateAndId = 1;
        var popup = CampaignScenes.CollectStar(Owner);
        w.Scene.Step();

        // The text keeps the real count while the bar stops at full: 7 of 3 reads "7/3" with a
        // value of 1.
        Assert.Equal(text, popup.progressLabel!.Text);
        Assert.Equal(progress, popup.starProgress!.value, 3);
    }

    [Fact]
    public void Too_few_stars_only_toast_and_a_stage_without_upgrade_claims_at_once()
    {
        IdleStars(2);
        Model.mCollectStarData.starGetRewardStateAndId = 1;
        var popup = CampaignScenes.CollectStar(Owner);
        w.Scene.Step();

        w.Scene.Tap(popup.normalGetButton!.Node);
        Assert.Equal(["toast:星星未足够，请继续努力收集！"], w.Alerts.Shown);
        Assert.Equal(0, w.Sent(19));

        IdleStars(3);
        // The idle star count was changed behind the popup's back, so the page is refreshed before
        // the next tap.
        popup.NormalState();
        w.Scene.Tap(popup.normalGetButton.Node);
        Assert.Equal("{star: int 3, is_gold: int 0}", CampaignWorld.Args(w.Player.Next(4, 19)));
        w.Replied();
        // The accepted claim moves the stage from 1 to 2, and the same popup redraws itself with
        // the next requirement, 10 stars.
        Assert.Equal(2, Model.mCollectStarData.starGetRewardStateAndId);
        Assert.Equal("[fffd00]闯普通副本收集星星达到[00ff00]10颗[ffffff]即可领取：", popup.normalDescLabel!.Text);
        Assert.Equal((0f, false), (popup.normalReward!.LocalPosition.X, popup.heroIcon!.Node.ActiveSelf));
    }

    [Fact]
    public void A_stage_with_an_upgrade_shows_its_page_whose_buy_claims_the_upgrade_and_give_the_normal_reward()
    {
        // Twelve stars meet the ten that stage 2 requires, so the tap goes past the toast. The
        // hasNum of 12 is a separate figure, the one shown in the "already claimed" label.
        IdleStars(12);
        Model.mCollectStarData.starGetRewardStateAndId = 2;
        Model.mCollectStarData.hasNum = 12;
        var popup = CampaignScenes.CollectStar(Owner);
        w.Scene.Step();

        w.Scene.Tap(popup.normalGetButton!.Node);
        // With an upgrade on offer, the first tap only opens the second page; the choice made
        // there decides is_gold, 1 for buying and 0 for taking the normal reward.
        Assert.Equal(0, w.Sent(19));
        Assert.True(popup.hasUpdateReward!.ActiveSelf);
        Assert.Equal("[ffff00]花费              可将" + ColorConfig.GetColorStr(2) + "白苍石[ffff00]升级为[ff6600]" + ColorConfig.GetColorStr(3) + "龙烈散",
            popup.updateDescLabel!.Text);
        Assert.Equal(("200", "200"), (popup.goldLabel!.Text, popup.buyButtonLabel!.Text));
        Assert.Equal(("仅获得白苍石", "[ffff00]已有[ff6600]12[ffff00]人领取"), (popup.giveItemLabel!.Text, popup.hasGetLabel!.Text));
        Assert.Equal((12002, 12003), (((DirectValue)popup.normalGoodsItem!.Data!).item_id, ((DirectValue)popup.updateGoodsItem!.Data!).item_id));

        w.Scene.Tap(popup.buyButton!.Node);
        Assert.Equal("{star: int 10, is_gold: int 1}", CampaignWorld.Args(w.Player.Next(4, 19)));
        w.Replied();
        Assert.Equal(12003, ((DirectValue)RewardPopup.Instance!.Data.Single()).item_id);
        RewardPopup.Hide();
        w.Scene.Step();
        // Puts the stage back so that the other button can be tried on the same popup; without
        // this the claim just made would decide what is shown.
        Model.mCollectStarData.starGetRewardStateAndId = 2;
        popup.UpdateState();
        w.Scene.Tap(popup.giveButton!.Node);
        Assert.Equal("{star: int 10, is_gold: int 0}", CampaignWorld.Args(w.Player.Next(4, 19)));
    }

    /// <summary>
    /// The same three layouts as the chest's. Three items still fit the smallest one, which the
    /// chest test reaches with two.
    /// </summary>
    public static TheoryData<int, int, int, float> ExtraLayouts => new()
    {
        { 3, 400, 30, 150 },
        { 5, 550, -120, 75 },
        { 9, 700, -260, 0 },
    };

    [Theory, MemberData(nameof(ExtraLayouts))]
    public void The_extra_reward_lays_itself_out_by_its_items_and_closing_forgets_them(int items, int height, int buttonY, float lift)
    {
        Model.mExtraReward = [.. Enumerable.Range(0, items).Select(i => new ItemValue { type = 6, id = 12001 + i, count = 1 })];
        var popup = CampaignScenes.ExtraReward(Owner);
        w.Scene.Step();

        Assert.Equal(height, popup.background!.Height);
        Assert.Equal(buttonY, popup.getReward!.Node.LocalPosition.Y);
        AssertInside(popup.getReward, popup.background);
        Assert.Equal(-Config.RealHeight / 2f - lift, popup.Node.LocalPosition.Y);
        Assert.StartsWith("[4A190A]", popup.rewardDescLabel!.Text);

        w.Scene.Tap(popup.getReward.Node);
        // Closing must clear the model's reward as well as the popup, or the same reward would
        // still be waiting there.
        Assert.Null(Model.mExtraReward);
        // Destruction may finish only later in the frame, so a node on its way out counts too.
        Assert.True(popup.Node.IsDestroyed || popup.Node.IsDestroying);
    }

    [Fact]
    public void Over_many_openings_every_story_shows_the_last_included()
    {
        Model.mExtraReward = [new ItemValue { type = 6, id = 12001, count = 1 }];
        var popup = CampaignScenes.ExtraReward(Owner);
        w.Scene.Step();
        var seen = new HashSet<int>();
        // Each assignment of the data draws a story again, even though the list is the same
        // object. The loop stops once nine are seen; were they equally likely, missing one in 300
        // draws would have a chance of about 4 in 10^15.
        for (int i = 0; i < 300 && seen.Count < 9; i++)
        {
            popup.Data = Model.mExtraReward;
            seen.Add(popup.Story);
            Assert.Equal("[4A190A]" + popup.rewardDesc[popup.Story], popup.rewardDescLabel!.Text);
        }
        Assert.Equal(Enumerable.Range(0, 9), seen.Order());
        Assert.EndsWith("以下物品:", popup.rewardDesc[3]);
    }

    /// <summary>
    /// Lift and blocker have their own columns because they part ways at four spoils: 105 against
    /// 45, while the two smaller layouts use one number for both.
    /// </summary>
    public static TheoryData<int, int, int, float, float, bool> SweepLayouts => new()
    {
        // spoils -> background, close y, lift, blocker y, strip shown
        { 0, 410, 20, 225, 225, false },
        { 3, 560, -140, 150, 150, true },
        { 4, 710, -288, 105, 45, true },
    };

    [Theory, MemberData(nameof(SweepLayouts))]
    public void The_sweep_result_lays_itself_out_by_its_spoils(int spoils, int height, int closeY, float lift, float blocker, bool strip)
    {
        // Only the chapter's name comes from here; the spoils are set by hand afterwards so that
        // their number can be chosen freely.
        CampaignScenes.Chapter(66002, w.Replied);
        Model.mMopUpReward = new FubenMopUpRewardData { silverNum = 2500, soulNum = 10, expNum = 100, difficulty = 2 };
        for (int i = 0; i < spoils; i++) Model.mMopUpReward.itemList.Add(new ItemValue { type = 6, id = 12001 + i, count = 2 });
        var popup = CampaignScenes.SweepResult(Owner);
        w.Scene.Step();

        Assert.Equal(height, popup.background!.Height);
        Assert.Equal(closeY, popup.close!.Node.LocalPosition.Y);
        Assert.Equal(-Config.RealHeight / 2f - lift, popup.Node.LocalPosition.Y);
        Assert.Equal(blocker, popup.Node.GetComponent<UIBoxCollider>()!.Center.Y);
        Assert.Equal(strip, popup.itemListRewardGO!.ActiveSelf);
        Assert.Equal(("虎牢关前", "2500", "10", "100"), (popup.dungeonName!.Text, popup.silverCoinNum!.Text, popup.soulNum!.Text, popup.expNum!.Text));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_swept_difficulty_shows_its_name_and_as_many_stars(int difficulty, int stars)
    {
        CampaignScenes.Sweep(w.Replied);
        // The sweep itself runs at difficulty 2; overwriting the result before the popup opens
        // lets one answer serve all three cases.
        Model.mMopUpReward!.difficulty = difficulty;
        var popup = CampaignScenes.SweepResult(Owner);
        w.Scene.Step();

        Assert.Equal("name_" + difficulty, popup.difficultyLabel!.SpriteName);
        Assert.Equal(stars, popup.stars.Count(s => s!.Node.ActiveSelf));
        // The list is fed in rows that may be padded with null, so the rows are flattened and only
        // real items counted.
        Assert.Equal(4, popup.itemListRewardGO!.GetComponent<ItemListSprite>()!.mListContent!.DataProvider!.Cast<ItemValue?[]>().SelectMany(r => r).Count(i => i != null));
    }

    [Fact]
    public void A_report_other_than_the_sweeps_draws_nothing_and_the_title_pulses()
    {
        CampaignScenes.Sweep(w.Replied);
        var popup = CampaignScenes.SweepResult(Owner);
        popup.Data = 2;
        // Blanking a label makes a redraw visible: had the second assignment drawn anything, the
        // name would be back.
        popup.dungeonName!.Text = "";
        popup.Data = 2;
        Assert.Equal("", popup.dungeonName.Text);

        popup.Data = 3;
        // The title swells shortly after one second and is back to its normal size 0.3 seconds
        // later, so both moments are sampled.
        w.Scene.StepFor(1.15f);
        Assert.True(popup.titleText!.LocalScale.X > 1.01f, "the title grows after a second");
        w.Scene.StepFor(0.3f);
        Assert.Equal(1, popup.titleText.LocalScale.X, 2);

        w.Scene.Tap(popup.close!.Node);
        Assert.True(popup.Node.IsDestroyed || popup.Node.IsDestroying);
    }
}
