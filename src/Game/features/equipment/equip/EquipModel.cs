namespace Game;

/// <summary>
/// The equipment commands of dest 3: strengthening one or five levels (3,2) and automatically (3,20), washing
/// (3,3) and keeping a wash (3,4), refining (3,48) here; selling (3,5), combining fragments (3,7) and buying
/// capacity (3,8) in the bag partial, the sorted list snapshots in the list partial. It also keeps the request
/// to open the equipment screen on the refining tab (<see cref="ShowSuccinct"/>). Failed replies raise the
/// standard alerts and notify nothing, so the screens keep their state.
/// </summary>
public partial class EquipModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    int mShowType;
    EquipValue? mEquipData;
    bool mIsShowFromFormation;
    int mFragmentEtid;

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    public EquipModel()
    {
        mSocketManager.RegisterCallback(3, 2, UpItemLevelCallback, true);
        mSocketManager.RegisterCallback(3, 3, WashCallback, true);
        mSocketManager.RegisterCallback(3, 4, ReplaceWashCallback, true);
        mSocketManager.RegisterCallback(3, 20, AutoUpItemLevelCallback, true);
        mSocketManager.RegisterCallback(3, 48, EquipSuccinctCallback, true);
        RegisterBagCallbacks();
    }

    /// <summary>1 asks the equipment screen to open the refining tab of <see cref="EquipData"/> when it starts; it sets it back to 0.</summary>
    public int ShowType { get => mShowType; set => mShowType = value; }

    public EquipValue? EquipData => mEquipData;

    public bool isShowFromFormation { get => mIsShowFromFormation; set => mIsShowFromFormation = value; }

    public void DoUpItemLevel(int etid, int num) =>
        mSocketManager.PushMessage(3, 2, new ASObject { ["etid"] = etid, ["num"] = num });

    public void DoAutoUpItemLevel(int etid) => mSocketManager.PushMessage(3, 20, new ASObject { ["etid"] = etid });

    public void DoWash(int etid, int wtype, int proc) =>
        mSocketManager.PushMessage(3, 3, new ASObject { ["etid"] = etid, ["wtype"] = wtype, ["proc"] = proc });

    public void DoReplaceWash(int etid) => mSocketManager.PushMessage(3, 4, new ASObject { ["etid"] = etid });

    public void DoEquipSuccinct(int etid, string itemStr) =>
        mSocketManager.PushMessage(3, 48, new ASObject { ["etid"] = etid, ["item_str"] = itemStr });

    /// <summary>Opens the equipment screen, which then shows the refining tab of <paramref name="data"/>.</summary>
    public void ShowSuccinct(EquipValue data, bool isShowFromFormation)
    {
        ModuleManager.Show(ModuleName.Equip);
        mEquipData = data;
        mShowType = 1;
        mIsShowFromFormation = isShowFromFormation;
    }

    static object? Result(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    /// <summary>Statuses whose message the check itself already toasts: a second toast would repeat it.</summary>
    static bool Toasted(ActionResult result) => result.status is 99901 or 99906;

    void UpItemLevelCallback(ASObject? response, ASObject? request) => StrengthenReply(response, EquipEventType.UP_ITEM_LEVEL);

    void AutoUpItemLevelCallback(ASObject? response, ASObject? request) => StrengthenReply(response, EquipEventType.AUTO_UP_ITEM_LEVEL);

    void StrengthenReply(ASObject? response, string name)
    {
        var result = ObjectHelper.Get<ActionResult>(Result(response));
        if (ActionResult.Check(result, false))
            NotifyAnObserver(name, response);
        else if (!Toasted(result))
            StateHooks.Alerts.ShowToast(result.msg ?? "");
    }

    void WashCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(Result(response));
        // The check tells every refusal: its message as a toast or its shortage alert.
        if (!ActionResult.Check(result, false, true)) return;
        NotifyAnObserver(EquipEventType.WASH, ObjectHelper.Get<EquipValue>(ReplyValues.Entry(response, "washData")));
    }

    void ReplaceWashCallback(ASObject? response, ASObject? request)
    {
        if (!CheckOrToast(ObjectHelper.Get<ActionResult>(Result(response)))) return;
        var washed = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(response, "washData"));
        Player.UpdateEquip(washed);
        NotifyAnObserver(EquipEventType.REPLACE_WASH, washed);
    }

    void EquipSuccinctCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Result(response), true)) return;
        NotifyAnObserver(EquipEventType.EQUIP_SUCCINCT, ObjectHelper.Get<EquipValue>(ReplyValues.Entry(response, "itemvo")));
    }

    /// <summary>The check without a dialog or toast, then a toast of the message for a failure of status 0.</summary>
    static bool CheckOrToast(ActionResult result)
    {
        if (ActionResult.Check(result, false)) return true;
        if (result.result == ActionResult.FAIL && result.status == 0) StateHooks.Alerts.ShowToast(result.msg ?? "");
        return false;
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(3, 2, UpItemLevelCallback);
        mSocketManager.RemoveCallback(3, 3, WashCallback);
        mSocketManager.RemoveCallback(3, 4, ReplaceWashCallback);
        mSocketManager.RemoveCallback(3, 20, AutoUpItemLevelCallback);
        mSocketManager.RemoveCallback(3, 48, EquipSuccinctCallback);
        RemoveBagCallbacks();
        base.Destroy();
    }
}
