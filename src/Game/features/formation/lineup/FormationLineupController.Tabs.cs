/*
 * Redraws the selected slot's figures and runs the development tabs of the lineup page. A tab
 * change enters OnChangeToggle, which remembers the tab being left, tests the hero and the level
 * gate, and then either shows the tab's view and commits it through Changed or puts a tab back
 * through SelectQuietly. UpdateAttribute calculates the hero's attributes, feeds them to the
 * attribute block and lets TrackAttributeChange compare them with the baseline kept in the model.
 * Both paths read the selection from mFormationModel, so the model must hold the new slot before
 * either is called.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The attribute block with the union line, the seven development tabs with their gates and red dots, and the buttons.
public partial class FormationLineupController
{
    /// <summary>
    /// The first three are toasted when the hero itself rules a tab out; a closed gate takes its
    /// words from its own table row instead.
    /// </summary>
    public const string FriendshipRefusal = "该英雄不能使用友谊功能";
    public const string AssociationRefusal = "该英雄不能使用神魔功能";
    public const string ReliveRefusal = "该英雄无法进阶";
    public const string GenuineMasterRefusal = "需要先装备橙色品质真气";
    /// <summary>
    /// Lowest quality the Association tab accepts: a hero of quality 3 is refused, one of 4 goes on
    /// to the level gate.
    /// </summary>
    const int AssociationQuality = 4;

    /// <summary>Redraws the attribute block, union line, power, stars and change button for the selected slot.</summary>
    public void UpdateAttribute()
    {
        if (SelectedSlot is not { hero: { } hero } slot || mFormationModel == null)
        {
            // With no hero there is nothing to calculate, so the attribute block is left as it
            // was.
            mStarsBg?.Node.SetActive(false);
            mBtnChange?.Node.SetActive(false);
            return;
        }
        heroAttribute?.SetActive(true);
        heroEquip?.SetActive(!IsShowingGenuine);
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        var attribute = HeroHelper.CalculateAttribute(hero);
        var level = hero.hero_level.ToString(CultureInfo.InvariantCulture) + "/" + GlobalModel.GetUser().level.ToString(CultureInfo.InvariantCulture);
        TrackAttributeChange(hero, attribute);
        if (mAttribute != null)
        {
            mAttribute.SetHeroName(hero.hero_name, row?.quality ?? 0);
            mAttribute.SetReliveLevel(hero.relive_level);
            mAttribute.SetAwakeLevel(hero.awaken_lv);
            mAttribute.SetLevel(level);
            mAttribute.SetQualifications(row?.qualifications ?? 0);
            mAttribute.SetHP(attribute.hp);
            mAttribute.SetDamage(attribute.damage);
            mAttribute.SetPhyDefend(attribute.phyDefend);
            mAttribute.SetUnion(UnionText(ShownUnions(HeroHelper.GetHeroUnions(hero, true))));
            mAttribute.SetMagDefend(attribute.magDefend);
            mAttribute.SetPower(GlobalModel.GetUser().heroPower, slot.hpos);
        }
        // Copies the text that SetPower has just produced, so it has to follow the block above.
        if (mLblPower != null) mLblPower.Text = mAttribute?.TextOf("Power") ?? "";
        genuineOrEquip?.Node.LocalPosition = new Vector3(slot.hpos == 1 ? -39 : 0, -82, 0);
        mStarsBg?.Node.SetActive(true);
        mListContent?.DataProvider?.UpdateItem(slot);
        // Positions 2 to 6 offer a change of hero; at 1, or above 6, the button is hidden.
        mBtnChange?.Node.SetActive(slot.hpos is >= 2 and <= 6);
    }

    /// <summary>
    /// Compares the hero's figures with the baseline in the model. A baseline htid of 0 means none
    /// was taken, so the first call stores one and announces nothing. Later calls go on only for
    /// the same hero with isShowAttributeChange raised: with a baseline hp of 100 and a new hp of
    /// 130, the block gets both snapshots, the flag is lowered and 130 becomes the baseline.
    /// </summary>
    void TrackAttributeChange(HeroValue hero, AttributeValue attribute)
    {
        var model = mFormationModel!;
        if (model.nowAttribute.htid == 0)
        {
            model.nowAttribute = Snapshot(hero.htid, attribute);
            return;
        }
        if (model.nowAttribute.htid != hero.htid || !model.isShowAttributeChange) return;
        model.newAttribute = Snapshot(hero.htid, attribute);
        mAttribute?.GetAttributeChange(model.nowAttribute, model.newAttribute);
        model.isShowAttributeChange = false;
        model.nowAttribute = model.newAttribute;
    }

    static AttributeByHtidValue Snapshot(int htid, AttributeValue a) =>
        new() { htid = htid, hp = a.hp, damage = a.damage, phyDefend = a.phyDefend, magDefend = a.magDefend };

    /// <summary>
    /// An active union that carries a msg does not count as usable; both conditions must hold.
    /// </summary>
    static bool Usable(UnionValue union) => string.IsNullOrEmpty(union.msg) && union.isActive;

    /// <summary>
    /// The unions the line shows: up to six all; seven to twelve |L| − 6 entries, each an added union where usable
    /// and its base union otherwise; beyond twelve |L| − 12 entries chosen among three tiers.
    /// </summary>
    public static List<UnionValue> ShownUnions(List<UnionValue> l)
    {
        if (l.Count <= 6) return [.. l];
        var shown = new List<UnionValue>();
        if (l.Count <= 12)
        {
            // With 8 entries k is 0 and 1: l[6] replaces l[0] and l[7] replaces l[1] where usable,
            // and l[2] to l[5] do not appear.
            for (var k = 0; k < l.Count - 6; k++) shown.Add(Usable(l[k + 6]) ? l[k + 6] : l[k]);
            return shown;
        }
        for (var k = 0; k < l.Count - 12; k++)
        {
            // With 14 entries k = 0 weighs l[12], l[6] and l[0], and k = 1 weighs l[13], l[7] and
            // l[1].
            UnionValue cur = l[k + 12], mid = l[k + 6], low = l[k];
            // A top entry without a msg gives way to the first usable one below it and stays,
            // inactive, when there is none. A top entry with a msg is not shown: the choice falls
            // to the lower two, and to the lowest outright if the middle one has a msg as well.
            if (string.IsNullOrEmpty(cur.msg))
                shown.Add(Usable(cur) ? cur : Usable(mid) ? mid : Usable(low) ? low : cur);
            else
                shown.Add(!string.IsNullOrEmpty(mid.msg) ? low : mid.isActive ? mid : Usable(low) ? low : mid);
        }
        return shown;
    }

    /// <summary>Each union's name in yellow when active, grey when not, followed by a space; the tags stay open.</summary>
    public static string UnionText(IEnumerable<UnionValue> unions)
    {
        // Names are escaped so that they are not read as label markup; a union without a table row
        // adds just its colour and the space.
        var text = new StringBuilder();
        foreach (var union in unions)
            text.Append(union.isActive ? ColorConfig.YellowString : ColorConfig.GrayString2)
                .Append(UILabel.Escape(XmlModel.Get<XmlUnion>(union.id)?.name ?? "")).Append(' ');
        return text.ToString();
    }

    /// <summary>The tab-change step: gates and refusals, then the development popup or the item and qi-orb views.</summary>
    public void OnChangeToggle()
    {
        // Taken before anything below can move the selection, because RollBack returns to this
        // value.
        mToggleLastSelected = mToggleSelected;
        oneSetEquip?.Node.SetActive(false);
        var hero = SelectedHero;
        var row = hero == null ? null : XmlModel.Get<XmlHero>(hero.hero_id);
        // With no hero only tab 0 keeps its normal look; the main hero loses Friendship and
        // Association.
        for (var i = 0; i < mFormationToggles.Length; i++)
            mFormationToggles[i].Active = hero != null ? !(IsMainHero(hero) && (i == (int)FormationOpenType.Friendship || i == (int)FormationOpenType.Association)) : i == 0;
        // Moves to tab 0 before the selected toggle is looked up, so an empty slot runs the
        // Strengthen case and not one that needs a hero.
        if (hero == null) SelectQuietly(0);
        mBtnGenuineMaster?.Node.SetActive(false);
        mBtnGenuineSuit?.Node.SetActive(false);
        var selected = Array.FindIndex(mToggles, t => t.value);
        if (selected < 0) return;
        switch ((FormationOpenType)selected)
        {
            case FormationOpenType.Strengthen:
                ShowPopup(FormationPromoteType.Strengthen, selected);
                break;
            case FormationOpenType.Relive:
                if (!PassGate("HeroRelive")) return;
                if ((row?.awake_consume ?? 0) < 1)
                {
                    LabelAlert.Show(ReliveRefusal, null);
                    // If the page was opened on Relive, the remembered tab is Relive itself and
                    // rolling back would stay on the refused tab, so tab 0 is taken.
                    if (mToggleLastSelected != (int)FormationOpenType.Relive) RollBack();
                    else SelectQuietly(0);
                    UpdateRedDots();
                    return;
                }
                ShowPopup(FormationPromoteType.Relive, selected);
                break;
            case FormationOpenType.Equip:
                if (!PassGate("HeroEquip")) return;
                FormationOthersViewPopup.Hide();
                // OnClickGenuineOrEquip works as a switch, so it is called only while the orbs are
                // showing; the Genuine case makes the opposite test.
                if (IsShowingGenuine) OnClickGenuineOrEquip();
                oneSetEquip?.Node.SetActive(true);
                Changed(selected);
                break;
            case FormationOpenType.Friendship:
                // The hero is tested before the level gate, so an unsuitable hero gets this
                // refusal even where the gate is closed too.
                if (XmlModel.Get<XmlImprovement>(row?.improvement ?? 0) == null || IsMainHero(hero))
                {
                    LabelAlert.Show(FriendshipRefusal, null);
                    RollBack();
                    return;
                }
                if (!PassGate("HeroFriendship")) return;
                mDaoHengModel?.HeroTid = hero!.htid;
                ShowPopup(FormationPromoteType.Friendship, selected);
                break;
            case FormationOpenType.Stone:
                if (!PassGate("Stone")) return;
                ShowPopup(FormationPromoteType.Stone, selected);
                break;
            case FormationOpenType.Association:
                if (IsMainHero(hero) || (row?.quality ?? 0) < AssociationQuality)
                {
                    LabelAlert.Show(AssociationRefusal, null);
                    RollBack();
                    return;
                }
                if (!PassGate("HeroAssociation")) return;
                ShowPopup(FormationPromoteType.Association, selected);
                break;
            case FormationOpenType.Genuine:
                if (!PassGate("Genuine")) return;
                FormationOthersViewPopup.Hide();
                mBtnGenuineMaster?.Node.SetActive(true);
                mBtnGenuineSuit?.Node.SetActive(true);
                if (!IsShowingGenuine) OnClickGenuineOrEquip();
                Changed(selected);
                break;
        }
    }

    /// <summary>A closed gate toasts its name and hint, rolls the tab back and refreshes the red dots.</summary>
    bool PassGate(string gate)
    {
        // A gate without a table row counts as open. With an open_point of 30, level 30 passes and
        // level 29 is turned back.
        if (XmlModel.Get<XmlOpenConditions>(gate) is not { } row || GlobalModel.GetUser().level >= row.open_point) return true;
        LabelAlert.Show((row.name ?? "") + (row.point_out ?? ""), null);
        RollBack();
        UpdateRedDots();
        return false;
    }

    void ShowPopup(FormationPromoteType kind, int tab)
    {
        FormationOthersViewPopup.Show(kind, SelectedSlot, Node.Parent, OnClickOtherBody);
        Changed(tab);
    }

    /// <summary>
    /// Commits a tab that has passed its tests. A rollback does not come through here, so the
    /// static value still names the last accepted tab.
    /// </summary>
    void Changed(int tab)
    {
        mToggleSelected = tab;
        FormationOpenType = (FormationOpenType)tab;
        UpdateRedDots();
    }

    void RollBack() => SelectQuietly(mToggleLastSelected);

    void SelectQuietly(int tab)
    {
        mToggleSelected = tab;
        for (var i = 0; i < mToggles.Length; i++) mToggles[i].SetQuietly(i == tab);
    }

    void OnUpdateRedDot(object? data) => UpdateRedDots();

    /// <summary>Refreshes every head, and the first four tabs' dots from the selected slot's flags.</summary>
    void UpdateRedDots()
    {
        // The heads are walked over a copy because UpdateItem works on the same collection.
        if (mListContent?.DataProvider is { } heads)
            foreach (var head in heads.ToArray()) heads.UpdateItem(head);
        // Without a slot the tab dots stay as they are; tabs 4 to 6 have no flag in the list below
        // and are not touched either way.
        if (SelectedSlot is not { } slot) return;
        bool[] dots = [slot.isLevelUpRedDot, slot.isReliveRedDot, slot.isEquipRedDot, slot.isFriendShipRedDot];
        for (var i = 0; i < dots.Length && i < mFormationToggles.Length; i++) mFormationToggles[i].RedDot = dots[i];
    }

    void OnClickOneSet()
    {
        if (heroEquip?.ActiveSelf == true)
        {
            mFormationModel!.intensifyType = 3;
            mFormationModel.DoOneSetEquip(SelectedHPos);
        }
        else if (IsShowingGenuine) mFormationModel!.DoOneSetGenuine(SelectedHPos);
        AudioManager.PlayButtonSound();
    }

    void OnClickOneKeyIntensify()
    {
        AudioManager.PlayButtonSound();
        ReplyGate.Of(this).Tap(() => mFormationModel?.DoOneKeyIntensify(SelectedHPos));
    }

    void OnClickGenuineMaster()
    {
        // Keeps the orbs whose item row has a suit above 0; for an orb without a row the
        // comparison is null > 0, which is false, so it drops out.
        var orbs = mGlobalModel?.GetGenuinesByHPos(SelectedHPos).FindAll(o => XmlModel.Get<XmlZhenqi>(o.item_id)?.suit > 0) ?? [];
        if (orbs.Count > 0) FormationGenuineMasterPopup.Show(orbs);
        else LabelAlert.Show(GenuineMasterRefusal, null);
    }

    static void OnClickGenuineSuit() => GenuineSuitDetailPopup.Show();

    void OnClickDesign()
    {
        // A click while the panel is already hidden does nothing. The popup's callback brings the
        // panel back for a detail of 1 and leaves it hidden otherwise.
        if (heroPanel?.ActiveSelf != true) return;
        AudioManager.PlayButtonSound();
        heroPanel.SetActive(false);
        FormationDesignPopup.Show(detail => { if (detail == 1) heroPanel?.SetActive(true); });
    }

    void OnClickChange() => onClickChange?.Invoke("", SelectedSlot);

    void OnClickEnterPartner() => mFormationModel?.DoGetPartnerPosState();
}
