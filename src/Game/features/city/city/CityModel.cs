namespace Game;

/// <summary>
/// The city's state and event hub for one login: the red-dot and NEW state per navigation name as the city screen
/// last drew it, the start-up badge requests and their replies, the noon, 18:00 and midnight timers, level-ups,
/// team invitations, the wandering monsters and the server leader. Other features raise or clear the city's badges
/// through <see cref="UpdateFlag"/>, <see cref="UpdateNewFlag"/>, <see cref="UpdateVisible"/> and
/// <see cref="UpdateEnable"/>; the screen records what it drew through <see cref="SetFlag"/> and <see cref="SetNewFlag"/>.
/// </summary>
public partial class CityModel : Model, ICityMarks
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    Dictionary<string, bool> mFlagMap = null!;
    Dictionary<string, bool> mNewMap = null!;
    int mOnlineRewardCD;
    List<ServiceGiftVO> mLstService = [];
    int mServiceFlagNum;
    ListCollection? mInvites;
    bool mIsHasSevenDay;
    bool mIsHasFestivalDay;
    bool mIsShowLevelUp;

    public CityModel()
    {
        mIsHasSevenDay = true;
        mIsHasFestivalDay = true;
        mGlobalModel.AddObserver(GlobalEventType.USER_LEVELUP, OnUserLevelup);
        mGlobalModel.AddObserver(GlobalEventType.VIP_LEVELUP, OnVipLevelup);
        mGlobalModel.AddObserver(GlobalEventType.INVITE_TEAM, OnInviteTeam);
        RegisterCallbacks();
        mFlagMap = new Dictionary<string, bool>(StringComparer.Ordinal);
        mNewMap = new Dictionary<string, bool>(StringComparer.Ordinal);
        Logger.Log(CitySchedule.Compose(XmlModel.GetAll<XmlGameCircleSetting>()), false);
    }

    public ListCollection? Invites => mInvites;
    public bool IsHasSevenDay => mIsHasSevenDay;
    public bool IsHasFestivalDay => mIsHasFestivalDay;
    public bool IsShowLevelUp { get => mIsShowLevelUp; set => mIsShowLevelUp = value; }
    public int OnlineRewardCD => mOnlineRewardCD;

    UserValue User => mGlobalModel.User;

    /// <summary>Raises "UpdateFlag" when <paramref name="value"/> differs from what the screen last drew; records nothing.</summary>
    public void UpdateFlag(string name, bool value, int num)
    {
        if (GetFlag(name) == value) return;
        NotifyAnObserver(CityEventType.UPDATE_FLAG, new CityNavigationValue { name = name, value = value, number = num });
    }

    public void UpdateFlag(string name, bool value) => UpdateFlag(name, value, 0);

    /// <summary>Raises "UpdateNew", except that NEW is not raised on a navigation whose red dot is drawn.</summary>
    public void UpdateNewFlag(string name, bool value)
    {
        if (value && GetFlag(name)) return;
        NotifyAnObserver(CityEventType.UPDATE_NEW, new CityNavigationValue { name = name, value = value });
    }

    public void UpdateVisible(string name, bool visible)
    {
        if (name == "SevenDay") mIsHasSevenDay = visible;
        else if (name == "FestivalActivity") mIsHasFestivalDay = visible;
        NotifyAnObserver(CityEventType.UPDATE_VISIBLE, new CityNavigationValue { name = name, value = visible });
    }

    public void UpdateEnable(string name, bool enable) =>
        NotifyAnObserver(CityEventType.UPDATE_ENABLE, new CityNavigationValue { name = name, value = enable });

    public void SetFlag(string name, bool value) => mFlagMap[name] = value;

    public void SetNewFlag(string name, bool value) => mNewMap[name] = value;

    public bool GetFlag(string name) => mFlagMap != null && mFlagMap.TryGetValue(name, out bool on) && on;

    public bool GetNewFlag(string name) => mNewMap != null && mNewMap.TryGetValue(name, out bool on) && on;

    public override void Destroy()
    {
        mGlobalModel.RemoveObserver(GlobalEventType.USER_LEVELUP, OnUserLevelup);
        mGlobalModel.RemoveObserver(GlobalEventType.VIP_LEVELUP, OnVipLevelup);
        mGlobalModel.RemoveObserver(GlobalEventType.INVITE_TEAM, OnInviteTeam);
        base.Destroy();
    }
}
