/*
 * Turns what the player picks in the popups and the bench list into model requests, and redraws
 * the screen when the models report success. The choice handlers match an event name together with
 * the type of its data, and address their requests with selectedHPos and mSelectedMinorType, which
 * the click handlers stored beforehand. The success handlers run as observers: they refresh the
 * lineup panel and, after a change of what is worn or lined up, hide the bench list through
 * OnShowLineup. The model's intensifyType carries over from choice to report whether equipment (1)
 * or treasures (2) were worked on, which decides whether the intensify master is updated.
 */
namespace Game;

// What the popups and the bench list choose, and the redraws after the models report.
public partial class FormationController
{
    public const string TreasureLevelCap = "该宝物强化已达上限";
    public const string TreasureNoRefine = "该宝物不能进行精炼";
    public const string TreasureRefineCap = "该宝物精炼已达上限";

    /// <summary>
    /// Answers the hero card, whether it was opened from a lineup body, a partner head or the
    /// partner attributes. mIsStrengthenPartner tells the last of these apart and picks the popup
    /// used for strengthening.
    /// </summary>
    void OnOperateLineupHero(string type, object? data)
    {
        if (data is not HeroValue hero) return;
        switch (type)
        {
            case "HeroReplace":
                OnShowBackup();
                break;
            case "HeroStrengthen" when !mIsStrengthenPartner:
                // A lineup hero's card strengthens with other heroes as material, in the strengthen popup.
                HeroStrengthenPopup.Show(hero, OnHeroStrengthen, cards: true);
                break;
            // Takes every relive, but a strengthen only when the hero came from the partner
            // attributes, because the guarded case above has caught the others.
            case "HeroRelive" or "HeroStrengthen":
                var kind = type == "HeroRelive" ? FormationPromoteType.Relive : FormationPromoteType.Strengthen;
                // Copied to a local because the popup's callback runs later, when a click on
                // another body may already have reset the field.
                var partner = mIsStrengthenPartner;
                if (partner) lineupController?.OnClickOutPantner(true);
                HeroPromotePopup.Show(kind, hero, Node, (name, _) => { if (partner && name == HeroPromotePopup.OnCloseEvent) lineupController?.UpdatePartnerAttribute(); }, true);
                break;
            case "HeroSetdown":
                // selectedHPos is the partner slot here: OnClickPartnerHead stored it before
                // showing the card with the set-down button.
                mFormationModel?.DoLineDownParner(selectedHPos, hero.htid);
                break;
        }
    }

    /// <summary>The strengthen popup's decisions, sent for the hero it shows; its success comes back through
    /// <see cref="OnStrengthenHeroSucceed"/>.</summary>
    void OnHeroStrengthen(string type, object? sender, object? data)
    {
        if (sender is not HeroValue hero || mHeroModel == null) return;
        switch (type)
        {
            case HeroStrengthenPopup.DoHeroStrengthen when data is List<HeroValue> materials:
                // The materials are named by their htid in one comma-separated string, such as
                // "11,12,13".
                mHeroModel.DoStrengthen(hero.htid, string.Join(",", materials.Select(m => m.htid)));
                break;
            case HeroStrengthenPopup.DoHeroStrengthenSoul:
                // Both soul choices send the same request and differ only in the second argument,
                // 1 here and 5 below.
                mHeroModel.DoSoulStrengthen(hero.htid, 1);
                break;
            case HeroStrengthenPopup.DoHeroStrengthenSoulFive:
                mHeroModel.DoSoulStrengthen(hero.htid, 5);
                break;
        }
    }

    void OnOperateLineupEquip(string type, object? data)
    {
        if (data is not EquipValue equip || mFormationModel == null) return;
        switch (type)
        {
            case "EquipReplace":
                // Marks equipment as the thing being changed; MasterReady later asks for four worn
                // pieces because of it.
                mFormationModel.intensifyType = 1;
                OnShowBackup();
                break;
            case "EquipSetdown":
                mFormationModel.DoSetdownItem(selectedHPos, equip.etid, mSelectedMinorType);
                break;
            case "EquipStrengthen":
                mFormationModel.intensifyType = 1;
                // Paired with hideToggle(true) in OnPromoteClosed, so the popup needs that
                // callback for the toggles to come back.
                lineupController?.hideToggle(false);
                EquipPromotePopup.Show(EquipPromoteType.Strengthen, equip, null, OnPromoteClosed, 0);
                break;
            case "EquipForce":
                lineupController?.hideToggle(false);
                EquipPromotePopup.Show(EquipPromoteType.Succinct, equip, null, OnPromoteClosed, 0);
                break;
        }
    }

    void OnOperateLineupTreasure(string type, object? data)
    {
        if (data is not TreasureValue treasure || mFormationModel == null) return;
        // May be null for an unknown item; the limits below are then not checked and the popups
        // open.
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        switch (type)
        {
            case "TreasureReplace":
                mFormationModel.intensifyType = 2;
                OnShowBackup();
                break;
            case "TreasureSetdown":
                mFormationModel.intensifyType = 2;
                mFormationModel.DoSetdownItem(selectedHPos, treasure.etid, mSelectedMinorType);
                break;
            case "TreasureStrengthen":
                // The limit itself already refuses: with level_max 40, level 39 opens the popup
                // and level 40 shows the alert. The return comes before hideToggle(false), since
                // without a popup no close callback would undo it.
                if (row != null && treasure.level >= row.level_max)
                {
                    LabelAlert.Show(TreasureLevelCap, null);
                    return;
                }
                mFormationModel.intensifyType = 2;
                lineupController?.hideToggle(false);
                EquipPromotePopup.Show(EquipPromoteType.TreasureStrengthen, treasure, null, OnTreasurePromoteClosed, 0);
                break;
            case "TreasureRefine":
                // A value of 1 is the one that refuses refining; any other value goes on to the
                // limit check.
                if (row?.refine_able == 1)
                {
                    LabelAlert.Show(TreasureNoRefine, null);
                    return;
                }
                if (row != null && treasure.refine >= row.refine_limitlv)
                {
                    LabelAlert.Show(TreasureRefineCap, null);
                    return;
                }
                lineupController?.hideToggle(false);
                EquipPromotePopup.Show(EquipPromoteType.TreasureRefine, treasure, null, OnTreasurePromoteClosed, 0);
                break;
        }
    }

    /// <summary>
    /// The promote popups' close callbacks check this first, so a popup closed while another module
    /// is current leaves the lineup panel alone.
    /// </summary>
    static bool IsFormationOpen => ModuleManager.Current?.Name == ModuleName.Formation;

    void OnPromoteClosed(object? sender)
    {
        if (!IsFormationOpen || lineupController == null) return;
        lineupController.UpdateEquipCellRender();
        lineupController.UpdateTreasureCellRender();
        lineupController.UpdateAttribute();
        lineupController.hideToggle(true);
    }

    /// <summary>
    /// Unlike OnPromoteClosed it does not redraw the attributes; the success reports for treasure
    /// strengthening and refining do that as they arrive.
    /// </summary>
    void OnTreasurePromoteClosed(object? sender)
    {
        if (!IsFormationOpen || lineupController == null) return;
        lineupController.UpdateEquipCellRender();
        lineupController.UpdateTreasureCellRender();
        lineupController.hideToggle(true);
    }

    /// <summary>
    /// Answers the orb alert opened by OnClickHeroGenuine: "yes" upgrades, "no" picks another orb
    /// from the bench list and "more1" takes the orb off. The orb comes from mSelectedGenuine, not
    /// from the event's data.
    /// </summary>
    void OnChange(string type, object? data)
    {
        if (mSelectedGenuine is not { } orb) return;
        switch (type)
        {
            case "yes":
                // The callback shows the lineup module again once the upgrade screen reports back.
                GenuineStrengController.Show(orb, _ => ModuleManager.Show(ModuleName.Formation), 1);
                break;
            case "no":
                OnShowBackup();
                break;
            case "more1":
                mFormationModel?.DoSetdownGenuine(selectedHPos, orb.etid, mSelectedMinorType);
                break;
        }
    }

    /// <summary>
    /// Receives every event of the bench list's cells. An event whose data has another type than
    /// its case expects matches nothing and is dropped.
    /// </summary>
    void OnOpeateBackup(string type, object? data)
    {
        if (mFormationModel == null) return;
        switch (type)
        {
            case FormationEventType.LINEUP_HERO when data is HeroValue hero:
                // Lineup and partner slots share this request, as both kinds use the same hero
                // cell; selectedHPos alone says which slot is meant.
                mFormationModel.DoLineupHero(selectedHPos, hero.htid);
                break;
            case FormationEventType.CHECK_HERO when data is HeroValue hero:
                // Only for looking: the card gets the back button and no handler, so nothing can
                // be changed from it.
                ShowHero(hero, HeroPopup.Back, null);
                break;
            case FormationEventType.SETUP_EQUIP when data is EquipValue equip:
                mFormationModel.intensifyType = 1;
                mFormationModel.DoSetupItem(selectedHPos, equip.etid, mSelectedMinorType);
                break;
            case FormationEventType.SETUP_TREASURE when data is TreasureValue treasure:
                mFormationModel.intensifyType = 2;
                mFormationModel.DoSetupItem(selectedHPos, treasure.etid, mSelectedMinorType);
                break;
            case FormationEventType.SETUP_GENUINE when data is GenuineValue orb:
                mFormationModel.DoSetupGenuine(selectedHPos, orb.etid, mSelectedMinorType);
                break;
            case FormationEventType.SETDOWN_GENUINE when data is GenuineValue orb:
                mFormationModel.DoSetdownGenuine(selectedHPos, orb.etid, mSelectedMinorType);
                break;
            case FormationEventType.UPDATE_BACKUP_GENUINE:
                // ChangeType only fetches and stores the new list; the list view shows it after
                // UpdateChange binds it.
                backupController?.ChangeType(mSelectedType, selectedHPos, mSelectedMinorType);
                backupController?.UpdateChange();
                break;
            case EquipEventType.SHOW_EQUIP_ITEM when data is CopyEquipValue copy:
                EquipPopup.Show(copy.GetEquipValue(), EquipPopup.None, null, EquipPopup.Type.Owner);
                break;
            case UIFormationBackupTreasureRenderer.ClickTreasure when data is TreasureValue treasure:
                TreasurePopup.Show(treasure, TreasurePopup.Normal, null);
                break;
        }
    }

    /// <summary>
    /// Redraws from the model's selected slot and ignores the reported data. The union message
    /// comes last and needs a hero in that slot.
    /// </summary>
    void OnLineupHeroSucceed(object? data)
    {
        lineupController?.UpdateEquipCellRender();
        lineupController?.UpdateTreasureCellRender();
        lineupController?.UpdateAttribute();
        lineupController?.OnChangeToggle();
        OnShowLineup();
        if (SelectedSlot is { } slot) FormationOthersViewPopup.UpdateHero(slot);
        mFormationModel?.UpdateLineUpHeroRedDot();
        if (SelectedSlot?.hero is { } hero) ShowUnionActive(hero);
    }

    void OnLineupPartnerSucceed(object? data)
    {
        // Partner positions start at 7, so a report for position 6 or below floats no union text.
        // The hero is looked up by the reported position, because the selected slot is a different
        // one; the redraws below run in either case.
        if (data is int pos && pos > 6 && mGlobalModel?.GetHeroByHPos(pos) is { } hero) ShowUnionActive(hero);
        OnShowLineup();
        lineupController?.UpdatePartnerHead();
        lineupController?.UpdatePartnerUnion();
        if (SelectedSlot is { } slot) FormationOthersViewPopup.UpdateHero(slot);
    }

    /// <summary>Floats "激活-" and the name of every union the hero has activated, one per line.</summary>
    public static void ShowUnionActive(HeroValue hero)
    {
        var lines = new List<string>();
        // Only the name is escaped, so markup inside it is shown as text while the colour prefix
        // still works. An id without a row leaves the bare "激活-".
        foreach (var (id, _) in HeroHelper.GetActiveUnion(hero))
            lines.Add(ColorConfig.GreenString + "激活-" + Platform.UI.UILabel.Escape(XmlModel.Get<XmlUnion>(id)?.name ?? ""));
        if (lines.Count > 0) LabelPopup.Show(string.Join("\n", lines), null, false);
    }

    void OnSetupItemSucceed(object? data)
    {
        // Anything but a boolean true, null included, leaves the screen and the bench list as they
        // are.
        if (data is not true || mFormationModel == null) return;
        // Set before UpdateMaster, whose UpdateItems call would otherwise run with the flag's
        // former value.
        mFormationModel.isNeedShowIntensifyAttribute = true;
        UpdateMaster();
        lineupController?.UpdateAttribute();
        mFormationModel.UpdateLineUpHeroRedDot();
        lineupController?.OnChangeToggle();
        OnShowLineup();
    }

    void OnSetupGenuineSucceed(object? data)
    {
        lineupController?.UpdateAttribute();
        OnShowLineup();
    }

    /// <summary>
    /// Points the master at the newly selected hero with the attribute flag off. The value 3
    /// matches neither equipment nor treasures, so MasterReady has no piece count to check until
    /// the next choice sets 1 or 2.
    /// </summary>
    void OnUpdateSelecetedHero(object? data)
    {
        if (mFormationModel == null) return;
        mFormationModel.isNeedShowIntensifyAttribute = false;
        mFormationModel.intensifyType = 3;
        UpdateMaster();
    }

    void OnShowIntensifyMasterLevelUp(object? data)
    {
        if (data is not true || mFormationModel == null) return;
        lineupController?.UpdateAttribute();
        OnShowLineup();
        // The attributes are redrawn and the bench list hidden before this test, so they are up to
        // date even when too few pieces are worn for the master.
        if (!MasterReady()) return;
        mFormationModel.isNeedShowIntensifyAttribute = true;
        UpdateMaster();
    }

    // A strengthen of equipment needs four pieces worn for the master to change, of treasures two.
    bool MasterReady()
    {
        var hpos = SelectedSlot?.hpos ?? 0;
        // With type 1, three pieces give false and four give true; with type 2, two treasures are
        // enough. Without a global model the count is null and the comparison gives false.
        return mFormationModel?.intensifyType switch
        {
            1 => mGlobalModel?.GetEquipsByHPos(hpos).Count >= 4,
            2 => mGlobalModel?.GetTreasuresByHPos(hpos).Count >= 2,
            _ => true,
        };
    }

    /// <summary>The master's growth popup closed: the cells and attributes again, and the master's rise.</summary>
    void OnIntensifyMasterTrigger(string type, object? data)
    {
        // The cells and attributes are redrawn for every trigger, whatever its type or data; only
        // the master's update depends on the checks that follow.
        lineupController?.UpdateEquipCellRender();
        lineupController?.UpdateTreasureCellRender();
        lineupController?.UpdateAttribute();
        if (mFormationModel == null) return;
        if (mFormationModel.intensifyType == 1 && mGlobalModel?.GetEquipsByHPos(SelectedSlot?.hpos ?? 0).Count < 4) return;
        // More than 1 is the same threshold of two treasures as in MasterReady; other types pass
        // without a treasure count.
        if ((mFormationModel.intensifyType != 2 || mGlobalModel?.GetTreasuresByHPos(SelectedSlot?.hpos ?? 0).Count > 1) && mFormationIntensifyMasterPanel != null)
        {
            mFormationModel.isNeedShowIntensifyAttribute = true;
            // Cleared before UpdateMaster so that its UpdateItems call already runs with the flag
            // off.
            mFormationModel.isAfterOneKeyIntensify = false;
            UpdateMaster();
        }
    }

    void OnStrengthenTreasureSucceed(object? data)
    {
        lineupController?.UpdateAttribute();
        // Hands the reported data on to the promote popup, so that its display follows the new
        // level.
        EquipPromotePopup.Update(data);
        mFormationModel?.UpdateLineUpHeroRedDot();
    }

    void OnRefineTreasureSucceed(object? data)
    {
        lineupController?.UpdateAttribute();
        if (data is not TreasureValue treasure) return;
        // The result popup and the promote popup's update wait in the callback until the effect
        // calls back. The attributes above are redrawn at once, even when the report carries no
        // treasure.
        TreasureRefineSuccPopup.ShowEffect(() =>
        {
            TreasureRefineSuccPopup.Show(treasure);
            EquipPromotePopup.Update(treasure);
        });
    }

    void OnReliveHeroSucceed(object? data)
    {
        lineupController?.UpdateAttribute();
        mFormationModel?.UpdateLineUpHeroRedDot();
        if (data is not HeroValue hero) return;
        // As with refining, the result popup and the reset of the relive popup with the reported
        // hero wait for the effect's callback.
        HeroReliveSuccPopup.ShowEffect(() =>
        {
            HeroReliveSuccPopup.Show(hero, "Hero");
            HeroRelivePopup.Reset(hero);
        }, null);
    }

    void OnStrengthenHeroSucceed(object? data)
    {
        lineupController?.UpdateAttribute();
        if (data is not ASObject args) return;
        // The report's "type" entry selects the effect. The "hero" entry is read only inside the
        // callback, and a report without a hero plays the effect but resets nothing.
        HeroStrengthenPopup.ShowEffect(TypeHelper.ToInt32(args["type"]), () =>
        {
            if (args["hero"] is HeroValue hero) HeroStrengthenPopup.Reset(hero);
        });
    }
}
