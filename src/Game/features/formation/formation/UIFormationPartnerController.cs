using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The partner panel of the lineup's partner page: the union view (a vertical carousel of union cards with arrows) and
/// the attribute view (a bonus card per partner that cheers the lineup), switched by two tabs; its back button leaves
/// the page ("ON_CLOSE_PARTNER"), a bonus card's body shows the partner ("SHOW_HERO_FROM_PARTNER").
/// </summary>
public class UIFormationPartnerController : UIScriptBehaviour
{
    public const string ON_CLOSE_PARTNER = "ON_CLOSE_PARTNER";
    public const string PartnerAttributeGate = "PartnerAttribute";
    const string CardTemplate = "PartnerAttributeRenderer";

    public Node? partnerUnion, partnerHero, background, mOverlay, upArrow, downArrow;
    UICenterOnChild? mCenterOnChild;
    UIGrid? mPartnerGrid;
    List<Node> mPartnerGroups = [];
    UIButton? mToControl, mToAttribute, mClose;
    Node? mPartnerControl, mPartnerAttribute, mButtons;
    FormationModel? mFormationModel;
    UIListContent? mAttributeListContent;
    UIPanel? mPanel;
    UILabel? mTips, mDescription;
    int mOpenType;

    /// <summary>1 asks the page to open directly on the attribute view; the page resets it.</summary>
    public int OpenType { get => mOpenType; set => mOpenType = value; }

    public bool IsShowingAttribute => mPartnerAttribute?.ActiveSelf == true;

    protected override void Start()
    {
        mPartnerControl = OndraHelper.GetNode(this, "PartnerControl");
        mPartnerAttribute = OndraHelper.GetNode(this, "PartnerAttribute");
        mButtons = OndraHelper.GetNode(this, "Buttons");
        mToControl = OndraHelper.GetButton(this, "Buttons/ToControl");
        mToAttribute = OndraHelper.GetButton(this, "Buttons/ToAttribute");
        mToControl?.Node.SetActive(true);
        mToAttribute?.Node.SetActive(true);
        mClose = OndraHelper.GetButton(this, "Buttons/BackPanel/Back");
        mOverlay ??= OndraHelper.GetNode(this, "Overlay");
        mOverlay?.GetComponent<UIWidget>()?.Height = (int)Config.RealHeight;
        if (mButtons != null && partnerUnion != null)
            mButtons.LocalPosition = mButtons.LocalPosition with { X = 0, Y = partnerUnion.LocalPosition.Y + 270 };
        if (mPartnerAttribute != null && mButtons != null)
            mPartnerAttribute.LocalPosition = new System.Numerics.Vector3(0, mButtons.LocalPosition.Y - 259, 0);
        mCenterOnChild = partnerUnion?.GetComponentInChildren<UICenterOnChild>();
        mPartnerGrid = partnerUnion?.GetComponentInChildren<UIGrid>();
        mPanel = OndraHelper.Get<UIPanel>(this, "PartnerAttribute/ScrollView");
        mTips = OndraHelper.GetLabel(this, "PartnerAttribute/Tips");
        mDescription = OndraHelper.GetLabel(this, "PartnerAttribute/Description");
        mTips?.Text = ColorConfig.YellowString + "装配10资质或以上英雄能开启属性加成";
        mDescription?.Text = "[e301fe]全体上阵英雄享受以下助威加成";
        mFormationModel = FormationModel.GetInstance();
        mCenterOnChild?.onFinished.Add(OnCenterFinished);
        mToControl?.onClick.Add(OnClickToControl);
        mToAttribute?.onClick.Add(OnClickToAttribute);
        mClose?.onClick.Add(() => onTrigger?.Invoke(ON_CLOSE_PARTNER, null));
        base.Start();
    }

    public void OnClickToControl()
    {
        mPartnerControl?.SetActive(true);
        mPartnerAttribute?.SetActive(false);
    }

    /// <summary>The bonus cards of the cheering partners; below the gate's level only its toast.</summary>
    public void OnClickToAttribute()
    {
        if (XmlModel.Get<XmlOpenConditions>(PartnerAttributeGate) is { } gate && GlobalModel.GetUser().level < gate.open_point)
        {
            LabelAlert.Show((gate.name ?? "") + (gate.point_out ?? ""), null);
            return;
        }
        mPartnerControl?.SetActive(false);
        mPartnerAttribute?.SetActive(true);
        if (mAttributeListContent == null && (mAttributeListContent = mPanel?.Node.GetComponentInChildren<UIListContent>()) != null)
        {
            mAttributeListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CardTemplate, ModuleName.Formation)?.Instantiate(), grid: false);
            mAttributeListContent.eventHandler = (_, data) => onTrigger?.Invoke(UIPartnerAttributeRenderer.SHOW_HERO_FROM_PARTNER, data);
        }
        var partners = mFormationModel?.GetPartnerAttribute() ?? [];
        mAttributeListContent?.DataProvider = new ListCollection(partners);
        mTips?.Node.SetActive(partners.Count == 0);
    }

    /// <summary>Arrows for the centred card: down on the first, up on the last, both between, none for one card.</summary>
    public void OnCenterFinished()
    {
        mPartnerGroups = mPartnerGrid?.GetChildList() ?? [];
        var centred = mCenterOnChild?.centeredObject;
        var (up, down) = Arrows(mPartnerGroups.Count, centred == null ? -1 : mPartnerGroups.IndexOf(centred));
        upArrow?.SetActive(up);
        downArrow?.SetActive(down);
    }

    public static (bool up, bool down) Arrows(int count, int centred)
    {
        if (count > 1 && centred == 0) return (false, true);
        if (count > 1 && centred > 0 && centred < count - 1) return (true, true);
        return (count >= 2 && centred == count - 1, false);
    }

    protected override void OnDestroy() => mAttributeListContent?.ItemRenderer?.DestroyImmediate();
}
