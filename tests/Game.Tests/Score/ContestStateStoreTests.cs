/*
 * Saves values in the contest areas of an account's state through one AccountBook, then reads them
 * back through a second book. The two are given the same paths but share no instance, so the
 * second read tests what the first Play left in the store file.
 */
using TestServer;

namespace Game.Tests.Score;

/// <summary>The contests' scores are kept in the account store with the rest of the play state, so they outlive a
/// restart of the server as the registrations do.</summary>
public sealed class ContestStateStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one a store folder of its
    /// own.
    /// </summary>
    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-contests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(mFolder)) Directory.Delete(mFolder, true);
    }

    [Fact]
    public void Every_areas_score_comes_back_from_the_store()
    {
        string store = Path.Combine(mFolder, "accounts.json");
        new AccountBook(FixtureStore.DefaultFolder, store).Play("veteran01", (state, _) =>
        {
            var contests = state.contests;
            contests.arena.athletics["order_num"] = 40;
            contests.arena.ranks[880040] = 80;
            contests.tower.claimed.Add(10);
            contests.hero_rank.points[2] = 30;
            contests.guild_dungeon.damage[800003] = 5;
            contests.guild.levels[200001] = 4;
            contests.snatch.fragments[5502] = 1;
            contests.bosses[17] = new TestServer.Rules.BossState { inspired = 2 };
            contests.dragons.paid.Add(15252);
            // A stored zero has to come back as an entry too, since the read below asks for key 1
            // by index.
            contests.search.cang[1] = 0;
            contests.city_boss.pieces.Add(5);
            contests.mining.bought.Add(1);
            return "";
        });
        var read = new AccountBook(FixtureStore.DefaultFolder, store).Play("veteran01", (state, _) =>
        {
            var c = state.contests;
            return string.Join(",", c.arena.athletics["order_num"], c.arena.ranks[880040], c.tower.claimed[0], c.hero_rank.points[2],
                c.guild_dungeon.damage[800003], c.guild.levels[200001], c.snatch.fragments[5502], c.bosses[17].inspired, c.dragons.paid[0],
                c.search.cang[1], c.city_boss.pieces[0], c.mining.bought[0]);
        });
        // The values are joined in the order they are read, so the position of a mismatch tells
        // which area differs.
        Assert.Equal("40,80,10,30,5,4,1,2,15252,0,5,1", read);
    }
}
