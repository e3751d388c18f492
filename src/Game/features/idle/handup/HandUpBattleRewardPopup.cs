using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A summary of an idle result: silver, soul and experience beside a grid of the items won, from the away report
/// (<see cref="HandUpLeaveValue"/>) or from a list of rewards. It hangs under the parent it is shown in, from the
/// parent's foot. One at a time: a second show redraws the open one with its first data.
/// </summary>
public class HandUpBattleRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HandUpBattleRewardPopup";
    const int ResourceBid = 9, SilverId = 99901, ExpId = 99911;

    static HandUpBattleRewardPopup? mInstance;

    object? mData;
    TypeEventHandler? mHandler;
    UILabel? mLblSilver;
    UILabel? mLblSoul;
    UILabel? mLblExp;
    UIGrid? mSpoilsGrid;
    Platform.Templates.Template? mGoodsTemplate;
    int mCells;

    public static HandUpBattleRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The close handler, kept as given; closing does not call it.</summary>
    public TypeEventHandler? CloseHandler => mHandler;

    public static void Show(object? data, TypeEventHandler? closeHandler, Node? parent)
    {
        if (Instance == null)
        {
            if (parent == null) return;
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.HandUp)?.Instantiate(parent);
            var popup = node?.GetComponent<HandUpBattleRewardPopup>();
            if (popup == null)
            {
                node?.Destroy();
                return;
            }
            node!.Name = TemplateName;
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            popup.mData = data;
            popup.mHandler = closeHandler;
            mInstance = popup;
        }
        mInstance!.InvalidNow();
    }

    protected override void Start()
    {
        mLblSilver = OndraHelper.GetLabel(this, "Victory/Reward/Silver/Value");
        mLblSoul = OndraHelper.GetLabel(this, "Victory/Reward/Soul/Value");
        mLblExp = OndraHelper.GetLabel(this, "Victory/Reward/Exp/Value");
        mSpoilsGrid = OndraHelper.Get<UIGrid>(this, "Victory/Spoils/ScrollView/Grid");
        mGoodsTemplate = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        HandUpPopups.Bind(this, "Victory/Confirm", Close);
        base.Start();
    }

    protected override void CommitData()
    {
        ClearCells();
        switch (mData)
        {
            case HandUpLeaveValue leave:
                SetText(mLblSilver, leave.silver.ToString(CultureInfo.InvariantCulture));
                SetText(mLblSoul, "");
                SetText(mLblExp, leave.uexp.ToString(CultureInfo.InvariantCulture));
                // Merged by kind and id: an item and a hero may share an id and are two rewards.
                foreach (var reward in HandUpModel.MergeRewards(leave.reward)) AddCell(reward.ToValueByBID());
                break;
            case IEnumerable<ResourceValue?> rewards:
                SetText(mLblSilver, "0");
                SetText(mLblSoul, "0");
                SetText(mLblExp, "0");
                foreach (var reward in rewards)
                {
                    if (reward == null) continue;
                    if (reward.bid != ResourceBid) AddCell(reward.ToValueByBID());
                    else if (reward.id == SilverId) SetText(mLblSilver, reward.num.ToString(CultureInfo.InvariantCulture));
                    else if (reward.id == ExpId) SetText(mLblExp, reward.num.ToString(CultureInfo.InvariantCulture));
                }
                break;
        }
        mSpoilsGrid?.Reposition();
    }

    static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    void ClearCells()
    {
        mCells = 0;
        if (mSpoilsGrid != null) HandUpPopups.ClearCells(mSpoilsGrid.Node);
    }

    /// <summary>A cell for each of the first <see cref="RewardPopup.MaxCells"/> rewards and one "…" row after them: a
    /// reply of any length costs what the reward popup's longest does.</summary>
    void AddCell(object record)
    {
        if (mSpoilsGrid == null || mGoodsTemplate == null || mCells > RewardPopup.MaxCells) return;
        if (mCells++ < RewardPopup.MaxCells) HandUpPopups.AddCell(mSpoilsGrid.Node, mGoodsTemplate, record);
        else RewardPopup.AddEllipsis(mSpoilsGrid.Node);
    }

    void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
