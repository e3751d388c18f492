using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Platform.UI;

namespace Game;

/// <summary>
/// The first-recharge page ("FirstCharge", hub row 2 "首充"): the gift of VIP level 0, its highlighted rewards
/// marked, and a button to the recharge screen. It asks nothing of the server and rebuilds from the
/// configuration on every opening.
/// </summary>
public class FirstChargeController : Controller
{
    public const string Module = ModuleName.FirstCharge;
    public const string CellTemplate = "FirstChargeItemRenderer";
    /// <summary>Marks a highlighted reward in its <c>tid</c>.</summary>
    public const int Highlighted = 1;

    UIButton? mRechargeBtn;
    UIListContent? mRewardList;
    FirstChargeModel? mModel;

    public UIListContent? RewardList => mRewardList;
    public UIButton? RechargeButton => mRechargeBtn;

    protected override void Start()
    {
        mRechargeBtn = OndraHelper.GetButton(this, "CenterCanvas/RechargeBtn");
        mRewardList = OndraHelper.Get<UIListContent>(this, "Reward/ScrollView/ListContent");
        mRewardList?.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate());
        OndraHelper.GetNode(this, "Background")?.LocalPosition = new Vector3(0, -0.5f * Config.RealHeight, 0);
        mModel = ModelManager.GetModel<FirstChargeModel>();
        mRechargeBtn?.onClick.Add(OnClickRecharge);
        mRewardList?.DataProvider = new ListCollection(Rewards(XmlModel.Get<XmlVipLevel>(0)));
        base.Start();
    }

    void OnClickRecharge()
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(1, null);
    }

    /// <summary>The rewards of a VIP level row in column order, <c>tid</c> 1 on those whose item id the row's
    /// <c>first_show</c> names (whatever their kind). A malformed entry is left out with a warning.</summary>
    public static List<ResourceValue> Rewards(XmlVipLevel? row)
    {
        var rewards = new List<ResourceValue>();
        if (row == null)
        {
            Log.Warning("XmlVipLevel has no row 0: the first-recharge gift is empty");
            return rewards;
        }
        var highlighted = new HashSet<int>();
        foreach (var entry in Entries(row.first_show))
            if (entry.Length > 1 && int.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) highlighted.Add(id);
        foreach (var entry in Entries(row.rewards_desc))
        {
            if (entry.Length != 3 || !int.TryParse(entry[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int bid)
                || !int.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || !long.TryParse(entry[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long num))
            {
                Log.Warning("XmlVipLevel 0 rewards_desc: malformed entry \"" + string.Join(",", entry) + "\" left out");
                continue;
            }
            rewards.Add(new ResourceValue { bid = bid, id = id, num = num, tid = highlighted.Contains(id) ? Highlighted : 0 });
        }
        return rewards;
    }

    static IEnumerable<string[]> Entries(string? column)
    {
        if (string.IsNullOrWhiteSpace(column)) yield break;
        foreach (var entry in column.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)) yield return entry.Split(',');
    }
}
