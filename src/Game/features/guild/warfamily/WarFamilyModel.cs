namespace Game;

/// <summary>
/// The weekly dojo war (dest 43): the only sender of its fifteen requests and the only reader of their replies. It
/// keeps the last opponent list and its dojo, the day's win-award state, the seconds to the weekly settlement and
/// the win-award tiers, and tells the screens about every successful reply (<see cref="WarFamilyEventType"/>). The
/// server fights, scores and ranks; the client counts nothing of its own.
/// </summary>
public partial class WarFamilyModel : Model
{
    public const int Dest = 43;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>The opponents of the current dojo, replaced by every successful (43,3) and (43,4).</summary>
    public WarHeroInfoValue? WarHeroInfo { get; set; }
    /// <summary>The dojo of the last successful (43,3): every later dojo request of the selection uses it.</summary>
    public int WarJodo { get; set; }
    /// <summary>The day's win-award state; a claim appends its tier to <c>awardId</c>.</summary>
    public WarWinAwardInfoValue? WarWinAwardInfo { get; set; }
    /// <summary>Seconds to the weekly settlement, from the last dojo list; the main screen counts it down.</summary>
    public int EndTime { get; set; }
    /// <summary>Every win-award tier, in table order.</summary>
    public List<XmlAllTeamFighWinGift> AllTeamFightWinGiftXmls { get; }

    public WarFamilyModel()
    {
        AllTeamFightWinGiftXmls = XmlModel.GetAll<XmlAllTeamFighWinGift>();
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    (int Cmd, SocketCallback Callback)[] Callbacks() =>
    [
        (1, OpenWarfamilyInfoCallback), (2, SetWarFamilyFireCallback), (3, OpenWarFamilyBattleInfoCallback),
        (4, RefreshWarFamilyBattleInfoCallback), (5, GoldWarFamilyBattleNumCallback), (6, BattleWarFamilyArmyCallback),
        (7, BattleWarFamilyAutoCallback), (8, OpenWarFamilyWinAwardCallback), (9, GiveWarFamilyWinAwardCallback),
        (10, GetWarFamilyBattleRecordCallback), (11, GetWarFamilyRankDojoallback), (12, GetWarFamilyRankPeopleCallback),
        (13, GetWarFamilyRankFamilyCallback), (14, GetWarFamilyBattleUserSooreCallback), (15, GetWarFamilyUseRankrSooreCallback),
    ];

    void Send(int cmd, ASObject? args = null) => mSocketManager.PushMessage(Dest, cmd, args ?? new ASObject());

    public void DoOpenWarFamilyInfo(int dojo) => Send(1, new ASObject { ["dojo"] = dojo });

    public void DoSetWarFamilyFire(int dojo) => Send(2, new ASObject { ["dojo"] = dojo });

    public void DoOpenWarFamilyBattleInfo(int dojo) => Send(3, new ASObject { ["dojo"] = dojo });

    public void DoRefreshWarFamilyBattleInfo(int dojo) => Send(4, new ASObject { ["dojo"] = dojo });

    public void DoGoldWarFamilyBattleNum() => Send(5);

    /// <summary>Challenges the opponent entry <paramref name="id"/> (<see cref="HeroInfoValue.id"/>).</summary>
    public void DoBattleWarFamilyArmy(int dojo, int id) => Send(6, new ASObject { ["dojo"] = dojo, ["id"] = id });

    public void DoBattleWarFamilyAuto(int dojo) => Send(7, new ASObject { ["dojo"] = dojo });

    public void DoOpenWarFamilyWinAward() => Send(8);

    /// <summary>Claims the win-award tier <paramref name="award"/> (its wins, the row's id).</summary>
    public void DoGiveWarFamilyWinAward(int award) => Send(9, new ASObject { ["awardId"] = award });

    public void DoGetWarFamilyBattleRecord() => Send(10);

    public void DoGetWarFamilyRankDojo() => Send(11);

    public void DoGetWarFamilyRankPeople() => Send(12);

    public void DoGetWarFamilyRankFamily() => Send(13);

    public void DoGetWarFamilyBattleUserScore(int todojo, string toaccountid) =>
        Send(14, new ASObject { ["todojo"] = todojo, ["toaccountid"] = toaccountid ?? "" });

    public void DoGetWarFamilyUserRankScore(int tofamilyId, int toserverid, string toaccountid) =>
        Send(15, new ASObject { ["tofamilyId"] = tofamilyId, ["toserverid"] = toserverid, ["toaccountid"] = toaccountid ?? "" });

    /// <summary>The status of every tier for <paramref name="award"/>, in table order: claimed when its id was
    /// claimed today, else claimable once the day's wins reach it, else locked.</summary>
    public static List<int> TierStatuses(IEnumerable<XmlAllTeamFighWinGift> tiers, WarWinAwardInfoValue? award)
    {
        var statuses = new List<int>();
        foreach (var tier in tiers)
        {
            int status = award != null && award.wimNum >= tier.id ? WarFamilyWinRewardItemValue.Claimable : WarFamilyWinRewardItemValue.Locked;
            if (award?.awardId?.Contains(tier.id) == true) status = WarFamilyWinRewardItemValue.Claimed;
            statuses.Add(status);
        }
        return statuses;
    }

    /// <summary>Tells the main screen whether a tier waits to be claimed.</summary>
    public void CheckWarFamilyWinAwardRedDot() =>
        NotifyAnObserver(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT,
            TierStatuses(AllTeamFightWinGiftXmls, WarWinAwardInfo).Contains(WarFamilyWinRewardItemValue.Claimable));

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
