/*
 * Opens, refreshes and closes the popups under the map's node and answers the map's buttons. Popup
 * nodes are kept in fields: Child makes or reuses one, and Live tells whether it still exists.
 * Observers added in Start bring model events here, and the handlers pass the model's data on to
 * the popup concerned. Changing chapter goes through nextDungeonEventHandler and leaving the map
 * through exitDungeonMapEventHandler; this class only invokes them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The map's popups (node, chest, collect stars, next-chapter alert, sweep result, extra reward, ranking) and its
// buttons.
public partial class DungeonMapController
{
    /// <summary>A child popup made once (centred on the screen when asked) or shown again.</summary>
    Node? Child(ref Node? go, string template, bool centred)
    {
        var node = DungeonChildren.Reuse(ref go, Node, template, out bool made);
        // Only a newly made popup is moved; a reused one keeps its position. Half a screen below
        // the map's origin is the middle of the screen.
        if (made && centred) node!.LocalPosition = new Vector3(0, -RealHeight / 2, 0);
        return node;
    }

    static bool Live(Node? go) => DungeonChildren.Live(go);

    void DestroyFightSelect()
    {
        // The node may already be gone while the field still holds it, so it is tested first; the
        // field is cleared either way.
        if (Live(fightSelectGO)) fightSelectGO!.Destroy();
        fightSelectGO = null;
    }

    /// <summary>
    /// Null while no node popup is open, which lets the result handlers skip their redraw.
    /// </summary>
    public DungeonFightController? FightSelect => Live(fightSelectGO) ? fightSelectGO!.GetComponent<DungeonFightController>() : null;

    public void OnNodeClick(int id)
    {
        if (id < 1)
        {
            Logger.Log("不存在的副本节点ID：" + id, false);
            return;
        }
        AudioManager.GetInstance().PlaySound("normal_button");
        var node = mModel?.mCurDungeonVO?.npc_info.FirstOrDefault(n => n.npc_id == id);
        // Unlike the popups made through Child, the node popup is built anew on each click, so
        // nothing drawn for the former node remains.
        DestroyFightSelect();
        fightSelectGO = AssetManager.LoadAtModule(DungeonFightController.TemplateName, DungeonController.Module)?.Instantiate(Node);
        if (fightSelectGO?.GetComponent<DungeonFightController>() is not { } popup) return;
        fightSelectGO.LocalScale = Vector3.One;
        DrawFightSelect(popup, node);
        popup.eventHandler = DestroyFightSelect;
    }

    /// <summary>The node popup shows the chapter's node with one difficulty row per star it gives, each fighting the
    /// node itself (the popup's start button is the idle panel's).</summary>
    static void DrawFightSelect(DungeonFightController popup, DungeonNpcArmyInfoVO? node)
    {
        // A null node, from an id the chapter data does not hold, still draws the popup but adds
        // no difficulty rows.
        popup.Data = node;
        popup.CommitData();
        if (node != null) popup.NodeFightSelect(popup.NodeDifficulties(node));
    }

    void OnTopupCleanResult(object? data)
    {
        // The event's data is not used; the popup is redrawn with the node it already shows.
        // OnGoldBuyFightSuccess instead draws the node that the event brings.
        if (FightSelect is { } popup) DrawFightSelect(popup, popup.Data);
    }

    void OnGoldBuyFightSuccess(object? data)
    {
        if (FightSelect is { } popup && data is DungeonNpcArmyInfoVO node) DrawFightSelect(popup, node);
    }

    void DrawCollectStar()
    {
        // A state below 1, or a chapter id below 66002, hides both entrances and closes the popup.
        // Otherwise state 1 shows the hero picture and a higher state the button, so the two are
        // not shown together.
        int state = mModel?.mCollectStarData.starGetRewardStateAndId ?? 0;
        if (state < 1 || (mData?.dungeon_id ?? 0) < 66002)
        {
            collectStarHero?.Node.SetActive(false);
            collectStarButton?.Node.SetActive(false);
            if (Live(collectStarGO)) collectStarGO!.Destroy();
            collectStarGO = null;
            return;
        }
        collectStarHero?.Node.SetActive(state == 1);
        collectStarButton?.Node.SetActive(state > 1);
    }

    void OnCollectStarSuccess(object? data) => DrawCollectStar();

    public void OpenCollectStar()
    {
        Logger.Log("进入集星奖励界面！", false);
        if (Child(ref collectStarGO, DungeonCollectStar.TemplateName, true)?.GetComponent<DungeonCollectStar>() is { } popup && mModel != null)
            popup.Data = mModel.mCollectStarData;
    }

    void OnCollectStarResult(object? data)
    {
        if (Live(collectStarGO)) collectStarGO!.Destroy();
        collectStarGO = null;
    }

    public void OnClickBox()
    {
        AudioManager.GetInstance().PlaySound("normal_button");
        if (mModel == null || mData == null) return;
        xmlData ??= XmlModel.Get<XmlDungeon>(mData.dungeon_id);
        var pressed = UIButton.current;
        // The three chests share this handler, so the button being clicked tells them apart:
        // silver is 1, gold is 2 and anything else counts as copper, 0.
        int boxId = pressed == silverBox ? 1 : pressed == goldBox ? 2 : 0;
        OpenBox(boxId);
    }

    /// <summary>Chest <paramref name="boxId"/>'s contents go to the model and its popup shows for the current chapter.</summary>
    public void OpenBox(int boxId)
    {
        if (mModel == null) return;
        // The model gets the chest's contents, and the popup its boxId, before Data is assigned,
        // so both are in place when the popup receives the chapter.
        mModel.OpenDungeonBoxReward(boxId switch { 0 => xmlData?.copper_box, 1 => xmlData?.silver_box, _ => xmlData?.gold_box }, boxId);
        if (Child(ref boxRewardGO, DungeonBoxRewardController.TemplateName, false)?.GetComponent<DungeonBoxRewardController>() is not { } popup) return;
        popup.boxId = boxId;
        popup.Data = mModel.mCurDungeonVO;
    }

    void OnGetDungeonStarReward(object? data)
    {
        if (boxRewardGO?.GetComponent<DungeonBoxRewardController>() is not { } popup) return;
        // The popup's boxId says which chest was claimed. The popup is then hidden, not destroyed,
        // and Child can show it again.
        mModel?.UpdateBoxRewardData(popup.boxId, DungeonEventType.GET_BOX_REWARD);
        boxRewardGO.SetActive(false);
    }

    void OnDungeonOpenNextAlert(object? data)
    {
        Logger.Log("弹出开放下一关卡Alert！", false);
        if (GlobalModel.GetUser().is_newer == 0) return;
        if (Child(ref nextAlertGO, NextAlertTemplate, true)?.GetComponent<DungeonNextAlert>() is not { } alert) return;
        alert.Data = mModel?.mCurDungeonVO;
        // The lambda reads nextDungeonEventHandler when the alert fires, so it does nothing once
        // OnDestroy has cleared that field.
        alert.eventHandler = id => nextDungeonEventHandler?.Invoke(id);
    }

    void OnQuickBattleRewardResult(object? data)
    {
        DestroyFightSelect();
        if (Child(ref fightEndRewardGO, DungeonFightEndRewardController.TemplateName, true)?.GetComponent<DungeonFightEndRewardController>() is not { } popup) return;
        // Data that is not an int becomes 0, a kind the report popup does not draw; it fills
        // itself for kind 3 only.
        popup.Data = data is int kind ? kind : 0;
        popup.eventHandler = () =>
        {
            if (Live(fightEndRewardGO)) fightEndRewardGO!.Destroy();
            fightEndRewardGO = null;
            // The extra reward waits until the report is closed, so one popup follows the other.
            // Null is enough as argument because OnFightExtraResult reads the model.
            if (mModel?.mExtraReward != null) OnFightExtraResult(null);
        };
    }

    void OnFightExtraResult(object? data)
    {
        if (Child(ref extraRewardGO, DungeonExtraRewardController.TemplateName, false)?.GetComponent<DungeonExtraRewardController>() is { } popup)
            popup.Data = mModel?.mExtraReward;
    }

    public void OnClickRank()
    {
        AudioManager.GetInstance().PlaySound("normal_button");
        // The popup is opened before the list is asked for, because OnRankListResult drops a
        // result when rankListGO has no popup to fill.
        Child(ref rankListGO, RankTemplate, true);
        mModel?.DoRankList();
    }

    void OnRankListResult(object? data)
    {
        if (mModel?.mSelfRankInfo is not { } self || rankListGO?.GetComponent<RankController>() is not { } popup) return;
        if (data is int type) self.type = type;
        popup.Data = self;
    }

    public void OnClickDesign() => FormationDesignPopup.Show(null);

    public void OnClickPrevious()
    {
        AudioManager.PlayButtonSound();
        // The previous chapter is the id one lower, 66002 leading to 66001, provided the XML knows
        // it; if not, a toast says there is none.
        int id = (mData?.dungeon_id ?? 0) - 1;
        if (XmlModel.Get<XmlDungeon>(id) is { id: > 0 }) nextDungeonEventHandler?.Invoke(id);
        else StateHooks.Alerts.ShowToast("没有上一章了！");
    }

    public void OnClickNext()
    {
        AudioManager.PlayButtonSound();
        // The next chapter's id comes from the XML, not from counting up; a value below 1 marks
        // the last chapter so far.
        int next = xmlData?.next_dungeon ?? 0;
        if (next < 1)
        {
            StateHooks.Alerts.ShowToast("新的章节即将开放，敬请期待");
            return;
        }
        if (mModel?.GetDungeonData(next) is not { } chapter) return;
        // A chapter that is not open shows its XML text as a toast, and the map stays where it is.
        if (chapter.is_open != 1) StateHooks.Alerts.ShowToast(XmlModel.Get<XmlDungeon>(next)?.mission_show_name ?? "");
        else nextDungeonEventHandler?.Invoke(next);
    }

    public void OnClickBack()
    {
        AudioManager.GetInstance().PlaySound("normal_button");
        // The id and handler are copied first, so the exit call does not depend on the map's
        // fields after its node is destroyed.
        int id = mData?.dungeon_id ?? 0;
        var exit = exitDungeonMapEventHandler;
        Node.Destroy();
        exit?.Invoke(id);
        AudioManager.GetInstance().PlayMusic(BattleFinishNavigation.ReturnMusic(), true);
    }
}
