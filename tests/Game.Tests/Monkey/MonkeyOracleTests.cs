/*
 * Feeds hand-made observer counts straight to MonkeyOracles.Judge, so no client or city is needed.
 * The first Judge call of a session sets the yardstick and must report nothing; a later call with
 * the same session number is measured against it. Memory, cells and nodes stay zero, so only
 * observers can grow.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Monkey;

/// <summary>
/// The holdings oracle on its own: observers a visit leaves behind fail a run, observers a view the city keeps for
/// the login takes once (the idle panel's battle view at its first encounter) do not, and a login starts afresh.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MonkeyOracleTests
{
    /// <summary>
    /// Has the "Model.event: Type.Method" shape of the oracle's own keys; Held splits at '*', so a
    /// key must not contain one.
    /// </summary>
    const string City = "GlobalModel.UpdateUserAfter: SubUserInfoController.OnUpdate";

    /// <summary>
    /// "X*6" gives X a count of 6, and a bare "X" counts once; a repeated key throws.
    /// </summary>
    static Dictionary<string, int> Held(params string[] entries) =>
        entries.Select(e => e.Split('*')).ToDictionary(p => p[0], p => p.Length > 1 ? int.Parse(p[1]) : 1);

    /// <summary>
    /// Failing rows need an excess above the margin of 4: 1 -&gt; 6 gives 5, and an observer new to
    /// the session is allowed one, so 6 at once also gives 5.
    /// </summary>
    public static TheoryData<string, string[], string[], bool> Returns => new()
    {
        { "the same observers", [City + "*60"], [City + "*60"], false },
        {
            "five observers that views kept for the login take once each",
            [City + "*60"],
            [City + "*60", "GlobalModel.Pause: BattleReplayHost`1.OnPauseGame", "HandUpModel.BattleStart: BattleReplayHost`1.OnBattleStart",
                "HandUpModel.BattleError: BattleReplayHost`1.OnBattleError", "CityModel.InitMonster: A.OnMonster", "CityModel.Hide: B.OnHide"],
            false
        },
        { "one observer left behind by five visits", [City + "*60", "GlobalModel.UpdateUserAfter: UserPopup.OnUpdateUser"], [City + "*60", "GlobalModel.UpdateUserAfter: UserPopup.OnUpdateUser*6"], true },
        { "an observer first held six times at once", [City + "*60"], [City + "*60", "GlobalModel.UpdateUserAfter: UserPopup.OnUpdateUser*6"], true },
        { "observers the city held more of at its first return, then fewer", [City + "*64"], [City + "*60"], false },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Observers_are_judged_one_by_one_against_their_first_return(string what, string[] first, string[] later, bool fails)
    {
        // Construction registers a log sink, which disposal removes.
        using var oracles = new MonkeyOracles([]);
        var before = Held(first);
        var after = Held(later);
        Assert.Empty(oracles.Judge(new MonkeyHoldings(0, before.Values.Sum(), 0, 0), before, session: 1));
        var grown = oracles.Judge(new MonkeyHoldings(0, after.Values.Sum(), 0, 0), after, session: 1);
        Assert.True(fails == grown.Exists(g => g.StartsWith("observers grew", StringComparison.Ordinal)), what + ": " + string.Join("; ", grown));
    }

    /// <summary>
    /// Session 2 starts its yardstick at 70, so the 10 over session 1 pass, while 80 within session
    /// 2 exceeds the margin.
    /// </summary>
    [Fact]
    public void A_login_takes_the_observers_afresh()
    {
        using var oracles = new MonkeyOracles([]);
        var few = Held(City + "*60");
        var many = Held(City + "*70");
        Assert.Empty(oracles.Judge(new MonkeyHoldings(0, 60, 0, 0), few, session: 1));
        Assert.Empty(oracles.Judge(new MonkeyHoldings(0, 70, 0, 0), many, session: 2));
        Assert.NotEmpty(oracles.Judge(new MonkeyHoldings(0, 80, 0, 0), Held(City + "*80"), session: 2));
    }
}
