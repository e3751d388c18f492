namespace Game;

// Strengthening a hero (2,10), with other heroes as material or with hero soul; a refusal is a toast
// and tells the screens what was sent, a success carries the merged hero and the effect type 2.
public partial class HeroModel
{
    /// <summary>The effect type a strengthen success reports.</summary>
    public const int StrengthenEffect = 2;

    void RegisterStrengthenCallbacks() => mSocketManager.RegisterCallback(2, 10, StrengthenCallback, true);

    /// <summary>Feeds the heroes of <paramref name="istr"/> (their htids joined by ",") to the hero.</summary>
    public void DoStrengthen(int tid, string istr) =>
        mSocketManager.PushMessage(2, 10, new ASObject { ["htid"] = tid, ["stype"] = 1, ["istr"] = istr });

    /// <summary>Spends hero soul for <paramref name="count"/> levels; <paramref name="force"/> is not sent.</summary>
    public void DoSoulStrengthen(int tid, int count, bool force = false) =>
        mSocketManager.PushMessage(2, 10, new ASObject { ["htid"] = tid, ["num"] = count });

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL))
        {
            NotifyAnObserver(HeroEventType.STRHENGTHEN_FAILED, request);
            return;
        }
        var hero = ObjectHelper.Get<HeroValue>(response!.GetValueOrDefault("heroinfo"));
        if (hero == null) return;
        var merged = mGlobalModel.UpdateHero(hero) ?? hero;
        DropHeroList();
        NotifyAnObserver(HeroEventType.STRHENGTHEN_SUCCEED, new ASObject { ["hero"] = merged, ["type"] = StrengthenEffect });
    }
}
