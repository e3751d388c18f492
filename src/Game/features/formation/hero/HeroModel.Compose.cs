namespace Game;

// Composing a hero from a full fragment stack (2,3) and buying hero bag room (3,8). The server pushes
// the new hero and the spent fragments; the bag's lists are made again from the player state.
public partial class HeroModel
{
    void RegisterComposeCallbacks()
    {
        mSocketManager.RegisterCallback(2, 3, CombineCallback, true);
        mSocketManager.RegisterCallback(3, 8, ExpandHeroCallback, true);
    }

    /// <summary>Composes the hero of the fragment stack <paramref name="tid"/> (its etid).</summary>
    public void DoCombineHero(int tid) => mSocketManager.PushMessage(2, 3, new ASObject { ["etid"] = tid });

    /// <summary>Buys one step of hero bag room.</summary>
    public void DoExpandHero() => mSocketManager.PushMessage(3, 8, new ASObject { ["bid"] = HeroBid });

    void CombineCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        DropDebrisList();
        DropHeroList();
        NotifyAnObserver(HeroEventType.COMBINE_SUCCEED, null);
    }

    // Other bag kinds share the command; the room added is the table's step, whatever the reply says.
    void ExpandHeroCallback(ASObject? response, ASObject? request)
    {
        if (BagModel.RequestBid(request) != HeroBid) return;
        if (!ActionResult.Check(response, true)) return;
        var user = mGlobalModel.User;
        user.max_hero += XmlModel.Get<XmlBagAdd>(HeroBid)?.each ?? 0;
        NotifyAnObserver(HeroEventType.EXPAND_SUCCEED, null);
    }
}
