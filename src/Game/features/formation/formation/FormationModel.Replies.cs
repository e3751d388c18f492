/*
 * Turns server replies into changes of the player state and into events for the lineup views. The
 * constructor calls RegisterReplies, which binds a handler to each pair of numbers that the Do
 * methods send. A handler checks the result block, reads its records, merges them into
 * mGlobalModel where it keeps them, and only then notifies, so observers read updated state.
 * Lineup slots are edited in place through UpdateLineupHero and DeleteLineupHero, while flags such
 * as isShowAttributeChange and setdownPosition carry context to the views.
 */
namespace Game;

// The lineup replies: each merges its records into the player state and tells the lineup views.
// A record the player state does not hold is skipped and raises nothing.
public partial class FormationModel
{
    const string OneKeyIntensifyText = "一键强化成功";

    void RegisterReplies()
    {
        mSocketManager.RegisterCallback(2, 4, GetHeroFromListCallback, true);
        mSocketManager.RegisterCallback(2, 5, LineupHeroCallback, true);
        mSocketManager.RegisterCallback(2, 6, ParnerUpFormCallback, true);
        mSocketManager.RegisterCallback(2, 7, ParnerUpFormCallback, true);
        mSocketManager.RegisterCallback(2, 8, ChangePositionCallback, true);
        mSocketManager.RegisterCallback(3, 17, SetupItemCallback, true);
        mSocketManager.RegisterCallback(3, 18, SetupItemCallback, true);
        mSocketManager.RegisterCallback(3, 19, SetupItemCallback, true);
        mSocketManager.RegisterCallback(6, 8, SetupGenuineCallback, true);
        mSocketManager.RegisterCallback(6, 9, SetupGenuineCallback, true);
        mSocketManager.RegisterCallback(6, 10, SetupGenuineCallback, true);
        mSocketManager.RegisterCallback(3, 23, OneKeyIntensifyCallback, true);
        mSocketManager.RegisterCallback(3, 2, OnEquipStrengthCallback, true);
        mSocketManager.RegisterCallback(2, 20, OnBuyPartnerPosCallback, true);
        mSocketManager.RegisterCallback(2, 21, ChooseUpAssociationCallback, true);
        mSocketManager.RegisterCallback(2, 22, ResetAssociationCallback, true);
    }

    static bool Succeeded(ASObject? response, ActionResult.Type type) =>
        ActionResult.Check(ReplyValues.Entry(response, "actionResult"), type);

    /// <summary>The reply's records under <paramref name="key"/>; entries that are not records are dropped and logged.</summary>
    static List<T> ListOf<T>(ASObject? response, string key) where T : class => ReplyValues.Records<T>(ReplyValues.Entry(response, key), key);

    /// <summary>
    /// Null when heroinfo is absent or is not a single record; the placement replies carry a list
    /// under the same key and go through ListOf.
    /// </summary>
    static HeroValue? HeroOf(ASObject? response) =>
        ReplyValues.Entry(response, "heroinfo") is ASObject record ? ObjectHelper.Get<HeroValue>(record) : null;

    /// <summary>
    /// A missing or unreadable position gives 0, which ParnerUpFormCallback treats as a lineup
    /// position and for which BoughtSlot returns a fresh record.
    /// </summary>
    static int RequestPos(ASObject? request) => ReplyValues.TryReadInt(ReplyValues.Entry(request, "pos"), out var pos) ? pos : 0;

    void GetHeroFromListCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT)) return;
        // Order matters: InitPartnerHeroItemData reads this list by index, entry 0 for slot 7, and
        // ignores each entry's pos. The list is stored before the event so that an observer can
        // build the slots from it at once.
        mListPartnersPos = ListOf<FormationStatusValue>(response, "parnerpos");
        NotifyAnObserver(FormationEventType.GET_HERO_FROM_LIST_SUCCEED, null);
    }

    void LineupHeroCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT))
        {
            NotifyAnObserver(FormationEventType.LINEUP_HERO_FAILED, null);
            return;
        }
        var heroes = ListOf<HeroValue>(response, "heroinfo");
        // Each record is merged, but only one with a position redraws a slot. If hero A takes slot
        // 3 and B comes back with position 0, A overwrites the slot and B needs no step of its
        // own.
        foreach (var hero in heroes)
            if (mGlobalModel.UpdateHero(hero) is { hpos: > 0 } merged) UpdateLineupHero(merged);
        // The count is of records received, so a reply with two heroes, such as one in and one
        // out, leaves the new-partner mark standing.
        if (heroes.Count == 1) ClearNewPartner();
        NotifyAnObserver(FormationEventType.LINEUP_HERO_SUCCEED, null);
    }

    // (2,6) and (2,7) share this reply; the kept request's position tells a partner slot from a lineup slot.
    void ParnerUpFormCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT)) return;
        var heroes = ListOf<HeroValue>(response, "heroinfo");
        var pos = RequestPos(request);
        if (pos > 6)
        {
            var left = false;
            foreach (var hero in heroes)
            {
                if (mGlobalModel.UpdateHero(hero) is not { } merged) continue;
                // UpdateLineupHero searches only the lineup list, so a partner at position 8 finds
                // no slot there unless the list has one. The partner lists change when
                // GetPartnerHerosData or GetExtraPartnerHerosData refills them.
                if (merged.hpos >= 1) UpdateLineupHero(merged);
                else left = true;
            }
            // A lone record with position 0 is a partner taken off, not a placement, so it must
            // not clear the mark; a lone record at position 8 does.
            if (heroes.Count == 1 && !left && isNewPartner) ClearNewPartner();
            NotifyAnObserver(FormationEventType.LINEUP_PARTNER_SUCCEED, pos);
            return;
        }
        foreach (var hero in heroes)
            if (mGlobalModel.UpdateHero(hero) is { is_on: 8 } merged) DeleteLineupHero(merged);
        if (heroes.Count == 1) ClearNewPartner();
        NotifyAnObserver(FormationEventType.LINEUP_HERO_SUCCEED, null);
    }

    void ClearNewPartner()
    {
        isNewPartner = false;
        NavigationHelper.RemoveFlag("Formation");
    }

    // Only the cells move; a refusal leaves form_id as it was and tells the grid to put its cards back.
    void ChangePositionCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT))
        {
            NotifyAnObserver(FormationEventType.CHANGE_POSITION_FAILED, null);
            return;
        }
        // Only form_id is copied, instead of merging through UpdateHero, so other fields in these
        // records have no effect. Success raises no event.
        foreach (var hero in ListOf<HeroValue>(response, "heroinfo"))
            if (mGlobalModel.GetHeroByTID(hero.htid) is { } owned) owned.form_id = hero.form_id;
    }

    void SetupItemCallback(ASObject? response, ASObject? request)
    {
        // The result is kept, rather than tested through Succeeded, because its message is needed
        // at the end.
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        var ok = ActionResult.Check(result, false, true);
        if (ok)
        {
            foreach (var equip in ListOf<EquipValue>(response, "itemvo"))
                if (mGlobalModel.UpdateEquip(equip) is { } merged) NotifyAnObserver(FormationEventType.UPDATE_SETUP_EQUIP, merged);
            foreach (var treasure in ListOf<TreasureValue>(response, "treasurevo"))
                if (mGlobalModel.UpdateTreasure(treasure) is { } merged) NotifyAnObserver(FormationEventType.UPDATE_SETUP_TREASURE, merged);
            isShowAttributeChange = true;
            isAfterOneKeyIntensify = true;
        }
        // Raised on refusal too, so observers must read the flag it carries. The two fields above
        // are set first because observers may act on them during this call.
        NotifyAnObserver(FormationEventType.SETUP_ITEM_SUCCEED, ok);
        // The server's message is shown whatever the result; a refusal of status 0 has shown it once already.
        StateHooks.Alerts.ShowToast(result?.msg ?? "");
    }

    void SetupGenuineCallback(ASObject? response, ASObject? request)
    {
        if (Succeeded(response, ActionResult.Type.ALERT))
        {
            foreach (var orb in ListOf<GenuineValue>(response, "listvo"))
                if (mGlobalModel.UpdateGenuine(orb) is { } merged) NotifyAnObserver(FormationEventType.UPDATE_SETUP_GENUINE, merged);
            isShowAttributeChange = true;
            NotifyAnObserver(FormationEventType.SETUP_GENUINE_SUCCEED, null);
        }
        // DoSetdownGenuine stores the position before sending. It is cleared after the event,
        // while observers can still read it, and on refusal as well, so that a later reply does
        // not meet an old position.
        setdownPosition = 0;
    }

    void OneKeyIntensifyCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.LABEL)) return;
        var equips = ListOf<EquipValue>(response, "itemvo");
        foreach (var equip in equips)
            if (mGlobalModel.UpdateEquip(equip) is { } merged) NotifyAnObserver(FormationEventType.UPDATE_SETUP_EQUIP, merged);
        isShowAttributeChange = true;
        isAfterOneKeyIntensify = true;
        intensifyType = 1;
        // Carries false when the reply held no equipment records, even though the operation
        // succeeded.
        NotifyAnObserver(FormationEventType.SHOW_INTENSIFYMASTER_LEVELUP, equips.Count > 0);
        StateHooks.Alerts.ShowToast(OneKeyIntensifyText);
    }

    // The equipment model handles (3,2) too; the lineup only redraws the piece, with the reply's own record.
    void OnEquipStrengthCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.LABEL)) return;
        if (ReplyValues.Entry(response, "itemvo") is not ASObject record) return;
        var equip = ObjectHelper.Get<EquipValue>(record);
        // The returned record is not used, so the event below follows whether or not the player
        // state holds this piece.
        mGlobalModel.UpdateEquip(equip);
        NotifyAnObserver(FormationEventType.UPDATE_SETUP_EQUIP, equip);
    }

    // This reply carries its result block at the top level.
    void OnBuyPartnerPosCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (!ActionResult.Check(result, false, true)) return;
        StateHooks.Alerts.ShowToast(result.msg ?? "");
        // The position comes from the kept request. For a listed slot BoughtSlot returns the
        // list's own record, position 9 being index 2, so clearing isLock changes the list itself;
        // a fresh record reaches only the observers.
        var slot = BoughtSlot(RequestPos(request));
        slot.isLock = false;
        NotifyAnObserver(FormationEventType.BUY_PARTNER_POS_SUCCESS, slot);
    }

    void ChooseUpAssociationCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT)) return;
        // The hero goes to observers without being merged here, and is null when the reply has no
        // single record.
        NotifyAnObserver(FormationEventType.CHOOSE_UP_ASSOCIATION, HeroOf(response));
    }

    void ResetAssociationCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response, ActionResult.Type.ALERT)) return;
        var hero = HeroOf(response);
        // Merged before the event; without a record the event is still raised, with null.
        if (hero != null) mGlobalModel.UpdateHero(hero);
        NotifyAnObserver(FormationEventType.RESET_ASSOCIATON, hero);
    }
}
