/*
 * Turns a choice of material treasures into a strengthen request and plays its result. The picker
 * and auto-add both write mSelectItems and then call ShowMaterials, which fills the slots and runs
 * Preview. Preview stores mNeedSilver and mChangeAttribute for later: the first is checked by
 * OnClickStrengthen, the second shown after the animation, so every new choice has to pass through
 * ShowMaterials. The bag model's success event closes the cycle by clearing the choice and drawing
 * the updated treasure.
 */
using Platform.Engine;

namespace Game;

// Choosing materials (picker or auto-add), the preview they give, the strengthen checks, and the
// feeding animation once the server confirms.
public partial class TreasureStrengthenPopup
{
    void OnClickMaterial()
    {
        if (Data is not { } treasure) return;
        StrengthenMaterialPopup.Show(treasure, SelectItems.Cast<object>(), picked =>
        {
            // A result that is not a List<object> empties the choice, and elements that are not
            // treasures are dropped.
            mSelectItems = picked is List<object> list ? [.. list.OfType<TreasureValue>()] : [];
            ShowMaterials();
        });
    }

    public void OnClickAutoAdd()
    {
        AudioManager.PlayButtonSound();
        if (Data is not { } treasure || SelectItems.Count >= MaxMaterials) return;
        var minor = XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.minor_type ?? 0;
        // Lowest quality is used up first; a treasure without a row counts as quality 0, and x.i
        // keeps ties in the model's order.
        var candidates = ModelManager.GetModel<GlobalModel>().GetExpMaterialTreasures(minor, treasure.etid)
            .Select((t, i) => (t, i)).OrderBy(x => XmlModel.Get<XmlItemTreasure>(x.t.item_id)?.quality ?? 0).ThenBy(x => x.i).Select(x => x.t);
        mSelectItems ??= [];
        foreach (var candidate in candidates)
        {
            if (mSelectItems.Count >= MaxMaterials) break;
            // Earlier picks stay and only free places are filled: with 7 chosen, at most 3 are
            // added.
            if (!mSelectItems.Contains(candidate)) mSelectItems.Add(candidate);
        }
        ShowMaterials();
    }

    void ShowMaterials()
    {
        var chosen = SelectItems;
        for (var i = 0; i < mMaterials.Count; i++) mMaterials[i].SetTreasure(i < chosen.Count ? chosen[i] : null);
        Preview();
    }

    /// <summary>The experience, silver, bar, level and attribute gain the choice would bring.</summary>
    void Preview()
    {
        if (Data is not { } treasure || mAttribute == null) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        var exp = 0;
        foreach (var material in SelectItems) exp += TreasureHelper.CalculateExperience(material);
        var levels = TreasureHelper.CalculateLevelIncrease(treasure, exp);
        // 200 experience costs 200 × 15 = 3000 silver.
        mNeedSilver = exp * SilverPerExp;
        mSilver?.Text = "消耗银币:    " + mNeedSilver;
        mExp?.Text = "获得经验: " + exp;
        var need = LevelNeed(treasure, row);
        // With 30 held, 50 gained and 100 needed the light reaches 0.8; a need of 0 would divide
        // by zero, so it gives 0.
        mAttribute.SetExpLight(need > 0 ? (float)(exp + treasure.exp) / need : 0);
        if (levels == 0)
        {
            mAttribute.SetAddition(treasure.refine);
            mAttribute.SetAttributeChange(null);
            mAttribute.SetLevel(treasure.level);
            return;
        }
        mAttribute.SetAttributeChange(TreasureHelper.GetLevelupAttributeString(treasure, levels));
        // A level gained blinks even when the row names no attribute that grows.
        StrengthenBars.Blink(mAttribute.level, mAttribute.levelTween, true);
        mAttribute.SetLevel(treasure.level + levels);
        mChangeAttribute = TreasureHelper.GetLevelupAttributeLabel(treasure, levels);
    }

    public void OnClickStrengthen()
    {
        AudioManager.PlayButtonSound();
        if (Data is not { } treasure) return;
        if (SelectItems.Count == 0)
        {
            LabelAlert.Show("请选择作为强化材料的宝物", null);
            return;
        }
        // A missing row makes the cap 0, so the request is refused here.
        if (treasure.level >= (XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.level_max ?? 0))
        {
            LabelAlert.Show("当前宝物已达到顶级", null);
            return;
        }
        if (GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        mBag?.DoStrengthen(treasure.etid, string.Join(",", SelectItems.Select(t => t.etid)));
    }

    void OnStrengthenSucceed(object? data)
    {
        if (data is not TreasureValue updated) return;
        // The lock is created on the first success and only switched on and off afterwards.
        mLocker ??= EffectManager.LockScreen(Node);
        mLocker.SetActive(true);
        var shown = mMaterials.Select(m => m.treasureItem).OfType<Node>().Where(n => n.ActiveSelf).ToList();
        StrengthenEffect.Play(Node, shown, mCard?.Node ?? Node, true, () =>
        {
            mLocker?.SetActive(false);
            // Must come before Clear, which nulls mChangeAttribute.
            if (!string.IsNullOrEmpty(mChangeAttribute)) LabelPopup.Show(mChangeAttribute, Node, false);
            mChangeAttribute = null;
            Clear();
            // Assigned after Clear because Clear also nulls Data, and CommitData draws nothing
            // without it.
            Data = updated;
            InvalidNow();
            mHandler?.Invoke(UpdateEquipItemCell, updated.etid);
            EffectManager.ShowName("strengthen_succ", Node, 999);
        });
    }
}
