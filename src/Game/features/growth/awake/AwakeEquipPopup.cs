/*
 * Shows one awakening material over a dimmed screen and hands the player's choice back to whoever
 * opened it. Show creates the popup, or reuses the live one held in a static field, then sets its
 * record and handler. Start binds the child nodes, and CommitData draws them from the
 * AwakeBagValue. Refine and buy pass the handler an AwakeEventType name with the record and then
 * close; the popup sends no request itself. The close and return buttons close it without calling
 * the handler.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The detail popup of one awakening material, modal and dimmed: its name, count, description and attributes, and
/// for a material slot of the awakening screen the refine (owned, slot empty), buy (none owned, slot empty) or
/// return (slot filled) button. A record with <c>isShow</c> 1 (a bag stack shown from an item cell) shows only return
/// and no count. There is one popup: <see cref="Show"/> while it is open only changes its data and handler.
/// </summary>
public class AwakeEquipPopup : UIScriptBehaviour
{
    public const string TemplateName = "AwakeEquipPopup";
    const float GoodsX = -215;

    static AwakeEquipPopup? mInstance;

    UIGrid? mGrid;
    UIButton? mBtnClose, mBtnReturn, mBtnOK, mBtnBuy;
    UILabel? mLblPrice, mLblName, mLblNum, mLblDesc, mLblAttribute;
    UIGoodsItemRenderer? mGoods;
    TypeEventHandler? mCloseHandler;

    public static AwakeEquipPopup? Instance => PopupInstance.Live(mInstance);

    public UIButton? Refine => mBtnOK;
    public UIButton? Buy => mBtnBuy;
    public UIButton? Return => mBtnReturn;

    public TypeEventHandler? CloseHandler { set => mCloseHandler = value; }

    public static AwakeEquipPopup? Show(object? data, TypeEventHandler? closeHandler)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<AwakeEquipPopup>(() => AssetManager.LoadAtModule(TemplateName, AwakeController.Module), true, true);
            if (mInstance == null) return null;
            // Done once per created popup: the template's own anchor is switched off and a
            // full-width adjustor added. A Show on the open popup skips both.
            mInstance.Node.GetComponent<UIModuleAnchor>()?.Enabled = false;
            mInstance.Node.AddComponent<UIFullWidthAdjustor>();
        }
        mInstance!.Data = data;
        mInstance.mCloseHandler = closeHandler;
        return mInstance;
    }

    /// <summary>Attaches the popup again, modal and dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    public void Close()
    {
        // The static reference is dropped before the node is removed, so a later Show creates a
        // new popup instead of writing to a closed one.
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Background/Canvas/Grid");
        mBtnClose = OndraHelper.GetButton(this, "Background/Canvas/pnlClose/BtnClose");
        mBtnOK = OndraHelper.GetButton(this, "Background/Canvas/Grid/BtnOK");
        mBtnReturn = OndraHelper.GetButton(this, "Background/Canvas/Grid/BtnClose");
        mBtnBuy = OndraHelper.GetButton(this, "Background/Canvas/Grid/BtnBuy");
        mLblPrice = OndraHelper.GetLabel(this, "Background/Canvas/Grid/BtnBuy/gold/Label");
        mLblName = OndraHelper.GetLabel(this, "Background/Canvas/Equip/LabelName");
        mLblNum = OndraHelper.GetLabel(this, "Background/Canvas/Equip/LabelNum");
        mLblDesc = OndraHelper.GetLabel(this, "Background/Canvas/Equip/LabelDesc");
        mLblAttribute = OndraHelper.GetLabel(this, "Background/Canvas/Desc/LabelDesc");
        Label(mBtnOK, "[ffff00]炼化");
        Label(mBtnReturn, "[ffff00]关闭");
        Label(mBtnBuy, "[ffff00]购买");
        foreach (var label in new[] { mLblName, mLblNum, mLblDesc, mLblAttribute }) label?.Text = "";
        // The item cell comes from a shared template. If the node or the template is missing,
        // mGoods stays null and CommitData still draws the labels.
        if (OndraHelper.GetNode(this, "Background/Canvas/Equip") is { } equip
            && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(equip) is { } cell)
        {
            cell.ResetLocalTransform();
            cell.LocalPosition = new System.Numerics.Vector3(GoodsX, 0, 0);
            // The popup has its own name label, so the cell's is hidden.
            cell.FindChild("Name")?.SetActive(false);
            mGoods = cell.GetComponent<UIGoodsItemRenderer>();
        }
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnReturn?.onClick.Add(OnClickClose);
        mBtnOK?.onClick.Add(OnClickRefine);
        mBtnBuy?.onClick.Add(OnClickBuy);
        base.Start();
    }

    static void Label(UIButton? button, string text)
    {
        if (button?.Node.FindChild("Label")?.GetComponent<UILabel>() is { } label) label.Text = text;
    }

    protected override void CommitData()
    {
        // Other data, null included, leaves the last drawing in place.
        if (mData is not AwakeBagValue data) return;
        var row = XmlModel.Get<XmlHeroAwakenDirect>(data.item_id);
        int price = row?.buy_price ?? 0;
        // Red only when the gold is below the price: at price 100, 99 gold gives red and 100 gives
        // white.
        mLblPrice?.Text = (GlobalModel.GetUser().gold < price ? "[ff0000]" : "[ffffff]") + price;
        // Escaped so that brackets in the table's text are not read as colour tags.
        mLblName?.Text = UILabel.Escape(row?.name ?? "");
        mLblName?.Color = ColorConfig.GetColor(row?.quality ?? 1);
        mLblDesc?.Text = UILabel.Escape(row?.info ?? "");
        mLblAttribute?.Text = "[ffff00]" + AwakeModel.AttributeText(row);
        mLblNum?.Text = "[00ff00]数量：" + (data.num < 1 ? "[ff0000]" : "") + data.num;
        if (mGoods != null) mGoods.Data = data;
        bool detailsOnly = data.isShow == 1;
        bool empty = data.equip == 0;
        mLblNum?.Node.SetActive(!detailsOnly);
        // For an empty slot refine and buy are both visible, and the count enables just one: num 3
        // enables refine, num 0 enables buy. A filled slot or isShow 1 hides both and leaves
        // return.
        Show(mBtnOK, !detailsOnly && empty, data.num > 0);
        Show(mBtnBuy, !detailsOnly && empty, data.num < 1);
        Show(mBtnReturn, detailsOnly || !empty, true);
        // Comes after the visibility changes, so the grid is laid out for the buttons now shown.
        mGrid?.Reposition();
    }

    static void Show(UIButton? button, bool shown, bool enabled)
    {
        if (button == null) return;
        button.Node.SetActive(shown);
        button.isEnabled = enabled;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void OnClickRefine() => Answer(AwakeEventType.ON_CLICK_AWAKE_EQUIP_TO_AWAKE);

    public void OnClickBuy() => Answer(AwakeEventType.ON_CLICK_AWAKE_EQUIP_TO_BUY);

    /// <summary>
    /// The handler runs while the popup is still open, and Close follows. A handler that calls Show
    /// would only refill this popup, which then closes.
    /// </summary>
    void Answer(string type)
    {
        AudioManager.PlayButtonSound();
        var handler = mCloseHandler;
        var data = mData;
        handler?.Invoke(type, data);
        Close();
    }
}
