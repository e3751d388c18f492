namespace Game;

/// <summary>The city model's requests: the start-up batch with its three day timers, and the single queries.</summary>
public partial class CityModel
{
    const int Noon = 12 * 3600;
    const int Evening = 18 * 3600;
    const int Day = 24 * 3600;

    /// <summary>The start-up batch of badge requests, in the order the server expects, then the noon, 18:00 and
    /// midnight timers measured on the device clock. The timers fire once.</summary>
    public void CheckRedDot()
    {
        mSocketManager.PushMessage(1, 88, null);
        mSocketManager.PushMessage(22, 1, null);
        mSocketManager.PushMessage(22, 5, null);
        mSocketManager.PushMessage(23, 1, null);
        mSocketManager.PushMessage(24, 3, null);
        mSocketManager.PushMessage(24, 5, new ASObject { ["type"] = 1 });
        mSocketManager.PushMessage(24, 9, null);
        mSocketManager.PushMessage(25, 2, null);
        mSocketManager.PushMessage(32, 7, new ASObject { ["type"] = 1, ["day"] = 1 });
        mSocketManager.PushMessage(23, 3, null);
        mSocketManager.PushMessage(24, 42, new ASObject { ["type"] = 1, ["day"] = 1 });
        mSocketManager.PushMessage(22, 3, null);
        var now = TimeHelper.DeviceNow();
        var scheduler = UpdateManager.GetInstance();
        scheduler.DelayCall(OnNoonTimer, NoonDelay(now));
        scheduler.DelayCall(OnEveningTimer, EveningDelay(now));
        scheduler.DelayCall(OnMidnightTimer, MidnightDelay(now));
    }

    static int SecondsOfDay(DateTime now) => now.Hour * 3600 + now.Minute * 60 + now.Second;

    /// <summary>Seconds from <paramref name="now"/> to the next noon; at noon exactly, the next day's.</summary>
    public static int NoonDelay(DateTime now) => (now.Hour < 12 ? Noon : Noon + Day) - SecondsOfDay(now);

    public static int EveningDelay(DateTime now) => (now.Hour < 18 ? Evening : Evening + Day) - SecondsOfDay(now);

    public static int MidnightDelay(DateTime now) => Day - SecondsOfDay(now);

    void OnNoonTimer() => UpdateFlag("MoreActivity", true, 0);

    void OnEveningTimer() => UpdateFlag("MoreActivity", true, 0);

    void OnMidnightTimer()
    {
        UpdateFlag("ServiceGift", true);
        UpdateFlag("Sign", true);
        UpdateFlag("ArmyGroup", User.family_id > 0);
        if (User.ext_icon is { Length: > 0 } icons) icons[0] = 0;
        if (TimeHelper.DeviceNow().DayOfWeek == DayOfWeek.Saturday) UpdateFlag("Activity", true);
        CheckHeroShowAc();
    }

    public void CheckServerLeader() => mSocketManager.PushMessage(21, 9, null);

    public void CheckHeroShowAc() => mSocketManager.PushMessage(23, 3, null);

    public void DoGetMonster() => mSocketManager.PushMessage(24, 32, null);

    public void DoHuntMonster(int place) => mSocketManager.PushMessage(24, 33, new ASObject { ["place"] = place });

    public void DoGetMonsterBoss() => CityHooks.Features.DoGetMonsterBoss();

    public void DoGetInviteTimes() => mSocketManager.PushMessage(38, 10, null);

    /// <summary>Starts the tutorial of the first feature, in table order, that opens at exactly the player's level and
    /// has one; whether one was started.</summary>
    public bool CheckGuide()
    {
        foreach (var row in XmlModel.GetAll<XmlOpenConditions>())
        {
            if (row.open_point != User.level || row.guide_step == 0) continue;
            ModelManager.GetModel<GuideModel>().Execute(row);
            return true;
        }
        return false;
    }
}
