using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rewards of a box opening, four to a row, in a frame as tall as the rows need; both buttons trigger
/// "ClosePopup". The mining contest's gains popup derives from it: the base's start binds the fields and its
/// <see cref="CommitData"/> sets <see cref="mTitle"/>.
/// </summary>
public class BoxActivityRewardPopup : UIScriptBehaviour
{
    protected UIButton? mClose;
    protected UIButton? mConfirm;
    protected UILabel? mTitle;
    protected UISprite? mBackground;
    protected UIGrid? mItemGrid;
    protected readonly List<UIGoodsItemRenderer> mGame = new();

    public UILabel? Title => mTitle;
    public UISprite? Background => mBackground;
    public IReadOnlyList<UIGoodsItemRenderer> Cells => mGame;

    /// <summary>The frame's height for <paramref name="count"/> rewards: 340 up to four, 130 more per further row.</summary>
    public static int Height(int count) => ((count - 1) / 4 + 1) * 130 + 210;

    protected override void Start()
    {
        mClose = OndraHelper.GetButton(this, "Popup/Close");
        mConfirm = OndraHelper.GetButton(this, "Popup/Confirm");
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "Popup/Reward");
        mClose?.onClick.Add(OnConfirm);
        mConfirm?.onClick.Add(OnConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not IEnumerable<ResourceValue> list) return;
        var records = new List<object>();
        foreach (var entry in list)
            if (entry.ToValueByBID() is { } record) records.Add(record);
        foreach (var old in mGame) old.Node.Destroy();
        mGame.Clear();
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        foreach (var record in records)
        {
            var node = template?.Instantiate(mItemGrid?.Node ?? Node);
            if (node?.GetComponent<UIGoodsItemRenderer>() is not { } cell) continue;
            node.LocalScale = Vector3.One;
            cell.eventHandler = (type, data) => { if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data); };
            cell.Data = record;
            mGame.Add(cell);
        }
        mItemGrid?.Reposition();
        mTitle?.Text = "恭喜您获得如下奖励：";
        int h = Height(records.Count);
        mBackground?.Height = h;
        Place(mTitle?.Node, h / 2f - 85);
        Place(mClose?.Node, h / 2f - 55);
        Place(mConfirm?.Node, 55 - h / 2f);
    }

    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = node.LocalPosition with { Y = y };
    }

    public void OnConfirm()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(BoxActivityEventType.CLOSE_POPUP, Data);
    }
}
