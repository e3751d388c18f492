using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>The one-item offer after a won challenge on the test server: none before a fight of its kind is won, the
/// fixture's after it, gone once bought.</summary>
public sealed class LimitOfferRulesTests
{
    readonly RuleBook mRules = new(new AccountBook(FixtureStore.DefaultFolder), new Tables(Tables.DefaultFolder));
    readonly FixtureStore mFixtures = new(FixtureStore.DefaultFolder);

    RuledReply Ask(int dest, int cmd, ASObject args) =>
        mRules.Answer("hero01", new ReceivedRequest(1, dest, cmd, 0, args, []), mFixtures.Find(dest, cmd, "hero01"), mFixtures)!;

    (int BuyId, bool Fixture) Offer(int type)
    {
        var reply = Ask(22, 9, new ASObject { ["type"] = type });
        return reply.Answer.FromFixture ? (-1, true) : (Convert.ToInt32(((ASObject)reply.Answer.Body!)["buyid"]), false);
    }

    static int Result(RuledReply reply) =>
        reply.Answer.FromFixture ? 1 : Convert.ToInt32(((ASObject)reply.Answer.Body!)["result"]);

    [Fact]
    public void An_offer_opens_with_a_won_fight_of_its_kind_and_closes_when_bought()
    {
        // Entering the elite campaign or the tower before any fight finds no offer, and nothing can be bought.
        Assert.Equal((0, false), Offer(LimitOfferRules.Elite));
        Assert.Equal((0, false), Offer(LimitOfferRules.Tower));
        Assert.Equal(0, Result(Ask(22, 10, new ASObject { ["type"] = LimitOfferRules.Elite })));

        // A won elite stage opens the elite offer only.
        Ask(4, 5, new ASObject { ["elite_id"] = 301001 });
        Assert.Equal((-1, true), Offer(LimitOfferRules.Elite));
        Assert.Equal((0, false), Offer(LimitOfferRules.Tower));

        Assert.Equal(1, Result(Ask(22, 10, new ASObject { ["type"] = LimitOfferRules.Elite })));
        Assert.Equal((0, false), Offer(LimitOfferRules.Elite));
        Assert.Equal(0, Result(Ask(22, 10, new ASObject { ["type"] = LimitOfferRules.Elite })));
    }
}
