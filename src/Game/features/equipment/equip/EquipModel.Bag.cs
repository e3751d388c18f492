namespace Game;

// Selling (3,5), combining fragments (3,7) and buying capacity (3,8). The bag model answers (3,5) and (3,8)
// too: only a request for equipment (1), fragments (2) or fashion (5) is handled here. Both read their result
// from the reply's top level.
public partial class EquipModel
{
    public const int EquipBid = 1;
    public const int FragmentBid = 2;
    public const int DressBid = 5;

    void RegisterBagCallbacks()
    {
        mSocketManager.RegisterCallback(3, 5, SellItemCallback, true);
        mSocketManager.RegisterCallback(3, 7, FragmentCombineCallback, true);
        mSocketManager.RegisterCallback(3, 8, ExpansionBagCallback, true);
    }

    void RemoveBagCallbacks()
    {
        mSocketManager.RemoveCallback(3, 5, SellItemCallback);
        mSocketManager.RemoveCallback(3, 7, FragmentCombineCallback);
        mSocketManager.RemoveCallback(3, 8, ExpansionBagCallback);
    }

    /// <summary>Sells the entries of <paramref name="istr"/> (built by the selling window) of kind <paramref name="bid"/>.</summary>
    public void DoSellItem(int bid, string istr) =>
        mSocketManager.PushMessage(3, 5, new ASObject { ["bid"] = bid, ["istr"] = istr });

    public void DoFragmentCombine(int etid)
    {
        mSocketManager.PushMessage(3, 7, new ASObject { ["etid"] = etid });
        mFragmentEtid = etid;
    }

    public void DoExpansionBag(int bid) => mSocketManager.PushMessage(3, 8, new ASObject { ["bid"] = bid });

    static bool IsOwnKind(ASObject? request) => BagModel.RequestBid(request) is EquipBid or FragmentBid or DressBid;

    void SellItemCallback(ASObject? response, ASObject? request)
    {
        if (!IsOwnKind(request) || !CheckOrToast(ObjectHelper.Get<ActionResult>(response))) return;
        StateHooks.Alerts.ShowToast(TypeHelper.ToString(ReplyValues.Entry(response, "msg")) ?? "");
        NotifyAnObserver(EquipEventType.SELL_ITEM_SUCC, null);
    }

    void ExpansionBagCallback(ASObject? response, ASObject? request)
    {
        if (!IsOwnKind(request) || !CheckOrToast(ObjectHelper.Get<ActionResult>(response))) return;
        LabelAlert.Show("扩充成功", null);
        int bid = BagModel.RequestBid(request);
        int each = XmlModel.Get<XmlBagAdd>(bid)?.each ?? 0;
        var user = Player.User;
        switch (bid)
        {
            case EquipBid: user.max_equip += each; break;
            case FragmentBid: user.max_equip_fragment += each; break;
            case DressBid: user.max_dress += each; break;
        }
        NotifyAnObserver(EquipEventType.BUY_BAG_SUCC, null);
    }

    void FragmentCombineCallback(ASObject? response, ASObject? request)
    {
        if (!CheckOrToast(ObjectHelper.Get<ActionResult>(Result(response)))) return;
        var player = Player;
        // The stack's count itself comes with the server's item push, not with this reply.
        var stack = player.GetEquipFragmentByTID(mFragmentEtid);
        if (stack != null && stack.num > 0) player.UpdateEquipFragment(stack);
        else player.RemoveEquipFragment(mFragmentEtid);
        DoCopyEquipFragmentValue();
        var made = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(response, "itemvo"));
        LabelAlert.Show("恭喜你获得" + XmlModel.Get<XmlItemArm>(made.item_id)?.name, null);
    }
}
