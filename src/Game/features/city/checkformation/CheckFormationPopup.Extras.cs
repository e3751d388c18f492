/*
 * Answers clicks on the head strip and runs the panels that open over or beside the selected hero.
 * A click on a special entry either sends a request through the model, whose event later reaches
 * OnTactics, OnStone or OnCollection, or calls the same handler at once with data from the record.
 * The partner panel is rebuilt on each entry and its nodes are destroyed on closing, while the qi
 * orbs are built once and refilled for each hero. Equipment and orbs share Slide and its one
 * running flag, so a slide asked for during another is dropped.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The head strip's extra entries, the partner panel, the qi orbs and their entry slides.
public partial class CheckFormationPopup
{
    const float SlideOffset = 200, SlideTime = 0.3f;
    // The equipment slide's running state ends with its last pair, the qi orbs' with their third.
    const int EquipSlideEnd = 2, GenuineSlideEnd = 2;

    /// <summary>
    /// A special entry is tested for its lock, then loaded, then scrolled to; a locked one stops
    /// before both. A hero entry only centres its body: the selection changes later, when the
    /// scroll settles and OnCenterFinished runs. An entry without a body, such as a locked slot,
    /// does nothing.
    /// </summary>
    void OnClickHead(string type, object? data)
    {
        if (data is not FormationItemValue entry || mModel == null) return;
        int n = mModel.mLineupHeroCollection.Count;
        var record = mModel.checkFormationValue;
        // Only server id "0" leads to the separate requests. For another id the tactics, stones
        // and collection come from the lineup record itself, so no reply is awaited.
        bool sameServer = mServerId == "0";
        if (entry.isTactics)
        {
            if (Locked(entry.isLockTactics, CheckFormationModel.TacticsLevel)) return;
            if (sameServer) mModel.DoCheckOthersTactics(mUserId);
            else if (record?.formList is { Count: > 0 } list) OnTactics(list[0]);
            else StateHooks.Alerts.ShowToast(CheckFormationModel.NoTactics);
            // Scrolls by strip length, not by the entry's own position: with 12 entries, (12 - 6)
            // * -110 - 65 = -725. The stone and collection branches give -835 and -890 for the
            // same strip.
            SpringHeads((n - 6) * HeadStep - 65);
        }
        else if (entry.isStone)
        {
            if (Locked(entry.isLockStone, CheckFormationModel.StoneLevel)) return;
            if (sameServer) mModel.DoCheckOthersStone(mUserId);
            else OnStone(record?.fushi ?? []);
            SpringHeads((n - 5) * HeadStep - 65);
        }
        else if (entry.isCollection)
        {
            if (Locked(entry.isLockCollection, CheckFormationModel.CollectionLevel)) return;
            if (sameServer) mModel.DoCheckOthersCollection(mUserId);
            else OnCollection(record?.collect);
            SpringHeads((n - 4) * HeadStep - 10);
        }
        else if (mBodys.Find(b => b.Data == entry) is { } body) mBodyCenter?.CenterOn(body.Node);
    }

    /// <summary>
    /// Returns the flag it was given, so one call both tells the user and stops the caller. The
    /// level only fills the toast text; whether the entry is locked was decided when the entry was
    /// made.
    /// </summary>
    static bool Locked(bool locked, int level)
    {
        if (locked) StateHooks.Alerts.ShowToast("需要" + level + "级开放");
        return locked;
    }

    void OnTactics(object? data)
    {
        if (data is not TacticsValue tactics) return;
        // This view is hidden, not closed, while the detail popup is open; ShowAgain is the
        // callback that brings it back.
        Node.SetActive(false);
        TacticsCheckOthersPopup.Show(tactics, mUserId, (_, _) => ShowAgain());
    }

    void OnStone(object? data)
    {
        if (data is not List<StoneValue> stones) return;
        Node.SetActive(false);
        // Each stone gets a one-element wash_add made from its property_add before the popup
        // receives the list. An empty list passes through and still opens the popup.
        foreach (var stone in stones) stone.wash_add = [stone.property_add];
        StoneCheckOthersPopup.Show(stones, mUserId, mModel?.MainHero?.hero_level ?? 0, (_, _) => ShowAgain());
    }

    /// <summary>
    /// The callback can arrive after this view was closed, so the node is checked before it is
    /// touched.
    /// </summary>
    void ShowAgain()
    {
        if (!Node.IsDestroying && !Node.IsDestroyed) Node.SetActive(true);
    }

    void OnCollection(object? data)
    {
        if (data is not CheckFormationCollectionValue collect) return;
        // The level is written before the cells receive the value, since all of them share this
        // one object. When the main hero is absent it is 0.
        collect.userLevel = mModel?.MainHero?.hero_level ?? 0;
        foreach (var cell in mCollectionItems) cell.Data = collect;
        mCollection?.SetActive(true);
    }

    void OnEnterPartner()
    {
        if (mModel == null || mPartnerPanel == null) return;
        mPartnerPanel.SetActive(true);
        // The controller is looked up until it is found and then kept, so its handler is assigned
        // once however often the panel opens.
        if (mPartnerController == null && (mPartnerController = mPartnerPanel.GetComponent<UICheckFormationPartnerController>()) != null)
            mPartnerController.onTrigger = OnPartnerTrigger;
        MakeUnions();
        MakePartnerHeads();
        foreach (var part in new[] { heroBody, heroAttribute, heroEquip, heroGenuine, heroStars }) part?.SetActive(false);
    }

    /// <summary>
    /// Adds to mPartnerUnions without emptying it; OnPartnerTrigger has to destroy the previous
    /// nodes before the panel is entered again, or the rows would double.
    /// </summary>
    void MakeUnions()
    {
        var template = AssetManager.LoadAtModule("FormationParnerGroupItemRenderer", "Formation");
        var grid = partnerUnion?.GetComponentInChildren<UIGrid>();
        if (template == null || grid == null || mModel == null) return;
        foreach (var value in mModel.GetLineUpHerosPartnerData())
        {
            var node = template.Instantiate(grid.Node);
            node.ResetLocalTransform();
            if (node.GetComponent<UIScriptBehaviour>() is { } cell) cell.Data = value;
            mPartnerUnions.Add(node);
        }
        grid.Reposition();
    }

    void MakePartnerHeads()
    {
        var template = AssetManager.LoadAtModule("CheckFormationHeadItemRenderer", Module);
        if (template == null || mModel == null || partnerHero == null) return;
        // Has to run before the loop below, which reads the two partner collections from the
        // model.
        mModel.BuildPartnerHeads();
        foreach (var (list, path) in new[] { (mModel.mPartnerHeroCollection, "ScrollView/Grid"), (mModel.mExtraPartnerHeroCollection, "ExtraHeadScrollView/Grid") })
        {
            var grid = OndraHelper.Get<UIGrid>(partnerHero, path);
            if (grid == null) continue;
            foreach (var slot in list.OfType<FormationItemValue>())
            {
                var node = template.Instantiate(grid.Node);
                node.ResetLocalTransform();
                if (node.GetComponent<UICheckFormationHeadItemRenderer>() is { } cell)
                {
                    cell.Data = slot;
                    // Only an unlocked slot that holds a hero opens a detail; clicks on locked or
                    // empty slots are ignored.
                    cell.eventHandler = (_, data) => { if (data is FormationItemValue { isLock: false, hero: { } hero }) ShowHeroDetail(hero); };
                }
                mPartnerHeroHeads.Add(node);
            }
            grid.Reposition();
        }
    }

    void OnPartnerTrigger(string type, object? data)
    {
        if (type != UICheckFormationPartnerController.ON_CLOSE_PARTNER) return;
        // The two lists are the only record of the nodes made on entry, so the nodes are destroyed
        // before the lists are cleared.
        foreach (var node in mPartnerUnions.Concat(mPartnerHeroHeads)) node.Destroy();
        mPartnerUnions.Clear();
        mPartnerHeroHeads.Clear();
        mPartnerPanel?.SetActive(false);
        foreach (var part in new[] { heroBody, heroAttribute, heroEquip, heroStars }) part?.SetActive(true);
    }

    void OnGenuineOrEquip()
    {
        // The side now visible decides the direction: with the equipment active the orbs come
        // next, otherwise the equipment returns.
        bool toOrbs = heroEquip?.ActiveSelf ?? false;
        heroEquip?.SetActive(!toOrbs);
        heroGenuine?.SetActive(toOrbs);
        // The button shows the side it leads to, so "equip" means the orbs are on display.
        // UpdateAttribute reads this sprite name to decide whether the equipment may be shown.
        SetToggleSprite(toOrbs ? "equip" : "genuine");
        if (!toOrbs) Slide(mCells.Select(c => c.Node).ToList(), EquipSlideEnd);
        else if (!isCreateGenuine) MakeGenuine();
        else Slide(mGenuineCells.Select(c => c.Node).ToList(), GenuineSlideEnd);
    }

    /// <summary>
    /// All four button states get the same name, otherwise hovering or pressing would bring back
    /// the earlier sprite.
    /// </summary>
    void SetToggleSprite(string name)
    {
        genuine?.SpriteName = name;
        if (genuineOrEquip?.GetComponent<UIButton>() is { } button)
            (button.NormalSprite, button.HoverSprite, button.PressedSprite, button.DisabledSprite) = (name, name, name, name);
    }

    void MakeGenuine()
    {
        // Set before the template check, so the orbs are built at most once for this view, even if
        // that check fails. OnCenterFinished also uses the flag to know whether orbs need
        // refilling.
        isCreateGenuine = true;
        var template = AssetManager.LoadAtModule("FormationGenuineItemRenderer", "Formation");
        var grid = heroGenuine?.GetComponentInChildren<UIGrid>();
        if (template == null || grid == null || mModel == null) return;
        // The orbs open together at main hero level 100: 99 keeps all eight locked, and a missing
        // main hero counts as 0.
        bool open = (mModel.MainHero?.hero_level ?? 0) > 99;
        mModel.mHeroGenuineCollection = new ListCollection();
        for (int i = 1; i <= 8; i++)
        {
            var slot = new FormationGenuineItemValue { hpos = i, lockLevel = 100, isLock = !open };
            mModel.mHeroGenuineCollection.Add(slot);
            var node = template.Instantiate(grid.Node);
            node.ResetLocalTransform();
            if (node.GetComponent<UIFormationGenuineItemRenderer>() is not { } cell) continue;
            cell.Data = slot;
            cell.eventHandler = OnClickGenuine;
            mGenuineCells.Add(cell);
        }
        // The grid must place the cells before Slide runs, because Slide takes each cell's current
        // position as its home.
        grid.Reposition();
        Slide(mGenuineCells.Select(c => c.Node).ToList(), GenuineSlideEnd);
        FillGenuine();
    }

    void FillGenuine()
    {
        if (mModel?.selectHero?.hero is not { } hero) return;
        foreach (var orb in mModel.GetGenuinesByHPos(hero.hpos))
        {
            // Positions count from 1 and cells from 0, so position 3 fills cell 2. A position
            // outside the cells made is skipped.
            int index = orb.position - 1;
            if (index < 0 || index >= mGenuineCells.Count || mGenuineCells[index].Data is not FormationGenuineItemValue slot) continue;
            slot.genuine = orb;
            // The slot object stays the same and only its orb changes, so the cell has to be told
            // to redraw.
            mGenuineCells[index].InvalidNow();
        }
    }

    void OnClickGenuine(string type, object? data)
    {
        if (data is FormationGenuineItemValue { isLock: false, genuine: { } orb })
            GenuineAlert.Show(orb, null, "升级", "关闭", false, "");
    }

    /// <summary>Pairs fly in from both sides; the running state ends with the pair numbered <paramref name="endPair"/> (from 0).</summary>
    void Slide(List<Node> cells, int endPair)
    {
        // A second slide now would read displaced positions as homes and leave the cells off their
        // grid places.
        if (mIsShowingEntryEffect) return;
        // With fewer than two cells there is no pair and so no tween to clear the flag, which
        // therefore stays false.
        mIsShowingEntryEffect = cells.Count > 1;
        for (int pair = 0; pair * 2 + 1 < cells.Count; pair++)
        {
            var (left, right) = (cells[pair * 2], cells[pair * 2 + 1]);
            foreach (var (cell, dx) in new[] { (left, -SlideOffset), (right, SlideOffset) })
            {
                var home = cell.LocalPosition;
                cell.LocalPosition = home + new Vector3(dx, 0, 0);
                var tween = TweenPosition.Begin(cell, SlideTime, home);
                // Only the right cell of one pair clears the flag. The pair is capped to those
                // present: 8 cells with endPair 2 use pair 2, while 4 cells use min(2, 1) = 1. An
                // odd last cell does not move.
                if (pair == Math.Min(endPair, cells.Count / 2 - 1) && dx > 0) tween.onFinished.Add(() => mIsShowingEntryEffect = false);
            }
        }
    }
}
