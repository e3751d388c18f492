namespace Game;

/// <summary>
/// The favour model. So far it holds the food list, the hero the favour views work on and the light-up of a
/// hero's collection bonus (27,5); the favour screens add their requests here.
/// </summary>
public class DaoHengModel : Model
{
    const int Dest = 27, ActivateCmd = 5;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<DaoHengFood> mDaoHengFood = new();
    int mHeroTid;

    public DaoHengModel()
    {
        mSocketManager.RegisterCallback(Dest, ActivateCmd, ActivateHeroCallback, true);
    }

    /// <summary>The foods in the bag, lowest quality first; empty until the food list is loaded.</summary>
    public List<DaoHengFood> DaoHengFood
    {
        get => mDaoHengFood;
        set => mDaoHengFood = value;
    }

    /// <summary>The <c>htid</c> of the hero whose favour the views show and feed; 0 before any was chosen.</summary>
    public int HeroTid
    {
        get => mHeroTid;
        set => mHeroTid = value;
    }

    /// <summary>Lights a favour hero's collection bonus: {"hero_id", "tid"}, sent as given.</summary>
    public void DoActivateHeroRequest(ASObject obj) => mSocketManager.PushMessage(Dest, ActivateCmd, obj);

    // The light-up reply carries its result block at its top level, not under "actionResult".
    void ActivateHeroCallback(ASObject? response, ASObject? request) =>
        CollectionReply.Activated(CollectionReply.TopLevel(response), () => NotifyAnObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, null));

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ActivateCmd, ActivateHeroCallback);
        base.Destroy();
    }
}
