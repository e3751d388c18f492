/*
 * Plays team battles through TeamPlayback and checks the cards at chosen moments. A record holds
 * three lanes of entries with their exchanges and the list of who meets whom; a test opens it,
 * waits for a round, steps some seconds and reads cards by user and hero. The times depend on each
 * other: a round lasts 1 s unless a walk holds it up, a hit falls 0.3 s after the lanes meet, and
 * a called card walks over in 0.3 s. Models and configuration are static, so the class sits in an
 * xUnit collection, whose tests do not run side by side.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using static Game.Tests.Battle.TeamPlayback;

namespace Game.Tests.Battle;

/// <summary>The three-lane playback at a fixed 1/60 s: walk-in, round timing, who may call a waiting card over,
/// deferral, exits, falls, streaks, the HP fill and the result, over built records and the server's fixtures.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TeamPlaybackTests : IDisposable
{
    readonly TeamPlayback mPlay = new();

    public void Dispose() => mPlay.Dispose();

    /// <summary>
    /// Opponents in a lane share a hero id, as A and X share 10001, so a card is known by user and
    /// hero together. The values are static and shared between tests, each with 1000 HP.
    /// </summary>
    static readonly BattleCardValue A = Fighter(Me, 10001), B = Fighter("880002", 10002), C = Fighter("880003", 10003);
    static readonly BattleCardValue X = Fighter("990001", 10001), Y = Fighter("990002", 10002), Z = Fighter("990003", 10003);

    /// <summary>Round 1: A beats X in lane 0, Z beats C in lane 2, B and Y trade blows in lane 1. Round 2: lane 2
    /// calls the waiting A over to fight Z; B and Y go on.</summary>
    static BattleTeamFightValue Visit() => Record(
        [
            [Entry(A, X, Exchange(Side(Me, 10001, 300, 700), Side("990001", 10001, 1200, 0, dies: true)))],
            [Entry(B, Y, Exchange(Side("880002", 10002, -300, 1000), Side("990002", 10002, 810, 190)),
                Exchange(Side("880002", 10002, 0, 1000), Side("990002", 10002, -500, 690)))],
            [Entry(C, Z, Exchange(Side("990003", 10003, 0, 1000), Side("880003", 10003, 1000, 0, dies: true)),
                Exchange(Side(Me, 10001, 0, 700), Side("990003", 10003, 1000, 0, dies: true)))],
        ],
        ("880002", "990002"), (Me, "990001"), ("880003", "990003"), (Me, "990003"));

    [Fact]
    public void A_waiting_card_walks_to_the_lane_that_calls_it_and_the_exchanges_wait_for_it()
    {
        using var log = new LogCapture();
        mPlay.Open(Visit(), BattleTeamType.Dungeon);
        mPlay.UntilRound(1);
        var round = mPlay.Controller;
        Assert.Equal("回合:   1", Label("Foreground/Top/Round"));
        var a = mPlay.Card(Me, 10001);
        // Lanes 0, 1 and 2 stand at x -180, 0 and 180. Our cards wait at y -200 and strike from
        // -80.
        Assert.Equal((-180f, -200f), (a.Node.LocalPosition.X, a.Node.LocalPosition.Y));

        // Nothing to prepare in round 1: the lanes meet at once, hit 0.3 s later, and fallen cards fly off.
        mPlay.Seconds(0.32f);
        Assert.Equal(-80f, a.Node.LocalPosition.Y, 1);
        mPlay.Seconds(0.05f);
        Assert.Null(round.GetCard("990001", 10001));
        Assert.True(a.Idle);
        Assert.Equal(1, a.WinStreak);
        Assert.Equal(700, a.CurrentHP);
        var b = mPlay.Card("880002", 10002);
        // This exchange heals B by 300, yet its HP is the record's own figure of 1000 and not a
        // sum. B is not idle, because its lane has another exchange to come.
        Assert.Equal((1000L, false), (b.CurrentHP, b.Idle));

        // Round 2 begins 1 s after round 1: A walks over (0.3 s), then lane 2's exchange starts at lane 2's x.
        mPlay.Seconds(0.6f);
        // 0.32, 0.05 and 0.6 s make 0.97 s, just short of the 1 s after which round 2 begins.
        Assert.Equal(1, round.RoundNumber);
        mPlay.UntilRound(2);
        mPlay.Seconds(0.25f);
        Assert.Equal(-200f, a.Node.LocalPosition.Y, 1);
        // At an even pace, 0.25 s of a 0.3 s walk over 360 units brings A from -180 to about x
        // 120. It moves sideways at y -200 and steps forward only in the new lane.
        Assert.True(a.Node.LocalPosition.X > 100);
        mPlay.Seconds(0.1f);
        // 0.35 s into the round the walk is over: A now belongs to lane 2 and is busy with its
        // fight.
        Assert.Equal((false, 2), (a.Idle, a.Channel));
        mPlay.Seconds(0.27f);
        // 0.62 s into the round: 0.3 s of walking and 0.3 s to the hit have passed, so A stands at
        // the striking line as it did in round 1.
        Assert.Equal((180f, -80f), (a.Node.LocalPosition.X, MathF.Round(a.Node.LocalPosition.Y)));
        Assert.True(a.Idle);

        // The next round waits for the walk as well: 1.3 s after round 2 began; then nothing is left.
        mPlay.Until(() => mPlay.Finish(BattleTeamController.DungeonFinish) != null, "the result screen");
        Assert.Equal(2, round.RoundNumber);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("dropped") || m.Contains("failed"));
    }

    [Fact]
    public void A_card_still_fighting_is_not_called_over_the_exchange_waits_a_round_and_plays_first()
    {
        // Lane 2 wants A in round 1, while A is still fighting in lane 0.
        var record = Record(
            [
                [Entry(A, X, Exchange(Side(Me, 10001, 10, 990), Side("990001", 10001, 1000, 0, dies: true)))],
                [Entry(B, Y, Exchange(Side("880002", 10002, 10, 990), Side("990002", 10002, 10, 990)))],
                [Entry(null, Z, Exchange(Side(Me, 10001, 0, 990), Side("990003", 10003, 1000, 0, dies: true)))],
            ],
            (Me, "990001"), (Me, "990003"));
        mPlay.Open(record, BattleTeamType.Dungeon);
        mPlay.UntilRound(1);
        var a = mPlay.Card(Me, 10001);
        // Lane 2's entry brings no card of ours, and A is not taken for it while it fights in lane
        // 0.
        Assert.Null(mPlay.Controller.OwnerCard(2));
        mPlay.Seconds(0.5f);
        // By now A has beaten X, but lane 2 does not fetch it in the middle of a round, so Z still
        // stands.
        Assert.Equal((-180f, 0), (a.Node.LocalPosition.X, a.Channel));
        Assert.NotNull(mPlay.Controller.GetCard("990003", 10003));

        // Retried first in round 2, when A waits: it walks over and beats Z.
        mPlay.UntilRound(2);
        mPlay.Seconds(0.7f);
        Assert.Equal((180f, 2), (a.Node.LocalPosition.X, a.Channel));
        Assert.Null(mPlay.Controller.GetCard("990003", 10003));
        // The wins over X and Z fell in different lanes and rounds but count as one streak.
        Assert.Equal(2, a.WinStreak);
    }

    [Fact]
    public void Two_lanes_wanting_the_waiting_card_only_the_first_in_the_list_moves_it_the_first_lane_takes_it()
    {
        // A waits after round 1; in round 2 lanes 1 and 2 both want it. Lane 2's fight comes first in the list, so
        // only lane 2 calls it over; but lane 1 plays first and finds it waiting, so lane 1 takes it and lane 2 waits.
        var record = Record(
            [
                [Entry(A, X, Exchange(Side(Me, 10001, 10, 990), Side("990001", 10001, 1000, 0, dies: true)))],
                [Entry(null, Y, Exchange(Side("990002", 10002, 0, 1000), Side("990002", 10002, 0, 1000)),
                    Exchange(Side(Me, 10001, 5, 985), Side("990002", 10002, 1000, 0, dies: true)))],
                [Entry(null, Z, Exchange(Side("990003", 10003, 0, 1000), Side("990003", 10003, 0, 1000)),
                    Exchange(Side(Me, 10001, 5, 985), Side("990003", 10003, 1000, 0, dies: true)))],
            ],
            (Me, "990001"), (Me, "990003"), (Me, "990002"));
        mPlay.Open(record, BattleTeamType.Dungeon);
        mPlay.UntilRound(2);
        // In lanes 1 and 2 the first exchange has a fighter face itself without damage, which uses
        // up round 1, so both lanes want A in round 2. CheckOrder follows the fight list, where
        // 990003 stands before 990002: lane 2 gets 1 and lane 1 gets 2.
        var order = (mPlay.Controller.CheckOrder(record.teamInfo!.channelTwo[0].battleInfo!.result[1], 1),
            mPlay.Controller.CheckOrder(record.teamInfo.channelThree[0].battleInfo!.result[1], 2));
        Assert.Equal((2, 1), order);
        var a = mPlay.Card(Me, 10001);
        mPlay.Seconds(0.1f);
        // Lane 2's call has already set A walking, although lane 1 is the one that will get it.
        Assert.True(a.Node.LocalPosition.X > -180);
        mPlay.Seconds(0.6f);
        Assert.Equal(1, a.Channel);
        Assert.Null(mPlay.Controller.GetCard("990002", 10002));
        Assert.NotNull(mPlay.Controller.GetCard("990003", 10003));

        // Lane 2's exchange was put off, not lost: it is played in round 3, once A is free again.
        mPlay.UntilRound(3);
        mPlay.Seconds(0.7f);
        Assert.Equal((2, 180f), (a.Channel, a.Node.LocalPosition.X));
        Assert.Null(mPlay.Controller.GetCard("990003", 10003));
    }

    [Fact]
    public void An_exit_sends_the_standing_card_off_its_side_and_a_fallen_lane_sends_the_enemy_up()
    {
        // Action 3 sends off the card left standing after the entry's exchanges. In lane 0 both
        // survive and A, our card, leaves while X stays; in lane 1 B falls, so the enemy Y leaves
        // instead.
        var lane0 = Entry(A, X, Exchange(Side(Me, 10001, 10, 990), Side("990001", 10001, 10, 990)));
        lane0.action = 3;
        var lane1 = Entry(B, Y, Exchange(Side("990002", 10002, 10, 990), Side("880002", 10002, 1000, 0, dies: true)));
        lane1.action = 3;
        mPlay.Open(Record([[lane0], [lane1], []]), BattleTeamType.Dragon);
        mPlay.UntilRound(2);
        mPlay.Seconds(0.2f);
        var a = mPlay.Card(Me, 10001);
        var y = mPlay.Card("990002", 10002);
        Assert.True(a.Node.Find("ExitTips")!.ActiveSelf);
        Assert.True(y.Node.Find("ExitTips")!.ActiveSelf);
        Assert.False(mPlay.Card("990001", 10001).Node.Find("ExitTips")!.ActiveSelf);
        // Our card leaves downwards and the enemy's upwards, each beyond its own waiting line at
        // -200 or 200.
        Assert.True(a.Node.LocalPosition.Y < -200 && y.Node.LocalPosition.Y > 200);

        // The walk off decides the round's wait: from -200 to the edge beyond the screen at 200 units a second.
        float walk = (1136 / 2f + 140 - 200) / UIBattleTeamHeroRender.MoveSpeed;
        // (568 + 140 - 200) / 200 gives 2.54 s. With the 0.2 s before it that is far more than a
        // round's usual 1 s, yet the counter still reads 2, because the walk holds the next round
        // back.
        mPlay.Seconds(walk);
        Assert.Equal(-(1136 / 2f) - 140, a.Node.LocalPosition.Y, 1);
        Assert.Equal(2, mPlay.Controller.RoundNumber);
        mPlay.Until(() => mPlay.Finish(BattleTeamController.NormalFinish) != null, "the result screen");
        // A kept its registration and its idle state after leaving.
        Assert.Same(a, mPlay.Controller.GetCard(Me, 10001));
    }

    [Theory]
    [InlineData(BattleTeamType.Dungeon, true)]
    [InlineData(BattleTeamType.TreasureMap, true)]
    [InlineData(BattleTeamType.Dragon, false)]
    public void Streaks_show_for_the_dungeon_and_treasure_map_kinds_but_count_in_all(BattleTeamType type, bool shown)
    {
        mPlay.Open(Visit(), type);
        mPlay.UntilRound(1);
        mPlay.Seconds(0.4f);
        var a = mPlay.Card(Me, 10001);
        var label = a.Node.Find("Label")!;
        Assert.Equal(shown, label.ActiveSelf);
        // The text is filled in even where the label is hidden. Z has won its lane as well, but an
        // enemy card's label shows no count.
        Assert.Equal("连胜：[00ff00]1/4[-]", label.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.False(mPlay.Card("990003", 10003).Node.Find("Label")!.GetComponent<Platform.UI.UILabel>()!.Text.Contains('1'));
    }

    [Fact]
    public void Numbers_carry_their_sign_and_colour_and_the_bar_turns_low_below_a_fifth_for_good()
    {
        mPlay.Open(Visit(), BattleTeamType.Dungeon);
        mPlay.UntilRound(1);
        // Just past the hit at 0.3 s, while the damage numbers are still on the screen.
        mPlay.Seconds(0.35f);
        var numbers = new List<UIBattleNumberRenderer>();
        mPlay.Screen!.Find("EffectSurface")!.GetComponentsInChildren(numbers);
        // killNum is damage, so its sign turns round on screen: -300 reads as a green +300 and
        // 1200 as a red -1200, not cut down to the 1000 HP X had.
        var texts = numbers.Select(n => n.numberSprite!.prefix + n.numberSprite.num).ToList();
        Assert.Contains("gre_+300", texts);
        Assert.Contains("red_-1200", texts);
        Assert.Contains("red_-810", texts);
        var fill = mPlay.Card("990002", 10002).Node.Find("TopLevel/HPProgressBar/Foreground")!.GetComponent<Platform.UI.UISprite>()!;
        // Y has 190 of 1000 HP left, below a fifth, so its bar takes the low sprite, hpline.
        // Healing to 690 in round 2 does not change it back, while B, which was not low, still
        // shows hpline2.
        Assert.Equal("hpline", fill.SpriteName);
        mPlay.UntilRound(2);
        // Round 2 waits 0.3 s for A's walk to lane 2 before any lane plays.
        mPlay.Seconds(0.7f);
        Assert.Equal(690, mPlay.Card("990002", 10002).CurrentHP);
        Assert.Equal("hpline", fill.SpriteName);
        Assert.Equal("hpline2", mPlay.Card("880002", 10002).Node.Find("TopLevel/HPProgressBar/Foreground")!.GetComponent<Platform.UI.UISprite>()!.SpriteName);
    }

    [Fact]
    public void With_no_exchange_the_result_opens_after_the_walk_in_and_half_a_second()
    {
        mPlay.Open(Record([[Entry(A, X)], [], []]), BattleTeamType.Dungeon);
        // A MoveTime above zero means the card is walking. The screen and the card may not exist
        // on the first frames, so the pattern tests each before reading it.
        mPlay.Until(() => mPlay.Screen?.GetComponent<BattleTeamController>() is { } c && c.OwnerCard(0) is { MoveTime: > 0 }, "the walk-in");
        var a = mPlay.Card(Me, 10001);
        mPlay.Until(() => a.MoveTime <= 0, "the end of the walk");
        // 0.45 s falls before the half second and 0.55 s after it, so the two checks enclose the
        // moment of opening.
        mPlay.Seconds(0.45f);
        Assert.Null(mPlay.Finish(BattleTeamController.DungeonFinish));
        mPlay.Seconds(0.1f);
        Assert.NotNull(mPlay.Finish(BattleTeamController.DungeonFinish));
        Assert.Equal((0, "回合:   0"), (mPlay.Controller.RoundNumber, Label("Foreground/Top/Round")));
    }

    [Fact]
    public void An_exchange_naming_a_fighter_the_lane_does_not_bring_is_logged_and_dropped_and_the_battle_ends()
    {
        using var log = new LogCapture();
        // Lane 0's second entry brings X again, but its exchange names Y; lane 1 brings nobody for either side.
        mPlay.Open(Record(
            [
                [Entry(A, X, Exchange(Side(Me, 10001, 10, 990), Side("990001", 10001, 1000, 0, dies: true))),
                    Entry(null, Fighter("990001", 10003), Exchange(Side("990002", 10002, 0, 1000), Side(Me, 10001, 10, 980)))],
                [Entry(null, null, Exchange(Side("880002", 10002, 0, 1000), Side("990002", 10002, 10, 980)))],
                [Entry(C, Z, Exchange(Side("880003", 10003, 10, 990), Side("990003", 10003, 1000, 0, dies: true)))],
            ]), BattleTeamType.Dungeon);
        mPlay.Until(() => mPlay.Finish(BattleTeamController.DungeonFinish) != null, "the result screen");
        // One message is for lane 0, whose second entry brings user 990001 while its exchange
        // names 990002 and A; the other is for lane 1, which brings neither of its fighters. Lane
        // 2 plays on as usual, so Z falls.
        Assert.Equal(2, log.Messages().Count(m => m.Contains("is not on the field") && m.Contains("dropped")));
        Assert.Null(mPlay.Controller.GetCard("990003", 10003));
        // A dropped exchange still uses up its round: lane 0's second entry is what brings the
        // count to 2.
        Assert.Equal(2, mPlay.Controller.RoundNumber);
    }

    /// <summary>
    /// Each row holds the kind of battle, the record's key and the result screen expected. A null
    /// key stands for the battle that the test starts with StartDragonBattle; the others are opened
    /// by key.
    /// </summary>
    public static TheoryData<string, string?, string> Fixtures() => new()
    {
        { "pearl grab", null, BattleTeamController.NormalFinish },
        { "guild dungeon", "team-dungeon-1", BattleTeamController.DungeonFinish },
        { "treasure map", "team-map-1", BattleTeamController.DungeonFinish },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_exchange_of_the_server_fixture_is_played_and_the_result_opens_when_the_lanes_are_empty(string kind, string? key, string finish)
    {
        using var log = new LogCapture();
        mPlay.Fixture.Connect();
        if (key == null) TeamModel.StartDragonBattle(new ASObject { ["fight_ids"] = "880000|880002|880003" });
        else if (kind == "guild dungeon") TeamModel.StartDungeonBattle(key);
        else TeamModel.StartReportBattle(key);
        mPlay.Until(() => mPlay.Screen != null, "the team screen");
        mPlay.Until(() => mPlay.Finish(finish) != null, "the result screen");
        // Asks the model for one more exchange in each lane. Null from all three shows that the
        // result did not open with fights still unplayed.
        for (int lane = 0; lane < 3; lane++) Assert.Null(TeamModel.GetNextCourse(lane));
        Assert.True(mPlay.Controller.RoundNumber >= 2);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("dropped") || m.Contains("failed"));
        // Compares two truths, so the reward must be there after a won dragon battle and absent
        // after a defeat or for the kinds opened by key.
        Assert.Equal(key == null && TeamModel.RewardValue!.result == BattleResult.Victory, mPlay.Finish(BattleTeamController.DragonReward) != null);
    }

    string Label(string path) => mPlay.Screen!.Find(path)!.GetComponent<Platform.UI.UILabel>()!.Text;
}
