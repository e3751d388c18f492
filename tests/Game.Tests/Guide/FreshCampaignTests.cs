using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide;

/// <summary>
/// The campaign part of a new player's road by taps on the score-keeping server, from a role made there and placed
/// where the idle part of the road leaves it: past the idle boss 661008, its tutorial saved after guide 19, level 19
/// (one below guide 20's gate), the campaign untouched, no guide running; the gate is reached by the campaign's
/// fifth node or, for a player who idles on, in the city.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshCampaignTests
{
    const string Account = "camproad01", Password = "pw01";

    [Fact]
    public void The_first_chapter_leads_into_guides_20_and_21_and_the_guide_nodes_first_fights_start_23_to_27_once_each()
    {
        try
        {
            using var logging = new LoggingOn();
            using var log = new LogCapture();
            using var road = new FreshRoad();
            int gate = XmlGate();
            EnterPastTheIdleRoad(road, 661009, gate - 1, 0);
            var user = GlobalModel.GetUser();
            Assert.Equal((gate - 1, 0), (user.level, road.Model.Step));

            FreshCampaign.FirstNodes(road);
            Assert.Equal(gate, user.level);
            Assert.Empty(road.Ran);
            FreshCampaign.Guides20And21(road);
            Assert.Equal(20000, road.Ran[0]);
            Assert.Equal([1018, 1019, 1020], road.SavePoints);
            Assert.Equal(1, user.is_newer);
            Assert.Contains(log.Messages(), m => m.Contains(Guides19To21.Finished, StringComparison.Ordinal));
            var first = ModelManager.GetModel<DungeonModel>().GetDungeonData(FreshCampaign.FirstChapter)!;
            Assert.Equal((1, 2), (first.npc_info.Single(n => n.npc_id == FreshCampaign.GuideTwentyNode).degree, first.change[0]));

            FreshCampaign.GuideNodes(road);
            // Each guide started once on its node's first fight, 26 again after its lost first fight; the second
            // fight of 662006 (guide 27's end) started none.
            Assert.Equal([20000, 21000, 23000, 24000, 25000, 26000, 26000, 27000], road.Ran.Where(s => s % 1000 == 0));
            Assert.Equal([1018, 1019, 1020], road.SavePoints);
            var guides = ModelManager.GetModel<DungeonModel>().GetDungeonData(FreshCampaign.GuideChapter)!;
            Assert.All(guides.npc_info, n => Assert.Equal(1, n.is_beat));
            Assert.Equal(2, guides.npc_info.Single(n => n.npc_id == 662006).degree);
            Assert.Equal(1, ModelManager.GetModel<DungeonModel>().GetDungeonData(66001)?.is_open);
            Assert.Equal(0, road.Model.Step);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>A player who idles on in the city after the idle road instead of opening the campaign: the idle
    /// fights' experience reaches guide 20's gate there, and the guide leads from the city's campaign button into the
    /// first chapter, whose sixth node is the idle stage 661006 the idle road passed (shown, one star, so the first
    /// chest is due), and on into guide 21 to the end of the opening.</summary>
    [Fact]
    public void A_player_who_idles_to_the_campaign_guides_level_with_the_campaign_untouched_plays_guides_20_and_21_from_the_city()
    {
        try
        {
            using var logging = new LoggingOn();
            using var log = new LogCapture();
            using var road = new FreshRoad();
            int gate = XmlGate();
            EnterPastTheIdleRoad(road, 661010, gate - 1, TestServer.Rules.PlayerLevels.MaxExp(gate - 1) - 1);
            road.PlayTo(20000);
            Assert.Equal(gate, GlobalModel.GetUser().level);
            road.Play(() => road.Ran.Contains(21007) && road.Runner == null, "the end of guide 21");
            // From the city: the campaign button and the chapter's cell, not the campaign screen's short way.
            Assert.Equal([20000, 20001, 20002, 20004], road.Ran.Take(4));
            Assert.Equal([1018, 1019, 1020], road.SavePoints);
            Assert.Equal(1, GlobalModel.GetUser().is_newer);
            Assert.Contains(log.Messages(), m => m.Contains(Guides19To21.Finished, StringComparison.Ordinal));
            var first = ModelManager.GetModel<DungeonModel>().GetDungeonData(FreshCampaign.FirstChapter)!;
            Assert.Equal((1, 2), (first.npc_info.Single(n => n.npc_id == FreshCampaign.GuideTwentyNode).is_beat, first.change[0]));
            Assert.Equal(0, road.Model.Step);
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>Guide 20's gate comes while the player is already fighting the first chapter's plain nodes, long before
    /// the fifth (a man's longer idle road left him that close to it): the guide starts on the map between fights, the
    /// player plays it and 21, then the rest of the road; the fifth node's experience lifts him a level more.</summary>
    [Fact]
    public void Guide_20_reached_by_idling_in_the_middle_of_the_first_chapters_fights_plays_on_and_the_road_goes_on()
    {
        try
        {
            using var road = new FreshRoad();
            int gate = XmlGate();
            // A little short of the gate: the first fight's or an idle fight's experience reaches it on the chapter map.
            EnterPastTheIdleRoad(road, 661010, gate - 1, TestServer.Rules.PlayerLevels.MaxExp(gate - 1) - 3 * 9);
            FreshCampaign.Play(road);
            Assert.Equal([20000, 21000, 23000, 24000, 25000, 26000, 26000, 27000], road.Ran.Where(s => s % 1000 == 0));
            Assert.Equal([1018, 1019, 1020], road.SavePoints);
            Assert.Equal((1, gate + 1), (GlobalModel.GetUser().is_newer, GlobalModel.GetUser().level));
            Assert.Equal(0, road.Model.Step);
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>A role made on the server past the idle road (its tutorial saved after guide 19, its idle stage at
    /// <paramref name="stage"/>, at <paramref name="level"/> with <paramref name="exp"/>), its campaign untouched, in
    /// the city with the login's greetings closed.</summary>
    static void EnterPastTheIdleRoad(FreshRoad road, int stage, int level, long exp)
    {
        road.World.Book.MakeRole(Account, Password, "征途", 2, stepId: 1017, state =>
        {
            state.idle_stage = stage;
            (state.user["level"], state.user["exp"], state.user["max_exp"]) = (level, exp, TestServer.Rules.PlayerLevels.MaxExp(level));
        });
        road.World.EnterCity(Account, Password);
        CloseGreetings(road);
    }

    /// <summary>The login's greetings a player closes first: the away report, then the VIP offer.</summary>
    internal static void CloseGreetings(FreshRoad road)
    {
        road.Play(() => HangUpFastRewardPopup.Instance is { Node.ActiveInHierarchy: true }, "the away report");
        road.Hold(0.5f);
        road.Tap(HangUpFastRewardPopup.Instance!.Node.Find("Popup/Confirm")!);
        road.Play(() => VipLimitPopup.Instance is { Node.ActiveInHierarchy: true }, "the VIP offer");
        road.Hold(0.5f);
        road.Tap(Named(VipLimitPopup.Instance!.Node, "BtnClose")!);
        road.Play(() => HangUpFastRewardPopup.Instance == null && VipLimitPopup.Instance == null, "the greetings closed");
    }

    static Node? Named(Node under, string name) =>
        under.Name == name ? under : under.Children.Select(c => Named(c, name)).FirstOrDefault(n => n != null);

    /// <summary>The level of guide 20's gate, as the tables hold it.</summary>
    static int XmlGate() => new TestServer.Rules.Tables(TestServer.Rules.Tables.DefaultFolder).Rows("XmlOpenConditions").Values
        .Where(r => r.GetValueOrDefault("guide_step") == "20000").Select(r => int.Parse(r["open_point"], System.Globalization.CultureInfo.InvariantCulture)).Single();
}
