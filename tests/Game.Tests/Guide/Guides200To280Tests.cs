/*
 * Starts each guide through the level gate of its config row, except where a walk from
 * LateGuideWalks does the opening part, and then presses the real buttons of the city and its
 * screens. The number given to Tap, TapAnywhere or Goto is the step the guide must stand at next,
 * and 0 stands for its end, which Ended then confirms. Until bridges the moments when a screen,
 * popup or overlay comes later than the step. The guide 230 tests share one walk up to the
 * exchange and differ in the reply that AnswerExchange writes beforehand.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The last feature guides against the loopback server, each started by its level gate and walked by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides200To280Tests : IDisposable
{
    readonly LateGuideWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Guide_210_ends_with_the_press_on_the_idle_dungeon_button_which_then_opens_the_campaign()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen210"));
        mWorld.Goto(210001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/HangUp"), 210003);
        mWorld.Tap(mWorld.Root("City/AnchorHangUp/Foreground/Bottom/Dungeon"), 0);
        Assert.True(mWorld.Ended);
        // The guide is over with the press itself, while the campaign screen comes later and has
        // to be waited for.
        mWorld.Until(() => ModuleManager.Current?.Name == ModuleName.Dungeon, "the campaign");
    }

    /// <summary>Guides 240, 260 and 270: their popups, the second one of 240 the row "HeroRank".</summary>
    [Theory]
    [InlineData("GuideOpen240", "HeroRank")]
    [InlineData("GuideOpen260", null)]
    [InlineData("GuideOpen270", null)]
    public void A_popup_guide_shows_its_rows_and_ends_when_the_last_is_closed(string first, string? second)
    {
        var runner = mWorld.Gate(GuideGates.Level(first));
        Assert.Equal(first, runner.Popup!.Data?.id);
        if (second != null)
        {
            // The second popup belongs to the step two numbers after the first, counted from
            // wherever the gate started the guide. Rows with null have a single popup and skip
            // this part.
            mWorld.Goto(mWorld.At + 2);
            mWorld.Until(() => runner.Popup.Node.ActiveSelf, "the second popup");
            Assert.Equal(second, runner.Popup.Data?.id);
        }
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
        Assert.NotNull(ModuleManager.City);
    }

    const string Stones = LateGuideWalks.Stones;

    /// <summary>The exchange reply of the play fixtures for shop row <paramref name="etid"/> (its refusal for none), for every row.</summary>
    void AnswerExchange(string? etid)
    {
        // Rewrites the reply file with a single "body", so the answer no longer depends on the row
        // that is asked for. The "bodies" table is lost in this, so a second call with a row id
        // would find nothing and throw.
        var fixture = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(mWorld.World.Player.Folder, "31-15.json")))!;
        var body = etid == null ? fixture["body"]! : fixture["bodies"]![etid]!;
        // The clone is needed because a JsonNode can have one parent only; adding the fixture's
        // own node to a new object would throw.
        File.WriteAllText(Path.Combine(mWorld.World.Player.Folder, "31-15.json"), new System.Text.Json.Nodes.JsonObject { ["body"] = body.DeepClone() }.ToJsonString());
    }

    [Fact]
    public void Guide_230_exchanges_one_stone_confirms_its_popup_and_leaves_the_shop()
    {
        // Row 11 answers with one stone, which takes the guide through step 230011 and the confirm
        // of its popup.
        AnswerExchange("11");
        LateGuideWalks.StoneToExchange(mWorld);
        // The result is dropped: the call clears the way so that the next one shows what the press
        // sent.
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Module(Stones + "ExploreExchange(Clone)/Confirm"), 230011);
        Assert.Contains("31-15", mWorld.World.Requests());
        mWorld.Tap(mWorld.Root("ExploreStonePopup(Clone)/Popup/Confirm"), 230012);
        mWorld.Tap(mWorld.Module(Stones + "ExploreShop(Clone)/Back"), 230013);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
        // The exchange succeeded, so the observer waiting for a failure must be gone too, or it
        // would outlive the guide.
        Assert.False(ModelManager.GetModel<ExploreModel>().HasOnceObserver(ExploreEventType.EXCHANGE_FAILED));
    }

    [Fact]
    public void Guide_230_after_several_stones_goes_on_to_the_shops_back_once_their_popup_is_closed()
    {
        // Row 4 answers with several stones. The guide then skips 230011, the single stone's
        // popup, and stands at 230012 right after the confirm.
        AnswerExchange("4");
        LateGuideWalks.StoneToExchange(mWorld);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Module(Stones + "ExploreExchange(Clone)/Confirm"), 230012);
        mWorld.Until(() => ExploreStoneRewardPopup.Instance != null, "the several stones' popup");
        Assert.Null(ExploreStonePopup.Instance);
        // The hole stays on the back button; the reward popup over it is closed by its own confirm first.
        ExploreStoneRewardPopup.Hide();
        mWorld.Tap(mWorld.Module(Stones + "ExploreShop(Clone)/Back"), 230013);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_230_ends_on_a_refused_exchange_with_input_back_and_no_observer_left()
    {
        // Null picks the fixture's refusal, so the press on the confirm leads to the end instead
        // of a further step.
        AnswerExchange(null);
        LateGuideWalks.StoneToExchange(mWorld);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Module(Stones + "ExploreExchange(Clone)/Confirm"), 0);
        Assert.True(mWorld.Ended);
        var explore = ModelManager.GetModel<ExploreModel>();
        Assert.False(explore.HasOnceObserver(ExploreEventType.EXCHANGE_SUCCEED) || explore.HasOnceObserver(ExploreEventType.EXCHANGE_FAILED));
    }

    /// <summary>The picture of the activity hall's entry of <paramref name="module"/>.</summary>
    Platform.Engine.Node HallImage(string module) =>
        mWorld.Module(GuideController.ActivityList).Children
            .First(c => c.ActiveSelf && c.GetComponent<UIItemRenderer>() is { Data: ActivityValue { } a } && a.module == module).FindChild("Image")!;

    [Fact]
    public void Guide_250_shows_the_attribute_game_and_ends_inside_guide_79_on_the_treasure_stones()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen250"));
        mWorld.Goto(250004);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), 250006);
        // The step number is reached before the hall's entry is ready. HallImage searches the
        // cells at the moment of the call and throws if none matches, so the wait must come first.
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the attribute game's entry");
        mWorld.Tap(HallImage("AttributeGame"), 250007);
        mWorld.TapAnywhere(250008);
        Assert.Equal("TreasureStone", mWorld.Runner!.Popup!.Data?.id);
        // Guide 250 has no end of its own here: its last tap opens the popup of the treasure
        // stones, and the walk goes on with the step numbers of guide 79.
        mWorld.Goto(79001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), 79003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the treasure stones' entry");
        mWorld.Tap(HallImage("TreasureStone"), 79004);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_280_ends_with_the_press_on_the_guild_war_in_the_activity_hall()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen280"));
        mWorld.Goto(280001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), 280003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the guild war's entry");
        // The guild war's picture is the last target, so this press ends the guide.
        mWorld.Tap(HallImage("WarFamily"), 0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_200_goes_on_in_guide_59s_bag_steps_after_the_main_navigation()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen200"));
        mWorld.Goto(200001);
        // The tap on the main navigation leaves the 200000 range for step 59006. The test stops
        // once the bag is open and does not walk guide 59 to its end.
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Main"), 59006);
        mWorld.Tap(mWorld.City("AnchorBottom/SubNavigations/Bag"), 59007);
        Assert.Equal(ModuleName.Bag, ModuleManager.Current?.Name);
    }
}
