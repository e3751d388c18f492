using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The reset of the day's catches (data: the <see cref="GhostListValue"/>): what a reset gives, its gold price at
/// the resets used so far within the VIP allowance, and how many are left. Confirm reports
/// "click_reset_catch_confirm" even with none left: the server decides. Attached to its template by name.
/// </summary>
public class UIGhostResetCatchPanel : UIScriptBehaviour
{
    public const string Desc1Text = "[00ff00]重置可再次领取抓小妖奖励[-]";
    public const string UsedUpText = "本日重置次数已用完,提高vip等级能增加次数";
    public const string NoResetText = "提高vip等级能增加次数";

    public UILabel? mDesc1, mDesc2, mDesc3;
    public UIButton? mCancel, mConfirm;

    protected override void Start()
    {
        mDesc1 = OndraHelper.GetLabel(this, "Description/Desc1");
        mDesc2 = OndraHelper.GetLabel(this, "Description/Desc2");
        mDesc3 = OndraHelper.GetLabel(this, "Description/Desc3");
        mCancel = OndraHelper.GetButton(this, "Cancel");
        mConfirm = OndraHelper.GetButton(this, "Confirm");
        mCancel?.onClick.Add(Hide);
        mConfirm?.onClick.Add(OnConfirm);
        base.Start();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    void OnConfirm() => onTrigger?.Invoke(GhostEventType.CLICK_RESET_CATCH_CONFIRM, true);

    /// <summary>The index into the price list: the resets used, or the last allowed one once all are used.</summary>
    public static int PriceIndex(int resetNum, int limit) => resetNum < limit ? resetNum : resetNum - 1;

    /// <summary>The gold price of the next reset; null (with a log line) when the list has no such entry or the entry
    /// no second field, so the panel shows no price rather than failing.</summary>
    public static string? Price(XmlVip row, int resetNum)
    {
        var entries = (row.ghost_reload_cost ?? "").Split('|');
        int index = PriceIndex(resetNum, row.ghost_reload_limit);
        if (index >= 0 && index < entries.Length && entries[index].Split(',') is { Length: >= 2 } fields) return fields[1];
        Logger.Log("ghost_reload_cost of VIP " + row.vip_level + " has no price at " + index + ": \"" + row.ghost_reload_cost + "\"", true);
        return null;
    }

    /// <summary>The three texts for a state at a VIP level's row.</summary>
    public static (string Desc2, string Desc3) Texts(XmlVip row, int resetNum)
    {
        string desc2;
        if (row.ghost_reload_limit <= 0) desc2 = NoResetText;
        else if (resetNum == row.ghost_reload_limit) desc2 = UsedUpText;
        else desc2 = Price(row, resetNum) is { } price ? "是否花费 {daoju_05}[FFFF00]" + price + "[-]进行重置?" : "";
        string desc3 = "[ffff00]您是VIP" + row.vip_level.ToString(CultureInfo.InvariantCulture) + "的玩家,今天还可重置：[-][00ff00]"
            + (row.ghost_reload_limit - resetNum) + "次[-]";
        return (desc2, desc3);
    }

    protected override void CommitData()
    {
        if (Data is not GhostListValue state) return;
        mDesc1?.Text = Desc1Text;
        var row = XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);
        if (row == null) return;
        var (desc2, desc3) = Texts(row, state.reset_num);
        mDesc2?.Text = desc2;
        mDesc2?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        mDesc3?.Text = desc3;
    }

    protected override void OnDestroy()
    {
        mCancel?.onClick.Remove(Hide);
        mConfirm?.onClick.Remove(OnConfirm);
        base.OnDestroy();
    }
}
