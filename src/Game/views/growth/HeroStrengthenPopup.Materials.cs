/*
 * Collects material heroes for the card tab and turns the selection into predicted experience,
 * silver and levels. Auto-add and the picker both change mSelectItems and then call ShowMaterials,
 * which redraws from that list, while the strengthen and soul buttons pass the player's decision
 * to Handler. ShowEffect is the opener's way back in: it locks the screen, plays the animation and
 * ends in Finish, which shows the gains measured from the snapshot that Preview left in
 * mSaveAttribute.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

// The card tab's materials (auto-add, the picker, the figures they predict), the buttons' events,
// closing, and the success effect the opener plays after a strengthen.
public partial class HeroStrengthenPopup
{
    public void OnClickAutoAdd()
    {
        AudioManager.PlayButtonSound();
        if (Data is not { } hero || SelectItems.Count >= MaxMaterials) return;
        var heroes = ModelManager.GetModel<GlobalModel>().Heroes;
        var light = StableByQuality(heroes.FindAll(h => h.is_on == 8 && h.htid != hero.htid && h.relive_level == 0
            && XmlModel.Get<XmlHero>(h.hero_id) is { value_exp: <= 3000, quality: <= 2 }));
        // Tried second, so low-quality heroes are used before those worth more than 3000. Neither
        // quality nor relive_level is tested here, unlike in the light list.
        var heavy = StableByQuality(heroes.FindAll(h => h.is_on == 8 && h.htid != hero.htid
            && XmlModel.Get<XmlHero>(h.hero_id) is { value_exp: > 3000 }));
        mSelectItems ??= [];
        var sum = 0;
        // Heroes already chosen count towards the level cap, so the sum starts from them and not
        // from zero.
        foreach (var chosen in mSelectItems) sum += HeroHelper.CalculateExperience(chosen);
        AddWhileFits(light, ref sum);
        if (mSelectItems.Count <= MaxMaterials - 1) AddWhileFits(heavy, ref sum);
        ShowMaterials();
    }

    /// <summary>Quality ascending, equal qualities in list order.</summary>
    static List<HeroValue> StableByQuality(List<HeroValue> list) =>
        [.. list.Select((h, i) => (h, i)).OrderBy(x => XmlModel.Get<XmlHero>(x.h.hero_id)?.quality ?? 0).ThenBy(x => x.i).Select(x => x.h)];

    void AddWhileFits(List<HeroValue> candidates, ref int sum)
    {
        // The first refusal ends the pass, and sum carries the running total on to the next one.
        foreach (var candidate in candidates)
            if (!AddMaterial(candidate, ref sum)) return;
    }

    /// <summary>Refused at ten, for a hero already chosen, or when the sum lifts the hero past the player's level (the sum keeps it).</summary>
    bool AddMaterial(HeroValue material, ref int sum)
    {
        if (Data is not { } hero || mSelectItems == null) return false;
        if (mSelectItems.Count >= MaxMaterials || mSelectItems.Contains(material)) return false;
        sum += HeroHelper.CalculateExperience(material);
        // Reaching the player's level is allowed, passing it is not: a level 20 hero under a level
        // 25 player may gain 5 levels, while a sum worth 6 is refused.
        if (hero.hero_level + HeroHelper.CalculateLevelIncrease(hero, sum) > GlobalModel.GetUser().level) return false;
        mSelectItems.Add(material);
        return true;
    }

    public void OnClickMaterials()
    {
        if (Data is not { } hero) return;
        StrengthenMaterialPopup.Show(hero, SelectItems.Cast<object>(), picked =>
        {
            // The answer replaces the whole selection, since the picker was opened with the
            // current choice already ticked. Confirming with nothing ticked therefore empties it;
            // going back calls no handler and leaves it as it was.
            mSelectItems = picked is List<object> list ? [.. list.OfType<HeroValue>()] : [];
            ShowMaterials();
        });
    }

    void ShowMaterials()
    {
        if (Data is not { } hero || mAttribute == null) return;
        var chosen = SelectItems;
        // Cells past the end of the selection get null, so heroes from an earlier, longer
        // selection do not linger.
        for (var k = 0; k < mMaterialRenders.Count; k++) mMaterialRenders[k].SetHero(k < chosen.Count ? chosen[k] : null);
        var exp = 0;
        foreach (var material in chosen) exp += HeroHelper.CalculateExperience(material);
        var levels = HeroHelper.CalculateLevelIncrease(hero, exp);
        mSilverCost?.Text = "消耗银币:    " + exp;
        mExpCount?.Text = "获得经验: " + exp;
        if (hero.hero_level < GlobalModel.GetUser().max_level)
        {
            var need = LevelNeed(hero);
            // Not capped at 1: with need 100, hero.exp 50 and 150 from materials the value is 2.
            // The cast comes before the division to keep the fraction.
            mAttribute.SetExpLight(need > 0 ? (float)(exp + hero.exp) / need : 0);
            GainDisplay(levels > 0);
            mAttribute.SetLevel(hero.hero_level + levels);
        }
        else
        {
            mAttribute.SetExpLight(0);
            GainDisplay(false);
            mAttribute.SetLevel(hero.hero_level);
        }
        if (levels > 0) Preview(levels);
    }

    public void OnClickStrengthen()
    {
        AudioManager.PlayButtonSound();
        if (SelectItems.Count == 0)
        {
            LabelAlert.Show("请选择作为强化材料的卡牌", null);
            return;
        }
        // The opener gets its own list, so a later auto-add, which appends to mSelectItems in
        // place, does not alter what it was given.
        Handler?.Invoke(DoHeroStrengthen, Data, new List<HeroValue>(SelectItems));
    }

    void OnClickSoul()
    {
        AudioManager.PlayButtonSound();
        Handler?.Invoke(DoHeroStrengthenSoul, Data, 0);
    }

    void OnClickSoulFive()
    {
        AudioManager.PlayButtonSound();
        Handler?.Invoke(DoHeroStrengthenSoulFive, Data, null);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        // Sent while Handler is still set; clearing the fields afterwards means a repeated Close
        // sends no second event.
        Handler?.Invoke(CloseHeroStrengthen, null, null);
        (mSelectItems, Handler, Data) = (null, null, null);
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>
    /// With no live popup nothing plays and onFinish is not called. Type 1 sends glows from the
    /// material cells first; other values go straight to the hit on the card.
    /// </summary>
    public static void ShowEffect(int type, VoidEventHandler? onFinish) => Instance?.PlayEffect(type, onFinish);

    void PlayEffect(int type, VoidEventHandler? onFinish)
    {
        // The lock is created once, then switched on here and off in Finish.
        mLocker ??= EffectManager.LockScreen(Node);
        mLocker.SetActive(true);
        var shown = mMaterialRenders.Select(c => c.heroItem).OfType<Node>().Where(n => n.ActiveSelf).ToList();
        StrengthenEffect.Play(Node, shown, mCard?.Node ?? Node, type == 1, () => Finish(onFinish));
    }

    void Finish(VoidEventHandler? onFinish)
    {
        mLocker?.SetActive(false);
        if (mSaveAttribute is { } saved && Data is { } hero)
        {
            // Data must hold the strengthened values by now: saved hp 500 against 620 shows a gain
            // of 120, while an unchanged hero shows zeros.
            var now = HeroHelper.CalculateAttribute(hero);
            LabelPopup.Show(new AttributeValue
            {
                hp = Math.Max(0, now.hp - saved.hp),
                damage = Math.Max(0, now.damage - saved.damage),
                phyDefend = Math.Max(0, now.phyDefend - saved.phyDefend),
                magDefend = Math.Max(0, now.magDefend - saved.magDefend),
            }, Node);
            // Cleared before onFinish runs, because a Reset called from there can take a new
            // snapshot through Preview, which must survive.
            mSaveAttribute = null;
        }
        onFinish?.Invoke();
        EffectManager.ShowName("strengthen_succ", Node, 999);
    }
}
