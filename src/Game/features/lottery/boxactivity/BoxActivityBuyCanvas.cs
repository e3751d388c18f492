using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The purchase and opening step of one box kind: the buttons "BtnOne" and "BtnTen" with what each opening costs,
/// and the chain it triggers: buy the missing boxes, then the missing keys, then open. A row whose free opening is
/// ready is opened for free at once; a row asked to open one (<c>buyType</c> 1) starts that chain at once.
/// </summary>
public class BoxActivityBuyCanvas : UIScriptBehaviour
{
    Node? mBtnCanvas;
    Node? mWin;
    UILabel? mOneGold;
    UILabel? mTenGold;

    public Node? BtnCanvas => mBtnCanvas;
    public UILabel? OneGold => mOneGold;
    public UILabel? TenGold => mTenGold;

    protected override void Start()
    {
        mBtnCanvas = OndraHelper.GetNode(this, "BtnCanvas");
        mWin = OndraHelper.GetNode(this, "Win");
        mOneGold = OndraHelper.GetLabel(this, "BtnCanvas/BtnOne/Gold/Label");
        mTenGold = OndraHelper.GetLabel(this, "BtnCanvas/BtnTen/Gold/Label");
        OndraHelper.GetButton(this, "BtnCanvas/BtnOne")?.onClick.Add(OnClickOne);
        OndraHelper.GetButton(this, "BtnCanvas/BtnTen")?.onClick.Add(OnClickTen);
        mBtnCanvas?.SetActive(false);
        base.Start();
    }

    static string Gold(int? cost) => cost?.ToString(CultureInfo.InvariantCulture) ?? "";

    protected override void CommitData()
    {
        if (Data is not BoxActivityItemValue row) return;
        mWin?.SetActive(false);
        mOneGold?.Text = Gold(BoxActivityRules.Cost(row, 1));
        mTenGold?.Text = Gold(BoxActivityRules.Cost(row, 10));
        if (row.ctime == 0)
        {
            row.buyType = 0;
            onTrigger?.Invoke(BoxActivityEventType.USE_BOX, new ASObject { ["type"] = 1, ["is_free"] = row.ctid });
        }
        else if (row.buyType == 1)
        {
            row.buyType = 0;
            OnClickOne();
        }
    }

    public void OnClickOne() => Buy(1, BoxActivityEventType.BUY_BOX);

    public void OnClickTen() => Buy(10, BoxActivityEventType.BUY_BOX_TEN);

    void Buy(int n, string trigger)
    {
        if (Data is not BoxActivityItemValue row) return;
        onTrigger?.Invoke(trigger, new ASObject { ["shopid"] = BoxActivityRules.ShopId(BoxActivityRules.BoxItem(row.ctid)), ["num"] = Math.Max(n - row.boxnum, 0) });
    }

    public void OnClickOneKey() => BuyKey(1);

    public void OnClickTenKey() => BuyKey(10);

    void BuyKey(int n)
    {
        if (Data is not BoxActivityItemValue row) return;
        onTrigger?.Invoke(BoxActivityEventType.BUY_KEY, new ASObject { ["shopid"] = BoxActivityRules.ShopId(BoxActivityRules.KeyItem(row.ctid)), ["num"] = Math.Max(n - row.keynum, 0) });
    }

    /// <summary>Opens <paramref name="count"/> of the row's boxes from the bag (entry 0 when none is held).</summary>
    public void OnUseBox(int count)
    {
        if (Data is not BoxActivityItemValue row) return;
        int etid = ModelManager.GetModel<GlobalModel>().GetDirectByID(BoxActivityRules.BoxItem(row.ctid))?.etid ?? 0;
        onTrigger?.Invoke(BoxActivityEventType.USE_BOX, new ASObject { ["type"] = 1, ["etid"] = etid, ["num"] = count });
    }

    /// <summary>Shows the buttons again for the next opening of <paramref name="row"/>, while the rewards are shown.</summary>
    public void OnCreateBtnPnl(object? row)
    {
        mBtnCanvas?.SetActive(true);
        mWin?.SetActive(false);
        Data = row;
    }

    public void OnClickClose()
    {
        mBtnCanvas?.SetActive(false);
        Node.SetActive(false);
    }
}
