/*
 * Start finds the child widgets by path, builds the cells from templates and leaves everything in
 * its look without a hero; a widget that is not found stays null and its steps are skipped. Clicks
 * then leave through onTrigger as an AwakeEventType with a payload, and AwakeController decides
 * what to send or open. Only the silver check and the rage-skill note are dealt with on the spot.
 * The awakening's reply comes back as PlayEffect, which counts its flights by the material cells
 * built in Start, so those cells must exist before the first reply.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The awakening screen's main view: the hero figure with its aura and level, the four material slots of the next
/// level, its costs and spare copies, the note on the rage skill and the four skill slots. Data: an
/// <see cref="AwakeVO"/>; each one redraws everything. Clicks go to the owner through <see cref="UIScriptBehaviour.onTrigger"/>.
/// </summary>
public partial class AwakeCanvas : UIScriptBehaviour
{
    public const string MaterialTemplate = "AwakeMaterial";
    public const string SkillTemplate = "AwakeSkillItemRenderer";
    public const string StartText = "5星英雄，且达到70级以及进阶+5才可进行突破";
    public const string MaxText = "[FFDE00]已达到最高突破等级";
    /// <summary>
    /// Opens with a line feed because OnClickLook appends it straight to mStrDesc, which puts the
    /// note on a line of its own.
    /// </summary>
    public const string LookTail = "\n[FFDE00](角色每突破5级，会提升1次怒技强度)";
    public const string LookTitle = "怒气技能强度提升";
    /// <summary>
    /// The comparison is strict: a real height of 960 shrinks the border and the hero texture to
    /// 0.8, while 961 keeps them at full size.
    /// </summary>
    const float SmallScreen = 961, SmallScale = 0.8f;
    const float SkillStepX = 470, SkillStepY = 165, CopyScale = 0.6f;

    UITexture? mHeroTexture;
    UILabel? mLblLevel;
    Node? mHeroGo;
    Node? mAdd;
    UISprite? mAura;
    UIAnimation? mAuraAnimation;
    UIButton? mBtnBag;
    UIButton? mBtnStore;
    /// <summary>
    /// Holds just the cells that carry an AwakeMaterial, so it may be shorter than four. PlayEffect
    /// takes its count as the number of arrivals to wait for.
    /// </summary>
    readonly List<AwakeMaterial> mMaterials = [];
    UIButton? mBtnAwake;
    UILabel? mLblDesc;
    UISprite? mCostSprite;
    UILabel? mLblCost;
    UISprite? mItemSprite;
    UILabel? mLblItem;
    Node? mClear;
    UIGoodsItemRenderer? mHeroItem;
    UILabel? mLblHero;
    UILabel? mLblMax;
    UILabel? mLblCostTitle;
    readonly List<UIItemRenderer> mSkills = [];
    /// <summary>
    /// Null until the first PlayEffect creates it; later ones reuse it. It is active while
    /// materials fly and is switched off when the last has arrived.
    /// </summary>
    Node? mLock;
    UIButton? mBtnLook;
    string mStrDesc = "";
    /// <summary>
    /// Silver price that OnClickAwake compares with the player's balance; it starts at 0, which a
    /// balance of zero or more passes.
    /// </summary>
    int mNeedSilver;

    public IReadOnlyList<AwakeMaterial> Materials => mMaterials;
    public IReadOnlyList<UIItemRenderer> Skills => mSkills;
    public string StrDesc => mStrDesc;
    public int NeedSilver => mNeedSilver;
    public Node? ScreenLock => mLock;
    /// <summary>
    /// Null while no data is set, and also when mData is of another type.
    /// </summary>
    AwakeVO? Vo => mData as AwakeVO;

    protected override void Start()
    {
        var bottom = OndraHelper.GetNode(this, "Bottom");
        var border = OndraHelper.GetNode(this, "Border");
        mHeroGo = OndraHelper.GetNode(this, "HeroCanvas");
        mHeroTexture = OndraHelper.Get<UITexture>(this, "HeroCanvas/Hero");
        mAdd = OndraHelper.GetNode(this, "HeroCanvas/Add");
        mAura = OndraHelper.GetSprite(this, "HeroCanvas/Hero/Effect/Sprite");
        mAuraAnimation = mAura?.Node.GetComponent<UIAnimation>();
        mClear = OndraHelper.GetNode(this, "HeroCanvas/Clear/ImgClear");
        mBtnBag = OndraHelper.GetButton(this, "Border/BtnBag");
        mBtnStore = OndraHelper.GetButton(this, "Border/BtnStore");
        mLblLevel = OndraHelper.GetLabel(this, "Bottom/AwakeTittle/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Bottom/DescCanvas/Label");
        mBtnLook = OndraHelper.GetButton(this, "Bottom/DescCanvas/BtnLook");
        mCostSprite = OndraHelper.GetSprite(this, "Bottom/ItemCanvas/ItemSilver");
        mLblCost = OndraHelper.GetLabel(this, "Bottom/ItemCanvas/ItemSilver/Label");
        mItemSprite = OndraHelper.GetSprite(this, "Bottom/ItemCanvas/ItemOther");
        mLblItem = OndraHelper.GetLabel(this, "Bottom/ItemCanvas/ItemOther/Label");
        mLblHero = OndraHelper.GetLabel(this, "Bottom/ItemCanvas/ItemHero/Label");
        mBtnAwake = OndraHelper.GetButton(this, "Bottom/ItemCanvas/BtnAwake");
        mLblMax = OndraHelper.GetLabel(this, "Bottom/ItemCanvas/Label");
        mLblCostTitle = OndraHelper.GetLabel(this, "Bottom/ItemCanvas/LabelDesc");

        // Both offsets count from the middle of the screen's height: at a real height of 960 the
        // bottom block lies at -480 + 410 = -70 and the border at 480 - 50 = 430. They are local
        // to this view, which the controller itself moves down by half the height.
        bottom?.LocalPosition = new Vector3(0, -Config.RealHeight / 2 + 410, 0);
        border?.LocalPosition = new Vector3(0, Config.RealHeight / 2 - 50, 0);
        var scale = Config.RealHeight < SmallScreen ? new Vector3(SmallScale, SmallScale, 1) : Vector3.One;
        border?.LocalScale = scale;
        mHeroTexture?.Node.LocalScale = scale;
        BuildMaterials();
        BuildSkills();
        BuildHeroItem();
        mLblDesc?.Text = StartText;
        mHeroTexture?.TexturePath = null;
        // A tap works without a hero too: mData is then null, and the choice list leaves nobody
        // out.
        if (mHeroGo != null) UIEventListener.Get(mHeroGo).onClick = _ => OnClickHero();
        mAdd?.SetActive(true);
        mLblLevel?.Text = "";
        // The two cost labels are children of these sprites, so hiding the sprite nodes hides the
        // amounts as well.
        foreach (var slot in new[] { mCostSprite, mItemSprite }) slot?.Node.SetActive(false);
        mLblCost?.Text = "0";
        mLblItem?.Text = "0";
        mAura?.Node.SetActive(false);
        SetLabel(mBtnAwake, "突破");
        // Starts disabled because the controller's hero id is still 0 before a hero is loaded, and
        // an awakening request would carry that 0.
        mBtnAwake?.isEnabled = false;
        mClear?.SetActive(false);
        mLblMax?.Text = MaxText;
        mLblMax?.Node.SetActive(false);
        mBtnLook?.Node.SetActive(false);
        SetLabel(mBtnLook, "[ffff00]查看");
        mLblCostTitle?.Text = "[ffff00]突破消耗";
        mLblCostTitle?.Node.SetActive(false);
        mBtnBag?.onClick.Add(OnClickBag);
        mBtnStore?.onClick.Add(OnClickStore);
        mBtnAwake?.onClick.Add(OnClickAwake);
        mBtnLook?.onClick.Add(OnClickLook);
        base.Start();
    }

    /// <summary>
    /// Does nothing when the button, its "Label" child or the UILabel on that child is absent.
    /// </summary>
    static void SetLabel(UIButton? button, string text)
    {
        if (button?.Node.FindChild("Label")?.GetComponent<UILabel>() is { } label) label.Text = text;
    }

    /// <summary>
    /// Without the grid or the template the list stays empty, and PlayEffect then goes straight to
    /// the flash.
    /// </summary>
    void BuildMaterials()
    {
        if (OndraHelper.GetNode(this, "Bottom/ItemCanvas/ItemSelect/Bg/Grid") is not { } grid) return;
        var template = AssetManager.LoadAtModule(MaterialTemplate, AwakeController.Module);
        for (int i = 0; i < 4 && template != null; i++)
        {
            var node = template.Instantiate(grid);
            node.Name = "Item" + i;
            node.LocalScale = Vector3.One;
            // A node without the behaviour stays in the grid but gets neither a list entry nor a
            // click.
            if (node.GetComponent<AwakeMaterial>() is not { } cell) continue;
            mMaterials.Add(cell);
            // cell is declared inside the loop body, so each handler keeps its own cell rather
            // than the last one.
            UIEventListener.Get(node).onClick = _ => OnClickRender(cell);
        }
        // Runs once after the loop, so the layout takes in all the new nodes together.
        grid.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>The four skill slots, two a side of the figure; their cell comes with the skill views.</summary>
    void BuildSkills()
    {
        if (OndraHelper.GetNode(this, "Border/AwakeSkillCanvas") is not { } holder) return;
        var template = AssetManager.LoadAtModule(SkillTemplate, AwakeController.Module);
        for (int i = 0; i < 4 && template != null; i++)
        {
            var node = template.Instantiate(holder);
            node.Name = "Skill" + i;
            // i % 2 picks the side and the whole-number i / 2 the row: 0 gives (-235, 0), 1 gives
            // (235, 0), 2 gives (-235, -165) and 3 gives (235, -165).
            node.LocalPosition = new Vector3((i % 2 - 0.5f) * SkillStepX, -(i / 2) * SkillStepY, 0);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIItemRenderer>() is not { } cell) continue;
            cell.eventHandler = OnClickSkill;
            // Places count from 1, not 0. The controller sends this number in its skill requests,
            // and AfterSuccess likewise reads slot n from index n - 1.
            cell.Data = new AwakenSkillVO { place = i + 1 };
            mSkills.Add(cell);
        }
    }

    void BuildHeroItem()
    {
        if (OndraHelper.GetNode(this, "Bottom/ItemCanvas/ItemHero") is not { } holder) return;
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(holder);
        if (node != null)
        {
            node.ResetLocalTransform();
            // Set after the reset, so that 0.6 is the scale that stands.
            node.LocalScale = new Vector3(CopyScale, CopyScale, 1);
            mHeroItem = node.GetComponent<UIGoodsItemRenderer>();
            node.FindChild("Name")?.SetActive(false);
        }
        mLblHero?.Text = "";
        // Hidden whether or not the template was found; mHeroItem stays null in the second case.
        holder.SetActive(false);
    }

    /// <summary>
    /// Ignored until a hero is loaded. The controller opens the popup only for an AwakeBagValue, so
    /// a cell holding anything else just makes the sound.
    /// </summary>
    public void OnClickRender(AwakeMaterial cell)
    {
        if (mData == null) return;
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_AWAKE_EQUIP, cell.Data);
    }

    /// <summary>
    /// Passes the whole AwakeVO so that the choice list can leave out the hero already shown.
    /// </summary>
    public void OnClickHero()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_AWAKEN_HERO, mData);
    }

    public void OnClickBag()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_AWAKE_BAG, null);
    }

    public void OnClickStore()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_STORE, null);
    }

    /// <summary>
    /// Passes on the cell's own event type and data unchanged, and plays no sound itself.
    /// </summary>
    public void OnClickSkill(string type, object? data) => onTrigger?.Invoke(type, data);

    /// <summary>Silver is the one cost checked here; the server decides on gold, items and copies.</summary>
    public void OnClickAwake()
    {
        AudioManager.PlayButtonSound();
        // Having exactly the price is enough: with a cost of 5000, 4999 silver stops here with the
        // alert and 5000 goes on.
        if (GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        // The controller does not read this payload; it sends the hero id it keeps itself.
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE, mData);
    }

    public void OnClickLook()
    {
        AudioManager.PlayButtonSound();
        Alert.Show(mStrDesc + LookTail, LookTitle, Alert.YES, null, null);
    }
}
