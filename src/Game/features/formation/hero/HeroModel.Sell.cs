namespace Game;

// Selling benched heroes (3,5) with bid 7. Other bag kinds share the command and are left to their
// own models; the result block is the reply's own top level. The sold heroes are looked at again in
// the lists, which drop them once the player state counts them as gone.
public partial class HeroModel
{
    public const int HeroBid = 7;

    void RegisterSellCallbacks() => mSocketManager.RegisterCallback(3, 5, SellHeroCallback, true);

    /// <summary>Sells the heroes of <paramref name="istr"/> ("htid:num|" per hero).</summary>
    public void DoSellHero(string istr) =>
        mSocketManager.PushMessage(3, 5, new ASObject { ["bid"] = HeroBid, ["istr"] = istr });

    void SellHeroCallback(ASObject? response, ASObject? request)
    {
        if (BagModel.RequestBid(request) != HeroBid) return;
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        // Every piece but the empty one after the last "|" names a sold hero before its ":".
        var pieces = (request?.GetValueOrDefault("istr") as string ?? "").Split('|');
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            if (!RuleText.TryInt(pieces[i].Split(':')[0], out var htid)) continue;
            UpdateHero(htid);
            UpdateHeroForSell(htid);
        }
        NotifyAnObserver(HeroEventType.SELL_SUCCEED, null);
    }
}
