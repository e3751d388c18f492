using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The level-up popup of one lit collection entry (equipment or treasure): the entry now and one level up, and
/// the silver one level costs and the item and copies it takes, owned against needed. Yes checks the silver and
/// sends the level-up of the entry's kind; on success an effect plays, then the entry's level is raised in the
/// player state and "GetUpItem" tells the panels. An entry at its top level closes the popup with the top-level
/// toast. The collection panels embed it as their child "EquipBuffUp"; the collector opens the one instance of
/// <see cref="Show"/>. The effect ends on a timer of its own, so the level is raised whatever the effect does.
/// </summary>
public class EquipBuffUpController : CollectBuffUpPanel
{
    public const string Module = "EquipBuff";
    public const string TemplateName = "EquipBuffUp";
    public const string RaisedToast = "升级成功";
    public const string TopToast = "升级成功，该装备已升至满级";
    public const float EffectTime = 0.6f;
    const float CardX = 120;

    static EquipBuffUpController? mInstance;

    EquipBuffModel? mEquipBuffModel;
    protected int mNeedSilver;
    // Only the popup that sent a level-up takes its reply: another live one (the collector's) must not raise it again.
    bool mPending;
    UISprite? mArrow, mEffect;
    EquipBuffUpItemRenderer? mLeft, mRight;

    public static EquipBuffUpController? Instance => PopupInstance.Live(mInstance);

    public int NeedSilver => mNeedSilver;

    public static EquipBuffUpController? Show(object? data)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = PopupInstance.Create<EquipBuffUpController>(() => AssetManager.LoadAtModule(TemplateName, Module), false, false);
            if (popup == null) return null;
            popup.Node.AddComponent<UIFullWidthAdjustor>();
            popup.Node.GetComponent<UIModuleAnchor>()?.Enabled = false;
            mInstance = popup;
        }
        popup.Node.SetActive(true);
        popup.Data = data;
        return popup;
    }

    /// <summary>Attaches the standalone popup again, neither modal nor darkened.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    protected override void Start()
    {
        mEquipBuffModel = ModelManager.GetModel<EquipBuffModel>();
        mEquipBuffModel.AddObserver(EquipBuffEventType.GET_UP_ITEM_RESULE, OnGetUpItemResule);
        mEquipBuffModel.AddObserver(EquipBuffEventType.GET_UP_ITEM_RESULE_FALSE, OnGetUpItemResuleFalse);
        BindPanel(OnClickYes, Close);
        mLeft = Card(-CardX);
        mRight = Card(CardX);
        mArrow = OndraHelper.GetSprite(this, "Content/Arrow");
        mEffect = OndraHelper.GetSprite(this, "Content/Effect");
        mEffect?.Node.SetActive(false);
        base.Start();
    }

    EquipBuffUpItemRenderer? Card(float x)
    {
        var parent = OndraHelper.GetNode(this, "Content/Card");
        var node = parent == null ? null : AssetManager.LoadAtModule("EquipBuffUpItemRenderer", Module)?.Instantiate(parent);
        if (node == null) return null;
        node.LocalPosition = new Vector3(x, 0, 0);
        return node.GetComponent<EquipBuffUpItemRenderer>();
    }

    /// <summary>The entry's row: its level-up costs and top level.</summary>
    static (string? Costs, int TopLevel)? Row(CollectInfoVO entry) => entry.type switch
    {
        ResourceType.Equip when XmlModel.Get<XmlItemArm>(entry.id) is { } arm => (arm.cost_attribute, arm.level_attribute),
        ResourceType.Treasure when XmlModel.Get<XmlItemTreasure>(entry.id) is { } treasure => (treasure.cost_attribute, treasure.level_attribute),
        _ => null,
    };

    protected override void CommitData()
    {
        if (Data is not CollectInfoVO entry || Row(entry) is not var (costs, topLevel)) return;
        if (entry.level >= topLevel)
        {
            Close();
            LabelAlert.Show(TopToast, null);
            return;
        }
        mNeedSilver = 0;
        mLblSilver?.Text = "";
        foreach (var slot in mMaterials) slot.SetActive(false);
        foreach (var cost in ResourceValue.ChangeToListValueByString(costs) ?? [])
            switch (cost.bid)
            {
                case ResourceType.ResourceBid when cost.id == CollectionBonus.SilverId:
                    mLblSilver?.Text = "[ffff00]" + cost.num;
                    mNeedSilver = (int)cost.num;
                    break;
                case ResourceType.DirectBid when XmlModel.Get<XmlItemDirect>(cost.id) is { } item:
                    ShowMaterial(1, cost.id, item.head_icon, item.quality, item.major_type, HeroHelper.GetGlobalModel().GetDirectByID(cost.id)?.num ?? 0, cost.num);
                    break;
                case ResourceType.EquipBid when XmlModel.Get<XmlItemArm>(cost.id) is { } arm:
                    ShowMaterial(0, cost.id, arm.head_icon, arm.quality, arm.major_type, HeroHelper.GetGlobalModel().GetEquipsCountCanCollectById(cost.id), cost.num);
                    break;
                case ResourceType.TreasureBid when XmlModel.Get<XmlItemTreasure>(cost.id) is { } treasure:
                    ShowMaterial(0, cost.id, treasure.head_icon, treasure.quality, treasure.major_type, HeroHelper.GetGlobalModel().GetTreasuresCountCanCollectById(cost.id), cost.num);
                    break;
            }
        mLeft?.Data = new CollectInfoVO { id = entry.id, type = entry.type, level = entry.level };
        mRight?.Data = new CollectInfoVO { id = entry.id, type = entry.type, level = entry.level + 1 };
        mArrow?.Node.SetActive(true);
    }

    public void OnClickYes()
    {
        if (Data is not CollectInfoVO entry) return;
        Block();
        long silver = GlobalModel.GetUser().silver;
        if (silver < entry.sliver || silver < mNeedSilver)
        {
            // Nothing was sent: the blocker would otherwise stay over the popup for good.
            Unblock();
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        var args = new ASObject { ["itemid"] = entry.id };
        if (entry.type == ResourceType.Equip) mEquipBuffModel?.DoGetUpItemRequest(args);
        else if (entry.type == ResourceType.Treasure) mEquipBuffModel?.DoGetUpItemTreasrueRequest(args);
        else return;
        mPending = true;
    }

    void OnGetUpItemResuleFalse(object? data)
    {
        if (!mPending) return;
        mPending = false;
        Unblock();
    }

    void OnGetUpItemResule(object? data)
    {
        if (!mPending) return;
        mPending = false;
        mEffect?.Node.SetActive(true);
        LabelAlert.Show(RaisedToast, null);
        UIDelayCall.Begin(Node, EffectTime, OnEffectEnd);
    }

    /// <summary>The level is raised here, not taken from the reply; the panels redraw on "GetUpItem".</summary>
    void OnEffectEnd()
    {
        mEffect?.Node.SetActive(false);
        if (Data is CollectInfoVO shown)
        {
            var global = HeroHelper.GetGlobalModel();
            var entry = shown.type == ResourceType.Equip ? global.GetEquipCollectByID(shown.id) : global.GetTreasuresCollectByID(shown.id);
            if (entry != null)
            {
                entry.level++;
                if (Row(entry) is var (_, topLevel) && entry.level >= topLevel) entry.redDot = 0;
            }
            HeroHelper.InvalidateLineupHeroAttrbuteCache();
            mEquipBuffModel?.NotifyAnObserver(EquipBuffEventType.GET_UP_ITEM, null);
        }
        Unblock();
        InvalidNow();
    }

    public void Close() => Node.SetActive(false);

    protected override void OnDestroy()
    {
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_UP_ITEM_RESULE, OnGetUpItemResule);
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_UP_ITEM_RESULE_FALSE, OnGetUpItemResuleFalse);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
