/*
 * Runs the opening of a box as a chain of steps between the buy canvas, the model and the reward
 * popup. A cell click remembers the row and hands it to the buy canvas, whose triggers come back
 * to OnBuyCanvasTrigger: missing boxes are bought, then missing keys, then the boxes are opened.
 * Each purchase waits for its reply, and mBoxBuy and mUseNum tell OnBuyBoxResult where to go on.
 * The opening's reply shows the rewards and brings the buttons back for another round; closing the
 * popup reloads the list.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The box-opening page ("BoxActivity", hub row 31 "幸运开箱"): three box kinds, each opened with a box and a key
/// (bought first with gold when missing, at the shop's price less the running discount) or for free on its own
/// countdown; the third kind opens straight from the bag. The server decides every reward.
/// </summary>
public class BoxActivityController : Controller
{
    public const string Module = "BoxActivity";

    IBoxActivityModel? mModel;
    BoxActivityCanvas? mCanvas;
    BoxActivityBuyCanvas? mBoxActivityCanvas;
    BoxActivityRewardPopup? mBoxActivityRewardPopup;
    /// <summary>
    /// The row clicked last. Opening replies are applied to it, and the buy canvas holds the same
    /// object, so changes made here reach its next calculation.
    /// </summary>
    BoxActivityItemValue? mBoxVal;
    /// <summary>
    /// How many boxes the running chain opens, 1 or 10. Kept in a field because the key step and
    /// the opening may come after a purchase reply.
    /// </summary>
    int mUseNum;
    /// <summary>
    /// Which purchase was sent last: 1 or 10 for boxes, so keys come next; 0 for keys, so the
    /// opening comes next. At -1 a purchase reply starts nothing.
    /// </summary>
    int mBoxBuy = -1;
    /// <summary>
    /// Whether the last opening sent was free, kept for its reply, which decides by it whether to
    /// lower the counts.
    /// </summary>
    bool mFree;

    public BoxActivityCanvas? Canvas => mCanvas;
    public BoxActivityBuyCanvas? BuyCanvas => mBoxActivityCanvas;
    public BoxActivityRewardPopup? RewardView => mBoxActivityRewardPopup;

    protected override void Start()
    {
        mModel = (IBoxActivityModel)ModelManager.GetModel(nameof(BoxActivityModel))!;
        mModel.DoGetBoxKeyListRequest();
        mModel.AddObserver(BoxActivityEventType.GET_BOXKEYLIST_RESULT, OnGetBoxKeyList);
        mModel.AddObserver(BoxActivityEventType.BUY_BOX_RESULT, OnBuyBoxResult);
        mModel.AddObserver(BoxActivityEventType.USE_BOX_RESULT, OnUseBoxResult);
        mModel.AddObserver(BoxActivityEventType.BUY_BOX_RESULT_FALSE, OnBuyBoxResultFalse);
        float h = Config.RealHeight;
        mCanvas = ScriptManager.AddScript<BoxActivityCanvas>(Node, typeof(BoxActivityCanvas).FullName!);
        mCanvas?.onTrigger = OnCanvasTrigger;
        if (OndraHelper.GetNode(this, "BoxActivityBuyCanvas") is { } buy)
        {
            mBoxActivityCanvas = ScriptManager.AddScript<BoxActivityBuyCanvas>(buy, typeof(BoxActivityBuyCanvas).FullName!);
            buy.LocalPosition = new Vector3(0, -h / 2, 0);
            buy.SetActive(false);
            mBoxActivityCanvas?.onTrigger = OnBuyCanvasTrigger;
        }
        if (OndraHelper.GetNode(this, "RewardPopup") is { } popup)
        {
            mBoxActivityRewardPopup = ScriptManager.AddScript<BoxActivityRewardPopup>(popup, typeof(BoxActivityRewardPopup).FullName!);
            popup.LocalPosition = new Vector3(0, -h / 2 + 20, 0);
            mBoxActivityRewardPopup?.onTrigger = OnRewardPopupTrigger;
        }
        base.Start();
    }

    public void OnGetBoxKeyList(object? data)
    {
        if (data is BoxActivityVO list) mCanvas?.Data = list;
    }

    public void OnCanvasTrigger(string type, object? data)
    {
        if (type != BoxActivityEventType.CLICK_BOX || data is not BoxActivityItemValue row) return;
        mBoxVal = row;
        if (row.ctid != BoxActivityRules.DirectKind)
        {
            mBoxActivityCanvas?.Node.SetActive(true);
            // Set before the row is handed over, because the buy canvas reads it on commit to
            // start a single opening, unless the free one is ready.
            row.buyType = 1;
            mBoxActivityCanvas?.Data = row;
            return;
        }
        if (row.ctime == 0)
        {
            Use(new ASObject { ["type"] = 1, ["is_free"] = row.ctid });
            return;
        }
        var global = ModelManager.GetModel<GlobalModel>();
        var box = global.GetDirectByID(BoxActivityRules.BoxItem(row.ctid));
        var key = global.GetDirectByID(BoxActivityRules.KeyItem(row.ctid));
        string boxName = XmlModel.Get<XmlItemDirect>(BoxActivityRules.BoxItem(row.ctid))?.name ?? "";
        string keyName = XmlModel.Get<XmlItemDirect>(BoxActivityRules.KeyItem(row.ctid))?.name ?? "";
        // This kind has no purchase step: without a box the click ends in a toast.
        if (box == null && key == null) StateHooks.Alerts.ShowToast("需要1个" + boxName + "与" + keyName);
        else if (box == null) StateHooks.Alerts.ShowToast("需要1个" + boxName);
        else Use(new ASObject { ["type"] = 1, ["etid"] = box.etid, ["num"] = 1 });
    }

    void Use(ASObject args)
    {
        mFree = args.ContainsKey("is_free");
        mModel?.DoUseDirect(args);
    }

    public void OnBuyCanvasTrigger(string type, object? data)
    {
        if (data is not ASObject args) return;
        switch (type)
        {
            // For ten boxes with 4 boxes and 8 keys held, num arrives as 6, so 6 boxes are bought
            // and mBoxBuy becomes 10. The reply leads to BuyKeys, which asks for 2 keys and sets
            // mBoxBuy to 0; the next reply opens 10. A step with nothing missing passes straight
            // to the next.
            case BoxActivityEventType.BUY_BOX or BoxActivityEventType.BUY_BOX_TEN:
                mUseNum = type == BoxActivityEventType.BUY_BOX ? 1 : 10;
                args["type"] = 1;
                if (Count(args) < 1) BuyKeys();
                else if (Purchase(args)) mBoxBuy = mUseNum;
                break;
            case BoxActivityEventType.BUY_KEY:
                args["type"] = 1;
                if (Count(args) < 1) OpenBoxes();
                else if (Purchase(args)) mBoxBuy = 0;
                break;
            case BoxActivityEventType.USE_BOX:
                Use(args);
                break;
        }
    }

    /// <summary>
    /// The number still to buy. An unreadable or absent entry counts as 0, which the callers take
    /// as nothing missing.
    /// </summary>
    static int Count(ASObject args) => ReplyValues.TryReadInt(ReplyValues.Entry(args, "num"), out int n) ? n : 0;

    /// <summary>Sends a purchase; an item no shop row sells cannot be bought, and the chain ends as on a refusal.</summary>
    bool Purchase(ASObject args)
    {
        // True means sent, not yet paid: the outcome arrives through the observers. On false the
        // chain has already been ended, so callers must not set mBoxBuy afterwards.
        if (ReplyValues.TryReadInt(ReplyValues.Entry(args, "shopid"), out int shop) && shop != 0)
        {
            mModel?.DoBuy(args);
            return true;
        }
        Logger.Log("幸运开箱: no shop row sells the missing box or key", true);
        OnBuyBoxResultFalse(null);
        return false;
    }

    /// <summary>
    /// The buy canvas methods are called by name here and below, so renaming one there without
    /// changing the text breaks the chain without a compile error.
    /// </summary>
    void BuyKeys() => mBoxActivityCanvas?.Call(mUseNum == 10 ? "OnClickTenKey" : "OnClickOneKey");

    void OpenBoxes() => mBoxActivityCanvas?.Call("OnUseBox", mUseNum);

    public void OnBuyBoxResult(object? data)
    {
        switch (mBoxBuy)
        {
            case 1 or 10:
                BuyKeys();
                break;
            case 0:
                // Cleared first, so that a further purchase reply does not open again.
                mBoxBuy = -1;
                OpenBoxes();
                break;
        }
    }

    /// <summary>A free opening uses no box or key: only a paid one lowers the counts, by what it opened.</summary>
    public void OnUseBoxResult(object? data)
    {
        var rewards = data as List<ResourceValue> ?? [];
        if (mBoxVal == null) return;
        // The direct kind never passes through the buy canvas, so mUseNum does not apply to it;
        // its counts are read anew by the list request in the popup's callback.
        if (mBoxVal.ctid == BoxActivityRules.DirectKind)
        {
            RewardPopup.Show(rewards, _ => mModel?.DoGetBoxKeyListRequest(), "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
            return;
        }
        mBoxActivityRewardPopup?.Node.SetActive(true);
        mBoxActivityRewardPopup?.Data = rewards;
        if (!mFree)
        {
            // Bought boxes were never added to the row's count, hence the floor: with 4 held and
            // 10 opened, 4 - 10 becomes 0.
            mBoxVal.boxnum = Math.Max(mBoxVal.boxnum - mUseNum, 0);
            mBoxVal.keynum = Math.Max(mBoxVal.keynum - mUseNum, 0);
        }
        if (mBoxVal.ctime == 0)
        {
            // Must happen before the row goes back to the buy canvas, which would take a ctime of
            // 0 as a ready free opening and send another one.
            mBoxVal.ctime = -1;
            mModel?.DoGetBoxKeyListRequest();
        }
        mBoxActivityCanvas?.Call("OnCreateBtnPnl", mBoxVal);
    }

    public void OnBuyBoxResultFalse(object? data)
    {
        mBoxBuy = -1;
        mBoxActivityCanvas?.Node.SetActive(false);
    }

    public void OnRewardPopupTrigger(string type, object? data)
    {
        if (type != BoxActivityEventType.CLOSE_POPUP) return;
        mBoxActivityRewardPopup?.Node.SetActive(false);
        mBoxActivityCanvas?.Call("OnClickClose");
        // The new list makes the canvas read the bag counts again.
        mModel?.DoGetBoxKeyListRequest();
    }

    protected override void OnDestroy()
    {
        // Mirrors the registrations in Start: an observer added there needs its removal here, or
        // the model would keep calling a destroyed page.
        if (mModel != null)
        {
            mModel.RemoveObserver(BoxActivityEventType.GET_BOXKEYLIST_RESULT, OnGetBoxKeyList);
            mModel.RemoveObserver(BoxActivityEventType.BUY_BOX_RESULT, OnBuyBoxResult);
            mModel.RemoveObserver(BoxActivityEventType.USE_BOX_RESULT, OnUseBoxResult);
            mModel.RemoveObserver(BoxActivityEventType.BUY_BOX_RESULT_FALSE, OnBuyBoxResultFalse);
        }
        base.OnDestroy();
    }
}
