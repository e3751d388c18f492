/*
 * Logs in as a seeded account, opens the guild war and enters its palace map, then checks which
 * stage the map shows. Palace does the shared walk and returns the map; the two tests differ in
 * the account and in what they expect of it. Server data arrives late, so a wait precedes each
 * step that relies on it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Score;

namespace Game.Tests.GroupWar;

/// <summary>The palace as each seeded account finds it in play, through the real login and the guild war's screens:
/// hero01 finds a finished palace whose banquet opens the guests' view, veteran01 the semi-finals still running.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarBanquetPlayTests
{
    static GroupWarFinal Palace(ScoreWorld world, string account)
    {
        world.EnterCity(account);
        ModuleManager.Show(ModuleName.GroupWar);
        // A missing controller and an empty group text both fail the pattern, so the wait ends
        // only when the screen exists and is filled.
        world.Until(() => world.Screen.Live<GroupWarController>().SingleOrDefault() is { mGroupInfo.Text.Length: > 0 }, "the war's state");
        var main = world.Screen.Live<GroupWarController>().Single();
        main.mEventButton[5]!.onClick.Invoke();
        world.Until(() => world.Screen.Live<GroupWarFinal>().Any(), "the palace map");
        var map = world.Screen.Live<GroupWarFinal>().Single();
        Assert.Equal(3, map.type);
        return map;
    }

    [Fact]
    public void Hero01_finds_a_palace_winner_and_its_banquet_opens_the_guests_view()
    {
        using var world = new ScoreWorld();
        var map = Palace(world, "hero01");
        // The button must be enabled as well as visible, because the click is invoked directly.
        world.Until(() => map.mParty!.ActiveSelf && map.mPartyButton!.isEnabled, "the banquet button");
        Assert.False(map.mPalaceFight3!.ActiveSelf);
        map.mPartyButton!.onClick.Invoke();
        world.Until(() => world.Screen.Live<GroupWarFinalWinner>().SingleOrDefault()?.mLabel?.Text == "百战军团", "the banquet's guild");
        var winner = world.Screen.Live<GroupWarFinalWinner>().Single();
        Assert.Equal((4, 2, 2), (winner.mMasters.Count, winner.mMembers.Count, winner.mHelpers.Count));
    }

    [Fact]
    public void Veteran01_finds_the_semi_finals_running_and_no_banquet()
    {
        using var world = new ScoreWorld();
        var map = Palace(world, "veteran01");
        // Either semi-final will do. Waiting for one first means that the banquet check reads a
        // map which already shows its stage.
        world.Until(() => map.mPalaceFight1!.ActiveSelf || map.mPalaceFight2!.ActiveSelf, "a semi-final running");
        Assert.False(map.mParty!.ActiveSelf);
    }
}
