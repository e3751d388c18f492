/*
 * Walks the whole way from the city to a battle and back, by pressing the same buttons a player
 * would. Each road finds its list screen, waits for the server's entries and clicks one; from
 * there on both share the same checks. Two observers on the battle model, added before the first
 * press, record the start and the finish. The waits are bounded by conditions on live screens, so
 * the order of press, settle and wait matters.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>
/// A battle reached as a player reaches it, from the city against the loopback server: a friend's menu and
/// "切磋", or a battle mail's "[查看战报]". The real battle screen plays the report, its result screen closes by
/// itself, and the city shows again.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleRoadTests
{
    static void Press(CityWorld world, string navigation) => world.Navigation(navigation).GetComponent<UIButton>()!.onClick.Invoke();

    static void Click(Platform.Engine.Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    public static TheoryData<string> Roads() => ["friend duel", "battle mail"];

    /// <summary>
    /// One row per road; a road name other than "friend duel" takes the mail branch.
    /// </summary>
    [Theory, MemberData(nameof(Roads))]
    public void A_battle_opened_from_the_city_plays_its_report_and_shows_the_city_again(string road)
    {
        using var world = new CityWorld();
        var finished = new List<object?>();
        ModelManager.GetModel<BattleModel>().AddObserver(BattleEventType.BATTLE_FINISH, finished.Add);
        var played = new List<int>();
        // The list's length counts the starts; a battle announced twice would fail the Single
        // check at the end.
        ModelManager.GetModel<BattleModel>().AddObserver(BattleEventType.BATTLE_START, _ => played.Add(ModelManager.GetModel<BattleModel>().ActionIndex));

        if (road == "friend duel")
        {
            Press(world, "Friend");
            world.Settle(0.2f);
            var screen = world.Scene.Live<FriendController>().Single();
            world.Until(() => screen.Shown?.Count > 1, "the friends");
            // Live renderers can be inactive or hold other data, so an active one that shows a
            // real friend is picked.
            var friend = world.Scene.Live<UIMyFriendItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is MyFriendValue);
            Click(friend.Node.Find("FriendType/InterflowBtn")!);
            // One frame lets the friend's menu build its buttons before "切磋" is looked up.
            world.Scene.Step();
            world.Scene.Live<UIButtonItemRenderer>().Single(c => c.Data is ManageButtonValue { name: "切磋" }).OnClick();
        }
        else
        {
            Press(world, "Mail");
            world.Settle(0.2f);
            var screen = world.Scene.Live<MailController>().Single();
            world.Until(() => screen.Shown?.Count > 1, "the mails");
            // A battle mail is known by its non-empty battle_key; other mails have no report to
            // view.
            var mail = world.Scene.Live<UIMailItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is MailInfoValue { battle_key.Length: > 0 });
            Click(mail.Node.Find("MailType/LookBtn")!);
        }

        world.Until(() => world.Scene.Live<BattleController>().Any(), "the battle screen");
        Assert.False(ModuleManager.City!.ActiveSelf, "the city still shows under the battle");
        var battle = world.Scene.Live<BattleController>().Single();
        // Nothing is clicked here: the battle and its result screen have to close by themselves
        // for this wait to end.
        world.Until(() => battle.Node.IsDestroyed || battle.Node.IsDestroying, "the end of the battle");
        // The city is checked a frame after the screen starts to go, so that its destruction has
        // been carried out.
        world.Scene.Step();

        Assert.Equal([BattleResult.Victory], finished);
        Assert.Single(played);
        Assert.True(ModuleManager.City!.ActiveSelf, "the city did not come back");
    }
}
