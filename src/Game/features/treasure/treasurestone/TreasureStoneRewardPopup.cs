using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A crystal pack won on the wheel (modal, dimmed): one item cell per record, four to a row, the board growing by a
/// row of 130 for every four. "Popup/Confirm" hands the list to the handler and closes; "Popup/Close" closes and
/// leaves the pack unopened.
/// </summary>
public class TreasureStoneRewardPopup : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStoneRewardPopup";
    public const string DefaultTitle = "[ffd800]恭喜您获得如下奖励：";
    const int PerRow = 4;

    static TreasureStoneRewardPopup? mInstance;

    UILabel? mTitle;
    UISprite? mBackground;
    Node? mClose;
    Node? mConfirm;
    UIGrid? mReward;
    string mTittle = "";
    TypeEventHandler? mCloseHandler;
    ArrayList? mList;

    public static TreasureStoneRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The references as the records they stand for (by kind number, or by kind text when it is 0); none without a list.</summary>
    public static TreasureStoneRewardPopup? Show(List<ResourceValue>? data, TypeEventHandler? closeHandler, string tittle)
    {
        if (data == null) return null;
        var records = new ArrayList();
        foreach (var reference in data)
            if (reference != null && (reference.bid != 0 ? reference.ToValueByBID() : reference.ToValue()) is { } record) records.Add(record);
        return Show(records, closeHandler, tittle);
    }

    public static TreasureStoneRewardPopup? Show(ArrayList data, TypeEventHandler? closeHandler, string tittle)
    {
        mInstance = Instance ?? PopupInstance.Create<TreasureStoneRewardPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.TreasureStone), true, true);
        if (mInstance == null) return null;
        (mInstance.mTittle, mInstance.mCloseHandler, mInstance.mList) = (tittle ?? "", closeHandler, data);
        mInstance.InvalidNow();
        return mInstance;
    }

    /// <summary>The board's height for a number of records: a row of 130 per four, and 210 for the rest.</summary>
    public static float HeightFor(int count) => ((count - 1) / PerRow + 1) * 130 + 210;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mClose = OndraHelper.GetNode(this, "Popup/Close");
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        mReward = OndraHelper.Get<UIGrid>(this, "Popup/Reward");
        OndraHelper.GetButton(this, "Popup/Close")?.onClick.Add(OnClickClose);
        OndraHelper.GetButton(this, "Popup/Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mList == null) return;
        if (mReward != null)
        {
            foreach (var child in mReward.Node.Children.ToList()) child.Destroy();
            var template = AssetManager.LoadAtControls("GoodsItemRenderer");
            // A reply of any length costs what the reward popup's longest does: a "…" row stands for the rest.
            foreach (var record in mList.Cast<object?>().Take(RewardPopup.MaxCells))
            {
                var cell = template?.Instantiate(mReward.Node);
                if (cell == null) continue;
                cell.LocalScale = Vector3.One;
                cell.GetComponent<UIGoodsItemRenderer>()?.Data = record;
            }
            if (mList.Count > RewardPopup.MaxCells) RewardPopup.AddEllipsis(mReward.Node);
            mReward.Reposition();
        }
        mTitle?.Text = string.IsNullOrEmpty(mTittle) ? DefaultTitle : mTittle;
        float h = HeightFor(Math.Min(mList.Count, RewardPopup.MaxCells + 1));
        mBackground?.Height = (int)h;
        Move(mTitle?.Node, h / 2 - 80);
        Move(mClose, h / 2 - 45);
        Move(mConfirm, 55 - h / 2);
    }

    static void Move(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        var (handler, list) = (mCloseHandler, mList);
        Close();
        handler?.Invoke("", list);
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        mCloseHandler = null;
        mList = null;
        Node.Destroy();
    }
}
