/*
 * Checks how the hero model sends its requests, applies the replies and pushes, and tells its
 * observers. Each test adds an observer, calls one Do method and waits until the event and the
 * changed player data are both there. Lists taken from the model beforehand are kept, to see
 * whether a change empties, updates or prunes them.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>Composing, bag room, advancing and selling heroes against the test server, with the sample player loaded.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroModelLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly ToastLog mAlerts = new();
    readonly HeroModel mModel = ModelManager.GetModel<HeroModel>();

    public HeroModelLoopbackTests()
    {
        // Drain drops the requests sent while the player was loading.
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mAlerts.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void Composing_spends_the_stack_adds_the_hero_and_the_lists_are_made_again()
    {
        // Both lists are filled here on purpose: the test later looks at these same objects to see
        // that composing emptied them.
        var fragments = mModel.GetAllDebris();
        var heroes = mModel.GetAllHero();
        Assert.Contains(fragments.Cast<HeroDebrisValue>(), d => d.etid == 11001);
        var told = false;
        mModel.AddObserver(HeroEventType.COMBINE_SUCCEED, _ => told = true);
        mModel.DoCombineHero(11001);
        Assert.Equal(11001, Convert.ToInt32(mPlayer.Next(2, 3).Args!["etid"]));
        // The reply and the pushes are separate messages, so the wait needs both the event and the
        // new hero.
        mPlayer.Until(() => told && mPlayer.Global.GetHeroByTID(19001) != null, "the compose reply and its pushes");
        Assert.Empty(fragments);
        Assert.Empty(heroes);
        Assert.DoesNotContain(mModel.GetAllDebris().Cast<HeroDebrisValue>(), d => d.etid == 11001);
        Assert.Contains(mModel.GetAllHero().Cast<HeroValue>(), h => h.htid == 19001);
    }

    [Fact]
    public void Bag_room_adds_the_tables_step_and_other_bags_replies_are_left_alone()
    {
        var user = mPlayer.Global.User;
        var before = user.max_hero;
        var told = 0;
        mModel.AddObserver(HeroEventType.EXPAND_SUCCEED, _ => told++);
        mModel.DoExpandHero();
        Assert.Equal(7, Convert.ToInt32(mPlayer.Next(3, 8).Args!["bid"]));
        mPlayer.Until(() => told == 1, "the room reply");
        Assert.Equal(before + 50, user.max_hero);

        // The same command answers for other bags as well. A reply for bag 2 must change neither
        // the hero room nor the event count, which stays at 1.
        SocketManager.GetInstance().PushMessage(3, 8, new ASObject { ["bid"] = 2 });
        mPlayer.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the equipment bag's reply");
        Assert.Equal((1, before + 50), (told, user.max_hero));
    }

    [Fact]
    public void Advancing_the_hero_at_position_1_redraws_its_entry_and_tells_the_idle_battle()
    {
        var list = mModel.GetAllHero();
        var redrawn = new List<object?>();
        // Records the entries the list reports as redrawn; exactly one, the advanced hero, is
        // expected.
        list.OnUpdateItem += redrawn.Add;
        var idle = 0;
        ModelManager.GetModel<HandUpModel>().AddObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, _ => idle++);
        var told = false;
        mModel.AddObserver(HeroEventType.RELIVE_SUCCEED, _ => told = true);
        mModel.DoRelive(10001);
        mPlayer.Until(() => told, "the advance");
        Assert.Equal(1, idle);
        Assert.Equal([mPlayer.Global.GetHeroByTID(10001)], redrawn);
    }

    [Fact]
    public void Selling_a_hero_drops_it_from_both_lists_once_its_push_arrives()
    {
        var sellable = mModel.GetAllHeroForSell();
        var row = sellable.Cast<HeroCheckValue>().First();
        // The id is copied out now, as the row may leave the list once the sale is done.
        var htid = row.hero!.htid;
        var all = mModel.GetAllHero();
        var told = false;
        mModel.AddObserver(HeroEventType.SELL_SUCCEED, _ => told = true);
        // The sale is written as id, colon, count and a closing bar.
        mModel.DoSellHero(htid + ":1|");
        mPlayer.Until(() => told && mPlayer.Global.GetHeroByTID(htid) == null, "the sale and its push");
        // The push came after the reply: the next opening of the lists drops the sold hero.
        Assert.DoesNotContain(mModel.GetAllHeroForSell().Cast<HeroCheckValue>(), r => r.hero!.htid == htid);
        // The list object taken before the sale must have lost the hero too, without being asked
        // for again.
        Assert.DoesNotContain(all.Cast<HeroValue>(), h => h.htid == htid);
    }
}
