/*
 * Turns taps and server results into popups, toasts and requests. OnClickItem sends a tap to the
 * chapter, elite, activity or purchase step, and these open their windows through Popup, which
 * keeps each one in a node field for reuse. Buying tries takes two steps: BuyTries asks for an
 * offer, and OnGetFubenPreBuy shows it and buys on a yes. The handlers for finished fights and
 * claimed chests refresh what is open and the elite counter.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

// What a tap on a list cell leads to: a chapter's map, an elite stage's popup, the activity popups and the purchase
// of activity tries; and what follows fights, chest claims and the discount offer.
public partial class DungeonController
{
    public const string DialogModel = "DungeonController code:120 出错了!", DialogEliteAdd = "DungeonController code:217 出错了！",
        DialogOffer = "DungeonController code:274 出错了！";

    public void OnClickItem(string type, object? data)
    {
        if (mModel == null)
        {
            StateHooks.Alerts.ShowMessage(DialogModel, null);
            return;
        }
        // A case runs only when the event name and the type of the data both match; any other pair
        // is ignored.
        switch (type)
        {
            case DungeonEventType.ELITE_DUNGEON when data is FubenEliteListVO stage:
                EnterElite(stage);
                break;
            case DungeonEventType.GENERAL_DUNGEON when data is FubenDungeonListVO chapter:
                EnterChapter(chapter);
                break;
            case DungeonEventType.ACTIVITY_DUNGEON when data is FubenActivityListVO entry:
                EnterActivity(entry);
                break;
            case DungeonEventType.ACTIVITY_PRE_BUY_TYPE when data is int kind:
                BuyTries(kind);
                break;
        }
    }

    /// <summary>An open chapter within the player's level shows its map (and, before its first star, its story);
    /// any other shows its locked text.</summary>
    void EnterChapter(FubenDungeonListVO chapter)
    {
        var row = XmlModel.Get<XmlDungeon>(chapter.dungeon_id);
        // A missing row sets no level limit, so is_open alone decides then.
        if (chapter.is_open == 1 && Level >= (row?.level_limit1 ?? 0))
        {
            mModel!.EnterDungeonMap(chapter);
            EnterGeneralDungeon(chapter);
            if (chapter.cur_star == 0 && Config.IsShowStory) GuideStoryPopup.Show(chapter.dungeon_id, null);
        }
        else StateHooks.Alerts.ShowToast(row?.mission_show_name ?? "");
        Logger.Log("进入普通副本：" + row?.name, false);
    }

    void EnterElite(FubenEliteListVO stage)
    {
        var row = XmlModel.Get<XmlEliteDungeon>(stage.elite_id);
        // An open stage needs a try left: at 4 used of 5 the popup opens, at 5 of 5 the tap is
        // only logged. For a closed stage a missing row counts as open_mission_id 0 and gets the
        // general toast, so row is not null when EliteCondition receives it.
        if (stage.is_open == 1)
        {
            if (mModel!.mEliteCount is [var used, var allowed, ..] && used < allowed)
            {
                mModel.EnterDungeonEliteFight(stage);
                var popup = Popup(ref dungeonEliteFightGO, DungeonEliteFightController.TemplateName, true)?.GetComponent<DungeonEliteFightController>();
                if (popup != null) popup.Data = stage;
            }
        }
        else if ((row?.open_mission_id ?? 0) < 1) StateHooks.Alerts.ShowToast("该副本未达到开放条件！");
        else if (UIDungeonsItemRenderer.EliteCondition(mModel!, row!) is { } text) StateHooks.Alerts.ShowToast(text);
        Logger.Log("进入精英副本：" + row?.name, false);
    }

    /// <summary>The child made on first need (at the origin when asked), shown again afterwards.</summary>
    Node? Popup(ref Node? go, string template, bool atOrigin)
    {
        var node = DungeonChildren.Reuse(ref go, Node, template, out bool made);
        // The position is set only when the node has just been made; a reused popup stays where it
        // is.
        if (made && atOrigin) node!.LocalPosition = Vector3.Zero;
        return node;
    }

    /// <summary>
    /// Null when the map was not made or is no longer live, so callers can test one value before
    /// touching the map.
    /// </summary>
    public DungeonMapController? Map => DungeonChildren.Live(dungeonMapGO) ? dungeonMapGO!.GetComponent<DungeonMapController>() : null;

    void EnterGeneralDungeon(FubenDungeonListVO chapter)
    {
        // A map that is still live is reused and takes the new chapter through Data, so this also
        // serves as its refresh.
        var map = Popup(ref dungeonMapGO, MapTemplate, true)?.GetComponent<DungeonMapController>();
        if (map == null) return;
        map.Data = chapter;
        map.nextDungeonEventHandler = OnNextDungeon;
        map.exitDungeonMapEventHandler = OnExitDungeonMap;
    }

    /// <summary>The map goes; 0.2 s later the chapter is entered as by a tap, checks and all, on a fresh map.</summary>
    void OnNextDungeon(object? data)
    {
        dungeonMapGO?.Destroy();
        // Cleared at once, so that the next Popup call makes a new map and doesn't pick up the
        // destroyed one. If the id is missing or unknown, the list is simply left showing.
        dungeonMapGO = null;
        if (data is not int id || mModel?.GetDungeonData(id) is not { } chapter) return;
        // Going through OnClickItem repeats the open and level checks, so a chapter still locked
        // ends in its toast and not on a map.
        UIDelayCall.Begin(Node, 0.2f, () => OnClickItem(DungeonEventType.GENERAL_DUNGEON, chapter));
    }

    void OnExitDungeonMap(object? data) => OnGeneralDungeonUpdate(data);

    void EnterActivity(FubenActivityListVO entry)
    {
        // With tries left, kind 1 opens the farm popup and other kinds the stage choice. With none
        // left, kind 1 still opens when the player holds at least one token, and everything else
        // goes to the purchase: proc 0 with 2 tokens opens the farm popup for kind 1, while kind 2
        // asks for an offer.
        if (entry.proc > 0)
        {
            if (entry.dungeon_id == 1) ShowFarmFight();
            else ShowNewFightSelect(entry);
        }
        else if (entry.dungeon_id == 1 && ModelManager.GetModel<GlobalModel>().GetDirectByID(MoneyToken) is { num: > 0 }) ShowFarmFight();
        else BuyTries(entry.dungeon_id);
    }

    void ShowFarmFight()
    {
        var popup = Popup(ref dungeonFarmFightGO, FarmTemplate, false)?.GetComponent<DungeonFarmFight>();
        if (popup == null) return;
        popup.eventHandler = id => { if (id is int stage) mModel?.DoChallengeActivityNpc(stage); };
        popup.DungeonId = MoneyStage;
    }

    void ShowNewFightSelect(FubenActivityListVO entry)
    {
        var popup = Popup(ref dungeonNewFightSelectGO, NewFightTemplate, false)?.GetComponent<DungeonNewFightSelect>();
        if (popup == null) return;
        popup.eventHandler = OnNewFight;
        popup.Data = entry;
    }

    void OnNewFight(object? data)
    {
        if (data is not XmlActivityDungeon row || mModel == null) return;
        // The tries are read from the model at this moment, not from the entry the popup was
        // opened with, so fights made in between count. A type without an entry is treated like
        // one without tries.
        if (mModel.GetActivityDungeonDataByType(row.new_type) is not { proc: > 0 }) BuyTries(row.new_type);
        else mModel.DoChallengeActivityNpc(row.id);
    }

    /// <summary>
    /// Only asks for the offer and remembers the kind; the price window opens later, in
    /// OnGetFubenPreBuy.
    /// </summary>
    void BuyTries(int kind)
    {
        if (mModel == null) return;
        mModel.mCurBuyActivityDungeonId = kind;
        mModel.DoPreBuyFuben(kind);
    }

    void OnGetFubenPreBuy(object? data)
    {
        var offer = mModel?.mFubenPreBuyData;
        if (offer == null)
        {
            StateHooks.Alerts.ShowMessage(DialogOffer, null);
            return;
        }
        GoldBuyWin.Show(offer, 3, null, detail =>
        {
            // The answer can come after the screen was closed. OnDestroy sets mModel to null, and
            // this check then drops the purchase.
            if (detail != GoldBuyWin.YES || mModel == null) return;
            mModel.DoBuyFuben(offer.type);
            Logger.Log("确定购买副本次数！类型：" + offer.type, false);
        });
    }

    /// <summary>No purchase of elite tries: with fights left it says to use them first, and then nothing.</summary>
    void OnClickEliteAdd()
    {
        if (mModel == null)
        {
            StateHooks.Alerts.ShowMessage(DialogEliteAdd, null);
            return;
        }
        if (mModel.mEliteCount is [var used, var allowed, ..] && allowed - used > 0) StateHooks.Alerts.ShowToast("请使用完剩余次数再选择购买！");
    }

    void OnGeneralFightSuccess(object? data)
    {
        // Entering the current chapter again hands it to the live map, which redraws it, or makes
        // the map anew if it is gone.
        if (mModel?.mCurDungeonVO is { } chapter) EnterGeneralDungeon(chapter);
        if (mFateModel == null) return;
        mFateModel.isAfterBattle = true;
        // Without a "Fate" row there is no level condition and the list is requested; with one,
        // the level must have reached open_point.
        if (XmlModel.Get<XmlOpenConditions>("Fate") is not { } row || Level >= row.open_point) mFateModel.DoGetFateList();
    }

    void OnBoxRewardSuccess(object? data)
    {
        if (Map is { } map && mModel?.mCurDungeonVO is { } chapter) map.Data = chapter;
    }

    void OnEliteFightSuccess(object? data)
    {
        LimitShopPopup.Show(EliteOfferKind, OnLimitShopClose, DungeonModel.isShowingLimitShopGoods);
        // Destroyed and not hidden, so the next elite stage starts on a new popup. The counter and
        // red dot follow, as the fight may have used up the last try.
        dungeonEliteFightGO?.Destroy();
        dungeonEliteFightGO = null;
        WriteEliteCount();
        RefreshEliteRedPoint();
    }

    /// <summary>The offer popup's close handler: a live offer shows (or makes) the icon; otherwise the icon hides.</summary>
    void OnLimitShopClose(object? data)
    {
        // The icon is found by its name among the children and has no field of its own. The name
        // given to it below must therefore stay the one that HideOfferIcon looks for.
        var icon = Node.FindChild(LimitShopGoodsName);
        // Both values must be positive: an offer with time left but buyid 0 hides the icon like
        // one that has run out.
        if (data is not LimitShopValue { coldtime: > 0, buyid: > 0 } offer)
        {
            icon?.SetActive(false);
            return;
        }
        if (icon == null && AssetManager.LoadAtControls(UILimitShopGoods.TemplateName)?.Instantiate(Node) is { } made)
        {
            made.Name = LimitShopGoodsName;
            made.LocalScale = Vector3.One;
            made.LocalPosition = OfferIconPlace;
            if (made.GetComponent<UILimitShopGoods>() is { } goods)
                goods.eventHandler = (_, kind) => { if (kind is int k) LimitShopPopup.Show(k, OnLimitShopClose, false); };
            // The flag belongs to the DungeonModel type and not to an instance, so it outlives
            // this screen.
            DungeonModel.isShowingLimitShopGoods = true;
            icon = made;
        }
        if (icon?.GetComponent<UILimitShopGoods>() is { } cell) cell.Data = offer;
        icon?.SetActive(true);
    }
}
