/*
 * Sends two requests without arguments and turns each accepted reply into a notification. The
 * (23,3) reply is passed on as a HeroShowOnlineVO. The (23,4) reply first raises the reward popup,
 * then notifies with null. The model keeps no copy of either reply, so observers hold whatever
 * state they need.
 */
namespace Game;

/// <summary>The online mystery reward of the hero-show frame: its state (23,3) and the opening of the box (23,4).
/// A plain failure shows no dialog; the codes' own alerts still do.</summary>
public class HeroShowActivityModel : Model
{
    public const string HERO_SHOW_ACTIVITY = "HeroShowActivity";
    public const string HERO_SHOW_ACTIVITY_REWARD = "HeroShowActivityReward";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public HeroShowActivityModel()
    {
        mSocketManager.RegisterCallback(23, 3, HeroShowActivityCallback, true);
        mSocketManager.RegisterCallback(23, 4, HeroShowActivityRewardCallback, true);
    }

    public void DoHeroShowAcitvityRequest() => mSocketManager.PushMessage(23, 3, null);

    public void DoHeroShowAcitvityRewardRequest() => mSocketManager.PushMessage(23, 4, null);

    void HeroShowActivityCallback(ASObject? response, ASObject? request)
    {
        // A null or rejected reply ends here without a notification, so observers keep what they
        // show.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.NONE)) return;
        NotifyAnObserver(HERO_SHOW_ACTIVITY, ObjectHelper.Get<HeroShowOnlineVO>(response));
    }

    void HeroShowActivityRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.NONE)) return;
        // A reply without awardvo gives the popup an empty list instead of null.
        ActivityRewards.Show(ObjectHelper.Get<HeroShowOnlineVO>(response).awardvo ?? []);
        NotifyAnObserver(HERO_SHOW_ACTIVITY_REWARD, null);
    }
}
