namespace Game;

/// <summary>
/// The hero requests: advancing a hero one relive level (2,9) here, strengthening, selling, composing,
/// bag room and the hero bag's lists in their partials. The reply's hero is merged
/// into the player's list and the merged record is what the notice carries.
/// </summary>
public partial class HeroModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();

    public HeroModel()
    {
        mSocketManager.RegisterCallback(2, 9, ReliveCallback, true);
        RegisterStrengthenCallbacks();
        RegisterSellCallbacks();
        RegisterComposeCallbacks();
        ObserveHeroes();
    }

    public void DoRelive(int tid) => mSocketManager.PushMessage(2, 9, new ASObject { ["htid"] = tid });

    void ReliveCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        var hero = ObjectHelper.Get<HeroValue>(response!.GetValueOrDefault("heroinfo"));
        if (hero == null) return;
        var merged = mGlobalModel.UpdateHero(hero) ?? hero;
        UpdateHero(merged.htid);
        // The idle battle shows the hero at lineup position 1 as its own figure.
        if (merged.hpos == 1) ModelManager.GetModel<HandUpModel>().NotifyAnObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, null);
        NotifyAnObserver(HeroEventType.RELIVE_SUCCEED, merged);
    }
}
