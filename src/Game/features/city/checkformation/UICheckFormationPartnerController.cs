/*
 * Switches the partner panel between its two tabs and keeps the scroll arrows in step with the
 * centred group. Start lays the panel out around partnerUnion, fetches the shared
 * CheckFormationModel and wires the buttons and the centring callback. ShowControl and
 * ShowAttribute swap the tabs, the second only if the viewed player's level allows it. OnBack
 * returns to the first tab before telling the owner to close the panel.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The lineup view's partner panel: the fetter tab (group scroll with arrows, partner heads) and the bonus
/// tab (partners above the standard slots of quality above 3). Back reports "ON_CLOSE_PARTNER" to the view.
/// </summary>
public class UICheckFormationPartnerController : UIScriptBehaviour
{
    public const string ON_CLOSE_PARTNER = "ON_CLOSE_PARTNER";
    public const string PartnerAttribute = "PartnerAttribute";

    /// <summary>
    /// Start reads partnerUnion for the layout and for the centring component, so it has to be
    /// assigned before Start runs; while it is null, the buttons keep their template position and
    /// the arrows get no callback.
    /// </summary>
    public Node? partnerUnion, partnerHero, background, mOverlay, upArrow, downArrow;

    CheckFormationModel? mModel;
    Node? mControl, mAttribute, mButtons;
    UILabel? mTips, mDescription;
    UIListContent? mAttributeListContent;
    List<Node> mPartnerGroups = [];
    UICenterOnChild? mCenter;

    protected override void Start()
    {
        mControl = OndraHelper.GetNode(this, "PartnerControl");
        mAttribute = OndraHelper.GetNode(this, "PartnerAttribute");
        mButtons = OndraHelper.GetNode(this, "Buttons");
        mTips = OndraHelper.GetLabel(this, "PartnerAttribute/Tips");
        mDescription = OndraHelper.GetLabel(this, "PartnerAttribute/Description");
        OndraHelper.GetNode(this, "Buttons/ToControl")?.SetActive(true);
        OndraHelper.GetNode(this, "Buttons/ToAttribute")?.SetActive(true);
        // The order matters, as the bonus tab is placed from the buttons' new height: partnerUnion
        // at Y -100 puts the buttons at 155 and the bonus tab at -93.
        if (mButtons != null && partnerUnion != null) mButtons.LocalPosition = mButtons.LocalPosition with { Y = partnerUnion.LocalPosition.Y + 255 };
        if (mAttribute != null && mButtons != null) mAttribute.LocalPosition = new System.Numerics.Vector3(0, mButtons.LocalPosition.Y - 248, 0);
        mTips?.Text = "[414141]暂无属性加成";
        mDescription?.Text = "[e301fe]全体上阵英雄享受以下助威加成";
        mModel = CheckFormationModel.GetInstance();
        mCenter = partnerUnion?.GetComponentInChildren<UICenterOnChild>();
        mCenter?.onFinished.Add(OnCenterFinished);
        OndraHelper.GetButton(this, "Buttons/ToControl")?.onClick.Add(ShowControl);
        OndraHelper.GetButton(this, "Buttons/ToAttribute")?.onClick.Add(ShowAttribute);
        OndraHelper.GetButton(this, "Buttons/BackPanel/Back")?.onClick.Add(OnBack);
        base.Start();
    }

    public void ShowControl()
    {
        mControl?.SetActive(true);
        mAttribute?.SetActive(false);
    }

    public void ShowAttribute()
    {
        var row = XmlModel.Get<XmlOpenConditions>(PartnerAttribute);
        // The level tested is that of the viewed player's main hero, counted as 0 when there is
        // none. A missing condition row leaves the tab open; a level below open_point gives a
        // toast and the current tab stays.
        if (row != null && (mModel?.MainHero?.hero_level ?? 0) < row.open_point)
        {
            StateHooks.Alerts.ShowToast("该玩家" + row.name + row.point_out);
            return;
        }
        mControl?.SetActive(false);
        mAttribute?.SetActive(true);
        // The row template and its handler are set up once, on the first opening that finds the
        // list; the data below is fetched again on each opening.
        if (mAttributeListContent == null)
        {
            mAttributeListContent = OndraHelper.GetNode(this, "PartnerAttribute/ScrollView")?.GetComponentInChildren<UIListContent>();
            if (mAttributeListContent != null)
            {
                // The list's content starts at its origin: a row drawn about its centre lost its top half under the clip.
                mAttributeListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("CheckPartnerAttributeRenderer", "CheckFormation")?.Instantiate(), grid: false);
                mAttributeListContent.eventHandler = OnAttributeEvent;
            }
        }
        var list = mModel?.GetPartnerAttribute() ?? [];
        mAttributeListContent?.DataProvider = new ListCollection(list);
        mTips?.Node.SetActive(list.Count == 0);
    }

    void OnAttributeEvent(string type, object? data)
    {
        if (data is HeroValue hero) HeroPopup.Show(hero, HeroPopup.Back, null, HeroPopup.Type.Owner, null, null);
    }

    /// <summary>Arrows for the centred group: none with one group, down on the first, up on the last, both between.</summary>
    public void OnCenterFinished()
    {
        // The groups are read anew after each centring, so the arrows follow the grid's present
        // children. With nothing centred, the index passed on is -1.
        mPartnerGroups = partnerUnion?.GetComponentInChildren<UIGrid>()?.GetChildList() ?? [];
        var centred = mCenter?.centeredObject;
        var (up, down) = UIFormationPartnerController.Arrows(mPartnerGroups.Count, centred == null ? -1 : mPartnerGroups.IndexOf(centred));
        upArrow?.SetActive(up);
        downArrow?.SetActive(down);
    }

    public void OnBack()
    {
        // Resets the tab first, so the panel shows the fetter tab when it is next opened.
        ShowControl();
        onTrigger?.Invoke(ON_CLOSE_PARTNER, null);
    }
}
