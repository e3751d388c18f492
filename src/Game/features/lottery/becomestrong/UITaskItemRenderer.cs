using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the daily-task and the achievement rows share: the text, the level gate, the "go" and claim buttons, the
/// "done" stamp that pops once after a claim, and one item cell whose click opens the item's detail.
/// </summary>
public abstract class UITaskItemRenderer : UIItemRenderer
{
    const float StampFrom = 2.5f, StampSeconds = 0.2f;

    protected UILabel? mInfoLabel, mOpenLabel, mCompleteLabel;
    protected UIButton? mGoBtn, mReceiveBtn;
    protected Node? mCarryout;
    protected UIGoodsItemRenderer? mItem;

    /// <summary>Where the item cell sits in the row.</summary>
    protected abstract Vector3 ItemPlace { get; }

    protected override void Start()
    {
        mInfoLabel = OndraHelper.GetLabel(this, "Center/TextCanvas/InfoLabel");
        mOpenLabel = OndraHelper.GetLabel(this, "Center/OpenLabel");
        mCompleteLabel = OndraHelper.GetLabel(this, "Center/CompleteLabel");
        mGoBtn = OndraHelper.GetButton(this, "Center/GoBtn");
        mReceiveBtn = OndraHelper.GetButton(this, "Center/ReceiveBtn");
        mCarryout = OndraHelper.GetNode(this, "Center/Carryout");
        BindStart();
        mGoBtn?.onClick.Add(OnClickGo);
        mReceiveBtn?.onClick.Add(OnClickReceive);
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "Center") ?? Node);
        mItem = item?.GetComponent<UIGoodsItemRenderer>();
        if (item != null && mItem != null)
        {
            item.LocalPosition = ItemPlace;
            item.LocalScale = Vector3.One;
            item.Find("Name")?.SetActive(false);
            item.AddComponent<UIDragScrollView>();
            mItem.eventHandler = OnClickItem;
        }
        base.Start();
    }

    /// <summary>The labels a kind of row has besides the shared ones.</summary>
    protected abstract void BindStart();

    protected abstract void OnClickGo();

    protected abstract void OnClickReceive();

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public UIButton? GoBtn => mGoBtn;
    public UIButton? ReceiveBtn => mReceiveBtn;
    public Node? Carryout => mCarryout;
    public UIGoodsItemRenderer? Item => mItem;

    /// <summary>Below the level gate only the gate text shows.</summary>
    protected void ShowGate(int levelLimit)
    {
        Show(go: false, receive: false, stamp: false);
        mOpenLabel?.Node.SetActive(true);
        mOpenLabel?.Text = "[fa0202]" + levelLimit + "级开启[-]";
    }

    protected void Show(bool go, bool receive, bool stamp)
    {
        mGoBtn?.Node.SetActive(go);
        mReceiveBtn?.Node.SetActive(receive);
        mCarryout?.SetActive(stamp);
        mOpenLabel?.Node.SetActive(false);
    }

    /// <summary>Shows the stamp, popping from 2.5 times its size once when the record asks for it.</summary>
    protected void ShowStamp(List_taskValue record)
    {
        if (mCarryout == null) return;
        mCarryout.SetActive(true);
        if (record.showAni != 1)
        {
            mCarryout.LocalScale = Vector3.One;
            return;
        }
        mCarryout.LocalScale = new Vector3(StampFrom, StampFrom, 1);
        TweenScale.Begin(mCarryout, StampSeconds, Vector3.One).onFinished.Add(() => record.showAni = 0);
    }

    protected void ShowItem(List<ResourceValue> rewards)
    {
        if (mItem == null) return;
        mItem.Node.SetActive(rewards.Count > 0);
        if (rewards.Count > 0) mItem.Data = rewards[0].ToValueByBID();
    }

    protected static void Click() => AudioManager.PlayButtonSound();
}
