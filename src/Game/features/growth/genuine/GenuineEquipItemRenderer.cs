using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One qi orb in a list row, built on the bag's treasure row: the orb cell, name, quality, aptitude, attribute,
/// the wearer and the buttons. An owned orb (<c>shop</c> 0) offers strengthen and advance, unless it is an
/// experience orb (kind 7) or the lineup's list marked it <c>back</c>; an exchange offer (<c>shop</c> 1) shows its
/// piece price and the exchange button, which sends the exchange without counting pieces.
/// </summary>
public class GenuineEquipItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GenuineEquipItemRenderer";
    public const string RowTemplate = "BagTreasureRenderer";
    public const string TopLevelText = "该真气等级已经最高";
    public const string PieceShortageText = "真气碎片不足";

    /// <summary>One for every offer cell: a second exchange inside the first's reply would be checked against the
    /// pieces the first has not yet taken.</summary>
    static readonly ReplyGate mExchangeGate = new();

    GenuineItemRenderer? mItemRender;
    UILabel? mName;
    UILabel? mAttribute;
    UILabel? mQuality;
    UISprite? mQualification;
    UILabel? mSetupTips;
    UIButton? mButtonStrengthen;
    UIButton? mButtonSuccint;
    UIButton? mButtonRefine;
    bool mBuilt;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    // The row is the bag's, without its own script, item cell, kind and level; the orb cell stands in the item's place.
    void Build()
    {
        if (mBuilt) return;
        mBuilt = true;
        Node.SetActive(false);
        var row = AssetManager.LoadAtModule(RowTemplate, ModuleName.Bag)?.Instantiate(Node);
        if (row == null) return;
        row.LocalPosition = Vector3.Zero;
        row.LocalScale = Vector3.One;
        row.GetComponent<UIBagTreasureRenderer>()?.DestroyImmediate();
        foreach (var path in new[] { "Item", "Type", "Level" }) OndraHelper.GetNode(row, path)?.DestroyImmediate();
        mName = OndraHelper.GetLabel(row, "Name");
        mAttribute = OndraHelper.GetLabel(row, "Attribute/Base");
        OndraHelper.GetNode(row, "Attribute/Refine")?.SetActive(false);
        mQuality = OndraHelper.GetLabel(row, "Quality/Label");
        mQualification = OndraHelper.GetSprite(row, "Qualification/Sprite");
        mSetupTips = OndraHelper.GetLabel(row, "SetupTips");
        mButtonStrengthen = Button(row, "ButtonStrengthen", -59, OnClickStreng);
        mButtonSuccint = Button(row, "ButtonSuccint", -113, OnClickSuccint) ?? Succint(row);
        mButtonRefine = Button(row, "ButtonRefine", -92, OnClickSuc);
        if (mButtonRefine != null && OndraHelper.GetLabel(mButtonRefine.Node, "Label") is { } label) label.Text = "兑换";
        if (AssetManager.LoadAtModule(GenuineItemRenderer.TemplateName, ModuleName.Genuine)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(-235, -72, 0);
            cell.LocalScale = Vector3.One;
            mItemRender = cell.GetComponent<GenuineItemRenderer>();
            mItemRender?.NameLabel?.Node.SetActive(false);
        }
    }

    static UIButton? Button(Node row, string path, float y, Action onClick)
    {
        var button = OndraHelper.GetButton(row, path);
        if (button == null) return null;
        button.Node.LocalPosition = button.Node.LocalPosition with { Y = y };
        button.Node.SetActive(false);
        button.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            onClick();
        });
        return button;
    }

    // The bag's row has no advance button: it is the strengthen button's twin, relabelled.
    UIButton? Succint(Node row)
    {
        var twin = OndraHelper.GetNode(row, "ButtonStrengthen")?.Instantiate(row);
        if (twin == null) return null;
        twin.Name = "ButtonSuccint";
        if (OndraHelper.GetLabel(twin, "Label") is { } label) label.Text = "进阶";
        return Button(row, "ButtonSuccint", -113, OnClickSuccint);
    }

    protected override void CommitData()
    {
        Build();
        if (Data is not GenuineValue orb || XmlModel.Get<XmlZhenqi>(orb.item_id) is not { } row) return;
        mName?.Text = ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), GenuineModel.SetGenuineName(row.quality));
        mQuality?.Text = row.quality.ToString();
        mQualification?.SpriteName = "qualification_" + row.qualifications;
        var attribute = UILabel.Escape(row.minor_display ?? "") + GenuineAlert.SetBaseAttrl(row.base_attrl, orb.level);
        bool offer = orb.shop == 1;
        mAttribute?.Text = offer ? attribute + "\n需要碎片：" + row.exchange_cost : attribute;
        mButtonRefine?.Node.SetActive(offer);
        bool grows = !offer && row.minor_type != 7 && orb.back != 1;
        mButtonStrengthen?.Node.SetActive(grows);
        mButtonSuccint?.Node.SetActive(grows);
        var wearer = orb.hpos >= 1 ? ModelManager.GetModel<GlobalModel>().GetHeroByHPos(orb.hpos) : null;
        if (mSetupTips != null)
        {
            mSetupTips.Node.SetActive(orb.hpos >= 1);
            mSetupTips.Text = wearer == null ? "" : "@" + UILabel.Escape(wearer.hero_name ?? "");
        }
        orb.item_type = 0;
        mItemRender?.Data = orb;
        Node.SetActive(true);
    }

    public void OnClickStreng()
    {
        if (Data is not GenuineValue orb) return;
        var row = XmlModel.Get<XmlZhenqi>(orb.item_id);
        if (orb.level < (row?.level_limit ?? 0)) GenuineStrengController.Show(orb, null, 1);
        else LabelAlert.Show(TopLevelText, null);
    }

    public void OnClickSuccint()
    {
        if (Data is not GenuineValue orb) return;
        if ((XmlModel.Get<XmlZhenqi>(orb.item_id)?.quality_up ?? 0) < 1) LabelAlert.Show(GenuineStrengController.CannotAdvanceText, null);
        else GenuineStrengController.Show(orb, null, 2);
    }

    /// <summary>An exchange the pieces cannot pay is refused here: the server's count would go below nothing.</summary>
    public void OnClickSuc() => mExchangeGate.Tap(() =>
    {
        if (Data is not GenuineValue offer) return;
        var model = ModelManager.GetModel<GenuineModel>();
        if (model.Piece < (XmlModel.Get<XmlZhenqi>(offer.item_id)?.exchange_cost ?? 0)) LabelAlert.Show(PieceShortageText, null);
        else model.DoChangeEnergyRequest(new ASObject { ["item_id"] = offer.item_id });
    });
}
