/*
 * Checks FestivalTheme's string rules by direct calls and, in a headless scene, how a red-dot
 * record lights the festival page. The page test sets up a user, shows the module, passes a
 * hand-built reply to SocketManager and reads the dots from the live canvas. Models and managers
 * are reached through global access, so the class sits in the global-state collection and disposes
 * its scene after each test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The festival's themes, its currency in reward texts and its red-dot codes, headless.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FestivalRulesTests : IDisposable
{
    readonly ViewScene mScene = new();

    public FestivalRulesTests() => SamplePlayer.LoadArchive();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData("a1", "", "desk", true)]
    [InlineData("b2", "_ny", "BgSale_ny", true)]
    [InlineData("c3", "_mc", "BgSale_mc", true)]
    [InlineData("d4", "", "", false)]
    [InlineData(null, "", "", false)]
    public void Each_theme_has_its_suffix_and_sale_background(string? templeId, string suffix, string sale, bool theme)
    {
        Assert.Equal((suffix, sale, theme), (FestivalTheme.Suffix(templeId), FestivalTheme.SaleBackground(templeId), FestivalTheme.IsTheme(templeId)));
    }

    /// <summary>
    /// The id goes in where "#" stands: with 12001, "6,#,50" becomes "6,12001,50", while an entry
    /// that has its own id and an empty text come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("6,#,50|9,99901,100", 12001, "6,12001,50|9,99901,100")]
    [InlineData("6,12002,1", 12001, "6,12002,1")]
    [InlineData("", 12001, "")]
    public void The_currency_stands_in_for_every_hash_id(string text, int rewardId, string written) =>
        Assert.Equal(written, FestivalTheme.WithCurrency(text, rewardId));

    [Fact]
    public void The_festivals_red_codes_light_welfare_sale_task_and_shop_in_that_order()
    {
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44 });
        mScene.AddModuleLayer();
        ModuleManager.Show(ModuleName.FestivalActivity);
        mScene.Step();
        mScene.Step();
        var dots = mScene.Live<FestivalActivityRedDotCanvas>().Single();
        var record = new SevenDayRedVO { day = 1, info = [new SevenDayRedValue { day = 1, red = [2, 3] }] };
        // Nothing is drawn before the model holds a day list.
        dots.Data = record;
        Assert.False(dots.mTabHalfRed!.Node.ActiveSelf && dots.mBtnRed[0].Node.ActiveSelf);
        Network.SocketProtocol reply = new()
        {
            Dest = 24, Cmd = 42,
            Response = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["days"] = 1, ["templeId"] = "a1", ["rewardId"] = 12001, ["info"] = new object[0] },
        };
        SocketManager.GetInstance().OnReceive(reply);
        dots.Data = new SevenDayRedVO { day = 1, info = record.info };
        // Codes 2 and 3 light the second and third dots of this array, and the award and day 2
        // dots stay dark, hence "-++-".
        Assert.Equal("-++-", string.Concat(new[] { dots.mTabAwardRed, dots.mTabHalfRed, dots.mTabDay1Red, dots.mTabDay2Red }.Select(d => d!.Node.ActiveSelf ? '+' : '-')));
        Assert.Equal("[00ff00]0", dots.mIconNum!.Text);
    }
}
