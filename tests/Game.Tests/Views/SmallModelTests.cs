/*
 * Checks four small, unrelated pieces of game logic: stone grades, random names, the recharge
 * notice and the jump out of the drop popup. xUnit builds a new instance for each case, so each
 * starts with its own scene and saves the payment switch first. Dispose puts that switch back,
 * because it is static and would carry over into later tests.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Views;

[Collection(GlobalStateCollection.Name)]
public sealed class SmallModelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly bool mCanPay = Config.IsCanPay;

    public void Dispose()
    {
        Config.IsCanPay = mCanPay;
        mScene.Dispose();
    }

    /// <summary>
    /// The rows straddle the steps: 4 gives 1 but 5 gives 2, 14 gives 3 but 15 gives 4, and 29
    /// gives 5 but 30 gives 6. A negative level gets grade 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(14, 3)]
    [InlineData(15, 4)]
    [InlineData(20, 5)]
    [InlineData(29, 5)]
    [InlineData(30, 6)]
    [InlineData(99, 6)]
    public void A_stone_level_falls_in_its_colour_grade(int level, int grade) => Assert.Equal(grade, StoneModel.GetStoneColorByLevel(level));

    [Fact]
    public void Random_names_join_an_epithet_and_a_given_name_and_repeat_under_a_seed()
    {
        var random = mScene.Host.Runtime.Random;
        random.Reseed(7);
        var first = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? RandomName.GetMaleName() : RandomName.GetFemaleName()).ToList();
        random.Reseed(7);
        var again = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? RandomName.GetMaleName() : RandomName.GetFemaleName()).ToList();
        Assert.Equal(first, again);
        Assert.All(first, name => Assert.InRange(name.Length, 3, 6));
        Assert.True(first.Distinct().Count() > 10, "the draws vary");
    }

    [Fact]
    public void Without_payment_the_recharge_entry_only_says_so()
    {
        Config.IsCanPay = false;
        RechargePopup.Show(1, null);
        Assert.Equal("本游戏暂不开放充值", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
    }

    [Fact]
    public void A_jump_from_where_to_earn_closes_the_growth_popups_first()
    {
        var closed = 0;
        // Both registrations make equal delegates, with the same method and the same captured
        // counter, so the expected count of 1 means a repeated registration runs once.
        GrowthPopups.Register(CountClose);
        GrowthPopups.Register(CountClose);
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["level"] = 80 });
        var popup = DropForwardPopup.Show(DropForwardPopup.HEROGHOST)!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Background/Grid/Explore")!);
        Assert.Equal(1, closed);
        Assert.Null(DropForwardPopup.Instance);

        void CountClose() => closed++;
    }
}
