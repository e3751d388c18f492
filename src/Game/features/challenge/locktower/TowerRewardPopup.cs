using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rewards of one tower sweep: the silver (the record's own plus every silver entry), the hero soul, and a goods
/// cell per entry of another kind (other resource kinds are not shown). At most one exists; a second
/// <see cref="Show"/> replaces its data, and each redraw clears the cells of the one before.
/// </summary>
public class TowerRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "TowerRewardPopup";

    static TowerRewardPopup? mInstance;
    TowerMopupRewardData? mData;
    TypeEventHandler? mHandler;
    UILabel? mLblSilver, mLblSoul, mLblExp;
    UIGrid? mSpoilsGrid;
    readonly List<Node> mCells = [];

    public static TowerRewardPopup? Instance => mInstance is { Node: { IsDestroyed: false, IsDestroying: false } } ? mInstance : null;

    public IReadOnlyList<Node> Cells => mCells;

    /// <summary>Shows (or redraws) the popup centred half a screen below the parent's origin; the close handler is
    /// kept, never called.</summary>
    public static void Show(object? data, TypeEventHandler? closeHandler, Node? parent)
    {
        if (Instance == null && parent != null
            && AssetManager.LoadAtModule(TemplateName, ModuleName.LockDemonTower)?.Instantiate(parent) is { } node)
        {
            node.Name = TemplateName;
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            mInstance = node.GetComponent<TowerRewardPopup>();
            if (mInstance != null) mInstance.mHandler = closeHandler;
        }
        if (Instance is not { } popup) return;
        // A second Show brings its own rewards; the cells of the last drawing go first.
        if (data is TowerMopupRewardData reward) popup.mData = reward;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        mLblSilver = OndraHelper.GetLabel(this, "Background/Victory/Reward/Silver/Value");
        mLblSoul = OndraHelper.GetLabel(this, "Background/Victory/Reward/Soul/Value");
        mLblExp = OndraHelper.GetLabel(this, "Background/Victory/Reward/Exp/Value");
        mSpoilsGrid = OndraHelper.Get<UIGrid>(this, "Background/Victory/Spoils/ScrollView/Grid");
        OndraHelper.GetButton(this, "Background/Victory/Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not { } reward) return;
        foreach (var cell in mCells) cell.Destroy();
        mCells.Clear();
        long silver = SilverSum(reward);
        var template = AssetManager.LoadAtControls(UISecretStoreItemRenderer.ItemTemplate);
        foreach (var entry in reward.reward ?? [])
        {
            if (entry == null || entry.bid == MajorType.Resource || entry.ToValue() is not { } value) continue;
            if (template?.Instantiate(mSpoilsGrid?.Node ?? Node) is not { } node) continue;
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIGoodsItemRenderer>() is { } goods) goods.Data = value;
            mCells.Add(node);
        }
        mLblSilver?.Text = silver.ToString(CultureInfo.InvariantCulture);
        mLblSoul?.Text = reward.hero_soul.ToString(CultureInfo.InvariantCulture);
        mSpoilsGrid?.Reposition();
    }

    /// <summary>The record's silver and every silver entry (kind 9, id 99901) of its rewards.</summary>
    public static long SilverSum(TowerMopupRewardData reward)
    {
        long silver = reward.silver;
        foreach (var entry in reward.reward ?? [])
            if (entry is { bid: MajorType.Resource, id: MajorType.Silver }) silver += entry.num;
        return silver;
    }

    public void OnClickConfirm() => PopupManager.RemovePopup(Node, true);
}
