/*
 * Puts ranked season requests straight to a RuleBook, with no client or socket between, and reads
 * the result from the next battle list. Ask sends a command, List fetches one race's opponents and
 * Seen picks out the numbers compared. The tests' requests build on each other through the account
 * book that mRules holds.
 */
using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>The ranked season's rules over an account book: won fights mark their opponents in the next battle list
/// of their race and spend a challenge, bought challenges add one, and a refresh brings the opponents back.</summary>
public sealed class HeroRankRulesTests : IDisposable
{
    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-rules", Guid.NewGuid().ToString("N"));
    readonly RuleBook mRules;

    public HeroRankRulesTests() => mRules = new RuleBook(new AccountBook(FixtureStore.DefaultFolder, Path.Combine(mFolder, "accounts.json")),
        new Tables(Tables.DefaultFolder));

    public void Dispose()
    {
        if (Directory.Exists(mFolder)) Directory.Delete(mFolder, true);
    }

    /// <summary>
    /// The fixtures are loaded anew for each request, so a change seen in a later answer comes from
    /// the rules' state. A body that is no ASObject gives null.
    /// </summary>
    ASObject? Ask(int cmd, ASObject args)
    {
        var fixtures = new FixtureStore(FixtureStore.DefaultFolder);
        var reply = mRules.Answer("hero01", new ReceivedRequest(1, 14, cmd, 0, args, []), fixtures.Find(14, cmd, "hero01"), fixtures)!;
        return reply.Answer.Body as ASObject;
    }

    ASObject List(int type) => Ask(11, new ASObject { ["type"] = type, ["isAfterBattle"] = 1 })!;

    /// <summary>
    /// Joins one opponent's mark with the race's own counters. An opponent missing from the list
    /// throws instead of passing as unmarked.
    /// </summary>
    static (int Isf, int Left, int Bought, int Wins) Seen(ASObject list, string accountid)
    {
        var entry = ((object?[])list["arenalistvo"]!).Cast<ASObject>().First(e => (string)e["accountid"]! == accountid);
        var other = (ASObject)list["otherinfo"]!;
        return ((int)entry["isf"]!, (int)other["fight_num"]!, (int)other["buy_fight_num"]!, (int)other["win_num"]!);
    }

    [Fact]
    public void A_won_fight_marks_its_opponent_in_its_race_only_and_spends_a_challenge()
    {
        Ask(17, new ASObject { ["accountid"] = "900100", ["serverid"] = "1", ["type"] = 1, ["rank"] = 10 });
        Assert.Equal((1, 2, 0, 3), Seen(List(1), "900100"));
        Assert.Equal((0, 2, 0, 3), Seen(List(1), "900101"));
        // The ranked race keeps its own opponents and counters.
        Assert.Equal((0, 0, 0, 2), Seen(List(2), "900100"));
    }

    [Fact]
    public void A_bought_challenge_counts_and_a_refresh_brings_the_opponents_back()
    {
        Ask(21, new ASObject { ["type"] = 2, ["f"] = 2, ["isFight"] = 1 });
        Ask(17, new ASObject { ["accountid"] = "900101", ["serverid"] = "2", ["type"] = 2, ["rank"] = 11 });
        // This race starts with no challenge left and two wins, so one has to be bought before the
        // fight: 0 + 1 - 1 = 0 left, one bought, and 2 + 1 = 3 wins.
        Assert.Equal((1, 0, 1, 3), Seen(List(2), "900101"));
        Ask(20, new ASObject { ["type"] = 2 });
        Assert.Equal(0, Seen(List(2), "900101").Isf);
    }
}
