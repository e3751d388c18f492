/*
 * Keeps one shortage dialog in a static field: Show reuses the live one or builds it from its
 * template, then asks it to redraw. Start looks up the labels, grid and buttons by path, and
 * CommitData fills them from the user's VIP level and the VIP table, laying the text out with Row
 * and Place and rebuilding the gift cells in ShowGift. Closing or destroying the dialog empties
 * the static field, so the next Show builds a new one.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Not enough gold: the player's VIP level, what a further recharge would bring, the next VIP gift
/// and a button to the recharge screen. One at a time.
/// </summary>
public class MoneyAlert : UIAutoCommitBehaviour
{
    public const string TemplateName = "MoneyAlert";

    /// <summary>
    /// Indexed by a reward's bid: 1 gives Equip, 12 gives GenuineEnergy. Entry 0 is null, and
    /// ShowGift also uses null for a bid outside the array, so the order of the entries is the
    /// mapping itself.
    /// </summary>
    static readonly string?[] KindOfBid =
    [
        null, ResourceType.Equip, ResourceType.EquipFragment, ResourceType.Treasure, ResourceType.TreasureFragment, ResourceType.Dress,
        ResourceType.Direct, ResourceType.Hero, ResourceType.HeroDebris, ResourceType.Resource, ResourceType.Gift, ResourceType.Box,
        ResourceType.GenuineEnergy,
    ];

    static MoneyAlert? mInstance;

    UILabel? mLblTittle, mLblPoint, mLblVipPoint, mLblVip, mLblNowVip, mLblVipDesc, mLblNextVip, mLblItem, mLblName, mLblItemNullDesc;
    UIGrid? mGrid;
    readonly List<Node> mGame = [];
    UIButton? mBtnClose, mBtnRecharge;

    public static MoneyAlert? Instance => PopupInstance.Live(mInstance);

    public static void Show()
    {
        mInstance = Instance ?? PopupInstance.Create<MoneyAlert>(() => AssetManager.LoadAtControls(TemplateName), false, false);
        mInstance?.InvalidNow();
    }

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Background/Title");
        mLblPoint = OndraHelper.GetLabel(this, "Background/Recharge/Again");
        mLblVipPoint = OndraHelper.GetLabel(this, "Background/Recharge/Gold");
        mLblVipDesc = OndraHelper.GetLabel(this, "Background/Recharge/Become");
        mLblNextVip = OndraHelper.GetLabel(this, "Background/Recharge/NextVip");
        mLblVip = OndraHelper.GetLabel(this, "Background/Now/Desc");
        mLblNowVip = OndraHelper.GetLabel(this, "Background/Now/Vip");
        mLblItem = OndraHelper.GetLabel(this, "Background/Gift/Vip");
        mLblName = OndraHelper.GetLabel(this, "Background/Gift/Name");
        mLblItemNullDesc = OndraHelper.GetLabel(this, "Background/Gift/None");
        mGrid = OndraHelper.Get<UIGrid>(this, "Background/Gift/Grid");
        mBtnClose = OndraHelper.GetButton(this, "Background/Close");
        mBtnRecharge = OndraHelper.GetButton(this, "Background/Recharge/Button");
        mBtnClose?.onClick.Add(Close);
        mBtnRecharge?.onClick.Add(() =>
        {
            Close();
            RechargePopup.Show(1, null);
        });
        base.Start();
    }

    /// <summary>Attaches this already built dialog through the popup layer, as <c>Show</c> does.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    public void Close()
    {
        // The comparison keeps an older dialog from clearing the field when it already holds a
        // newer one.
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // Covers a dialog destroyed without Close, for example along with its parent.
        if (mInstance == this) mInstance = null;
    }

    protected override void CommitData()
    {
        var user = ModelManager.GetModel<GlobalModel>().User;
        var rows = XmlModel.GetAll<XmlVipLevel>();
        var index = rows.FindIndex(r => r.id == user.vip_lv);
        var current = index >= 0 ? rows[index] : null;
        // The next level is the row after the current one in table order, not the one with id + 1.
        // It is null on the last row and when no row has the user's level.
        var next = index >= 0 && index + 1 < rows.Count ? rows[index + 1] : null;
        if (mLblTittle != null) mLblTittle.Text = "您的元宝不足";

        if (next != null) Row([(mLblPoint, "再充值", 0), (mLblVipPoint, next.need_charge - user.vip_point + "元宝,", 5), (mLblVipDesc, "您将成为", 10), (mLblNextVip, "VIP" + next.id, 5)]);
        else Row([(mLblPoint, "您的VIP等级已经达到最高", 0), (mLblVipPoint, "", 5), (mLblVipDesc, "", 10), (mLblNextVip, "", 5)]);
        Row([(mLblVip, "您当前的VIP等级：", 0), (mLblNowVip, "VIP" + user.vip_lv, 5)]);

        // At level 0 with a following row of id 1, n is 1 and the current row's own gift name
        // stands centred; from n = 2 the level and a fixed gift name are shown.
        var n = next?.id ?? user.vip_lv + 1;
        if (n >= 2) Place(mLblItem, "VIP" + n, -100, mLblName, "尊贵礼包");
        else Place(mLblItem, current?.reward_name_desc ?? "", -10, mLblName, "", centred: true);
        ShowGift(current?.rewards_desc);
    }

    /// <summary>Labels side by side, each after the gap given with it, the row centred as a whole.</summary>
    static void Row((UILabel? Label, string Text, int Gap)[] parts)
    {
        // The labels must be resized before the total width is known, hence two passes. Widths 60
        // and 40 with gaps 0 and 5 make 105, so x starts at -52.5 and the labels go to -52.5 and
        // 12.5.
        float width = 0;
        foreach (var (label, text, gap) in parts)
        {
            if (label == null) continue;
            label.Text = text;
            label.ResizeToText();
            width += gap + label.Width;
        }
        var x = -width / 2;
        foreach (var (label, _, gap) in parts)
        {
            if (label == null) continue;
            x += gap;
            label.Node.LocalPosition = new Vector3(x, label.Node.LocalPosition.Y, 0);
            x += label.Width;
        }
    }

    static void Place(UILabel? first, string text, float x, UILabel? second, string after, bool centred = false)
    {
        if (first == null || second == null) return;
        first.Text = text;
        first.ResizeToText();
        var y = first.Node.LocalPosition.Y;
        // With centred, x is the middle of the first label: width 80 at x = -10 gives left -50,
        // and the second label goes to 40.
        var left = centred ? x - first.Width / 2f : x;
        first.Node.LocalPosition = new Vector3(left, y, 0);
        second.Text = after;
        second.Node.LocalPosition = new Vector3(left + first.Width + 10, y, 0);
    }

    void ShowGift(string? rewardsDesc)
    {
        foreach (var cell in mGame)
        {
            cell.SetActive(false);
            cell.Destroy();
        }
        mGame.Clear();
        var entries = string.IsNullOrEmpty(rewardsDesc) ? [] : ResourceValue.ChangeToListValueByString(rewardsDesc) ?? [];
        // A single entry counts as no gift: the note shows and the grid stays empty.
        mLblItemNullDesc?.Node.SetActive(entries.Count < 2);
        if (entries.Count < 2 || mGrid == null) return;
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        foreach (var reward in entries)
        {
            reward.ctype = reward.bid >= 0 && reward.bid < KindOfBid.Length ? KindOfBid[reward.bid] : null;
            var cell = template?.Instantiate(mGrid.Node);
            if (cell == null) continue;
            cell.ResetLocalTransform();
            cell.GetComponent<UIGoodsItemRenderer>()!.Data = reward.ToValue();
            mGame.Add(cell);
        }
        mGrid.Reposition();
    }
}
