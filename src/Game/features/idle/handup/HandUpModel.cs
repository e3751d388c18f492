namespace Game;

/// <summary>
/// The idle battle's state as the rest of the client sees it: the idle-state request and its record. The idle
/// screen and its encounter loop build on this; until they exist the state is only kept and announced.
/// </summary>
public class HandUpModel : Model
{
    public const string GET_HAND_UP_BATTLE_LIST_COMPLETE = "GetHandUpBattleListComplete";
    /// <summary>The hero at lineup position 1, the idle battle's own figure, changed.</summary>
    public const string UPDATE_HAND_UP_OWNER_HERO = "UpdateHandUpOwnerHero";
    const int Dest = 42, ListCmd = 1;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public HandUpModel()
    {
        mSocketManager.RegisterProtocol(Dest, ListCmd, typeof(HandUpBattleListValue));
        mSocketManager.RegisterCallback(Dest, ListCmd, HandUpBattleListCallback, true);
    }

    /// <summary>The current idle state; none until the first successful reply.</summary>
    public HandUpBattleListValue? HandUpBattleListValue { get; private set; }

    /// <summary>The player's collected idle stars: the stage id past 661000; 0 without an idle state.</summary>
    public int GetCurStarCount() => HandUpBattleListValue is { } value ? value.gid - 661000 : 0;

    public void DoHandUpBattleList() => mSocketManager.PushMessage(Dest, ListCmd, null);

    void HandUpBattleListCallback(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is not HandUpBattleListValue value)
        {
            Logger.Log("HandUpModel: the idle state reply carries no record", true);
            return;
        }
        if (!ActionResult.Check(value.actionResult, true)) return;
        HandUpBattleListValue = value;
        NotifyAnObserver(GET_HAND_UP_BATTLE_LIST_COMPLETE, value);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ListCmd, HandUpBattleListCallback);
        base.Destroy();
    }
}
