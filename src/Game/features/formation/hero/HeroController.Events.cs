/*
 * Handles both directions of the hero bag's traffic. OnListEvent and the button handlers turn taps
 * into popups or hero model requests, and the On...Succeed methods, registered as observers in
 * Start, refresh the view once the model reports back. A request therefore changes nothing on
 * screen by itself. The handlers share mHeroModel, mListContent and mBagFlag with the rest of the
 * class.
 */
namespace Game;

// What the hero bag's cells ask for and what it does once the hero model reports a success.
public partial class HeroController
{
    const string ReplaceHint = "点击阵容英雄可查看英雄信息或更换英雄";

    /// <summary>
    /// Each case checks the type of data before acting, so an event with an unexpected or null
    /// payload does nothing.
    /// </summary>
    void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case HeroEventType.CLICK_COMBINE:
                if (data is HeroDebrisValue stack) ReplyGate.Of(this).Tap(() => mHeroModel?.DoCombineHero(stack.etid));
                break;
            case HeroEventType.CLICK_HERO:
                // A hero with is_on 1 gets just the back button; any other also gets "Replace",
                // whose answer goes to OnHeroCard.
                if (data is HeroValue hero)
                    HeroPopup.Show(hero, hero.is_on == 1 ? PopupBtnType.Back : PopupBtnType.Back + "|" + PopupBtnType.Replace, OnHeroCard, HeroPopup.Type.Owner, null, null);
                break;
            case HeroEventType.CLICK_DEBRIS:
                if (data is HeroValue made) HeroPopup.Show(made, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null);
                break;
            case HeroEventType.CLICK_DRESS:
                ModuleManager.Show(ModuleName.Dress);
                break;
            case UIHeroItemRenderer.HeroRelive:
                if (data is HeroValue relive) HeroPromotePopup.Show(FormationPromoteType.Relive, relive, Node, null, false);
                break;
            case UIHeroItemRenderer.HeroStrengthen:
                if (data is HeroValue strengthen) HeroPromotePopup.Show(FormationPromoteType.Strengthen, strengthen, Node, null, false);
                break;
        }
    }

    /// <summary>The card's only reported button is "Replace": heroes are changed on the lineup screen.</summary>
    static void OnHeroCard(string type, object? data)
    {
        Alert.Show(ReplaceHint, "", Alert.YES, null, null);
        ModuleManager.Show(ModuleName.Formation);
    }

    public void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        // The model is null until Start has fetched it.
        if (mHeroModel == null) return;
        SellItemPopup.Show(mHeroModel.GetAllHeroForSell(), AssetManager.LoadAtModule("HeroSellItemRenderer", Module), SellItemPopup.Hero, OnSell);
    }

    void OnSell(object? data)
    {
        // Null, a value that is not a list and an empty list all end in the same toast, and no
        // request is sent.
        if (data is not System.Collections.IList { Count: > 0 } chosen)
        {
            LabelAlert.Show("还没有选择需要出售的英雄", null);
            return;
        }
        var text = new System.Text.StringBuilder();
        // Builds "htid:num|" for each hero, with the separator also after the last one: 101 once
        // and 102 three times give "101:1|102:3|". Entries of other types are skipped.
        foreach (var item in chosen)
            if (item is HeroValue hero) text.Append(hero.htid).Append(':').Append(hero.num).Append('|');
        ReplyGate.Of(this).Tap(() => mHeroModel?.DoSellHero(text.ToString()));
    }

    public void OnClickExpand()
    {
        AudioManager.PlayButtonSound();
        var room = XmlModel.Get<XmlBagAdd>(HeroModel.HeroBid);
        if (room == null) return;
        var user = ModelManager.GetModel<GlobalModel>().User;
        // The limit is tested before the price, so a full bag gets a message, while a missing
        // table row or price ends without one.
        if (user.max_hero >= room.max)
        {
            LabelAlert.Show("携带数量已达上限，无法继续购买", null);
            return;
        }
        // The price belongs to the size after buying: with 60 places and steps of 10, the entry
        // for 70 is looked up.
        if (ExpandPrice(room, user.max_hero + room.each) is not { } price) return;
        Alert.Show("购买" + room.each + "个英雄背包携带数量\n需要花费" + price + "元宝", "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mHeroModel?.DoExpandHero();
        });
    }

    /// <summary>The gold price of the step that reaches <paramref name="capacity"/>, or null when the table has none.</summary>
    public static int? ExpandPrice(XmlBagAdd room, int capacity)
    {
        // Entries read "capacity,price" and must match exactly: with "60,100" and "70,200",
        // capacity 70 gives 200 and 65 gives null. Entries that are null, too short or not numeric
        // are passed over.
        foreach (var entry in room.expand ?? [])
        {
            var parts = (entry ?? "").Split(',');
            if (parts.Length >= 2 && RuleText.TryInt(parts[0], out var reached) && reached == capacity && RuleText.TryInt(parts[1], out var price))
                return price;
        }
        return null;
    }

    void OnComposeSucceed(object? data)
    {
        LabelAlert.Show("招募成功", null);
        if (mHeroModel != null && mListContent != null) mListContent.DataProvider = mHeroModel.GetAllDebris();
        // Worked out anew, since another stack may still be large enough to compose.
        PanelText.Show(mDebrisFlag, AnyFullStack());
    }

    void OnStrengthenSucceed(object? data)
    {
        // The popup is reset with the returned hero in the effect's callback, not straight away. A
        // missing type counts as 0.
        if (data is ASObject reply && reply.GetValueOrDefault("hero") is HeroValue hero)
            HeroStrengthenPopup.ShowEffect(Convert.ToInt32(reply.GetValueOrDefault("type") ?? 0), () => HeroStrengthenPopup.Reset(hero));
        // Heroes are put into the list just while mBagFlag names the hero tab; otherwise they
        // would replace the fragments under the fragment cell.
        if (mBagFlag == HeroTab && mHeroModel != null && mListContent != null) mListContent.DataProvider = mHeroModel.GetAllHero();
    }

    void OnReliveSucceed(object? data)
    {
        if (data is not HeroValue hero) return;
        // The result popup and the reset of the relive popup both wait for the effect's callback.
        HeroReliveSuccPopup.ShowEffect(() =>
        {
            HeroReliveSuccPopup.Show(hero, HeroReliveSuccPopup.Hero);
            HeroRelivePopup.Reset(hero);
        }, null);
    }

    void OnSellSucceed(object? data)
    {
        LabelAlert.Show("出售成功", null);
        SellItemPopup.Reset();
        UpdateCapacity();
    }

    void OnExpandSucceed(object? data)
    {
        LabelAlert.Show("扩充成功", null);
        // Reads max_hero again, so the label shows the bought room.
        UpdateCapacity();
    }
}
