/*
 * Requests the draw-count state over the socket, keeps the last successful reply in
 * heroPresentsValue and then notifies observers, who read the state back from this model because
 * the event itself carries null.
 */
namespace Game;

public static class HeroPresentsType
{
    public const string GET_HERO_PRESNETS_VALUE_SUCCEED = "get_hero_presents_value_succeed";
}

/// <summary>The draw-count activity ("抽将有礼"): its state (24,19), kept for the whole login.</summary>
public class HeroPresentsModel : Model
{
    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    public PresentsValue? heroPresentsValue;
    ListCollection? presentsRewardCollection;

    public HeroPresentsModel() => mSocketManager.RegisterCallback(24, 19, GetHeroPresentsCallback, true);

    public void DoGetHeroPresents() => mSocketManager.PushMessage(24, 19, null);

    /// <summary>The next prize's rewards, in a new collection each time.</summary>
    public ListCollection GetPresentsRewardCollection()
    {
        // Whoever still holds the collection returned earlier sees it emptied here, so it must be
        // replaced by the new one.
        presentsRewardCollection?.Clear();
        presentsRewardCollection = new ListCollection();
        foreach (var reward in heroPresentsValue?.can_get_reward ?? []) presentsRewardCollection.Add(reward);
        return presentsRewardCollection;
    }

    void GetHeroPresentsCallback(ASObject? response, ASObject? request)
    {
        // A missing or failed reply leaves the earlier state in place and raises no event.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        heroPresentsValue = ObjectHelper.Get<PresentsValue>(response);
        NotifyAnObserver(HeroPresentsType.GET_HERO_PRESNETS_VALUE_SUCCEED, null);
    }
}
