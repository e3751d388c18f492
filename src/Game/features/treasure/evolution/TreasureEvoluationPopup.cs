/*
 * Shows the outcome of a failed evolution attempt in one shared popup, which Show finds or builds
 * and fills with the attempt's result. Start looks up the widgets and ties the reward strip to
 * mRewards, and CommitData refills that same list and works out the tips from the pedestal rows.
 * GoldOf reads the gold price out of a row's cost text. Confirm releases the shared reference,
 * destroys the node and only then calls the close handler.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A failed evolution (modal, dimmed): what the attempt gave, the picture of the pedestal level now reached, and what
/// that level brings over the one below: the gold an attempt costs less and the chance it adds. "Reward/Confirm"
/// destroys it. Data: the <see cref="TreasureEvoluationListValue"/> of the attempt.
/// </summary>
public class TreasureEvoluationPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "TreasureEvoluationPopup";
    const string Gold = "99902";

    static TreasureEvoluationPopup? mInstance;

    UIListContent? mList;
    UISprite? mIcon;
    UILabel? mTips1;
    UILabel? mTips1Value;
    UILabel? mTips2;
    UILabel? mTips2Value;
    /// <summary>
    /// Bound to the strip once in Start, so CommitData must clear and refill this instance; a new
    /// list would not reach the strip.
    /// </summary>
    readonly ListCollection mRewards = new();
    object? mData;
    EventHandler? mCloseHandler;

    public static TreasureEvoluationPopup? Instance => PopupInstance.Live(mInstance);

    public object? Data => mData;

    /// <summary>
    /// A call while the popup is live reuses it, replacing both its data and its close handler.
    /// Returns null when the template or its component cannot be had.
    /// </summary>
    public static TreasureEvoluationPopup? Show(object data, EventHandler? closeHandler, Node? parent)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.TreasureEvoluation)?.Instantiate();
            mInstance = node?.GetComponent<TreasureEvoluationPopup>();
            if (node == null || mInstance == null)
            {
                // The node may exist without the component, so it is destroyed here and not left
                // without an owner.
                node?.Destroy();
                return null;
            }
            PopupManager.AddPopup(node, true, true, parent);
        }
        mInstance!.mData = data;
        mInstance.mCloseHandler = closeHandler;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        mList = OndraHelper.GetNode(this, "Reward/Background/ScrollView")?.GetComponentInChildren<UIListContent>();
        mIcon = OndraHelper.GetSprite(this, "PeiTai/Icon");
        mTips1 = OndraHelper.GetLabel(this, "NextTips/Tips/Tips1");
        mTips1Value = OndraHelper.GetLabel(this, "NextTips/Tips/Tips1/Value");
        mTips2 = OndraHelper.GetLabel(this, "NextTips/Tips/Tips2");
        mTips2Value = OndraHelper.GetLabel(this, "NextTips/Tips/Tips2/Value");
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate());
            mList.DataProvider = mRewards;
        }
        OndraHelper.GetButton(this, "Reward/Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void OnDestroy()
    {
        // The cell template was instantiated by Start for this popup alone, so it is released with
        // it.
        mList?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureEvoluationListValue result) return;
        mRewards.Clear();
        foreach (var reward in result.listvo ?? []) mRewards.Add(reward.ToValueByBID());
        var row = XmlModel.Get<XmlTreasureBlank>(result.lv);
        mIcon?.SpriteName = AssetURI.IsSafeName(row?.source_id) ? row!.source_id : "";
        mTips1?.Text = "[ff316b]减少元宝消耗：[-]{daoju_05}";
        mTips1?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        // The level below minus this level: costs of 200 and 150 gold show 50.
        mTips1Value?.Text = "[FFFF00] " + (GoldOf(result.lv - 1) - GoldOf(result.lv));
        mTips2?.Text = "[00FF00]增加进化概率：[-]";
        // The chance is in tenths of a percent, so "25" shows 2.5%; a missing row or unreadable
        // text shows 0%.
        mTips2Value?.Text = "[FFFF00]" + RuleText.Plain(RuleText.TryFloat(row?.random, out float chance) ? chance / 10 : 0) + "%";
    }

    /// <summary>The gold one attempt at a level costs: the last gold entry of its row's cost, 0 when there is none or no row.</summary>
    public static int GoldOf(int level)
    {
        int gold = 0;
        foreach (var entry in RuleText.Split(XmlModel.Get<XmlTreasureBlank>(level)?.spend, '|'))
        {
            var parts = entry.Split(',');
            // Matches on the id in the second field: "6,12118,5|9,99902,200" gives 200. Entries
            // with fewer than three fields or an unreadable amount are skipped.
            if (parts.Length >= 3 && parts[1] == Gold && RuleText.TryInt(parts[2], out int num)) gold = num;
        }
        return gold;
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        PopupInstance.Forget(ref mInstance, this);
        // Held in a local so that the call after Destroy does not depend on the popup's own state.
        var handler = mCloseHandler;
        Node.Destroy();
        handler?.Invoke(this);
    }
}
