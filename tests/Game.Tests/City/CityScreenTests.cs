using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>The city opened over the sample player against the loopback server: its requests, red dots, locks,
/// monsters, boss, leader badge and level-up, all from the server's replies.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityScreenTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    static string Key(TestServer.ReceivedRequest r) => r.Dest + "," + r.Cmd;

    [Fact]
    public void The_city_asks_for_its_badges_in_order_and_four_feature_lists_after_three_seconds()
    {
        mWorld.Settle(0.5f);
        var first = mWorld.Player.Drain().Select(Key).ToList();
        Assert.Equal(new[]
        {
            "23,1", "2,12", "1,88", "22,1", "22,5", "23,1", "24,3", "24,5", "24,9", "25,2", "32,7", "23,3", "24,42", "22,3", "21,9",
        }, first.Where(k => k is not "24,27").Take(15));
        mWorld.Settle(2.2f);
        var meanwhile = mWorld.Player.Drain().Select(Key).ToList();
        Assert.DoesNotContain(meanwhile, k => k is "14,4" or "4,11" or "14,10" or "16,1");
        Assert.Contains("24,27", first.Concat(meanwhile));
        mWorld.Settle(1.5f);
        Assert.Equal("14,4", Key(mWorld.Player.Next(14, 4)));
        mWorld.Settle(3.5f);
        var later = mWorld.Player.Drain().Select(Key).Where(k => k is "4,11" or "14,10" or "16,1").ToList();
        Assert.Equal(new[] { "4,11", "14,10", "16,1" }, later);
        Assert.Contains("Snatch 1,0", mWorld.Features.Calls);
    }

    [Theory]
    [InlineData("Friend", true)]
    [InlineData("Mail", true)]
    [InlineData("Activity", true)]
    [InlineData("Training", true)]
    [InlineData("Dungeon", false)]
    [InlineData("MoreActivity", true)]
    [InlineData("ServiceGift", false)]
    [InlineData("GodWishing", true)]
    [InlineData("SpecialMonthCard", false)]
    [InlineData("SecretStore", true)]
    [InlineData("Sign", true)]
    [InlineData("Shop", true)]
    public void Red_dots_follow_the_counters_and_the_badge_replies(string name, bool dot)
    {
        mWorld.Settle(1f);
        var navigation = mWorld.Navigation(name);
        mWorld.Until(() => CityWorld.HasRedDot(navigation) == dot && mWorld.Model.GetFlag(name) == dot, name + (dot ? " lit" : " dark"));
    }

    [Theory]
    [InlineData("Equip", null)]
    [InlineData("Tactics", null)]
    [InlineData("Genuine", "45")]
    [InlineData("Linkage", "60")]
    [InlineData("Awake", "55")]
    [InlineData("Fate", "50")]
    public void Locks_show_the_opening_level_below_it(string name, string? level)
    {
        // The play archive opens fate below the player's level; this gate is the test's own.
        ConfigRows.Add(new XmlOpenConditions { id = "Fate", name = "天命", open_point = 50, point_out = "50级开启天命" });
        mWorld.City.SetNavigationLock(name);
        var locker = mWorld.Navigation(name).FindChild("Locker")!;
        Assert.Equal(level != null, locker.ActiveSelf);
        if (level == null) return;
        Assert.Equal(level, locker.FindChild("Number")!.GetComponent<NumberSprite>()!.num);
        // "45级" reads as one word over the button: the digits end where the 级 begins, the pair about its middle. Apart,
        // with the button's icon between them, the badge read as "45 [icon] 级".
        var (digits, unit) = (UIBounds.Calculate(locker, locker.FindChild("Number")!), UIBounds.Calculate(locker, locker.FindChild("Level")!));
        Assert.InRange(unit.XMin - digits.XMax, 0, 4);
        Assert.InRange((digits.XMin + unit.XMax) / 2, -6, 6);
    }

    [Fact]
    public void Counters_decide_what_shows()
    {
        mWorld.Settle(1f);
        Assert.True(mWorld.Navigation("RewardCenter").ActiveSelf);
        // The play fixtures run a festival (ext_icon[31] 1, (24,42) answered); a refused query hides it (CityModelTests).
        Assert.True(mWorld.Navigation("FestivalActivity").ActiveSelf);
        Assert.True(mWorld.Navigation("SpecialMonthCard").ActiveSelf);
        var countdown = mWorld.Navigation("OnlineReward").FindChild("Label")!.GetComponent<Platform.UI.UILabel>()!;
        mWorld.Until(() => countdown.Text.StartsWith("00:09:", StringComparison.Ordinal), "the online-reward countdown");
    }
}
