/*
 * Draws a hero's two association sides and turns taps on them into choose, level-up and reset
 * requests. Start binds the views and subscribes to the models; CommitData hands the slot's hero
 * to the figure and both cells. A tap reaches OnCellEvent, which sends a request or opens the
 * reset confirmation but changes no hero itself. The reply arrives through OnChooseUp or OnReset,
 * and Merge then spreads the returned hero to the cells, GlobalModel and the attribute cache.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The association panel (template "HeroAssociation"): the hero figure, the deification and demonisation cells,
/// the player's count of each side's soul, the hero's power and the explanation. Choosing, levelling and resetting
/// go through the lineup model: (2,21) and (2,22).
/// </summary>
public class FormationHeroAssociationController : DevelopPanel
{
    public const string TemplateName = "HeroAssociation";
    /// <summary>
    /// Item ids of the two souls; Soul uses the same id for the held count and for the goods cell.
    /// </summary>
    public const int HeroSoul = 12134, WackSoul = 12135;
    const string Explanation = "1.英雄可以选择封神或入魔，并消耗对应的魂来提升层次\n2.英雄只能选择封神或入魔其中一项，神魔化后可以获得加持和提高属性\n3.英雄可以重回初始，之前消耗的魂会全额返还";

    FormationModel? mModel;
    HeroFigure? mFigure;
    UIHeroAssociationItemRenderer? mHero;
    UIHeroAssociationItemRenderer? mWack;
    UIGoodsItemRenderer? mHeroItem;
    UIGoodsItemRenderer? mWackItem;
    UILabel? mHeroCount;
    UILabel? mWackCount;
    PowerLabel? mPower;

    public TypeEventHandler? TypeHandler { get => mHandler; set => mHandler = value; }

    public UIHeroAssociationItemRenderer? HeroCell => mHero;
    public UIHeroAssociationItemRenderer? WackCell => mWack;

    /// <summary>
    /// Lookups and subscriptions come before base.Start(), which marks the panel as started and
    /// draws a record handed over earlier; drawn sooner, the views would still be null and stay
    /// blank.
    /// </summary>
    protected override void Start()
    {
        var center = OndraHelper.GetNode(this, "Center");
        mFigure = HeroFigure.Find(center, OnClickBody);
        mHero = OndraHelper.Get<UIHeroAssociationItemRenderer>(this, "Center/Hero");
        mWack = OndraHelper.Get<UIHeroAssociationItemRenderer>(this, "Center/Wack");
        mHeroItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Top/Resource/HeroItems/Item");
        mWackItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Top/Resource/WackItems/Item");
        mHeroCount = OndraHelper.GetLabel(this, "Top/Resource/HeroItems/Label");
        mWackCount = OndraHelper.GetLabel(this, "Top/Resource/WackItems/Label");
        mPower = new PowerLabel(OndraHelper.GetLabel(this, "Top/Power"));
        // The height follows the screen: at a RealHeight of 960 the label sits at y 325.
        mPower.Label?.Node.LocalPosition = new System.Numerics.Vector3(-9.4f, Config.RealHeight - 635, 0);
        OndraHelper.GetButton(this, "Center/Description")?.onClick.Add(OnClickDescription);
        mModel = ModelManager.GetModel<FormationModel>();
        mModel.AddObserver(FormationEventType.CHOOSE_UP_ASSOCIATION, OnChooseUp);
        mModel.AddObserver(FormationEventType.RESET_ASSOCIATON, OnReset);
        ModelManager.GetModel<GlobalModel>().AddObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        foreach (var cell in new UIItemRenderer?[] { mHero, mWack, mHeroItem, mWackItem }) cell?.eventHandler = OnCellEvent;
        // The soul cells are drawn at half size, where their names and counts would not read; the captions and counts beside them say both.
        foreach (var soul in new[] { mHeroItem, mWackItem })
        {
            soul?.Node.Find("Name")?.SetActive(false);
            soul?.Node.Find("Number")?.GetComponent<UILabel>()?.Alpha = 0;
        }
        // Wide screens shrink the centre: an aspect of 0.75 gives a scale of 0.65, and just above
        // 0.6 it is just under 0.8.
        if (Config.Aspect > 0.6f && center != null) center.LocalScale = new System.Numerics.Vector3(1.4f - Config.Aspect, 1.4f - Config.Aspect, 1);
        base.Start();
    }

    protected override void CommitData()
    {
        mFigure?.Draw(mData?.hero);
        mHero?.Data = mData?.hero;
        mWack?.Data = mData?.hero;
        mHero?.InvalidNow();
        mWack?.InvalidNow();
        UpdateSouls();
    }

    void UpdateSouls()
    {
        Soul(mHeroItem, mHeroCount, HeroSoul);
        Soul(mWackItem, mWackCount, WackSoul);
        mPower?.Refresh(mData?.hpos ?? 0, skipUnplaced: false);
    }

    /// <summary>
    /// An item the player does not hold counts as 0, and its cell is still filled, so the soul
    /// stays visible with a zero beside it.
    /// </summary>
    static void Soul(UIGoodsItemRenderer? item, UILabel? label, int id)
    {
        var held = ModelManager.GetModel<GlobalModel>().GetDirectByID(id)?.num ?? 0;
        label?.Text = held.ToString();
        item?.Data = new ResourceValue { bid = 6, ctype = "item_consume", id = id, num = held }.ToValueByBID();
    }

    /// <summary>
    /// Picks the action from the hero's level and side. At race_level 0 a tap chooses the cell's
    /// side; on the other side's cell it offers a reset; on the hero's own side it asks for the
    /// next level. A hero with race_type 1 and race_level 3 therefore levels up from the type 1
    /// cell.
    /// </summary>
    void OnCellEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK)
        {
            UIGoodsItemRenderer.ShowItem(data);
            return;
        }
        if (type != UIHeroAssociationItemRenderer.ClickChoose || data is not UIHeroAssociationItemRenderer { Hero: { } hero } cell) return;
        if (hero.race_level == 0)
        {
            mModel?.DoChooseUpAssociation(hero.htid, cell.type);
            return;
        }
        if (hero.race_type != cell.type)
        {
            // The refund comes from the row of the hero's current level, in the column of the side
            // the hero is on, not the side tapped. A missing row gives an empty list and the
            // confirmation still opens.
            var row = XmlModel.Get<XmlAssociation>(hero.race_level);
            var back = ResourceValue.ChangeToListValueByString(hero.race_type == 1 ? row?.yingxiong_reset : row?.guairen_reset) ?? [];
            FormationHeroAssociationResetPopup.Show(back, _ => mModel?.DoResetAssociation(hero.htid), "重置标记后将会返回以下材料", 95, 0, "确 定");
            return;
        }
        // Checked after the side, so that a hero at the highest level can still be reset from the
        // other cell.
        if (hero.race_level > UIHeroAssociationItemRenderer.MaxLevel - 1)
        {
            LabelAlert.Show("神魔已满级", null);
            return;
        }
        mModel?.DoChooseUpAssociation(hero.htid, hero.race_type);
    }

    /// <summary>
    /// Answers both the first choice and later level-ups; a returned level of 1 means that a side
    /// was just chosen.
    /// </summary>
    void OnChooseUp(object? data)
    {
        if (data is not HeroValue hero) return;
        Merge(hero);
        LabelAlert.Show(hero.race_level == 1 ? "选择神魔成功" : "神魔升级成功", null);
    }

    void OnReset(object? data)
    {
        if (data is not HeroValue hero) return;
        Merge(hero);
        LabelAlert.Show("重置神魔成功", null);
    }

    /// <summary>
    /// The order matters: the hero is stored and the cached attributes dropped before UpdateSouls
    /// refreshes the power, which could otherwise be worked out from old values.
    /// </summary>
    void Merge(HeroValue hero)
    {
        mHero?.Data = hero;
        mWack?.Data = hero;
        mHero?.InvalidNow();
        mWack?.InvalidNow();
        ModelManager.GetModel<GlobalModel>().UpdateHero(hero);
        HeroHelper.InvalidateAttributeCache(hero.htid);
        UpdateSouls();
    }

    void OnUpdatePower(object? data) => mPower?.Refresh(mData?.hpos ?? 0, skipUnplaced: false);

    void OnClickDescription()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(Explanation);
    }

    /// <summary>
    /// Undoes the subscriptions of Start so that the models stop calling a destroyed panel. mModel
    /// is still null if Start never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(FormationEventType.CHOOSE_UP_ASSOCIATION, OnChooseUp);
        mModel?.RemoveObserver(FormationEventType.RESET_ASSOCIATON, OnReset);
        ModelManager.GetModel<GlobalModel>().RemoveObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        base.OnDestroy();
    }
}
