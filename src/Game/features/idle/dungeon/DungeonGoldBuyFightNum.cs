/*
 * Builds a reset-offer popup from its template, fills its two labels from the offer and reports
 * the player's choice as a number through a handler that is used once. Show creates the node, then
 * sets the handler and the data; setting the data calls for a redraw, and CommitData writes the
 * labels. Start looks up widgets that are still unset and hooks the buttons. Every button ends in
 * Close, which runs the handler and then destroys the node.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>The offer to reset a node's tries for gold or one assault token: confirm closes with 1, cancel and close
/// with 2; the close handler hears which, then the popup is gone.</summary>
public class DungeonGoldBuyFightNum : UIAutoCommitBehaviour
{
    public const string TemplateName = "DungeonGoldBuyFightNum";
    /// <summary>
    /// Tested against Show's flags; when this bit is set, Show adds or resizes no collider.
    /// </summary>
    const uint NoBlocker = 0x8000;
    const int Depth = 888;

    public UILabel? payGoldDescLabel;
    public UILabel? goldLabel;
    public UIButton? comfirm;
    public UIButton? cancel;
    public UIButton? close;
    CloseEventHandler? mCloseHandler;
    DungeonGoldBuyFightData? mData;

    public CloseEventHandler? CloseHandler { set => mCloseHandler = value; }

    public DungeonGoldBuyFightData? vipBuyData
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>The popup under <paramref name="parent"/> (the first UI root when none); null when its template is missing.</summary>
    public static DungeonGoldBuyFightNum? Show(DungeonGoldBuyFightData data, uint flags, Node? parent, CloseEventHandler? closeHandler)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        var node = parent == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.Dungeon)?.Instantiate(parent);
        var popup = node?.GetComponent<DungeonGoldBuyFightNum>();
        if (node == null || popup == null)
        {
            // A node whose template lacks this component would stay behind under the parent, so it
            // is destroyed before null is returned.
            node?.Destroy();
            return null;
        }
        node.ResetLocalTransform();
        (node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>()).Depth = Depth;
        popup.CloseHandler = closeHandler;
        popup.vipBuyData = data;
        if ((flags & NoBlocker) == 0) (node.GetComponent<UIBoxCollider>() ?? node.AddComponent<UIBoxCollider>()).Size = new Vector2(640, 1280);
        return popup;
    }

    protected override void Start()
    {
        // References that are already set are kept; the rest are found by child path before
        // base.Start runs.
        payGoldDescLabel ??= OndraHelper.GetLabel(this, "DescBackground/PayGoldDescLabel");
        goldLabel ??= OndraHelper.GetLabel(this, "DescBackground/GoldIcon/Label");
        comfirm ??= OndraHelper.GetButton(this, "Cofirm");
        cancel ??= OndraHelper.GetButton(this, "Cancel");
        close ??= OndraHelper.GetButton(this, "Close");
        comfirm?.onClick.Add(OnConfirm);
        cancel?.onClick.Add(OnCancel);
        close?.onClick.Add(OnCancel);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        string gold = mData.gold.ToString(CultureInfo.InvariantCulture), tokens = mData.num.ToString(CultureInfo.InvariantCulture);
        // The bracketed codes colour the text that follows, yellow for price and tokens, then
        // white again. With gold 50 and num 3 the line offers 50 gold, or one token with 3 owned.
        if (payGoldDescLabel != null)
            payGoldDescLabel.Text = "是否花费[ffff00]" + gold + "元宝[ffffff]或消耗[ffff00]1个强攻牌(当前拥有:" + tokens + ")[ffffff]可将该关卡挑战次数重置。";
        if (goldLabel != null) goldLabel.Text = gold;
    }

    void OnConfirm() => Close(1);

    void OnCancel() => Close(2);

    public void Close(uint detail)
    {
        // The handler leaves the field before it runs, so a second Close, even one made from
        // inside the handler, reports nothing more.
        var handler = mCloseHandler;
        mCloseHandler = null;
        handler?.Invoke(detail);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        comfirm?.onClick.Remove(OnConfirm);
        cancel?.onClick.Remove(OnCancel);
        close?.onClick.Remove(OnCancel);
    }
}
