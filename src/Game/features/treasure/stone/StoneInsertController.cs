/*
 * Sets up the inlay view and keeps it in step with the models. Start fits the layout, binds nodes
 * and models, subscribes, then builds the head strip and draws the first hero, in that order
 * because each step uses what the earlier ones set. The selected head is the one record of which
 * hero is shown: clicks and ChangeFormationHero change it through SelectHead, and each model event
 * redraws whatever hero it holds. The host hears of progress and clicks by name through Handler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The inlay tab: a strip of the lineup heroes' heads, the chosen hero's picture, name, power and awakening aura,
/// their six stone slots (slot n holds the stone of type n), the set bonuses reached and the sum of what the stones
/// give. An empty slot opens the stone picker, a filled one the stone's details; the lineup's stone panel embeds the
/// view, hides the strip and picks the hero through <see cref="ChangeFormationHero"/>. Every redraw reads the
/// hero's stones afresh from <see cref="GlobalModel"/>.
/// </summary>
public partial class StoneInsertController : UIScriptBehaviour
{
    /// <summary>
    /// Number of stone slots per hero, and in MakeHeads also the highest lineup position that gets
    /// a head.
    /// </summary>
    public const int Slots = 6;
    public const string HeadTemplate = "StoneHeroHeadRender", AttributeTemplate = "StoneAttributeRender";
    public const string SuitTitleOn = "已激活套装属性", SuitTitleOff = "套装属性\n无";
    public const string HelpText = "1.符石的主属性会在获得符石时随机生成，无法改变。\n2. 符石强化可以提高主属性数值。\n3. 符石强化到5、10、15、20级会分别解锁一个副属性，可以通过符石洗练来提高副属性数值，符石等级越高副属性可洗练的上限越高\n4. 副属性未确定属性类型时，可以进行洗练随机获得属性类型，确定属性类型后，副属性洗练只会发生数值变化。\n5. 符石的颜色会根据符石等级提升而改变：1~4级白色，5~9级绿色10~14级蓝色，15~19级紫色，20~29级橙色，30级红色。\n6. 符石的星数越高，强化提升的属性越多，副属性的上限也会越高。\n7. 同一个伙伴身上只要有足够的符石套装组件即可激活，无需对应位置。\n8. 当前有副属性的符石无法作为升级材料。\n9. 可以使用转换功能将某个符石的已洗练属性转移到一个相同位置的空白符石上，但属性值不能超过空白符石的上限。\n10. 副属性洗练有洗练1次、10次、50次三种类型，使用某一类型洗练一定次数后，下一次洗练必然会增加属性。三种类型的次数单独计算。\n11. 副属性重置将会返还大部分洗练资源。\n12. 第一、二条副属性只能洗练出攻击力、生命、防御、最终伤害、灼烧伤害、中毒伤害、治疗、被治疗；第三、四条副属性只能洗练出命中率、闪避率、暴击率、抗暴率、格挡率、破挡率。";
    /// <summary>
    /// Alpha of an empty slot's icon. It must differ from 1, because ChangeHero recognises a filled
    /// slot by an alpha of exactly 1.
    /// </summary>
    const float EmptyAlpha = 0.005f;
    static readonly Vector3 Shrunk = new(0.8f, 0.8f, 1);

    UITexture? mHeroImage;
    UILabel? mHeroName;
    UIGrid? mHeadGrid;
    readonly List<UIStoneHeroHeadRender> mHeroHead = [];
    Platform.Templates.Template? mHeadRender;
    /// <summary>
    /// The head now marked as chosen; null until MakeHeads has made one.
    /// </summary>
    UIStoneHeroHeadRender? mSelectHead;
    UILabel? mHeroPower;
    /// <summary>
    /// In this and the four arrays below, slot n is at index n - 1, and an entry is null when the
    /// layout lacks that node.
    /// </summary>
    readonly UIStonePart?[] mStoneParts = new UIStonePart?[Slots];
    readonly TweenAlpha?[] mStoneLights = new TweenAlpha?[Slots];
    readonly UISprite?[] mStoneTips = new UISprite?[Slots];
    readonly UILabel?[] mStoneLevels = new UILabel?[Slots];
    readonly UILabel?[] mStoneWashs = new UILabel?[Slots];
    UILabel? mSuitAttributeLabel, mSuitAttribute;
    UIButton? mBtnDesc, mBtnShop, mBtnSuitDesc;
    UIGrid? mAttributeGrid;
    UILabel? mAttributeTips;
    /// <summary>
    /// Pool of attribute labels that UpdateAttribute reuses from one hero to the next; those beyond
    /// the current need stay in it, hidden.
    /// </summary>
    readonly List<UILabel> mAttributes = [];
    Platform.Templates.Template? mAttributeRender;
    StoneSelectController? mListPopup;
    StoneModel? mModel;
    GlobalModel? mGlobalModel;
    /// <summary>
    /// Receives "InitComplete", "OnClickShop", "ShowStoneSelectRender" and "HideStoneSelectRender".
    /// It has to be set before Start runs for the host to get the first.
    /// </summary>
    TypeEventHandler? mHandler;
    UISprite? mAwakeSkillEffect;
    UIAnimation? mAwakeSkillEffectAni;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }
    /// <summary>
    /// Null while no head is chosen, or when the head's data carries no hero; callers then skip
    /// their work.
    /// </summary>
    public HeroValue? SelectedHero => (mSelectHead?.Data as HeroCheckValue)?.hero;
    public IReadOnlyList<UIStoneHeroHeadRender> Heads => mHeroHead;
    public IReadOnlyList<UIStonePart?> Parts => mStoneParts;
    public IReadOnlyList<TweenAlpha?> Lights => mStoneLights;
    public IReadOnlyList<UISprite?> Tips => mStoneTips;
    public IReadOnlyList<UILabel?> Levels => mStoneLevels;
    public IReadOnlyList<UILabel?> Washs => mStoneWashs;
    public IReadOnlyList<UILabel> AttributeLabels => mAttributes;
    public StoneSelectController? ListPopup => PopupInstance.Live(mListPopup);
    public UILabel? SuitTitle => mSuitAttributeLabel;
    public UILabel? SuitText => mSuitAttribute;
    public UILabel? AttributeTips => mAttributeTips;
    public UILabel? PowerLabel => mHeroPower;
    public UISprite? AwakeEffect => mAwakeSkillEffect;
    public UITexture? HeroImage => mHeroImage;

    /// <summary>
    /// FitToScreen looks nodes up by path and can run before Bind. AddObservers and MakeHeads
    /// cannot, since they use the models and templates Bind loads.
    /// </summary>
    protected override void Start()
    {
        FitToScreen();
        Bind();
        AddObservers();
        MakeHeads();
        base.Start();
    }

    void FitToScreen() => FitToScreen(this);

    /// <summary>A tall screen moves the page's top part down; a short one raises it and shrinks its parts.</summary>
    /// <summary>Marks <paramref name="head"/> chosen and the one before it not; the chosen hero, or null when the tap
    /// changes nothing (the same head, or one without a hero).</summary>
    public static HeroValue? SelectHead(ref UIStoneHeroHeadRender? selected, UIStoneHeroHeadRender head)
    {
        // Returning null leaves the selection untouched and lets the caller skip a full redraw.
        if (head == selected || head.Data is not HeroCheckValue { hero: { } hero } value) return null;
        if (selected?.Data is HeroCheckValue old)
        {
            old.isSelected = false;
            selected.InvalidNow();
        }
        // The caller's own field changes here through the ref, so SelectedHero already gives the
        // new hero when the caller redraws.
        selected = head;
        value.isSelected = true;
        head.InvalidNow();
        return hero;
    }

    /// <summary>
    /// Call once per page: the short-screen branch multiplies the current positions, so a second
    /// call would bring them to 0.64 of the layout's values.
    /// </summary>
    public static void FitToScreen(Component page)
    {
        float d = Config.RealHeight - 960;
        var top = page.Node.Find("Top");
        if (top == null) return;
        // A height of 1136 gives d = 176 and Y = -100; 1048 gives 88 and -50. Heights from 910 to
        // 960 keep the layout as it is.
        if (d > 0) top.LocalPosition = top.LocalPosition with { Y = d / 176 * -100 };
        else if (d < -50)
        {
            top.LocalPosition = top.LocalPosition with { Y = -20 };
            foreach (var name in new[] { "Stone", "Attribute", "Heroes", "Heroes/Image" })
            {
                if (top.Find(name) is not { } child) continue;
                child.LocalPosition *= 0.8f;
                // "Heroes" is moved but not scaled itself, because its child "Heroes/Image" is
                // scaled in its own turn and would otherwise end at 0.64; only its "Sprite" child
                // shrinks here.
                if (name == "Heroes") child.Find("Sprite")?.LocalScale = Shrunk;
                else child.LocalScale = Shrunk;
            }
            if (OndraHelper.Get<UIPanel>(page, "Top/HeadPanel") is { } strip)
            {
                // The clip region and position are scaled by value and the heads through the grid,
                // so the strip's own node keeps its scale.
                strip.ClipRegion *= 0.8f;
                strip.Node.LocalPosition *= 0.8f;
                strip.Node.Find("Grid")?.LocalScale = Shrunk;
            }
        }
    }

    /// <summary>
    /// A node missing from the layout leaves its field null, which the drawing code tolerates; the
    /// two models are used without such checks.
    /// </summary>
    void Bind()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mAwakeSkillEffect = OndraHelper.GetSprite(this, "Top/Heroes/Image/AwakeSkill/AwakeSkillEffect");
        mAwakeSkillEffectAni = OndraHelper.Get<UIAnimation>(this, "Top/Heroes/Image/AwakeSkill/AwakeSkillEffect");
        // Stays hidden until SetAwakenLevel finds a level the hero has reached.
        mAwakeSkillEffect?.Node.SetActive(false);
        mHeroImage = OndraHelper.Get<UITexture>(this, "Top/Heroes/Image");
        mHeroName = OndraHelper.GetLabel(this, "Top/Heroes/Name");
        mHeroPower = OndraHelper.GetLabel(this, "Top/Heroes/Power");
        mHeadGrid = OndraHelper.Get<UIGrid>(this, "Top/HeadPanel/Grid");
        mHeadRender = AssetManager.LoadAtModule(HeadTemplate, ModuleName.Stone);
        mAttributeRender = AssetManager.LoadAtModule(AttributeTemplate, ModuleName.Stone);
        for (int i = 0; i < Slots; i++)
        {
            // Slot nodes are named Part1 to Part6, and OnClickPart cuts the number out of that
            // name.
            var slot = "Top/Stone/Part" + (i + 1);
            mStoneParts[i] = OndraHelper.Get<UIStonePart>(this, slot);
            mStoneLights[i] = OndraHelper.Get<TweenAlpha>(this, slot + "/Light");
            mStoneTips[i] = OndraHelper.GetSprite(this, slot + "/Tip");
            mStoneLevels[i] = OndraHelper.GetLabel(this, "Top/Stone/Level" + (i + 1));
            mStoneWashs[i] = OndraHelper.GetLabel(this, "Top/Stone/Wash" + (i + 1));
            if (mStoneParts[i] is { } part) UIEventListener.Get(part.Node).onClick = OnClickPart;
        }
        mSuitAttributeLabel = OndraHelper.GetLabel(this, "Top/Attribute/SuitTitle");
        mSuitAttribute = OndraHelper.GetLabel(this, "Top/Attribute/Suit");
        mAttributeGrid = OndraHelper.Get<UIGrid>(this, "Top/Attribute/Grid");
        mAttributeTips = OndraHelper.GetLabel(this, "Top/Attribute/Tips");
        mBtnDesc = OndraHelper.GetButton(this, "Top/BtnDesc");
        mBtnShop = OndraHelper.GetButton(this, "Bottom/BtnShop");
        mBtnSuitDesc = OndraHelper.GetButton(this, "Bottom/BtnSuitDesc");
        mBtnDesc?.onClick.Add(OnClickDesc);
        mBtnShop?.onClick.Add(OnClickShop);
        mBtnSuitDesc?.onClick.Add(() => UIStoneSuitDescPopup.Show());
    }

    /// <summary>
    /// Each pair added here needs its match in OnDestroy, or the model would go on calling a
    /// destroyed view.
    /// </summary>
    void AddObservers()
    {
        mGlobalModel!.AddObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnPower);
        mModel!.AddObserver(StoneEventType.INSERT_SUCCEED, OnRefresh);
        mModel.AddObserver(StoneEventType.UPGRADE_SUCCESS, OnRefresh);
        mModel.AddObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnRefresh);
        // Taking a stone off only redraws, whereas the events sent to OnRefresh also close the
        // picker.
        mModel.AddObserver(StoneEventType.DROP_SUCCEED, OnDrop);
        mModel.AddObserver(StoneEventType.REFINE_SUCCEED, OnRefine);
        ModelManager.GetModel<ExploreModel>().AddObserver(ExploreEventType.EXCHANGE_SUCCEED, OnRefresh);
    }

    protected override void OnDestroy()
    {
        // The model is null if Bind never ran, and then there is nothing to unsubscribe.
        if (mModel != null)
        {
            mGlobalModel!.RemoveObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnPower);
            mModel.RemoveObserver(StoneEventType.INSERT_SUCCEED, OnRefresh);
            mModel.RemoveObserver(StoneEventType.UPGRADE_SUCCESS, OnRefresh);
            mModel.RemoveObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnRefresh);
            mModel.RemoveObserver(StoneEventType.DROP_SUCCEED, OnDrop);
            mModel.RemoveObserver(StoneEventType.REFINE_SUCCEED, OnRefine);
            ModelManager.GetModel<ExploreModel>().RemoveObserver(ExploreEventType.EXCHANGE_SUCCEED, OnRefresh);
        }
        mModel = null;
        base.OnDestroy();
    }

    void MakeHeads()
    {
        var heroes = mGlobalModel!.GetFormationHeroes();
        // Sorted before the loop, because the first entry is the hero that starts out chosen.
        heroes.Sort(FormationHeroComparer.Instance);
        foreach (var hero in heroes)
        {
            if (hero.hpos > Slots) continue;
            var head = mHeadRender?.Instantiate(mHeadGrid?.Node ?? Node)?.GetComponent<UIStoneHeroHeadRender>();
            if (head == null) continue;
            // The mark is set in the data from the start, so no click is needed to show the first
            // head as chosen.
            head.Data = new HeroCheckValue { hero = hero, isSelected = hero == heroes[0] };
            UIEventListener.Get(head.Node).onClick = _ => OnClickHead(head);
            mHeroHead.Add(head);
        }
        mHeadGrid?.Reposition();
        if (mHeroHead.Count > 0) mSelectHead = mHeroHead[0];
        if (heroes.Count > 0)
        {
            // Drawn directly rather than through OnClickHead: the first head is already selected,
            // so SelectHead would return null and nothing would be drawn.
            ChangeHero(heroes[0]);
            mHeroPower?.Text = HeroPower(heroes[0]).ToString();
        }
        // Sent even when the lineup is empty, so a host waiting for it is not left hanging.
        mHandler?.Invoke("InitComplete", null);
    }

    /// <summary>
    /// Power is looked up by lineup position, not by hero id; no list or no entry for the position
    /// gives 0.
    /// </summary>
    long HeroPower(HeroValue hero) => mGlobalModel!.User.heroPower?.Find(p => p.pos == hero.hpos)?.power ?? 0;

    void OnClickHead(UIStoneHeroHeadRender head)
    {
        if (SelectHead(ref mSelectHead, head) is not { } hero) return;
        ChangeHero(hero);
        // A change of hero sets the number at once; only a change in the same hero's power, in
        // OnPower, runs it up.
        mHeroPower?.Text = HeroPower(hero).ToString();
    }

    /// <summary>Selects the first head of the strip whose hero has <paramref name="data"/>'s hero id, as a click would.</summary>
    public void ChangeFormationHero(HeroValue? data)
    {
        if (data == null) return;
        var head = mHeroHead.Find(h => (h.Data as HeroCheckValue)?.hero?.hero_id == data.hero_id);
        // Goes through the click path, so asking for the hero already shown changes nothing.
        if (head != null) OnClickHead(head);
    }

    void OnPower(object? data)
    {
        // The event's data is ignored; the chosen hero's power is read again from the model and
        // the label runs to it over half a second.
        if (SelectedHero is { } hero && mHeroPower != null) UITweenLongNumber.Begin(mHeroPower, HeroPower(hero), 0.5f, "", true, null);
    }

    void OnRefresh(object? data)
    {
        Redraw();
        CloseList();
    }

    void OnDrop(object? data) => Redraw();

    void Redraw()
    {
        if (SelectedHero is { } hero) ChangeHero(hero);
    }

    void CloseList()
    {
        // The field is cleared as well as the node destroyed, so the next ShowListPopup starts
        // without an old picker.
        if (ListPopup is { } list) list.Node.Destroy();
        mListPopup = null;
    }

    void OnRefine(object? data)
    {
        if (data is not StoneValue stone) return;
        // On a StoneValue, suit is compared with the hero's position, unlike suit on an XmlFushi
        // row, which names the set. Above 0 and equal to the chosen hero's position, the sum on
        // screen is stale and is redrawn; false keeps the empty tip hidden, since that hero wears
        // this stone.
        if (stone.suit > 0 && SelectedHero?.hpos == stone.suit) UpdateAttribute(stone.suit, false);
        // Opens for a stone worn by another hero or by none as well; its orders come back through
        // EventHandler.
        StoneRefinePopup.Show(stone, EventHandler);
    }

    void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(HelpText);
    }

    void OnClickShop()
    {
        AudioManager.PlayButtonSound();
        // The view does not open the shop itself; without a handler the click only makes its
        // sound.
        mHandler?.Invoke("OnClickShop", null);
    }
}
