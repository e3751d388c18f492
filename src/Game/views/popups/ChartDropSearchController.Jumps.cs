namespace Game;

// The jumps to the sources: gated ones check the player's level against the feature's open condition.
public partial class ChartDropSearchController
{
    public const string RedShopClosed = "红钻商店暂未开放";
    public const string RedShopGate = "红钻商店";

    public void OnClickStore()
    {
        Close(false);
        ModelManager.GetModel<ShopModel>().ShowType = 1;
        Jump(ModuleName.Shop);
    }

    public void OnClickShangren() => Gated(ModuleName.SecretStore, () => Jump(ModuleName.SecretStore));

    public void OnClickHell() => Gated(ModuleName.HellBattle, () => Jump(ModuleName.HellBattle));

    public void OnClickArean() => Gated(ModuleName.Arena, () =>
    {
        Jump(ModuleName.Arena);
        ModelManager.GetModel<ArenaModel>().ShowType = 2;
    });

    /// <summary>The red-diamond store opens only once its contest runs; the answer comes as a notice.</summary>
    public void OnClickRedShop()
    {
        if (mActivityModel == null || XmlModel.Get<XmlOpenConditions>(ModuleName.DiamondBattle) == null) return;
        mActivityModel.openType = 1;
        mActivityModel.DoGetDiamondBattleInfoRequest();
    }

    public void OnClickZahuo()
    {
        ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.SundriesShop;
        Jump(ModuleName.MoreActivity);
    }

    /// <summary>The box button (kept hidden by this popup's sources): the box-opening page of the hub.</summary>
    public void OnClickBox()
    {
        ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.BoxActivity;
        Jump(ModuleName.MoreActivity);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        if (mInstance == this) Close(true);
        else Node.SetActive(false);
    }

    void OnDiamondToChart(object? data)
    {
        if (data is not DiamondBattleInfoValue info) return;
        var gate = XmlModel.Get<XmlOpenConditions>(ModuleName.DiamondBattle);
        if (info.ctime > 0) LabelAlert.Show(RedShopClosed, null);
        else if (gate != null && GlobalModel.GetUser().level < gate.open_point) LabelAlert.Show(RedShopGate + gate.point_out_desc, null);
        else Jump(ModuleName.DiamondBattleStore);
    }

    /// <summary>Nothing without the gate's row; below its level its hint shows and the popup stays.</summary>
    static void Gated(string gate, Action jump)
    {
        if (XmlModel.Get<XmlOpenConditions>(gate) is not { } row) return;
        if (GlobalModel.GetUser().level < row.open_point)
        {
            LabelAlert.Show(row.point_out ?? "", null);
            return;
        }
        jump();
    }

    /// <summary>Closes this popup for a jump and the growth popups that would stay above the module, then opens it.</summary>
    void Jump(string module)
    {
        Close(false);
        GrowthPopups.HideAll();
        ModuleManager.Show(module);
    }
}
