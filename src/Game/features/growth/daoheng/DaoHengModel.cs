namespace Game;

/// <summary>
/// The favour model: the foods in the bag, the favour records of the owned heroes, the hero the favour views work
/// on, and the four favour requests of dest 27: the food list (27,1), one gift (27,3), many gifts at once (27,4)
/// and the light-up of a hero's collection bonus (27,5). Gift replies are told to the views before they are merged
/// into the player state, so the views can still read the old level and experience.
/// </summary>
public class DaoHengModel : Model
{
    const int Dest = 27, FoodListCmd = 1, EatCmd = 3, EatAllCmd = 4, ActivateCmd = 5;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    List<DaoHengFood> mDaoHengFood = new();
    List<DaoHengHeroValue> mDaoHangHeroVO;
    int mHeroTid;
    int mGame;
    bool mIsRolling;

    public DaoHengModel()
    {
        mDaoHangHeroVO = mGlobalModel.DaohengHeroes;
        mSocketManager.RegisterCallback(Dest, FoodListCmd, FoodListCallback, true);
        mSocketManager.RegisterCallback(Dest, EatCmd, EatFoodCallback, true);
        mSocketManager.RegisterCallback(Dest, EatAllCmd, EatAllFoodCallback, true);
        mSocketManager.RegisterCallback(Dest, ActivateCmd, ActivateHeroCallback, true);
    }

    /// <summary>The foods in the bag, lowest quality first; empty until the food list is loaded.</summary>
    public List<DaoHengFood> DaoHengFood
    {
        get => mDaoHengFood;
        set => mDaoHengFood = value;
    }

    /// <summary>Every favour record of the player state (the very list it keeps).</summary>
    public List<DaoHengHeroValue> DaoHengHeroVO => mDaoHangHeroVO;

    /// <summary>The <c>htid</c> of the hero whose favour the views show and feed; 0 before any was chosen.</summary>
    public int HeroTid
    {
        get => mHeroTid;
        set => mHeroTid = value;
    }

    /// <summary>The <c>hero_id</c> a favour view shows.</summary>
    public int Game
    {
        get => mGame;
        set => mGame = value;
    }

    /// <summary>True while a favour stage list scrolls.</summary>
    public bool IsRolling
    {
        get => mIsRolling;
        set => mIsRolling = value;
    }

    public void DoOpenDaohengListRequest() => mSocketManager.PushMessage(Dest, FoodListCmd, new ASObject());

    /// <summary>One gift: {"hero_id", "food_id" (0 for gold), "tid"}, sent as given.</summary>
    public void DoEatFoodRequest(ASObject args) => mSocketManager.PushMessage(Dest, EatCmd, args);

    /// <summary>Many gifts at once: {"hero_id", "tid"}, sent as given.</summary>
    public void DoEatAllFoodRequest(ASObject args) => mSocketManager.PushMessage(Dest, EatAllCmd, args);

    /// <summary>Lights a favour hero's collection bonus: {"hero_id", "tid"}, sent as given.</summary>
    public void DoActivateHeroRequest(ASObject obj) => mSocketManager.PushMessage(Dest, ActivateCmd, obj);

    /// <summary>Sets the first food of that id to none and takes it out of the list; the gift reply carries no food list.</summary>
    public void RemoveDaoHengFood(int id)
    {
        var index = mDaoHengFood.FindIndex(f => f.id == id);
        if (index < 0) return;
        mDaoHengFood[index].num = 0;
        mDaoHengFood.RemoveAt(index);
    }

    /// <summary>The favour records of owned heroes, those of lineup heroes marked and first, then by quality and id.</summary>
    public List<DaoHengHeroValue> GetHaveHero()
    {
        mDaoHangHeroVO = mGlobalModel.DaohengHeroes;
        foreach (var record in mDaoHangHeroVO)
            record.is_on = mGlobalModel.Heroes.Exists(h => h.hero_id == record.hero_id && h.is_on == 2) ? 1 : 0;
        var owned = mDaoHangHeroVO.FindAll(r => r.is_have == 1);
        owned.Sort(DaoHengValueComparer.Instance);
        return owned;
    }

    void FoodListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        mDaoHengFood.Clear();
        mDaoHengFood.AddRange(ReplyValues.Records<DaoHengFood>(response!.GetValueOrDefault("foodList"), "favour food"));
        mDaoHengFood.Sort(DaoHengFoodComparer.Instance);
        NotifyAnObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, null);
    }

    void EatFoodCallback(ASObject? response, ASObject? request) => Eaten(response, DaoHengEventType.EET_FOOD_RESULT);

    void EatAllFoodCallback(ASObject? response, ASObject? request) => Eaten(response, DaoHengEventType.EAT_ALL_FOOD_RESULT);

    // The views compare the reply's record with the stored one, so the merge comes after the notice.
    void Eaten(ASObject? response, string notice)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        if (response!.GetValueOrDefault("afterEatFoodList") is not { } raw)
        {
            Logger.Log("Favour gift reply without its record", false);
            return;
        }
        var record = ObjectHelper.Get<DaoHengHeroValue>(raw);
        NotifyAnObserver(notice, record);
        mGlobalModel.UpdateDaohengHero(record);
    }

    // The light-up reply carries its result block at its top level, not under "actionResult".
    void ActivateHeroCallback(ASObject? response, ASObject? request) =>
        CollectionReply.Activated(CollectionReply.TopLevel(response), () => NotifyAnObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, null));

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, FoodListCmd, FoodListCallback);
        mSocketManager.RemoveCallback(Dest, EatCmd, EatFoodCallback);
        mSocketManager.RemoveCallback(Dest, EatAllCmd, EatAllFoodCallback);
        mSocketManager.RemoveCallback(Dest, ActivateCmd, ActivateHeroCallback);
        base.Destroy();
    }
}
