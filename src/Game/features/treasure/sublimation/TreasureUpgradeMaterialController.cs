using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The material part of the sublimation tab: the spare treasure the player picks (one untouched quality-5 treasure
/// of the same kind), the material the cost table asks for this state against what the player holds, and the
/// price. Picking raises "OnConfirmMaterial" with the chosen treasure (or null) through <see cref="eventHandler"/>.
/// </summary>
public class TreasureUpgradeMaterialController : UIAutoCommitBehaviour
{
    public const string OnConfirmMaterial = "OnConfirmMaterial";
    const int SilverBid = 9;
    const int TreasureBid = 3;
    const int ItemBid = 6;

    TreasureValue? mData;
    long mNeedSilver;
    bool mHasCost;
    UIHeroReliveMaterialItemRenderer? mMaterial;
    UIGoodsItemRenderer? mItem;
    UILabel? mLblCost;
    Node? mGoUpgradeMaterial;
    bool mIsInit;

    public TypeEventHandler? eventHandler;

    public TreasureValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    /// <summary>The chosen spare treasure; null when none is chosen.</summary>
    public TreasureValue? Choice => mItem?.Data as TreasureValue;

    /// <summary>The material cell's need and holding; null when the state has no cost entry.</summary>
    public ResourceNumValue? MaterialNeed => mMaterial?.Data as ResourceNumValue;

    /// <summary>True when the cost table has an entry for the treasure's state.</summary>
    public bool HasCost => mHasCost;

    public bool IsCanUpgrade => mHasCost && MaterialNeed is { info: { } need } held && held.num >= need.num && Choice != null;

    public long NeedSilver => mNeedSilver;

    protected override void Start()
    {
        mGoUpgradeMaterial = OndraHelper.GetNode(this, "UpgradeMaterial");
        mMaterial = OndraHelper.Get<UIHeroReliveMaterialItemRenderer>(this, "MaterialRender");
        mLblCost = OndraHelper.GetLabel(this, "Cost");
        if (mGoUpgradeMaterial != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGoUpgradeMaterial) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            cell.SetActive(false);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = eventHandler;
            OndraHelper.GetNode(cell, "Name")?.LocalScale = Vector3.Zero;
            OndraHelper.GetLabel(cell, "Number")?.Alpha = 0;
        }
        if (OndraHelper.GetNode(this, "UpgradeMaterial/Add") is { } add) UIEventListener.Get(add).onClick = _ => OnClickAdd();
        mIsInit = true;
        if (mData != null) InvalidNow();
        base.Start();
    }

    public void OnClickAdd()
    {
        AudioManager.PlayButtonSound();
        if (mData == null) return;
        StrengthenMaterialPopup.Show(mData, Choice is { } chosen ? [chosen] : [], ConfirmHandler, true, true);
    }

    /// <summary>The picker's ticked treasures: the first becomes the choice.</summary>
    public void ConfirmHandler(object? data)
    {
        var first = (data as IEnumerable<object>)?.OfType<TreasureValue>().FirstOrDefault();
        SetChoice(first);
        eventHandler?.Invoke(OnConfirmMaterial, first);
    }

    /// <summary>Forgets the chosen spare treasure.</summary>
    public void ClearChoice() => SetChoice(null);

    void SetChoice(TreasureValue? treasure)
    {
        if (mItem == null) return;
        mItem.Data = treasure;
        mItem.Node.SetActive(treasure != null);
    }

    protected override void CommitData()
    {
        if (!mIsInit || mData is not { } treasure) return;
        mItem?.Node.SetActive(false);
        var costs = TreasureUpgradeSteps.Costs(treasure, XmlModel.Get<XmlItemTreasure>(treasure.item_id));
        mHasCost = costs != null;
        // No entry for this state: nothing of the previous treasure's step may stay on show or be paid for.
        mNeedSilver = 0;
        mLblCost?.Text = "";
        mMaterial?.Data = null;
        mMaterial?.Node.SetActive(costs != null);
        foreach (var cost in costs ?? [])
        {
            if (cost.bid == SilverBid)
            {
                var icon = XmlModel.Get<XmlResourceBaseCell>(cost.id)?.head_icon ?? "";
                mLblCost?.Text = "{" + icon + "} " + cost.num;
                mLblCost?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
                mNeedSilver = cost.num;
            }
            else mMaterial?.Data = new ResourceNumValue { info = cost, num = Owned(cost) };
        }
        if (costs == null) mLblCost?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }

    static int Owned(ResourceValue cost)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        return cost.bid switch
        {
            TreasureBid => player.GetBackupTreasuresByID(cost.id, 0).Count,
            ItemBid => player.GetDirectByID(cost.id)?.num ?? 0,
            _ => 0,
        };
    }
}
