using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The guild (a "family" in its records and commands): every request of dest 9 the guild screens send, their replies
/// and the team dungeon's pushes, and the guild state those screens share. Screens only observe its events
/// (<see cref="ArmyGroupEventType"/>). The membership commands, the buildings and the dungeon are cut into partials.
/// </summary>
public partial class ArmyGroupModel : Model
{
    const int Dest = 9;

    /// <summary>The building the guild screen opens by itself once the own guild has arrived: 1 hall, 2 temple,
    /// 3 dungeon, 4 shop, 5 activity, 6 the guild-war module; 0 none. Set by other features before they open it.</summary>
    public static int ShowType;
    /// <summary>A module to open inside the activity building when the activity list arrives ("GrabPearl"); empty otherwise.</summary>
    public static string activity_type = "";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();

    public ArmyGroupModel()
    {
        foreach (var (dest, cmd, callback) in Callbacks()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
        mSocketManager.RegisterProtocol(Dest, 68, typeof(BattleFightValue));
        mSocketManager.RegisterCallback(Dest, 68, BeginFamilyFubenFightCallback, true);
        page = 1;
        mFamilyBpRewardList = new ListCollection(XmlModel.GetAll<XmlBpDungeon>());
    }

    (int, int, SocketCallback)[] Callbacks() =>
    [
        (Dest, 1, GetFamilyListCallback), (Dest, 2, CreateFamilyCallback), (Dest, 3, UpdateFamilyDescCallback),
        (Dest, 4, ApplyFamilyCallback), (Dest, 5, ForceOutFamilyCallback), (Dest, 6, GetOutFamilyCallback),
        (Dest, 7, AgreeApplyCallback), (Dest, 8, RefuseApplyCallback), (Dest, 9, CancelApplyCallback),
        (Dest, 10, OpenSelfFamilyCallback), (Dest, 11, UpdateInnerDescCallback), (Dest, 12, OpenFamilyHallCallback),
        (Dest, 13, FamilyDayDevoteCallback), (Dest, 14, FamilyBuildUplevelCallback), (Dest, 15, FamilyStoreFineCallback),
        (Dest, 16, BuyFamilyFineCallback), (Dest, 17, FamilyStoreCommonCallback), (Dest, 18, BuyFamilyCommonCallback),
        (Dest, 19, CallOnTempleCallback), (Dest, 20, OpenFamilyMemberCallback), (Dest, 21, ChangeFamilyPlaceCallback),
        (Dest, 22, ChangeLeaderCallback), (Dest, 23, GetApplyListCallback), (Dest, 24, InviteUserCallback),
        (Dest, 26, LookHistoryCallback), (Dest, 28, GetFuBenTeamInfoCallback), (Dest, 36, SearchFamilyCallback),
        (Dest, 47, GetDragonListCallback), (100, 111, TeamDungeonBattleCallback), (100, 115, TeamDungeonNoticeCallback),
        (Dest, 49, GetStoreHouseCallback), (Dest, 50, GiveItemPlayerCallback), (Dest, 51, GetGiveDataCallback),
        (Dest, 59, ArmyPatternInitCallback), (Dest, 60, ArmyPatternBuildCallback), (Dest, 64, OpenFamilyFubenCallback),
        (Dest, 65, FubenInspirProcCallback), (Dest, 66, FubenBuyProcCallback), (Dest, 67, GetFamilyFubenRewardCallback),
        (Dest, 69, GetFBossTopCallback),
    ];

    UserValue User => mGlobalModel.User;

    void Send(int cmd, ASObject? args = null) => mSocketManager.PushMessage(Dest, cmd, args ?? new ASObject());

    // Check form A: the shared check without a dialog; a failure of status 0 toasts the server's message here.
    static bool CheckA(object? block)
    {
        if (ActionResult.Check(block, false)) return true;
        var failed = ObjectHelper.Get<ActionResult>(block);
        if (failed.result == ActionResult.FAIL && failed.status == 0) Toast(failed.msg);
        return false;
    }

    // Check form B: the shared check in toast form.
    static bool CheckB(object? block) => ActionResult.Check(block, ActionResult.Type.LABEL);

    static object? Nested(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    static void Toast(string? text)
    {
        if (!string.IsNullOrEmpty(text)) StateHooks.Alerts.ShowToast(text);
    }

    static void Message(string? text) => StateHooks.Alerts.ShowMessage(text ?? "", null);

    /// <summary>The array under <paramref name="key"/>, mapped: a missing key is an empty list; a value that is no
    /// array is logged and stops the handler (false).</summary>
    static bool TryRecords<T>(ASObject? response, string key, out List<T> records) where T : class
    {
        var value = ReplyValues.Entry(response, key);
        if (value != null && value is not System.Collections.IList || value is IDictionary<string, object?>)
        {
            Log.Warning("ArmyGroupModel: \"" + key + "\" is not a list");
            records = [];
            return false;
        }
        records = ReplyValues.Records<T>(value, key);
        return true;
    }

    /// <summary>The map under <paramref name="key"/> mapped onto a record; false (logged) when it is missing or no map.</summary>
    static bool TryRecord<T>(ASObject? response, string key, out T record) where T : class, new()
    {
        if (ReplyValues.Entry(response, key) is IDictionary<string, object?> map)
        {
            record = ObjectHelper.Get<T>(map);
            return true;
        }
        Log.Warning("ArmyGroupModel: \"" + key + "\" is not a record");
        record = new T();
        return false;
    }

    /// <summary>A whole number under <paramref name="key"/>: a missing key reads 0; false (logged) for another kind.</summary>
    static bool TryInt(ASObject? message, string key, out int value)
    {
        var entry = ReplyValues.Entry(message, key);
        value = 0;
        if (entry == null || ReplyValues.TryReadInt(entry, out value)) return true;
        Log.Warning("ArmyGroupModel: \"" + key + "\" is not a number");
        return false;
    }

    static int Argument(ASObject? request, string key) =>
        ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out var value) ? value : 0;

    public override void Destroy()
    {
        foreach (var (dest, cmd, callback) in Callbacks()) mSocketManager.RemoveCallback(dest, cmd, callback);
        mSocketManager.RemoveCallback(Dest, 68, BeginFamilyFubenFightCallback);
        BattleModel.Existing?.RemoveObserver(BattleEventType.BATTLE_FINISH, OnFubenBattleFinish);
        base.Destroy();
    }
}
