/*
 * Draws one hero's next relive step from mData and decides whether a click may send it. Start
 * caches the labels and cells and subscribes to the success event; CommitData then redraws the
 * figure, the stats and the costs. DrawCosts leaves its verdict in mTips, mNeedSilver and
 * mNeedMaterial, and OnClickRelive acts on those fields, so a draw must come before a click can be
 * judged. A success reply puts the new hero into mData and redraws, which moves the panel on to
 * the following level.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The advancement panel (template "HeroRelive"): the hero's four stats now and after the next relive level, the
/// talent that level unlocks, what the step costs beside what the player holds, and the level it needs. The click
/// sends the step or says why it cannot; the reason shown is the strongest of the highest level, the hero's level,
/// the spare copies and the last short cost.
/// </summary>
public class FormationHeroReliveController : DevelopPanel
{
    public const string TemplateName = "HeroRelive";
    public const int ReliveMaterial = 12071;
    const string SilverTips = "银币不足";
    const string MaterialTips = "材料不足";

    /// <summary>
    /// Written by DrawCosts, where a later assignment replaces an earlier one. OnClickRelive
    /// compares this text with the silver and material texts to choose its response, so the wording
    /// also serves as the reason's key.
    /// </summary>
    string mTips = "";
    readonly string mSilverTips = SilverTips;
    readonly string mMaterialTips = MaterialTips;
    int mNeedSilver;
    int mNeedMaterial;

    HeroFigure? mFigure;
    readonly List<UIHeroReliveAttributeItemRenderer> mRows = [];
    readonly List<UIHeroReliveMaterialItemRenderer> mMaterials = [];
    UIGrid? mGrid;
    UILabel? mPrice;
    UILabel? mNeed;
    UILabel? mUnlockSkill;
    UILabel? mUnlockDesc;
    HeroModel? mHeroModel;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>Why the step shown cannot be asked for now; empty when it can.</summary>
    public string Tips => mTips;

    public int NeedSilver => mNeedSilver;
    public int NeedMaterial => mNeedMaterial;
    public IReadOnlyList<UIHeroReliveMaterialItemRenderer> Materials => mMaterials;

    protected override void Start()
    {
        mHeroModel = ModelManager.GetModel<HeroModel>();
        mHeroModel.AddObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        mFigure = HeroFigure.Find(OndraHelper.GetNode(this, "Center"), OnClickBody);
        mGrid = OndraHelper.Get<UIGrid>(this, "Bottom/ScrollView/Grid");
        if (mGrid != null)
            foreach (var child in mGrid.Node.Children)
                if (child.GetComponent<UIHeroReliveMaterialItemRenderer>() is { } cell) mMaterials.Add(cell);
        mPrice = OndraHelper.GetLabel(this, "Bottom/Relive/Price");
        mNeed = OndraHelper.GetLabel(this, "Bottom/Relive/Need");
        if (OndraHelper.GetNode(this, "Bottom/NewAttribute/Grid") is { } rows)
            foreach (var child in rows.Children)
                if (child.GetComponent<UIHeroReliveAttributeItemRenderer>() is { } row) mRows.Add(row);
        mUnlockSkill = OndraHelper.GetLabel(this, "Center/UnlockSkill");
        mUnlockDesc = OndraHelper.GetLabel(this, "Center/UnlockSkill/Label");
        OndraHelper.GetButton(this, "Bottom/Relive")?.onClick.Add(OnClickRelive);
        base.Start();
    }

    /// <summary>
    /// A null array or an index outside it gives the type's default: null for a text, 0 for a
    /// number. A step missing from the tables can thus be read without a check.
    /// </summary>
    static T? At<T>(T[]? values, int index) => values != null && index >= 0 && index < values.Length ? values[index] : default;

    protected override void CommitData()
    {
        if (mData == null)
        {
            mFigure?.Draw(null);
            return;
        }
        mFigure?.Draw(mData.hero);
        if (mData.hero is not { } hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        // The target is held at Config.Relive, and the step tables are indexed from 0: a hero at
        // level 2 has next 3 and reads index 2. At the highest level next equals the present
        // level, so both stat records match and the last step's costs are drawn.
        var next = Math.Min(hero.relive_level + 1, Config.Relive);
        DrawStats(hero, row, next);
        DrawCosts(hero, row, next - 1);
    }

    void DrawStats(HeroValue hero, XmlHero? row, int next)
    {
        var now = HeroHelper.CalculateAwakeAttribute(hero, hero.relive_level);
        var after = HeroHelper.CalculateAwakeAttribute(hero, next);
        foreach (var cell in mRows)
        {
            cell.OldAttribute = now;
            cell.Data = after;
            cell.InvalidNow();
        }
        string? talent = null;
        // Entries are level,skill pairs joined by bars. With "1,501|3,502" and next 3, the first
        // entry fails the level test and the second looks up skill 502. The first entry for the
        // level ends the search even when its skill is not found, and the title then reads 无.
        foreach (var entry in (row?.awakeskill_id_group ?? "").Split('|'))
        {
            var parts = entry.Split(',');
            if (entry.Length == 0 || parts.Length < 2 || !RuleText.TryInt(parts[0], out var level) || level != next) continue;
            if (RuleText.TryInt(parts[1], out var id) && XmlModel.Get<XmlAwakeSkill>(id) is { } skill)
            {
                mUnlockDesc?.Text = skill.info ?? "";
                talent = skill.name;
            }
            break;
        }
        mUnlockSkill?.Text = "天赋解锁: " + (talent ?? "无");
    }

    void DrawCosts(HeroValue hero, XmlHero? row, int k)
    {
        // Cells are hidden first because Fill turns on just those this step uses; a shorter cost
        // list would otherwise leave the previous step's cells showing.
        foreach (var cell in mMaterials) cell.Node.SetActive(false);
        mTips = "";
        mNeedSilver = 0;
        mNeedMaterial = 0;
        var step = XmlModel.Get<XmlAwakeLevelUp>(row?.awake_consume ?? 0);
        var player = ModelManager.GetModel<GlobalModel>();
        var user = player.User;
        // Cells for the costs; the spare copies always take the last one, so a cost list must leave it free.
        var costCells = mMaterials.Count - 1;
        var position = 0;
        // Each entry is kind,id,count. For "9,0,5000|6,12071,10|3,44,2" silver goes to the price
        // label, the item to cell 0 and the treasure to cell 1. Shortages are tested in list
        // order, so the last short cost decides mTips.
        foreach (var entry in (At(step?.spend_resouce_lv, k) ?? "").Split('|'))
        {
            var parts = entry.Split(',');
            if (entry.Length == 0 || parts.Length < 3 || !RuleText.TryInt(parts[1], out var id) || !RuleText.TryInt(parts[2], out var count))
            {
                // An unreadable entry still uses up its position, leaving that cell hidden.
                position++;
                continue;
            }
            switch (parts[0])
            {
                case "9":
                    mPrice?.Text = StringHelper.FormatNumber(count);
                    mNeedSilver = count;
                    if (user.silver < count) mTips = mSilverTips;
                    // Continues the loop, not just the switch: silver has its own label and must
                    // not use up a cell.
                    continue;
                case "3":
                    var held = player.GetBackupTreasuresByID(id, 0).Count;
                    Fill(position, costCells, new ResourceValue { bid = 3, ctype = "treasure", id = XmlModel.Get<XmlItemTreasure>(id)?.id ?? id, num = count }, held);
                    if (held < count) mTips = mMaterialTips;
                    break;
                case "6":
                    var owned = player.GetDirectByID(id)?.num ?? 0;
                    Fill(position, costCells, new ResourceValue { bid = 6, ctype = "item_consume", id = XmlModel.Get<XmlItemDirect>(id)?.id ?? id, num = count }, owned);
                    if (id == ReliveMaterial) mNeedMaterial = count;
                    if (owned < count) mTips = mMaterialTips;
                    break;
            }
            position++;
        }
        // The copies cost is kind,count, where kind must be 1: "1,2" asks for two. It is tested
        // after the list, so its reason replaces a silver or material one.
        var self = (At(step?.spend_oneself_lv, k) ?? "").Split(',');
        if (self.Length >= 2 && self[0] == "1" && RuleText.TryInt(self[1], out var copies) && mMaterials.Count > 0)
        {
            var held = player.GetHeroesCountByID(hero.hero_id, hero.htid);
            Fill(mMaterials.Count - 1, mMaterials.Count, new ResourceValue { bid = 7, ctype = "hero", id = hero.hero_id, num = copies }, held);
            if (held < copies) mTips = "没有足够的英雄数量";
        }
        // A missing table entry gives 0, which sets no level requirement. The two tests below come
        // last so that they override the cost reasons.
        var needLevel = At(step?.level_limit_lv, k);
        if (hero.hero_level < needLevel) mTips = needLevel + "级才能继续进阶";
        if (hero.relive_level >= Config.Relive) mTips = "此英雄已进阶至最高等级";
        mGrid?.Reposition();
        mNeed?.Text = "[FFFF00]需要: [-]" + needLevel;
    }

    /// <summary>
    /// Shows one cost in the cell at position; cells is the exclusive limit. A cost beyond it is
    /// logged and not drawn, but the caller still tests its shortage. The held amount is capped at
    /// int.MaxValue because the cell's num is an int and a larger long would wrap.
    /// </summary>
    void Fill(int position, int cells, ResourceValue cost, long held)
    {
        if (position >= cells)
        {
            Logger.Log("Hero relive: cost " + cost.bid + "," + cost.id + " has no material cell left and is not shown", false);
            return;
        }
        var cell = mMaterials[position];
        cell.Node.SetActive(true);
        cell.Data = new ResourceNumValue { info = cost, num = (int)Math.Min(held, int.MaxValue) };
        cell.InvalidNow();
    }

    public void OnClickRelive()
    {
        if (mData?.hero is not { } hero) return;
        var user = GlobalModel.GetUser();
        if (mTips.Length == 0)
        {
            ReplyGate.Of(this).Tap(() => mHeroModel?.DoRelive(hero.htid));
            return;
        }
        if (mTips == mSilverTips && user.silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        if (mTips != mMaterialTips)
        {
            LabelAlert.Show(mTips, null);
            return;
        }
        if ((ModelManager.GetModel<GlobalModel>().GetDirectByID(ReliveMaterial)?.num ?? 0) < mNeedMaterial)
        {
            DropForwardPopup.Show(DropForwardPopup.UPBALL);
            return;
        }
        // Another material than the relive pearl is short: the pearl's source would not help.
        LabelAlert.Show(mTips, null);
    }

    void OnReliveSucceed(object? data)
    {
        LabelAlert.Show("进阶成功", null);
        // The message above appears for any success, but the slot record changes only for the hero
        // shown, matched by htid.
        if (mData == null || data is not HeroValue hero || hero.htid != mData.hero?.htid) return;
        mData.hero = hero;
        InvalidNow();
    }

    protected override void OnDestroy()
    {
        mHeroModel?.RemoveObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        base.OnDestroy();
    }
}
