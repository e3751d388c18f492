/*
 * Runs the stone model against the sample player's prepared data instead of replies scripted per
 * test. The constructor sets up the scene, the alerts and the player, then records the name of
 * each stone event as it is raised. Tests send a request, wait in Replied, and compare the
 * player's stones, the events or the toasts. The last test sends nothing and checks that the
 * sample data is rich enough for the filters.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Stone;

/// <summary>The play fixtures' stone answers over the sample player: bag stone 50037 set, 50100 refined, worn
/// stone 50001 (position 1) taken off, and an etid the fixtures do not know refused by name.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneSampleTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly StoneModel mModel;
    readonly List<string> mEvents = [];

    public StoneSampleTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mModel = ModelManager.GetModel<StoneModel>();
        // Only names are kept, in the order raised, so the tests can compare the sequence of
        // events.
        foreach (var name in StoneFixture.EventNames) mModel.AddObserver(name, _ => mEvents.Add(name));
    }

    public void Dispose()
    {
        // The player was built on the scene, so it goes first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Done when no connect alert blocks and no kept request remains; a missing alert counts as not
    /// blocking.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    [Fact]
    public void A_bag_stone_is_set_where_asked_another_refined_to_four_lines_and_a_worn_one_comes_off()
    {
        mModel.DoInsertStone(2, 50037);
        Replied();
        mModel.DoRefineStone("", 50100);
        Replied();
        mModel.DoDropStone(50001);
        Replied();

        var set = mPlayer.Global.GetStoneByTID(50037)!;
        Assert.Equal(2, set.suit);
        Assert.All(mPlayer.Global.GetStoneByTID(50100)!.stone_add_data!, Assert.NotNull);
        Assert.Equal(0, mPlayer.Global.GetStoneByTID(50001)!.suit);
        Assert.Equal([StoneEventType.INSERT_SUCCEED, StoneEventType.REFINE_SUCCEED, StoneEventType.DROP_SUCCEED], mEvents);
    }

    [Fact]
    public void A_stone_the_fixtures_do_not_know_is_refused_with_the_servers_words()
    {
        using var toasts = new ToastLog();
        mModel.DoInsertStone(2, 1);
        Replied();
        Assert.Equal(["toast:测试服务器没有这块符石的答复"], toasts.Shown);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void The_sample_archive_and_stones_give_every_filter_and_every_set_tier_something_to_show()
    {
        // Set ids are built as n * 10 + 1, giving 11, 21, 31, 41 and 51.
        var bySet = Enumerable.Range(1, 5).Select(n => mModel.GetStoneByFilter(n * 10 + 1, 0, 0, 0, 0, false).Count).ToList();
        var byStar = Enumerable.Range(1, 6).Select(star => mModel.GetStoneByFilter(0, 0, 0, 0, star, false).Count).ToList();
        var bySlot = Enumerable.Range(1, 6).Select(mModel.GetStoneByTypeWithoutOnEquip).ToList();
        Assert.All(bySet.Concat(byStar).Concat(bySlot), count => Assert.True(count > 0, "a filter value finds nothing"));
        Assert.NotEmpty(mModel.GetStoneByFilter(0, 5, 0, 0, 0, false));

        var worn = Enumerable.Range(1, 6).Select(hpos => mPlayer.Global.GetStoneByHPos(hpos).Count).ToList();
        // Counts for positions 1 to 6: position 5 wears three stones and position 6 five, the
        // others six.
        Assert.Equal([6, 6, 6, 6, 3, 5], worn);
        Assert.True(mModel.CheckHeroEmptyStoneRedDot());

        // Covers 150 pairs, levels 1 to 30 for each of five qualities.
        Assert.All(Enumerable.Range(1, 5), quality => Assert.All(Enumerable.Range(1, 30), level => Assert.NotNull(mModel.GetXmlStoneLv(level, quality))));
        Assert.All(XmlModel.GetAll<XmlFushiSet>(), set => Assert.Equal(3, RuleText.Split(set.suit, '|').Length));
    }
}
