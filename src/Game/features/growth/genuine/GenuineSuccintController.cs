using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The advance tab of the growth popup: the orb now and the orb of the next quality at the same level, the
/// advance item and silver it costs against what the player owns, and the level it asks for. Confirm checks only
/// the silver; on success the player's list takes the new orb, a single-button alert shows it and closing that
/// alert closes the growth popup ("OnClickView" to the handler), as the cancel button does ("OnClickCancel").
/// </summary>
public class GenuineSuccintController : UIAutoCommitBehaviour
{
    public const string TemplateName = "GenuineSuccinctView";
    public const string CANCEL = "OnClickCancel", VIEW = "OnClickView";
    public const int AdvanceItem = 12133;

    Node? mGoBottom, mGoCenter;
    UIGenuineSuccintItemRenderer? mNowItem, mNewItem;
    UIGenuineSuccintMaterialItemRenderer? mItemMaterial;
    UILabel? mLblNowSliver, mLblNeedSliver, mLblNowSliverTitle, mLblNeedSliverTitle, mLblCondition;
    GenuineValue? mData;
    bool mIsInit;
    GenuineModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    TypeEventHandler? mHandler;
    long mNeedSilver;

    public GenuineValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    protected override void Awake()
    {
        mModel = ModelManager.GetModel<GenuineModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        base.Awake();
    }

    protected override void Start()
    {
        mGoBottom = OndraHelper.GetNode(this, "Bottom");
        mGoCenter = OndraHelper.GetNode(this, "Center");
        mNowItem = OndraHelper.Get<UIGenuineSuccintItemRenderer>(this, "Top/NowGenuine");
        mNewItem = OndraHelper.Get<UIGenuineSuccintItemRenderer>(this, "Top/NewGenuine");
        mItemMaterial = OndraHelper.Get<UIGenuineSuccintMaterialItemRenderer>(this, "Center/Item");
        mLblNowSliver = OndraHelper.GetLabel(this, "Center/SliverHas");
        mLblNeedSliver = OndraHelper.GetLabel(this, "Center/SliverNeed");
        mLblNowSliverTitle = OndraHelper.GetLabel(this, "Center/SliverHas/Label");
        mLblNeedSliverTitle = OndraHelper.GetLabel(this, "Center/SliverNeed/Label");
        mLblCondition = OndraHelper.GetLabel(this, "Center/Condition");
        mModel.AddObserver(GenuineEventType.UP_QUALITY, OnUpQuality);
        mLblNowSliverTitle?.Text = "拥有: ";
        mLblNeedSliverTitle?.Text = "需要: ";
        if (mGoBottom != null)
        {
            OndraHelper.GetButton(mGoBottom, "Confirm")?.onClick.Add(OnClickConfirm);
            OndraHelper.GetButton(mGoBottom, "Cancel")?.onClick.Add(OnClickCancel);
        }
        mIsInit = true;
        if (mData != null) InvalidNow();
        base.Start();
    }

    /// <summary>The silver the last redraw asked for.</summary>
    public long NeedSilver => mNeedSilver;

    protected override void CommitData()
    {
        if (mData == null || XmlModel.Get<XmlZhenqi>(mData.item_id) is not { } row) return;
        // The current orb's cell marks what it shows as read-only; the player's own record stays as it is.
        mNowItem?.Data = Copy(mData);
        mNewItem?.Data = new GenuineValue { item_id = row.quality_up, level = mData.level };
        var silver = GlobalModel.GetUser().silver;
        foreach (var cost in ResourceValue.ChangeToListValueByString(row.quality_cost) ?? [])
        {
            if (cost.id == AdvanceItem)
            {
                var info = new ResourceValue { ctype = ResourceType.Direct, bid = cost.bid, id = cost.id, num = cost.num };
                mItemMaterial?.Data = new ResourceNumValue { info = info, num = mGlobalModel.GetDirectByID(AdvanceItem)?.num ?? 0 };
                continue;
            }
            mNeedSilver = cost.num;
            mLblNowSliver?.Text = (silver < cost.num ? ColorConfig.RedString : ColorConfig.GreenString) + silver;
            mLblNeedSliver?.Text = cost.num.ToString();
        }
        mLblCondition?.Text = (mData.level >= row.quality_lv ? ColorConfig.GreenString : ColorConfig.RedString) + "需要真气等级达到" + row.quality_lv + "级";
    }

    static GenuineValue Copy(GenuineValue orb) => new()
    {
        etid = orb.etid, item_id = orb.item_id, major_type = orb.major_type, level = orb.level, num = orb.num, exp = orb.exp,
        hero_id = orb.hero_id, hpos = orb.hpos, position = orb.position,
    };

    public void OnClickConfirm()
    {
        if (mData == null) return;
        if (GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        mModel.DoUpEnergyQuality(mData.etid);
    }

    public void OnClickCancel() => mHandler?.Invoke(CANCEL, null);

    void OnUpQuality(object? data)
    {
        if (data is not GenuineValue advanced || mData == null) return;
        mGlobalModel.RemoveGenuine(mData.etid);
        mGlobalModel.AddGenuine(mData);
        mGlobalModel.UpdateGenuine(advanced);
        if (advanced.hpos > 0 && mGlobalModel.GetHeroByHPos(advanced.hpos) is { } hero) HeroHelper.InvalidateAttributeCache(hero.htid);
        advanced.shop = 1;
        GenuineAlert.Show(advanced, (_, _) => mHandler?.Invoke(VIEW, advanced), "关闭", "关闭", false, "");
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GenuineEventType.UP_QUALITY, OnUpQuality);
        base.OnDestroy();
    }
}
