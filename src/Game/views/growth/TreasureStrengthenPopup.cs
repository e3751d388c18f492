using System.Numerics;
using Game.PartTreasurePopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The treasure strengthen tab of the growth popup: the treasure's card and figures, up to ten
/// material treasures with the experience they give, the silver it costs (15 a point) and the
/// level and attributes they would reach. It sends (3,15) through the bag model and plays the
/// feeding animation on the reply; the host gets "UpdateEquipItemCell" with the etid after each.
/// </summary>
public partial class TreasureStrengthenPopup : TreasureGrowthView
{
    public const int SilverPerExp = 15;
    public const int MaxMaterials = 10;

    List<TreasureValue>? mSelectItems;
    int mNeedSilver;
    string? mChangeAttribute;
    readonly List<TreasureStrengthenMaterial> mMaterials = [];
    Node? mLocker;
    UITreasureBodyRender? mCard;
    TreasureStrengthenAttribute? mAttribute;
    UILabel? mSilver;
    UILabel? mExp;
    BagModel? mBag;

    public IReadOnlyList<TreasureValue> SelectItems => mSelectItems ?? [];
    public int NeedSilver => mNeedSilver;

    protected override void Start()
    {
        ScreenCover.Fit(OndraHelper.GetSprite(this, "Background"));
        if (Config.Aspect > Config.DesignAspect && OndraHelper.GetNode(this, "Content") is { } content)
            content.LocalScale = Vector3.One * (1.4f - Config.Aspect);
        mCard = OndraHelper.Get<UITreasureBodyRender>(this, "Content/TreasureInfo/TreasureBodyRender");
        mAttribute = OndraHelper.Get<TreasureStrengthenAttribute>(this, "Content/TreasureInfo/Attribute");
        mSilver = OndraHelper.GetLabel(this, "Content/Text/SilverCost");
        mExp = OndraHelper.GetLabel(this, "Content/Text/ExpCount");
        if (OndraHelper.GetNode(this, "Content/Material") is { } slots)
            foreach (var slot in slots.Children)
                if (slot.GetComponent<TreasureStrengthenMaterial>() is { } material)
                {
                    mMaterials.Add(material);
                    UIEventListener.Get(slot).onClick = _ => OnClickMaterial();
                }
        Click("Border/Bottom/Strengthen", OnClickStrengthen);
        Click("Border/Bottom/AutoAdd", OnClickAutoAdd);
        Click("Border/Bottom/Back", () =>
        {
            AudioManager.PlayButtonSound();
            Close();
        });
        mBag = ModelManager.GetModel<BagModel>();
        mBag.AddObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mIsInit = true;
        if (Data != null) InvalidNow();
        base.Start();
    }

    void Click(string path, Action action)
    {
        if (OndraHelper.GetButton(this, path) is { } button) button.onClick.Add(action);
    }

    protected override void OnDestroy() => mBag?.RemoveObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);

    static int[]? Table(XmlItemTreasure? row) => row == null ? null : XmlModel.Get<XmlHeroLevelUp>(row.level_exp)?.lv;

    /// <summary>The experience from the treasure's level to the next; 0 at the top level or past the table.</summary>
    static int LevelNeed(TreasureValue treasure, XmlItemTreasure? row)
    {
        var lv = Table(row);
        return row == null || treasure.level >= row.level_max || lv == null || treasure.level < 0 || treasure.level >= lv.Length ? 0 : lv[treasure.level];
    }

    protected override void CommitData()
    {
        if (Data is not { } treasure || mAttribute == null) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (mCard != null) mCard.Data = treasure;
        var need = LevelNeed(treasure, row);
        mAttribute.SetExpProgress(need > 0 ? (float)treasure.exp / need : 1);
        mAttribute.SetExpLabel(treasure.exp, need);
        mAttribute.SetName(row?.name, row?.quality ?? 1);
        mAttribute.SetLevel(treasure.level);
        mAttribute.SetAddition(treasure.refine);
        mAttribute.SetAttribute(TreasureHelper.GetBaseAttributeString(treasure));
        mAttribute.SetSkill(TreasureHelper.GetAwawkeAttributeString(treasure));
        Preview();
    }

    /// <summary>Drops the choice and empties the slots and texts; the treasure stays.</summary>
    public void CleanMaterial()
    {
        if (!mIsInit) return;
        mSelectItems = null;
        mNeedSilver = 0;
        mChangeAttribute = null;
        mSilver?.Text = "消耗银币:    0";
        mExp?.Text = "获得经验: 0";
        mAttribute?.SetExpLight(0);
        mAttribute?.SetAttributeChange(null);
        foreach (var slot in mMaterials) slot.SetTreasure(null);
    }

    public void Clear()
    {
        CleanMaterial();
        Data = null;
    }

    public void Close()
    {
        mCloseHandler?.Invoke(null);
        mCloseHandler = null;
        Data = null;
        PopupManager.RemovePopup(Node, true);
    }
}
