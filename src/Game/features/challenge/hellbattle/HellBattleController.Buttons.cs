/*
 * Handles the entry panel's clicks, the red dot on the store button and the mystery gift. Several
 * clicks only send a request through mHellBattleModel, and the answers come back through the
 * observers registered in Start. The gift takes three steps that share recordItemVO and
 * hellBattleMysteryGO: a click opens the popup, the popup's event requests the purchase, and the
 * success notice removes the popup and shows the reward.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The entry panel's buttons, the store button's flag and the mystery gift.
public partial class HellBattleController
{
    /// <summary>The open-condition row that gates the prison store.</summary>
    public const string Gate = "HellBattle";

    /// <summary>
    /// Looked up on each use; a missing row gives 0, so the gate then holds back no player of level
    /// 0 or above.
    /// </summary>
    static int OpenLevel => XmlModel.Get<XmlOpenConditions>(Gate)?.open_point ?? 0;

    public void OnClickStart()
    {
        AudioManager.GetInstance().PlaySound("kaigao");
        mHellBattleModel?.DoInitBreakHellRequest();
    }

    public void OnClickExplain()
    {
        AudioManager.PlayButtonSound();
        mHellBattleExplain?.Node.SetActive(true);
    }

    public void OnClickRank()
    {
        AudioManager.PlayButtonSound();
        mHellBattleModel?.DoGetHellOrderRequest();
    }

    /// <summary>The prison store, from the player's level of the gate.</summary>
    public static void OpenStore()
    {
        // With a gate of 30, level 29 gets the toast "30级开放" and level 30 opens the store.
        if (GlobalModel.GetUser().level < OpenLevel)
        {
            StateHooks.Alerts.ShowToast(OpenLevel.ToString(CultureInfo.InvariantCulture) + "级开放");
            return;
        }
        ModuleManager.Show(ModuleName.HellStoreNew);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    /// <summary>
    /// Brings the dot in line with the flag: true at a sufficient level adds one, anything else,
    /// null included, removes it.
    /// </summary>
    public void OnOpenHellStore(object? data)
    {
        if (mBtnHellStore is not { Node: { IsDestroyed: false } button }) return;
        if (data is true && GlobalModel.GetUser().level >= OpenLevel)
        {
            // A badge already being destroyed does not count as present, so a true that follows
            // closely on a false still adds a new one, while repeated trues do not stack dots.
            if (button.FindChild(RedDotBadge.Name) is { IsDestroying: false }) return;
            if (AssetManager.LoadAtModule(RedDotBadge.Name, ModuleName.City)?.Instantiate(button) is not { } badge) return;
            // The lookups by name here and in StoreFlagged depend on this name.
            badge.Name = RedDotBadge.Name;
            badge.LocalPosition = new System.Numerics.Vector3(40, 30, 0);
            int depth = button.GetComponent<UISprite>()?.Depth ?? 0;
            var widgets = new List<UIWidget>();
            badge.GetComponentsInChildren(widgets, includeInactive: true);
            // Lifts the dot above its button: on a button of depth 5 the badge's own widget gets 7
            // and the widgets below it get 8.
            foreach (var widget in widgets) widget.Depth = depth + 2 + (widget.Node == badge ? 0 : 1);
            return;
        }
        button.FindChild(RedDotBadge.Name)?.Destroy();
    }

    public bool StoreFlagged => mBtnHellStore?.Node.FindChild(RedDotBadge.Name) is { IsDestroying: false, IsDestroyed: false };

    public void OnClickMysteryShop()
    {
        if (recordItemVO == null) return;
        // A popup left from an earlier click is shown again instead of being made twice.
        if (MysteryGift == null)
            hellBattleMysteryGO = HellViews.Make(HellBattleMysteryGiftPopup.TemplateName, Node);
        if (MysteryGift is not { } popup) return;
        popup.SetActive(true);
        if (popup.GetComponent<HellBattleMysteryGiftPopup>() is not { } gift) return;
        gift.eventHandler = OnMysteryGift;
        gift.Data = recordItemVO;
    }

    public void OnMysteryGift(string type, object? data)
    {
        if (type != HellBattleEventType.DO_BUY_UNDER_HELL) return;
        mHellBattleModel?.DoBuyUnderHell();
        // Keeps the record the popup reports, because the success notice carries no data and
        // OnBuyUnderHell takes the gift to show from here; any other payload leaves null and no
        // reward is shown.
        recordItemVO = data as HellRecordItemVO;
    }

    public void OnBuyUnderHell(object? data)
    {
        MysteryGift?.Destroy();
        hellBattleMysteryGO = null;
        if (recordItemVO?.gift is { } gift) RewardPopup.Show([gift], null, "", 95, RewardPopup.NoAnimation, "确 定");
        // Once cleared, a click on the gift button does nothing until CommitData stores another
        // record.
        recordItemVO = null;
        mBtnMysteryShop?.Node.SetActive(false);
    }
}
