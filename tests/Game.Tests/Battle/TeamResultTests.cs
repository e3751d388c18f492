/*
 * Plays short made-up team fights to their end and checks the screens that follow: the dungeon
 * result, the pearl popup and the fight list. Quick builds the record, and Finished opens it in a
 * TeamPlayback and steps time until the named result screen exists. Tests then read labels and
 * sprites by node path and press buttons through Click. A press is followed by a frame before its
 * effect is checked, since screens are expected gone only after that frame.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using static Game.Tests.Battle.TeamPlayback;

namespace Game.Tests.Battle;

/// <summary>The team battle's result screens, the pearl popup and the fight list, at the end of a played battle.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TeamResultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// playback and Dispose ends it before the next one.
    /// </summary>
    readonly TeamPlayback mPlay = new();

    public void Dispose() => mPlay.Dispose();

    /// <summary>
    /// Only the first lane has an entry, and that entry has no exchanges, so the fight is soon
    /// over. The win argument sets the result of the whole battle, not that of the single fights.
    /// </summary>
    static BattleTeamFightValue Quick(int win)
    {
        var record = Record([[Entry(Fighter(Me, 10001), Fighter("990001", 10002))], [], []], (Me, "990001"), ("880002", "990002"));
        record.win = win;
        // The second fight is lost whatever win says, so the fight list of a won battle still has
        // one "lose" row.
        record.teamInfo!.battleRoundInfo[1].winSide = 2;
        record.teamInfo.battleRoundInfo[1].userinfo = [User("880002", "[b]甲二")];
        return record;
    }

    /// <summary>
    /// The finish argument names the result screen to wait for. A battle that ends on another
    /// screen fails in Until instead of returning the wrong node.
    /// </summary>
    Node Finished(BattleTeamFightValue record, BattleTeamType type, string finish)
    {
        mPlay.Open(record, type);
        mPlay.Until(() => mPlay.Finish(finish) != null, "the result screen");
        // Steps a little past the moment the node first exists, so that callers don't read it in
        // the frame that made it.
        mPlay.Seconds(0.1f);
        return mPlay.Finish(finish)!;
    }

    /// <summary>
    /// A wrong path or a missing label throws here, so a renamed node fails the test at once.
    /// </summary>
    static string Text(Node node, string path) => node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Invokes the handlers directly, with no pointer position or hit test, so a covered button
    /// would still respond.
    /// </summary>
    static void Click(Node node, string path) => node.Find(path)!.GetComponent<UIButton>()!.onClick.Invoke();

    [Fact]
    public void A_dungeon_victory_rolls_to_the_rewards_and_Confirm_closes_the_battle()
    {
        var screen = Finished(Quick(1), BattleTeamType.Dungeon, BattleTeamController.DungeonFinish);
        Assert.True(screen.Find("Victory")!.ActiveSelf);
        // The amounts roll up to their values, so reading them sooner could catch a number on its
        // way.
        mPlay.Seconds(0.6f);
        Assert.Equal("12345", Text(screen, "Victory/Reward/Silver/Value"));
        Assert.Equal("40", Text(screen, "Victory/Reward/Level/Value"));
        Click(screen, "Confirm");
        mPlay.Fixture.Frame();
        Assert.Null(mPlay.Screen);
        Assert.Null(TeamModel.RewardValue);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_dungeon_defeat_shows_the_power_and_first_charge_only_until_paid(int haspay, bool firstCharge)
    {
        // Runs before the battle opens. The id stays Me so that the record's first fighter is
        // still this player; battle_num 4321 is the number the defeat page shows, and haspay
        // decides whether FirstCharge is active.
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = int.Parse(Me), ["level"] = 10, ["haspay"] = haspay, ["battle_num"] = 4321 });
        var screen = Finished(Quick(2), BattleTeamType.TreasureMap, BattleTeamController.DungeonFinish);
        Assert.False(screen.Find("Victory")!.ActiveSelf);
        Assert.Equal("4321", Text(screen, "Defeat/Ability/Value"));
        Assert.Equal(firstCharge, screen.Find("Defeat/Navigation/FirstCharge")!.ActiveSelf);
        Assert.False(screen.Find("Defeat/Navigation/Genuine")!.ActiveSelf);
        Click(screen, "Defeat/Navigation/Hero");
        mPlay.Fixture.Frame();
        Assert.Null(mPlay.Screen);
        Assert.Equal(FormationOpenType.Strengthen, FormationLineupController.FormationOpenType);
    }

    [Theory]
    [InlineData(1, true, BattleTeamNormalFinishController.VictoryText)]
    [InlineData(2, false, BattleTeamNormalFinishController.DefeatText)]
    public void A_pearl_grab_says_how_it_went_and_a_won_one_shows_the_pearl_popup(int win, bool popup, string text)
    {
        var record = Quick(win);
        // Both cases carry the pearl, so the lost one has no popup because of its result and not
        // because of an empty reward.
        record.rewardinfo = [new ResourceValue { bid = 9, id = 99913, num = 1 }];
        var screen = Finished(record, BattleTeamType.Dragon, BattleTeamController.NormalFinish);
        Assert.Equal(text, Text(screen, "Label"));
        Assert.Equal(popup, mPlay.Finish(BattleTeamController.DragonReward) != null);
    }

    [Fact]
    public void The_pearl_popup_shows_the_pearl_won_or_says_none_was()
    {
        BattleStage.Rows(("99913", new XmlResourceBaseCell { id = 99913, name = "[i]火龙珠", head_icon = "pearl_1" }));
        var record = Quick(1);
        record.rewardinfo = [new ResourceValue { bid = 9, id = 99913, num = 2 }];
        Finished(record, BattleTeamType.Dragon, BattleTeamController.NormalFinish);
        var pearl = mPlay.Finish(BattleTeamController.DragonReward)!;
        // Drawn over the whole result screen, the spoils list's own panel included.
        var under = new List<UIPanel>();
        mPlay.Finish(BattleTeamController.NormalFinish)!.GetComponentsInChildren(under);
        Assert.True(pearl.GetComponent<UIPanel>()!.Depth > under.Max(p => p.Depth), "the result screen's panels lie over the pearl popup");
        Assert.Equal((true, false), (pearl.Find("GetItem")!.ActiveSelf, pearl.Find("NoItem")!.ActiveSelf));
        // The name's opening bracket is escaped to "[[]", so "[i]" is drawn as text instead of
        // being read as markup. The count of 2 follows on its own line.
        Assert.Equal("[[]i]火龙珠\nX2", Text(pearl, "GetItem/Number"));
        Click(pearl, "Confirm");
        mPlay.Fixture.Frame();
        Assert.Null(mPlay.Finish(BattleTeamController.DragonReward));

        // Also relies on the popup's Confirm having closed the popup alone, with the result screen
        // still there to destroy.
        mPlay.Finish(BattleTeamController.NormalFinish)!.Destroy();
        mPlay.Controller.CreateDragonFinish();
        mPlay.Seconds(0.1f);
        var none = mPlay.Finish(BattleTeamController.DragonReward)!;
        // The popup's data is the model's pearl; one without a row, or none, shows "NoItem".
        none.GetComponent<UIBattleTeamDragonReward>()!.Data = null;
        Assert.Equal((false, true), (none.Find("GetItem")!.ActiveSelf, none.Find("NoItem")!.ActiveSelf));
    }

    [Fact]
    public void The_fight_list_shows_each_fight_and_Check_replays_that_fight_as_a_report_over_it()
    {
        var screen = Finished(Quick(1), BattleTeamType.Dungeon, BattleTeamController.DungeonFinish);
        // The battle was played without a connection; Check sends a request, so one is needed from
        // here on.
        mPlay.Fixture.Connect();
        Click(screen, "Report");
        mPlay.Fixture.Frame();
        Assert.Null(mPlay.Screen);
        var list = mPlay.Fixture.Host.Scene.UIRoot.FindChild(BattleTeamController.Report + "(Clone)")!;
        mPlay.Seconds(0.1f);
        var rows = new List<UIBattleTeamReportRender>();
        list.GetComponentsInChildren(rows);
        // Drops inactive rows and rows without data, then sorts from the top down: a larger Y is
        // higher, hence the minus. Row 0 is then the first fight.
        rows = [.. rows.Where(r => r.Node.ActiveInHierarchy && r.Data != null).OrderBy(r => -r.Node.WorldPosition.Y)];
        Assert.Equal(2, rows.Count);
        Assert.Equal(["win", "lose"], rows.Select(r => r.Node.Find("Result")!.GetComponent<UISprite>()!.SpriteName));
        Assert.Equal(("我", "乙一"), (Text(rows[0].Node, "Attacker/Name"), Text(rows[0].Node, "Defender/Name")));
        Assert.Equal("hero_frame_5", rows[0].Node.Find("Attacker/Border")!.GetComponent<UISprite>()!.SpriteName);
        // One player in the row: the heads keep the template's content.
        Assert.Equal("", Text(rows[1].Node, "Attacker/Name"));

        Click(rows[0].Node, "Check");
        // The start that opened this battle unconnected goes out first, once connected.
        var request = mPlay.Fixture.NextRequest();
        if (request.Key == "20-2") request = mPlay.Fixture.NextRequest();
        Assert.Equal("20-1", request.Key);
        // The key names the two players of the first fight, which proves that the clicked row was
        // the one asked for.
        Assert.Equal("k-" + Me + "-990001", request.Args?["battle_key"]);
        Assert.Equal(BattleType.Report, BattleFixture.Model.Type);
        Assert.NotNull(mPlay.Fixture.Host.Scene.UIRoot.FindChild(BattleTeamController.Report + "(Clone)"));
        Click(list, "Close");
        mPlay.Fixture.Frame();
        Assert.Null(mPlay.Fixture.Host.Scene.UIRoot.FindChild(BattleTeamController.Report + "(Clone)"));
    }
}
