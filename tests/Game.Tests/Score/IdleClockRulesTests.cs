using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>The idle panel's countdowns on the test server: the limited VIP offers and the daily offline award count
/// down from their first answer on the server's clock, however often they are asked for.</summary>
public sealed class IdleClockRulesTests
{
    long mNow = 1_800_000_000;
    readonly RuleBook mRules;
    readonly FixtureStore mFixtures = new(FixtureStore.DefaultFolder);

    public IdleClockRulesTests()
    {
        mRules = new RuleBook(new AccountBook(FixtureStore.DefaultFolder), new Tables(Tables.DefaultFolder));
        mRules.Clock = () => mNow;
    }

    ASObject Ask(int dest, int cmd) =>
        (ASObject)mRules.Answer("hero01", new ReceivedRequest(1, dest, cmd, 0, new ASObject(), []), mFixtures.Find(dest, cmd, "hero01"), mFixtures)!.Answer.Body!;

    List<(int, int)> Offers() => [.. ((object?[])Ask(25, 23)["listvo"]!).Cast<ASObject>().Select(o => (Convert.ToInt32(o["id"]), Convert.ToInt32(o["cimte"])))];

    int AwardLeft() => Convert.ToInt32(((object?[])Ask(23, 5)["listvo"]!)[2]);

    [Fact]
    public void The_offers_and_the_offline_award_count_down_from_their_first_answer_and_a_spent_offer_goes()
    {
        Assert.Equal([(1, 10800), (2, 86400)], Offers());
        Assert.Equal(3600, AwardLeft());
        // Asked again after a fight ten minutes on, each is ten minutes shorter.
        mNow += 600;
        Assert.Equal([(1, 10200), (2, 85800)], Offers());
        Assert.Equal(3000, AwardLeft());
        mNow += 10200;
        Assert.Equal([(2, 75600)], Offers());
        Assert.Equal(0, AwardLeft());
        mNow += 75600;
        Assert.Empty(Offers());
        Assert.Equal(0, Convert.ToInt32(Ask(25, 23)["status"]));
    }
}
