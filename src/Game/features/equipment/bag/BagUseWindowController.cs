using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// How many of a stack to use: the bag screen's own window uses the items itself and is hidden afterwards; the one
/// made by <see cref="Show"/> (the awakening screen's) hands {"num", "data"} to its close handler and is destroyed.
/// The input always holds a count from 1 to the maximum. Data: a <see cref="DirectValue"/> or an <see cref="AwakeBagValue"/>.
/// </summary>
public class BagUseWindowController : UIAutoCommitBehaviour
{
    public const string TemplateName = "BagUseWindow";
    const int DirectMax = 50, AwakeMax = 10;

    static BagUseWindowController? mInstance;

    UILabel? mNumber;
    UILabel? mName;
    UIInput? mInput;
    UILabel? mLblAddTen;
    UILabel? mLblTips;
    int mMax = DirectMax;
    object? mData;
    BagModel? mModel;
    EventHandler? mCloseHandler;

    public int Max => mMax;
    public string Count => mInput?.value ?? "";

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>The single window laid out as a popup, neither modal nor dimmed; its confirm hands the count to <paramref name="closeHandler"/>.</summary>
    public static BagUseWindowController? Show(object data, EventHandler closeHandler)
    {
        if (PopupInstance.Live(mInstance) == null)
        {
            mInstance = PopupInstance.Create<BagUseWindowController>(() => AssetManager.LoadAtModule(TemplateName, BagController.Module), false, false);
            if (mInstance == null) return null;
            mInstance.Node.GetComponent<UIModuleAnchor>()?.Enabled = false;
            mInstance.Node.AddComponent<UIFullWidthAdjustor>();
        }
        mInstance!.mCloseHandler = closeHandler;
        mInstance.Data = data;
        return mInstance;
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<BagModel>();
        mNumber = OndraHelper.GetLabel(this, "Form/Number");
        mName = OndraHelper.GetLabel(this, "Form/Name");
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        mLblAddTen = OndraHelper.GetLabel(this, "Form/Increase10/Label");
        mLblTips = OndraHelper.GetLabel(this, "Form/Tips");
        mInput?.validation = UIInputValidation.Integer;
        mInput?.onChange.Add(OnInputChange);
        OndraHelper.GetButton(this, "Form/Reduce")?.onClick.Add(() => Step(-1));
        OndraHelper.GetButton(this, "Form/Reduce10")?.onClick.Add(() => Step(-10));
        OndraHelper.GetButton(this, "Form/Increase")?.onClick.Add(() => Step(1));
        OndraHelper.GetButton(this, "Form/Increase10")?.onClick.Add(OnClickIncrease10);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(OnClickClose);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        switch (mData)
        {
            case DirectValue stack:
                var row = XmlModel.Get<XmlItemDirect>(stack.item_id);
                Draw(stack.num, row?.name);
                // No more than the stack holds: a request for 50 of 13 is plainly wrong.
                mMax = Math.Min(DirectMax, stack.num);
                mLblAddTen?.Text = DirectMax.ToString();
                if (row is { need_item: not 0 } && ModelManager.GetModel<GlobalModel>().GetDirectByID(row.need_item) is { } keys)
                    mMax = Math.Min(mMax, keys.num);
                break;
            case AwakeBagValue awake:
                Draw(awake.num, XmlModel.Get<XmlHeroAwakenDirect>(awake.item_id)?.name);
                mMax = Math.Min(awake.num, AwakeMax);
                break;
            default:
                return;
        }
        mLblTips?.Text = "";
        mInput?.value = "1";
    }

    void Draw(int owned, string? name)
    {
        mNumber?.Text = "共拥有 [ffff00]" + owned + "[-] 个";
        mName?.Text = UILabel.Escape(name ?? "");
    }

    /// <summary>What the input holds, read as a whole number (anything else counts as 0), brought into 1 to the maximum.</summary>
    public int Limit(string? text)
    {
        int.TryParse(text, out var count);
        return Math.Max(Math.Min(count, mMax), 1);
    }

    void OnInputChange()
    {
        if (mInput == null) return;
        mInput.value = Limit(mInput.value).ToString();
    }

    void Step(int by)
    {
        AudioManager.PlayButtonSound();
        mInput?.value = Limit((Limit(mInput.value) + by).ToString()).ToString();
    }

    public void OnClickIncrease10()
    {
        AudioManager.PlayButtonSound();
        if (mInput == null) return;
        if (mData is DirectValue stack) mInput.value = Limit(stack.num.ToString()).ToString();
        else mInput.value = Limit((Limit(mInput.value) + (mLblAddTen?.Text == "+20" ? 20 : 10)).ToString()).ToString();
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        var count = Limit(mInput?.value);
        if (mCloseHandler == null)
        {
            if (mData is DirectValue stack) mModel?.DoUseDirect(stack.etid, count, 0);
            Node.SetActive(false);
            return;
        }
        var handler = mCloseHandler;
        Remove();
        handler(new ASObject { ["num"] = count, ["data"] = mData });
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        if (mCloseHandler == null) Node.SetActive(false);
        else Remove();
    }

    void Remove()
    {
        mCloseHandler = null;
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }
}
