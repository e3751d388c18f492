namespace Game;

/// <summary>
/// The fashion commands: wearing (3,10), taking off (3,11), strengthening (3,22) and raising a dress's collection level
/// (36,12); and two caches over the player's dresses, the worn one and the sorted ones not worn. Pushed dresses change
/// the player's list only, so a cached list misses them until the next wear or take-off or <see cref="Clear"/>.
/// </summary>
public class DressModel : Model
{
    EquipDressValue? mSetupDress;
    ListCollection? mBackupDresses;
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public DressModel()
    {
        mSocketManager.RegisterCallback(3, 10, SetupCallback, true);
        mSocketManager.RegisterCallback(3, 11, SetdownCallback, true);
        mSocketManager.RegisterCallback(3, 22, StrengthenCallback, true);
        mSocketManager.RegisterCallback(36, 12, GetUpItemCallback, true);
    }

    public void DoSetup(int tid) => mSocketManager.PushMessage(3, 10, new ASObject { ["etid"] = tid });

    public void DoSetdown(int tid) => mSocketManager.PushMessage(3, 11, new ASObject { ["etid"] = tid });

    public void DoStrengthen(int tid) => mSocketManager.PushMessage(3, 22, new ASObject { ["etid"] = tid });

    /// <summary>Raises the collection level of the dress kind the arguments' "itemid" names.</summary>
    public void DoGetUpItemRequest(ASObject args) => mSocketManager.PushMessage(36, 12, args);

    /// <summary>The worn dress; a missing one is looked for again on the next call.</summary>
    public EquipDressValue? GetSetupDress() => mSetupDress ??= mGlobalModel.GetSetupDress();

    /// <summary>The dresses not worn in the dress order, the player's own records; made once until a wear, a take-off or <see cref="Clear"/>.</summary>
    public ListCollection GetBackupDresses()
    {
        if (mBackupDresses != null) return mBackupDresses;
        var spare = mGlobalModel.GetBackupDresses();
        spare.Sort(EquipDressValueComparer.Instance.Compare);
        return mBackupDresses = new ListCollection(spare);
    }

    public void Clear()
    {
        mSetupDress = null;
        mBackupDresses = null;
    }

    void SetupCallback(ASObject? response, ASObject? request) => Changed(response, DressEventType.SETUP_SUCCEED);

    void SetdownCallback(ASObject? response, ASObject? request) => Changed(response, DressEventType.SETDOWN_SUCCEED);

    void Changed(ASObject? response, string told)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        var dresses = Dresses(response);
        foreach (var dress in dresses) mGlobalModel.UpdateEquipDress(dress);
        Clear();
        NotifyAnObserver(told, dresses);
    }

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        EquipDressValue? stored = null;
        foreach (var dress in Dresses(response)) stored = mGlobalModel.UpdateEquipDress(dress);
        if (stored != null) mBackupDresses?.UpdateItem(stored);
        NotifyAnObserver(DressEventType.STRENGTHEN_SUCCEED, stored);
    }

    void GetUpItemCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (ActionResult.Check(result, false))
        {
            NotifyAnObserver(DressEventType.GET_UP_ITEM_RESULT, request);
            return;
        }
        NotifyAnObserver(DressEventType.GET_UP_ITEM_RESULT_FALSE, request);
        if (result is { status: 0, msg: { Length: > 0 } msg }) StateHooks.Alerts.ShowToast(msg);
    }

    static List<EquipDressValue> Dresses(ASObject? response) =>
        ObjectHelper.Get<List<EquipDressValue>>(response?.GetValueOrDefault("dressList")) ?? [];

    /// <summary>One of a dress's six values at <paramref name="level"/>: base + growth × level, truncated toward zero.</summary>
    public static int Value(int baseValue, string? growth, int level)
    {
        double.TryParse(growth, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var grow);
        return (int)Math.Truncate(baseValue + grow * level);
    }
}
