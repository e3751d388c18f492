/*
 * Checks which city navigations are visible and which carry a red dot once the city opens. Every
 * case builds a CityWorld with open: false, stops the player's server and then calls Open, so the
 * enter record, a static text or the pinned clock must already be in place by then. The results
 * are read from the navigation objects themselves.
 */
using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.City;

/// <summary>What the player's counters and the clock decide when the city starts, one enter record per case.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityCountersTests
{
    /// <summary>
    /// Writes into the ext_icon array the record already holds, so a slot must lie within its
    /// length and slots not named keep their values.
    /// </summary>
    static Action<ASObject> Icons(params (int Slot, int Value)[] slots) => record =>
    {
        var icons = (object?[])record["ext_icon"]!;
        foreach (var (slot, value) in slots) icons[slot] = value;
    };

    /// <summary>
    /// Zero depends on the slot: it shows 28 and 31 without a dot but leaves 9 hidden.
    /// </summary>
    [Theory]
    [InlineData(31, 0, "FestivalActivity", true, false)]
    [InlineData(31, -1, "FestivalActivity", false, false)]
    [InlineData(31, 2, "FestivalActivity", true, true)]
    [InlineData(28, -1, "SpecialMonthCard", false, false)]
    [InlineData(28, 0, "SpecialMonthCard", true, false)]
    [InlineData(29, -1, "GodWishing", false, false)]
    [InlineData(9, 0, "RewardCenter", false, false)]
    public void A_counter_shows_hides_or_lights_its_navigation(int slot, int value, string name, bool shown, bool dot)
    {
        using var world = new CityWorld(Icons((slot, value)), open: false);
        world.Player.Server.Stop();
        world.Open();
        var navigation = world.Navigation(name);
        Assert.Equal((shown, dot), (navigation.ActiveSelf, CityWorld.HasRedDot(navigation)));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("买断活动进行中", true)]
    public void The_buy_out_navigation_shows_only_with_the_operators_text(string text, bool shown)
    {
        // The text is static, so the finally block puts it back even when an assertion throws.
        var before = GameConst.AdSpecialText;
        GameConst.AdSpecialText = text;
        try
        {
            using var world = new CityWorld(open: false);
            world.Player.Server.Stop();
            world.Open();
            Assert.Equal(shown, world.Navigation("BuyOut").ActiveSelf);
        }
        finally
        {
            GameConst.AdSpecialText = before;
        }
    }

    /// <summary>
    /// The pair brackets 18:00: at 17:59 the badge is lit, at 18:00 exactly it is gone.
    /// </summary>
    [Theory]
    [InlineData(17, 59, true)]
    [InlineData(18, 0, false)]
    public void On_monday_before_the_evening_war_a_guild_member_gets_the_guild_badge(int hour, int minute, bool dot)
    {
        var monday = new DateTime(2026, 12, 21, hour, minute, 0, DateTimeKind.Utc);
        using var world = new CityWorld(record =>
        {
            record["family_id"] = 12;
            Icons((0, 1), (24, 1))(record);
        }, open: false, now: monday);
        world.Player.Server.Stop();
        world.Open();
        Assert.Equal(dot, CityWorld.HasRedDot(world.Navigation("ArmyGroup")));
    }
}
