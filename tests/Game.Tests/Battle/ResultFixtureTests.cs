/*
 * Checks the fight replies of the test server against the screens that show them. Reply decodes a
 * stored reply, Reward feeds it through the shared BattleModel and returns the reward record, and
 * Open creates the template for the record's type and hands it over. The tests then read labels,
 * grids, cards and sprites from the resulting nodes. The battle model and the user are global, so
 * the constructor loads the tables and the user first, and Reward resets the model's kind and
 * record for each case.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The result screens over the test server's own fight replies: each committed reply decoded as the client
/// decodes it, read into the battle model, and its reward record drawn by the screen of its kind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ResultFixtureTests : IDisposable
{
    /// <summary>
    /// Built by the field initializer, so the stage exists before the constructor loads tables and
    /// sets the user. Dispose releases it after each test case, as xUnit makes a new instance per
    /// case.
    /// </summary>
    readonly BattleStage mStage = new();

    public ResultFixtureTests()
    {
        BattleFixture.LoadTables();
        // The user takes the fixtures' id and name, and the name is what the screens are expected
        // to show on the player's side. haspay is 1, so this is a user who has paid.
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject
        {
            ["id"] = int.Parse(BattleFixtures.PlayerId), ["nickname"] = BattleFixtures.PlayerName, ["level"] = 40, ["haspay"] = 1,
        });
    }

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// The body key, such as "16-3-none", selects the stored bytes; a missing file or bytes that do
    /// not decode throw here, before any screen is made.
    /// </summary>
    static BattleFightValue Reply(string body) => Network.ProtobufCoder.Decode<BattleFightValue>(
        File.ReadAllBytes(Path.Combine(FixtureStore.DefaultFolder, BattleFixtures.FileOf(body))));

    /// <summary>The record the battle screen hands its result screen after the reply's report has played.</summary>
    static BattleRewardValue Reward(string body, BattleType kind, List<ResourceValue>? otherRewards = null)
    {
        // The model is shared between cases, so both its kind and its record are set before the
        // parse. Setting the record to null keeps the one from an earlier case out of this one.
        var model = ModelManager.GetModel<BattleModel>();
        model.Type = kind;
        // The mining contest makes the record itself, with the stakes it took, before the replay.
        model.RewardValue = otherRewards == null ? null : new BattleRewardValue { rewards = [], otherRewards = otherRewards };
        model.ParseBattleData(Reply(body));
        // The outcome is copied from the model onto the record by hand. It has to happen after the
        // parse, since the outcome belongs to the reply just read.
        model.RewardValue!.result = model.Result;
        return model.RewardValue;
    }

    /// <summary>
    /// The template follows reward.type, which Reward does not set itself: a record that came out
    /// of the parse with the wrong type would open the wrong screen. The stage steps twice before
    /// the nodes are read.
    /// </summary>
    Node Open(BattleRewardValue reward)
    {
        var screen = mStage.Create(BattleController.ResultTemplate(reward.type).name);
        screen.GetComponent<UIItemRenderer>()!.Data = reward;
        mStage.Step(2);
        return screen;
    }

    /// <summary>Expectations: "path=text" for a label, "path#n" for a grid holding n goods.</summary>
    public static TheoryData<string, BattleType, BattleResult, string[]> Screens() => new()
    {
        { "14-6", BattleType.Arena, BattleResult.Victory, ["UserInfo/LeftName=" + BattleFixtures.PlayerName, "UserInfo/RightName=对手", "UserInfo/LeftAbility=120000",
            "UserInfo/RightAbility=90000", "Reward/Title=战斗奖励", "Reward/Silver=[ffffff]银币:[-][00ff00] +200", "Reward/Exp=[ffffff]EXP:[-][00ffff] +30"] },
        { "16-3", BattleType.Snatch, BattleResult.Victory, ["Reward/Title=抢到: 云虎钟碎片1"] },
        { "16-3-none", BattleType.Snatch, BattleResult.Victory, ["Reward/Title=没有抢到碎片"] },
        { "17-4", BattleType.BOSS, BattleResult.Defeat, ["Damage/Value=12000", "Reward/Prestige=15", "Reward/Silver=100120"] },
        { "4-13-250001-w1", BattleType.Money, BattleResult.Defeat, ["Damage/Value=54321", "Reward/Value=5432"] },
        { "30-2", BattleType.Peento, BattleResult.Defeat, [] },
        { "33-6", BattleType.Hell, BattleResult.Victory, [] },
        { "13-10", BattleType.Friend, BattleResult.Victory, ["UserInfo/RightName=好友", "UserInfo/LeftResult=胜", "UserInfo/RightResult=负"] },
        { "20-1", BattleType.Report, BattleResult.Victory, ["UserInfo/RightName=守擂者", "UserInfo/LeftResult=胜"] },
        { "20-1-defended", BattleType.Report, BattleResult.Defeat, ["UserInfo/LeftName=" + BattleFixtures.PlayerName, "UserInfo/RightName=来犯者", "UserInfo/LeftResult=负"] },
        { "9-42", BattleType.Dragon, BattleResult.Defeat, ["Damage/Value=12000", "Reward/Grid#2"] },
        { "20-1", BattleType.HeroRank1, BattleResult.Victory, ["UserInfo/LeftAbility=120000", "UserInfo/RightResult=负"] },
        { "20-5", BattleType.HeroRank2, BattleResult.Defeat, ["UserInfo/RightName=来犯者", "UserInfo/LeftResult=负"] },
        { "20-1-diamond", BattleType.Diamond, BattleResult.Victory, ["UserInfo/RightName=矿主", "Reward/ScrollView/Grid#2",
            "OtherReward/Title=成功抢夺对方奖励：", "OtherReward/ScrollView/Grid#1"] },
    };

    [Theory, MemberData(nameof(Screens))]
    public void A_fight_reply_of_the_kind_draws_its_result_screen(string body, BattleType kind, BattleResult result, string[] expected)
    {
        // A mining contest row passes one stake, in line with its expected
        // "OtherReward/ScrollView/Grid#1". Other kinds pass null and leave the record to the
        // parse.
        var reward = Reward(body, kind, kind == BattleType.Diamond ? [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 4 }] : null);
        Assert.Equal(result, reward.result);
        var screen = Open(reward);
        foreach (var expectation in expected)
        {
            // '#' is tested before '='. "Reward/Grid#2" splits into the path "Reward/Grid" and the
            // count 2, so a label expectation must not contain '#', or the rest of it would be
            // parsed as a number.
            int count = expectation.IndexOf('#');
            if (count > 0)
            {
                Assert.True(int.Parse(expectation[(count + 1)..]) == screen.Find(expectation[..count])!.ChildCount, expectation);
                continue;
            }
            // The split is at the first '=', so the expected text may hold further ones.
            var (path, text) = (expectation[..expectation.IndexOf('=')], expectation[(expectation.IndexOf('=') + 1)..]);
            // A missing node or label gives null here, which fails with the body and path in the
            // message instead of a null reference.
            Assert.True(text == screen.Find(path)?.GetComponent<UILabel>()?.Text, $"{body} {path}: {screen.Find(path)?.GetComponent<UILabel>()?.Text}");
        }
        // Templates without this node skip the check; where it exists, it is lit for a victory and
        // dark for a defeat.
        if (screen.Find("Background/Light") is { } light) Assert.Equal(result == BattleResult.Victory, light.ActiveSelf);
    }

    [Theory]
    [InlineData("14-6", 2)]
    [InlineData("16-3", 1)]
    public void The_arena_and_robbery_replies_deal_their_rewards_to_the_cards(string body, int dealt)
    {
        var reward = Reward(body, body == "14-6" ? BattleType.Arena : BattleType.Snatch);
        var screen = Open(reward).GetComponent<BattleDragFinishController>()!;
        // Turning one card is enough: afterwards the goods on all cards are read, not just those
        // of the first.
        screen.Items[0].OnClick();
        // OfType drops cards whose data is null or of another type, so the count is of cards that
        // really hold a reward: two for the arena reply, one for the robbery.
        var shown = screen.Items.Select(card => card.Node.Find("Face/GoodsItemRenderer")!.GetComponent<UIGoodsItemRenderer>()!.Data).OfType<DirectValue>();
        Assert.Equal(dealt, shown.Count());
        Assert.Empty(reward.rewards!);
    }

    [Fact]
    public void The_mining_contest_panel_shows_both_stakes_of_its_reply()
    {
        // The empty list is not null, so Reward still makes the record before the parse, as a
        // contest does, but with no stakes in it.
        var reward = Reward("20-1-diamond", BattleType.Diamond, []);
        var panel = mStage.Create("BattleDiamondUserInfo");
        panel.GetComponent<BattleDiamondUserController>()!.Data = reward;
        mStage.Step(2);
        Assert.Equal(("120", "80"), (panel.Find("Left/Ability")!.GetComponent<UILabel>()!.Text, panel.Find("Right/Ability")!.GetComponent<UILabel>()!.Text));
        Assert.Equal("gold", panel.Find("Left/Type")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal("S1-" + BattleFixtures.PlayerName, panel.Find("Left/Nickname")!.GetComponent<UILabel>()!.Text);
    }
}
