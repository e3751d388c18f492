namespace Game;

/// <summary>
/// Forging: the forge line of one equipment (3,33), a forge paid with materials and silver or with gold in place of
/// most materials (3,34), and whether the diamond store may be opened from the forging view (39,1). The growth
/// popup hands over the chosen equipment through <see cref="SelectedEquip"/> and <see cref="IsSelectedEquip"/>.
/// </summary>
public class ForgeEquipModel : Model, IForgeEquipModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    EquipValue selectedEquip = new();
    bool isSelectedEquip;
    ForgeEquipBaseValue? mData;
    bool mRedDiamondOpen;

    public ForgeEquipModel()
    {
        mSocket.RegisterCallback(3, 33, InitializeCallback, true);
        mSocket.RegisterCallback(3, 34, ForgeEquipCallback, true);
        mSocket.RegisterCallback(39, 1, DiamondBattleInfoCallback, true);
    }

    public void DoInitialize(int etid) => mSocket.PushMessage(3, 33, new ASObject { ["etid"] = etid });

    /// <summary>Type 0 pays with materials and silver; 1 pays the gold price in place of the materials <c>money_evolve</c> does not list.</summary>
    public void DoForgeEquip(int etid, int type) => mSocket.PushMessage(3, 34, new ASObject { ["etid"] = etid, ["type"] = type });

    public void DoGetDiamondBattleInfoRequest() => mSocket.PushMessage(39, 1, new ASObject { ["activity"] = 1 });

    /// <summary>A new list of the player's equipment that has a forge line, worn first, then by quality, level, aptitude and id.</summary>
    public ListCollection EquipsListCollection
    {
        get
        {
            var list = mGlobalModel.Equips.Where(e => XmlModel.Get<XmlItemArm>(e.item_id)?.evolve_id > 0).ToList();
            list.Sort(EquipComparer.Instance);
            return new ListCollection(list);
        }
    }

    public EquipValue SelectedEquip { get => selectedEquip; set => selectedEquip = value ?? new EquipValue(); }

    public bool IsSelectedEquip { get => isSelectedEquip; set => isSelectedEquip = value; }

    public ForgeEquipBaseValue? Data => mData;

    public bool RedDiamondOpen => mRedDiamondOpen;

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mData = ObjectHelper.Get<ForgeEquipBaseValue>(response);
        NotifyAnObserver(ForgeEquipEventType.INIT_SUCCEED, mData);
    }

    void ForgeEquipCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mData = ObjectHelper.Get<ForgeEquipBaseValue>(response);
        NotifyAnObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED, mData);
    }

    void DiamondBattleInfoCallback(ASObject? response, ASObject? request)
    {
        // The contest screens send (39,1) too; only a request for the activity is this model's.
        if (request == null || !request.ContainsKey("activity")) return;
        mRedDiamondOpen = ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)
                          && ObjectHelper.Get<DiamondBattleInfoValue>(response).ctime == 0;
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(3, 33, InitializeCallback);
        mSocket.RemoveCallback(3, 34, ForgeEquipCallback);
        mSocket.RemoveCallback(39, 1, DiamondBattleInfoCallback);
        base.Destroy();
    }
}
