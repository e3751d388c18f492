/*
 * Drives the forging screen from the states its model sends. A piece given through Data, the list
 * popup or the model's selection leads to DoInitialize, whose answer arrives as INIT_SUCCEED and
 * goes to Redraw. OnClickForge sends a forge request; FORGE_EQUIP_SUCCEED then either redraws at
 * once, when only points were gained, or leaves the redraw to the delayed OnLevelChanged. Redraw
 * sets mBaseValue, mLevelUpPoint and mLevelUpEquipId before the drawing methods read them. Start
 * registers the observers before it asks for anything, and OnDestroy removes them together with
 * the delayed call.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The forging view: the piece being forged beside a preview of its next forge level, the chance tips, the forge
/// points, the costs of one forge (with gold in place of most materials when the toggle is on) and the bonuses of
/// the next level. It is the growth popup's forge tab and the root of the module "ForgeEquip" (where the player
/// picks the piece). A level change opens the level-up popup and redraws 2 s later, when the host hears
/// "UpdateEquipItemCell" and the model "ForgeEquipSucceedToUpdate".
/// </summary>
public partial class ForgeEquipController : Controller
{
    public const string UpdateEquipItemCell = "UpdateEquipItemCell";
    public const string NoEquip = "请先选定一件装备";
    public const string StoreClosed = "钻石商城暂未开放";
    const float TitleY = -7.3f;

    Node? mTop;
    Node? mCenter;
    Node? mBottom;
    UITexture? mOldPicture;
    UISprite? mOldQuality;
    Node? mAdd;
    UITexture? mNewPicture;
    UISprite? mNewQuality;
    UILabel? mTips1;
    UILabel? mTips2;
    UILabel? mTips3;
    UILabel? mTips4;
    UIAnimation? mFire;
    UILabel? mExp;
    UIProgressBar? mProgress;
    UIWidget? mExpEffect;
    UIToggle? mGoldToggle;
    UILabel? mGold;
    UIListContent? mMaterialList;
    UIListContent? mAttributeList;
    Node? mUp;
    Node? mDown;
    UILabel? mLevelUp;
    UILabel? mCostSilver;
    UILabel? mTitle;
    UILabel? mTitleTips;
    readonly ListCollection mMaterials = new();
    readonly ListCollection mListAttribute = new();
    IForgeEquipModel? mModel;
    /// <summary>
    /// The piece as last drawn; its evolve_lv is compared with a forge result to tell a level
    /// change from a gained point.
    /// </summary>
    EquipValue? mOldEquipValue;
    EquipValue? mNewEquipValue;
    /// <summary>
    /// Forge level at which the line ends, from change_id or else the number of entries in
    /// evolve_exp; 0 when neither gives one.
    /// </summary>
    int mLevelUpPoint;
    /// <summary>
    /// Item the piece turns into at that level; 0 means there is no evolution target.
    /// </summary>
    int mLevelUpEquipId;
    /// <summary>
    /// Makes Progress flash the bar. Set by a forge that only gained points, it stays on until a
    /// level change clears it.
    /// </summary>
    bool mIsAddExp;
    ForgeEquipBaseValue? mBaseValue;
    /// <summary>
    /// Silver for one forge at the drawn level, checked before a request is sent; 0 when the line
    /// ends without a target.
    /// </summary>
    long mNeedSilver;
    bool mIsInit;
    TypeEventHandler? mHandler;

    /// <summary>Once the view has started, asks for the forge line of the given equipment; before that it is ignored.</summary>
    public EquipValue? Data
    {
        set
        {
            // Assigning draws nothing by itself; the view changes once the model answers with
            // INIT_SUCCEED. Null is ignored as well.
            if (mIsInit && value != null) mModel?.DoInitialize(value.etid);
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    public EquipValue? OldEquip => mOldEquipValue;

    public EquipValue? NewEquip => mNewEquipValue;

    public long NeedSilver => mNeedSilver;

    public ListCollection Materials => mMaterials;

    public ListCollection Attributes => mListAttribute;

    /// <summary>The silver and gold labels' texts with their inline-icon tokens, as last set.</summary>
    public string SilverText { get; private set; } = "";

    public string GoldText { get; private set; } = "";

    protected override void Start()
    {
        mTop = OndraHelper.GetNode(this, "Top");
        mCenter = OndraHelper.GetNode(this, "Center");
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mOldPicture = OndraHelper.Get<UITexture>(this, "Top/OldEquip/Equip");
        mOldQuality = OndraHelper.GetSprite(this, "Top/OldEquip/Quality");
        mAdd = OndraHelper.GetNode(this, "Top/OldEquip/Add");
        mNewPicture = OndraHelper.Get<UITexture>(this, "Top/NewEquip/Equip");
        mNewQuality = OndraHelper.GetSprite(this, "Top/NewEquip/Quality");
        mTips1 = OndraHelper.GetLabel(this, "Bottom/Tips/Tips1");
        mTips2 = OndraHelper.GetLabel(this, "Bottom/Tips/Tips2");
        mTips3 = OndraHelper.GetLabel(this, "Bottom/Tips/Tips3");
        mTips4 = OndraHelper.GetLabel(this, "Bottom/Tips/Tips2/Tips4");
        mFire = OndraHelper.Get<UIAnimation>(this, "Bottom/Forge/Fire");
        mExp = OndraHelper.GetLabel(this, "Bottom/Exp");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Bottom/Progress/ProgressBar");
        mExpEffect = OndraHelper.Get<UIWidget>(this, "Bottom/Progress/ExpEffect");
        mGoldToggle = OndraHelper.Get<UIToggle>(this, "Bottom/CheckBox");
        mGold = OndraHelper.GetLabel(this, "Bottom/CheckBox/Gold");
        mMaterialList = OndraHelper.GetNode(this, "Bottom/Cost/Material/ScrollView")?.GetComponentInChildren<UIListContent>();
        mAttributeList = OndraHelper.GetNode(this, "Bottom/Cost/Attribute/ScrollView")?.GetComponentInChildren<UIListContent>();
        mUp = OndraHelper.GetNode(this, "Bottom/Cost/Attribute/Up");
        mDown = OndraHelper.GetNode(this, "Bottom/Cost/Attribute/Down");
        mLevelUp = OndraHelper.GetLabel(this, "Bottom/Cost/Attribute/LevelUp");
        mCostSilver = OndraHelper.GetLabel(this, "Bottom/Cost/CostSliver");
        mTitle = OndraHelper.GetLabel(this, "Bottom/Cost/Title");
        mTitleTips = OndraHelper.GetLabel(this, "Bottom/Cost/Title/Tips");
        // On wider screens the three groups shrink evenly: an aspect of 0.6 gives 0.96, one of
        // 0.75 gives 0.81. Just above the threshold the factor is about 0.997, so there is hardly
        // a jump from full size.
        if (Config.Aspect > 0.56338f)
        {
            var scale = Vector3.One * (1.56f - Config.Aspect);
            foreach (var group in new[] { mTop, mCenter, mBottom }) group?.LocalScale = scale;
        }
        mModel = (IForgeEquipModel)ModelManager.GetModel("ForgeEquipModel");
        mModel.AddObserver(ForgeEquipEventType.INIT_SUCCEED, OnInitSucceed);
        mModel.AddObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED, OnForgeEquipSucceed);
        OndraHelper.GetButton(this, "Top/OldEquip/Add")?.onClick.Add(OnClickChoose);
        if (mOldPicture != null) UIEventListener.Get(mOldPicture.Node).onClick = _ => OnClickChoose();
        if (mNewPicture != null) UIEventListener.Get(mNewPicture.Node).onClick = _ => OnClickPreview();
        OndraHelper.GetButton(this, "Bottom/Forge")?.onClick.Add(OnClickForge);
        mGoldToggle?.onChange.Add(OnGoldToggle);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "RedDiamond")?.onClick.Add(OnClickRedDiamond);
        if (mMaterialList != null)
        {
            mMaterialList.ItemRenderer = ListCells.FitIntoStrip(LoadAtModule(UIForgeEquipMaterialItemRenderer.TemplateName, ModuleName.ForgeEquip)?.Instantiate());
            mMaterialList.DataProvider = mMaterials;
        }
        if (mAttributeList != null)
        {
            mAttributeList.ItemRenderer = ListCells.FitIntoRow(LoadAtModule(UIForgeEquipAttributeItemRenderer.TemplateName, ModuleName.ForgeEquip)?.Instantiate(), grid: false);
            mAttributeList.DataProvider = mListAttribute;
        }
        mModel.DoGetDiamondBattleInfoRequest();
        mIsInit = true;
        // A piece selected before the view opened is loaded at once; the observers are already in
        // place to receive the answer.
        if (mModel.IsSelectedEquip) mModel.DoInitialize(mModel.SelectedEquip.etid);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(ForgeEquipEventType.INIT_SUCCEED, OnInitSucceed);
        mModel?.RemoveObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED, OnForgeEquipSucceed);
        UpdateManager.GetInstance().RemoveDelayCall(OnLevelChanged);
        // The cell templates were instantiated by this view in Start, so it destroys them itself.
        mMaterialList?.ItemRenderer?.Destroy();
        mAttributeList?.ItemRenderer?.Destroy();
        mModel?.IsSelectedEquip = false;
    }

    bool GoldOn => mGoldToggle?.value ?? false;

    void OnInitSucceed(object? data)
    {
        if (data is ForgeEquipBaseValue state) Redraw(state);
    }

    /// <summary>Draws a forging state: tips, the level the line ends at, the pictures, the points, marks, costs, bonuses and title.</summary>
    void Redraw(ForgeEquipBaseValue state)
    {
        // Stored first because SetupEquip reads it through CurrentLevel and OnGoldToggle uses it
        // later.
        mBaseValue = state;
        if (state.item_evolve is not { } e) return;
        // Comes before SetupEquip, which overwrites these tips with the cap texts or the ones for
        // no equipment where they apply.
        ChanceTips(e.random);
        var arm = XmlModel.Get<XmlItemArm>(e.item_id);
        var evolve = XmlModel.Get<XmlItemEvolve>(arm?.evolve_id ?? 0);
        int evolveId = arm?.evolve_id ?? 0;
        var change = (evolve?.change_id ?? "").Split(',');
        var needs = (evolve?.evolve_exp ?? "").Split(',');
        // A change_id of "5,1203" sets point 5 and target 1203, so NextEndsLine turns true at
        // level 4. Without a usable change_id, an evolve_exp of "10,20,30" gives point 3 and no
        // target, so it turns true at level 2. Unreadable numbers become 0.
        if (!string.IsNullOrEmpty(evolve?.change_id) && change.Length >= 2)
        {
            mLevelUpPoint = RuleText.TryInt(change[0], out int point) ? point : 0;
            mLevelUpEquipId = RuleText.TryInt(change[1], out int target) ? target : 0;
        }
        else
        {
            mLevelUpPoint = string.IsNullOrEmpty(evolve?.evolve_exp) ? 0 : needs.Length;
            mLevelUpEquipId = 0;
        }
        SetupEquip(ModelManager.GetModel<GlobalModel>().GetEquipByTID(e.etid));
        Progress(e, evolve?.evolve_exp, needs);
        mOldQuality?.Node.SetActive(e.evolve_lv != 0);
        mOldQuality?.SpriteName = "evolve_" + e.evolve_lv;
        mNewQuality?.Node.SetActive(mLevelUpPoint != e.evolve_lv + 1);
        mNewQuality?.SpriteName = "evolve_" + (e.evolve_lv + 1);
        SetEvolveCostList(e.evolve_lv, evolveId, GoldOn ? 2 : 1);
        SetAttributeChange(e.evolve_lv, evolveId);
        Title(evolve?.deal_dec);
    }

    void ChanceTips(int random)
    {
        // Integer division picks the table row: 35 gives 3 and 10 gives 1. Values from -9 to 9
        // would give 0, so they take row 1. If the table has no row for the key, the tips stay as
        // they are.
        int key = random is >= -9 and <= 9 ? 1 : random / 10;
        if (XmlModel.Get<XmlItemEvolveRandom>(key) is not { } row) return;
        mTips1?.Text = "[00FF00]锻造值满后必然升级，当前有[-]";
        SetChance(ColorConfig.GetColorStr(row.info_color) + row.info);
        mTips3?.Text = "[00FF00]直接升级[-]";
        LayTips();
    }

    /// <summary>The chance text, and its pop-up copy growing and fading once when the text changed.</summary>
    void SetChance(string text)
    {
        mTips2?.Text = text;
        // An unchanged text does not pop again. SetupEquip and CleanEquip write mTips4 along with
        // mTips2, which keeps this comparison in step with the text on screen.
        if (mTips4 == null || mTips4.Text == text) return;
        mTips4.Text = text;
        var copy = mTips4.Node;
        copy.SetActive(true);
        TweenScale.Begin(copy, 0.8f, new Vector3(2, 2, 1));
        TweenAlpha.Begin(copy, 0.8f, 0).onFinished.Add(() =>
        {
            copy.SetActive(false);
            mTips4.Alpha = 1;
            copy.LocalScale = Vector3.One;
        });
    }

    void Progress(ForgeEquipItemEvolveValue e, string? evolveExp, string[] needs)
    {
        bool inLine = !string.IsNullOrEmpty(evolveExp) && e.evolve_lv >= 0 && e.evolve_lv < needs.Length;
        if (!inLine)
        {
            // Past the line's last level there is no need to divide by: an empty bar and the cap text.
            mProgress?.value = 0;
            mExp?.Text = "锻造已达到上限";
            return;
        }
        float need = RuleText.TryInt(needs[e.evolve_lv], out int n) ? n : 0;
        // A need of 0 or an unreadable one gives an empty bar instead of a division by zero; the
        // clamp keeps surplus points at a full bar.
        float share = need > 0 ? Math.Clamp(e.evolve_exp / need, 0, 1) : 0;
        mProgress?.value = share;
        mExp?.Text = "锻造值 " + e.evolve_exp + "/" + needs[e.evolve_lv];
        // The flash is for gained points. With 45 of 60 points the share is 0.75 and the width 273
        // of 364; it shrinks to normal scale while its alpha rises to 0.8, then disappears.
        if (!mIsAddExp || mExpEffect == null) return;
        var flash = mExpEffect;
        flash.Width = (int)(share * 364);
        flash.Alpha = 0.3f;
        flash.Node.LocalScale = new Vector3(1.2f, 3, 1);
        TweenScale.Begin(flash.Node, 0.8f, Vector3.One);
        TweenAlpha.Begin(flash.Node, 0.8f, 0.8f).onFinished.Add(() => flash.Alpha = 0);
    }

    void Title(string? tip)
    {
        if (mTitle == null) return;
        if (!string.IsNullOrEmpty(tip) && mTitleTips != null)
        {
            mTitleTips.Text = tip;
            mTitleTips.ResizeToText();
            // Shifts the title left by half the tip's width to make room for it: a title 100 wide
            // with a tip of 60 gives half 50 and rest -20, so x is -30. ResizeToText must come
            // first, because the tip's Width is read here.
            int half = mTitle.Width / 2;
            int rest = (mTitleTips.Width - mTitle.Width) / 2;
            mTitle.Node.LocalPosition = new Vector3(-(half + rest), TitleY, 0);
            return;
        }
        mTitle.Node.LocalPosition = new Vector3(0, TitleY, 0);
        mTitleTips?.Text = "";
    }

    public void OnClickForge()
    {
        AudioManager.PlayButtonSound();
        if (mOldEquipValue == null)
        {
            LabelAlert.Show(NoEquip, null);
            return;
        }
        // Starts before the silver check, so the fire also plays when the forge is then refused.
        PlayFire();
        if (GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        // The request marks gold with 1 and no gold with 0, unlike SetEvolveCostList, whose cost
        // kinds are 2 and 1.
        mModel?.DoForgeEquip(mOldEquipValue.etid, GoldOn ? 1 : 0);
    }

    void PlayFire()
    {
        if (mFire == null) return;
        var fire = mFire;
        fire.Node.SetActive(true);
        fire.loop = false;
        fire.RebuildSpriteList();
        fire.onFinished = () => fire.Node.SetActive(false);
        // With fewer than two frames the node is hidden by a delayed call instead of waiting for
        // onFinished. The sprite list is rebuilt above so that this count is current.
        if (fire.SpriteNames.Count < 2) UIDelayCall.Begin(fire.Node, 0, () => fire.Node.SetActive(false));
        else fire.ResetToBeginning();
    }

    void OnForgeEquipSucceed(object? data)
    {
        if (data is not ForgeEquipBaseValue state || state.item_evolve is not { } e) return;
        // The same level as before means only points were gained. With no piece held, the code
        // goes on to the delayed redraw without a popup.
        if (mOldEquipValue != null && mOldEquipValue.evolve_lv == e.evolve_lv)
        {
            LabelAlert.Show("锻造成功！增加1点锻造值", null);
            mIsAddExp = true;
            Redraw(state);
            return;
        }
        if (mOldEquipValue != null) ForgeEquipLevelUpEffectPopup.Show(mOldEquipValue, state, null, ModuleManager.Parent);
        mIsAddExp = false;
        // The new state travels with the call; until OnLevelChanged hands it to Redraw, the view
        // keeps showing the earlier one.
        UpdateManager.GetInstance().DelayCall(OnLevelChanged, 2, state);
    }

    /// <summary>Two seconds after a level change: the piece takes its new level, the view redraws and the lineup and host hear of it.</summary>
    void OnLevelChanged(object? data)
    {
        if (IsDestroyed || data is not ForgeEquipBaseValue { item_evolve: { } e } state) return;
        var player = ModelManager.GetModel<GlobalModel>();
        if (mOldEquipValue != null && mOldEquipValue.etid == e.etid)
        {
            // The new level reaches the player's data before Redraw, which fetches the piece again
            // by etid, and before the notifications, so listeners can already read it.
            mOldEquipValue.evolve_lv = e.evolve_lv;
            mOldEquipValue.evolve_show = e.evolve_show;
            player.UpdateEquip(mOldEquipValue);
        }
        else mOldEquipValue = player.GetEquipByTID(e.etid);
        Redraw(state);
        mModel?.NotifyAnObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED_TOUPDATE, null);
        // Redraw sets the piece to null when the player's data has none with this etid; the host
        // is then not told.
        if (mOldEquipValue != null) mHandler?.Invoke(UpdateEquipItemCell, mOldEquipValue.etid);
    }

    public void OnClickChoose()
    {
        if (mModel == null) return;
        ForgeEquipListPopup.Show(mModel.EquipsListCollection, data =>
        {
            if (data is EquipValue chosen) mModel.DoInitialize(chosen.etid);
        }, Node);
    }

    public void OnClickPreview()
    {
        if (mNewEquipValue != null) EquipPopup.Show(mNewEquipValue, EquipPopup.None, null, EquipPopup.Type.Owner);
    }

    void OnGoldToggle()
    {
        // Without a state, or with etid 0, there is nothing to price. Only the costs are drawn
        // again, as the pictures, points and bonuses do not depend on the toggle.
        if (mBaseValue?.item_evolve is not { etid: not 0 } e) return;
        SetEvolveCostList(e.evolve_lv, XmlModel.Get<XmlItemArm>(e.item_id)?.evolve_id ?? 0, GoldOn ? 2 : 1);
    }

    /// <summary>Back to the lineup; where that screen cannot open (the forge hall's forge button leads here too), the
    /// player leaves for the city rather than staying on the forging screen for good. As the growth popup's forge tab
    /// (opened from the lineup's equipment cell, the lineup still current) it closes the popup.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // Set before the popup check, so both ways out record the position; 0 when there is no
        // model.
        FormationModel.GetInstance().ForgeEquipFormationPos = mModel?.SelectedEquip.hpos ?? 0;
        if (Node.GetComponentInParent<EquipPromotePopup>() != null)
        {
            EquipPromotePopup.Hide();
            return;
        }
        ModuleManager.Show(ModuleName.Formation);
        if (ModuleManager.Current == Node) ModuleManager.Hide();
    }

    public void OnClickRedDiamond()
    {
        AudioManager.PlayButtonSound();
        if (mModel?.RedDiamondOpen != true)
        {
            LabelAlert.Show(StoreClosed, null);
            return;
        }
        DiamondBattleShopController.RES_OPEN_MODULE = "";
        ModuleManager.Show(ModuleName.DiamondBattleStore);
    }
}
