using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The yes/no window that offers one more daily try or reset for gold: what is used up, what one
/// more costs, how many were bought today and how many the VIP level allows. It only reports the
/// choice; the screen that opened it sends the purchase. A new window per call, at the alerts' depth.
/// </summary>
public class GoldBuyWin : UIAutoCommitBehaviour
{
    public const uint YES = 1;
    public const uint NO = 2;
    public const string TemplateName = "GoldBuyWin";
    public const int Depth = 888;

    // The price texts leave room for the gold icon, the VIP line for the VIP icon.
    static readonly Dictionary<int, (string Desc, string Pay)> Texts = new()
    {
        [1] = ("今天的约吗？招财猫猫副本约会次数已用完，", "是否花费            购买一次约会次数？"),
        [2] = ("今天的经验宝物副本挑战次数已用完，", "是否花费              购买一次挑战次数？"),
        [3] = ("今天的宝物精炼石副本挑战次数已用完，", "是否花费              购买一次挑战次数？"),
        [4] = ("今天的阵法经验副本挑战次数已用完，", "是否花费              购买一次挑战次数？"),
        [5] = ("今天的锁妖塔重置次数已用完，", "是否花费              购买一次重置次数？"),
    };

    public UILabel? descLabel;
    public UILabel? payGoldDescLabel;
    public UILabel? goldLabel;
    public UILabel? buyCountLabel;
    public UILabel? vipDescLabel;
    public UISprite? vipIcon;
    public UILabel? vipLabel;
    public UIButton? comfirm;
    public UIButton? cancel;
    public UIButton? close;

    CloseEventHandler? mCloseHandler;
    VipPreBuyData? mData;

    public VipPreBuyData? vipBuyData
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public CloseEventHandler? CloseHandler { set => mCloseHandler = value; }

    /// <summary>A new window under <paramref name="parent"/> (the first UI root when null); null when its template is missing.</summary>
    public static GoldBuyWin? Show(VipPreBuyData? data, uint flags, Node? parent, CloseEventHandler? closeHandler)
    {
        var template = AssetManager.LoadAtModule(TemplateName, ModuleName.LockDemonTower);
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        if (template == null || parent == null) return null;
        var node = template.Instantiate();
        var win = node.GetComponent<GoldBuyWin>();
        if (win == null)
        {
            node.Destroy();
            return null;
        }
        // A window that holds the screen shows it dimmed, as an alert does.
        var modal = (flags & Alert.NONMODAL) == 0;
        PopupManager.AddPopup(node, modal, modal, parent);
        (node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>()).Depth = Depth;
        win.mCloseHandler = closeHandler;
        win.mData = data;
        win.CommitData();
        return win;
    }

    protected override void Awake()
    {
        descLabel = OndraHelper.GetLabel(this, "DescBackground/DescLabel");
        payGoldDescLabel = OndraHelper.GetLabel(this, "DescBackground/PayGoldDescLabel");
        goldLabel = OndraHelper.GetLabel(this, "DescBackground/PayGoldDescLabel/GoldIcon/Label");
        buyCountLabel = OndraHelper.GetLabel(this, "DescBackground/BuyCountLabel");
        vipDescLabel = OndraHelper.GetLabel(this, "DescBackground/VipDescLabel");
        vipIcon = OndraHelper.GetSprite(this, "DescBackground/VipDescLabel/VipIcon");
        vipLabel = OndraHelper.GetLabel(this, "DescBackground/VipDescLabel/VipIcon/Label");
        comfirm = OndraHelper.GetButton(this, "Cofirm");
        cancel = OndraHelper.GetButton(this, "Cancel");
        close = OndraHelper.GetButton(this, "Close");
        comfirm?.onClick.Add(OnClickConfirm);
        cancel?.onClick.Add(OnClickCancel);
        close?.onClick.Add(OnClickCancel);
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var (desc, pay) = Texts.GetValueOrDefault(mData.type, ("", ""));
        descLabel?.Text = desc;
        payGoldDescLabel?.Text = pay;
        goldLabel?.Text = mData.gold.ToString();
        buyCountLabel?.Text = "您今日已经购买：" + mData.has_buy + "次";
        vipDescLabel?.Text = "您是              的玩家，今日共可购买[00ff00]" + mData.max_buy + "次";
        vipLabel?.Text = mData.vip_lv.ToString();
        vipDescLabel?.Node.SetActive(Config.IsShowVip);
        vipIcon?.Node.SetActive(Config.IsShowVip);
    }

    public void OnClickConfirm() => Close(YES);

    public void OnClickCancel() => Close(NO);

    void Close(uint detail)
    {
        if (Node.IsDestroying || Node.IsDestroyed) return;
        mCloseHandler?.Invoke(detail);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        comfirm?.onClick.Remove(OnClickConfirm);
        cancel?.onClick.Remove(OnClickCancel);
        close?.onClick.Remove(OnClickCancel);
    }

}
