using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One button of a detail popup's button row. Its data is a key-value record whose "type" names the
/// button ("Back", "Replace" ...); for "Replace" an optional "change" shows the badge when a better
/// piece is available. A click reports "ClickPopupBtn" with the record; the popup acts on "type".
/// </summary>
public class PopupBtnItemRendererController : UIItemRenderer
{
    public const string TemplateName = "PopupBtnItemRenderer";
    public const string CLICK_POPUP_BTN = "ClickPopupBtn";
    public const string BadgeName = "NumberFlag";

    static readonly Dictionary<string, string> Labels = new(StringComparer.Ordinal)
    {
        [PopupBtnType.Back] = "返回",
        [PopupBtnType.Confirm] = "确定",
        [PopupBtnType.DropSearch] = "查看掉落",
        [PopupBtnType.Forge] = "精炼",
        [PopupBtnType.Refine] = "精炼",
        [PopupBtnType.Relive] = "进阶",
        [PopupBtnType.Replace] = "更换",
        [PopupBtnType.Strengthen] = "强化",
        [PopupBtnType.Setdown] = "卸下",
    };

    UILabel? mLabel;
    UISprite? mButton;
    Node? mBadge;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        var button = OndraHelper.GetNode(this, "Button");
        mButton = button?.GetComponent<UISprite>();
        if (button != null) UIEventListener.Get(button).onClick = _ => OnClickButton();
        mBadge = AssetManager.LoadAtModule(BadgeName, ModuleName.City)?.Instantiate(Node);
        if (mBadge != null)
        {
            mBadge.Name = BadgeName;
            int width = mButton?.Width ?? 0, height = mButton?.Height ?? 0;
            mBadge.LocalPosition = new Vector3(width / 2 - 6, height - 10, 0);
            mBadge.SetActive(false);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not IDictionary<string, object?> record) return;
        var type = record.TryGetValue("type", out var t) ? t as string : null;
        if (type == null || !Labels.TryGetValue(type, out var text)) return;
        if (mLabel != null) mLabel.Text = text;
        if (type == PopupBtnType.Replace && mBadge != null && record.TryGetValue("change", out var change) && change is bool better)
            mBadge.SetActive(better);
    }

    void OnClickButton()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CLICK_POPUP_BTN, mData);
    }
}
