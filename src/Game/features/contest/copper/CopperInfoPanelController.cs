/*
 * Shows one orchard slot and sends the player's decision about it to CopperModel. Setting Data
 * leads to CommitData, which throws away the old rows and buttons and builds new ones from the
 * slot and its XML tree entry. A button click comes back through OnClickButton, which addresses
 * the slot by region, page and position. Extending and giving up ask for confirmation first, while
 * a fight is requested at once. The panel doesn't redraw itself after a request; CopperController
 * hides it when the occupation result arrives.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The detail of one orchard slot over the orchard screen: output, the income estimate, the time left and the
/// occupant, what taking it costs, and the actions open to the player: a fight for a slot held by someone else or
/// free; extending (fewer than two extensions bought) or giving up the player's own.
/// </summary>
public class CopperInfoPanelController : UIAutoCommitBehaviour
{
    public const string ExtendQuestion = "确定花费[ffff00]{0}元宝[-]延长[00ff00]8小时[-]的占领时间吗？";
    public const string DropQuestion = "确定要放弃该蟠桃园吗？";
    /// <summary>
    /// MaxExtensions is compared with the slot's overtime: at 0 or 1 the extend button is offered,
    /// from 2 on it is not.
    /// </summary>
    const int RowHeight = 60, MaxExtensions = 2;

    public UILabel? mTittle, mDesc;
    public UIGrid? mGridBtn, mGrid;
    public readonly List<CopperInfoItemRenderer> mRows = [];
    public readonly List<CopperBtnItemRenderer> mButtons = [];
    CopperPageInfoVO? mData;
    CopperModel? mModel;

    public CopperPageInfoVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mTittle = OndraHelper.GetLabel(this, "Popup/Tittle/Label");
        mDesc = OndraHelper.GetLabel(this, "Popup/Desc/Label");
        // Emptied so that no placeholder text from the template shows before a slot is set.
        mTittle?.Text = "";
        mDesc?.Text = "";
        OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn")?.onClick.Add(OnClickClose);
        mGridBtn = OndraHelper.Get<UIGrid>(this, "Popup/GridBtn");
        mGrid = OndraHelper.Get<UIGrid>(this, "Popup/Grid");
        mGrid?.cellHeight = RowHeight;
        mModel = ModelManager.GetModel<CopperModel>();
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void CommitData()
    {
        // Without a slot the earlier rows and buttons stay as they are.
        if (mData is not { } slot) return;
        // Hidden at once, so that the grids lay out only the new ones before the old are gone.
        foreach (var row in mRows) Drop(row.Node);
        foreach (var button in mButtons) Drop(button.Node);
        mRows.Clear();
        mButtons.Clear();
        // A type without an XML entry falls back to an empty tree, so the panel still opens and
        // the title is blank.
        var tree = XmlModel.Get<XmlPeento>(slot.type) ?? new XmlPeento();
        DrawRows(slot, tree);
        mTittle?.Text = tree.info ?? "";
        mDesc?.Text = CostText(slot.region_id);
        DrawButtons(slot);
    }

    static void Drop(Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }

    void DrawRows(CopperPageInfoVO slot, XmlPeento tree)
    {
        // Level 12 and the name Ann give "[ffff00]lv.12[-] Ann"; a level below 1 leaves out the
        // level part. The name is escaped because labels read square brackets as markup.
        string occupant = (slot.level >= 1 ? "[ffff00]lv." + slot.level + "[-]" : "") + " " + UILabel.Escape(slot.nickname ?? "");
        // The order matters: the third entry has index 2, which CopperInfoItemRenderer.TimeRow
        // treats as seconds to count down. The other entries must be strings, since that renderer
        // shows any other type as empty text.
        var rows = new (string tittle, object desc)[]
        {
            ("产量", "[00ff00]" + tree.base_output),
            ("估计收益", "[FF8A00]占领" + CopperLayout.Hours(tree, slot.region_id, slot.overtime) + "小时[00ff00]预计获得[ffff00]"
                + CopperLayout.Income(tree, slot.region_id, slot.overtime) + "[00ff00]银币"),
            ("占领时间", slot.end_time),
            ("占领者", occupant),
        };
        var template = AssetManager.LoadAtModule(CopperInfoItemRenderer.TemplateName, CopperController.Module);
        for (int i = 0; i < rows.Length; i++)
        {
            if (mGrid == null || template?.Instantiate(mGrid.Node) is not { } node || node.GetComponent<CopperInfoItemRenderer>() is not { } row) continue;
            node.LocalScale = Vector3.One;
            row.Data = new ASObject { ["tittle"] = rows[i].tittle, ["desc"] = rows[i].desc, ["index"] = i, ["end"] = slot.end_time };
            mRows.Add(row);
        }
        mGrid?.Reposition();
    }

    /// <summary>What an occupation of the region costs; the gold region's robbing hours cost the difference more.</summary>
    public static string CostText(int region)
    {
        if (region == CopperLayout.GoldRegion)
        {
            var gold = XmlModel.Get<XmlPeentoPage>(CopperLayout.GoldRegion) ?? new XmlPeentoPage();
            // Kept for two uses: it is shown as the normal price and subtracted from the special
            // one. With 250 normally and 300 in the special hours, the last figure reads 50.
            int goldCost = CopperLayout.Cost(gold.gold_consume, CopperLayout.GoldId);
            return "元宝区域占领蟠桃园会消耗[6ecefd]" + CopperLayout.Cost(gold.gold_consume, CopperLayout.EnduranceId) + "点耐力[-]和[ffff00]" + goldCost
                + "元宝[-]\n[00ff00]每天" + gold.special_time + "抢夺蟠桃园需要额外花费[ffff00]"
                + (CopperLayout.Cost(gold.special_consume, CopperLayout.GoldId) - goldCost) + "元宝";
        }
        // Other regions name endurance alone; it is read from gold_consume too, picked out by
        // EnduranceId.
        var row = XmlModel.Get<XmlPeentoPage>(region);
        return "占领蟠桃园会消耗[6ecefd]" + CopperLayout.Cost(row?.gold_consume, CopperLayout.EnduranceId) + "点耐力";
    }

    /// <summary>The actions by holder: the player's own orchard extends while fewer than two extensions were bought.</summary>
    public static string[] Actions(CopperPageInfoVO slot) => slot.cuser_id == GlobalModel.GetUser().id
        ? slot.overtime < MaxExtensions ? [CopperBtnItemRenderer.Special, CopperBtnItemRenderer.Cancel] : [CopperBtnItemRenderer.Cancel]
        : [CopperBtnItemRenderer.Normal];

    void DrawButtons(CopperPageInfoVO slot)
    {
        var actions = Actions(slot);
        if (mGridBtn != null)
        {
            bool two = actions.Length == 2;
            // Two buttons start at x -110 and run from the left, a single one is centred at 0; the
            // template's y is kept.
            mGridBtn.Node.LocalPosition = new Vector3(two ? -110 : 0, mGridBtn.Node.LocalPosition.Y, 0);
            mGridBtn.pivot = two ? UIPivot.TopLeft : UIPivot.Center;
        }
        var template = AssetManager.LoadAtModule(CopperBtnItemRenderer.TemplateName, CopperController.Module);
        foreach (var action in actions)
        {
            if (mGridBtn == null || template?.Instantiate(mGridBtn.Node) is not { } node || node.GetComponent<CopperBtnItemRenderer>() is not { } button) continue;
            node.LocalScale = Vector3.One;
            button.eventHandler = OnClickButton;
            // slot.gold travels with the button as "num" and becomes the price in the extension
            // question.
            button.Data = new ASObject { ["type"] = action, ["num"] = slot.gold };
            mButtons.Add(button);
        }
        mGridBtn?.Reposition();
    }

    /// <summary>
    /// Needs mData to be set; OnClickButton checks that before calling.
    /// </summary>
    ASObject Address() => new() { ["region_id"] = mData!.region_id, ["page_id"] = mData.page_id, ["page_pos"] = mData.page_pos };

    public void OnClickButton(string type, object? data)
    {
        if (type != CopperBtnItemRenderer.ITEM_CLICK || data is not ASObject row || mData == null || mModel == null) return;
        // Taken before any question is shown, so a later "yes" applies to the slot that was asked
        // about, even if Data has changed meanwhile.
        var args = Address();
        switch (row.GetValueOrDefault("type") as string)
        {
            case CopperBtnItemRenderer.Normal:
                mModel.DoOccupPeentoPosRequest(args);
                break;
            case CopperBtnItemRenderer.Special:
                // Converted from a boxed value without regard to the local culture, so the number
                // reads the same on every machine.
                var price = Convert.ToString(row.GetValueOrDefault("num"), System.Globalization.CultureInfo.InvariantCulture);
                Alert.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, ExtendQuestion, price), "", Alert.YES | Alert.NO, null, detail =>
                {
                    if (detail == Alert.YES) mModel.DoOverPeentoTimeRequest(args);
                });
                break;
            case CopperBtnItemRenderer.Cancel:
                Alert.Show(DropQuestion, "提示", Alert.YES | Alert.NO, null, detail =>
                {
                    if (detail == Alert.YES) mModel.DoDropPeentoTreeRequest(args);
                });
                break;
        }
    }
}
