/*
 * Shows one hero on a single reusable card. Show puts the hero, flags, handler and optional server
 * values into the live instance and then asks for a redraw; CommitData hands them to Draw and
 * rebuilds the button row. Start does the one-time work: finding the nodes, wiring the clicks and
 * playing the voice. Draw ends by enabling the component, so that LateUpdate stacks the sections
 * once more and switches itself off. A button click travels from the row to OnButton, then to the
 * opener's Handler, and last to Close, which drops the handler and hero that the report needs.
 */
using System.Numerics;
using Game.PartHeroPopup;
using Platform.Engine;
using Platform.Resources;
using Platform.UI;

namespace Game;

/// <summary>
/// The one card that shows a hero's details anywhere: figure, name block with level and attributes,
/// skills, fetters, talents, awakened skills, description, fragments and the voice line, with the
/// opener's buttons (which the tutorial finds under "Border/Bottom" by their order). A button is
/// reported to the opener with the hero and closes the card; the card itself sends nothing.
/// </summary>
public class HeroPopup : UIAutoCommitBehaviour
{
    /// <summary><c>Owner</c>: the player's hero or one built from its row; <c>Other</c>: another player's, with the server's attributes and fetters.</summary>
    public enum Type { Owner, Other }

    public const string TemplateName = "HeroPopup";
    public const string Back = "Back";
    public const string Replace = "Replace";
    public const string Setdown = "Setdown";
    public const string Relive = "Relive";
    public const string Strengthen = "Strengthen";
    public const string DropSearch = "DropSearch";
    const int HelpType = 7;
    const int AwakeQuality = 5;

    /// <summary>
    /// Read through Instance, which filters it with PopupInstance.Live; Close and OnDestroy clear
    /// it.
    /// </summary>
    static HeroPopup? mInstance;

    HeroValue? mData;
    /// <summary>
    /// Words parted by '|', in button order. Draw also looks for "Replace" among them to decide on
    /// the awakening shortcut, so a flag can change more than the button row.
    /// </summary>
    string mFlags = "";
    public TypeEventHandler? Handler;
    Type mType;
    /// <summary>
    /// This and mUnionData count only for Type.Other. When null, the attributes are calculated
    /// locally and the fetters keep the state HeroHelper gave them.
    /// </summary>
    AttributeValue? mAttData;
    List<int>? mUnionData;
    PopupButtonRow mButtons = new();

    UIHeroBodyRender? mCard;
    HeroAttribute? mAttribute;
    HeroSkill? mSkill;
    HeroUnion? mUnion;
    HeroAwakeSkill? mAwakeSkill;
    HeroDescription? mDescription;
    AwakeHeroSkillDesc? mAwakeHeroSkill;
    UILayoutBox? mLayout;
    Node? mSound;
    Node? mDetail;
    UILabel? mPiece;
    Node? mAwake;
    Node? mQuestion;

    public static HeroPopup? Instance => PopupInstance.Live(mInstance);

    public HeroValue? Data => mData;
    public string Flags => mFlags;
    public IReadOnlyList<Node> Buttons => mButtons.Buttons;

    /// <summary>
    /// A live card is taken over rather than stacked, so each input is replaced, nulls included,
    /// before InvalidNow; a field left out here would carry over from the previous hero. Returns
    /// null when no card could be made.
    /// </summary>
    public static HeroPopup? Show(HeroValue value, string flags, TypeEventHandler? handler, Type type, AttributeValue? att, List<int>? unions)
    {
        var popup = Instance ?? PopupInstance.Create<HeroPopup>(() => AssetManager.LoadAtControls(TemplateName), true, false);
        if (popup == null) return null;
        mInstance = popup;
        popup.Handler = handler;
        popup.mFlags = flags ?? "";
        popup.mAttData = att;
        popup.mUnionData = unions;
        popup.mData = value;
        popup.mType = type;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>A hero known only by its row: level 0, relive level 0, no position.</summary>
    public static HeroPopup? Show(XmlHero? xml, string flags, TypeEventHandler? handler, Type type, AttributeValue? att, List<int>? unions) =>
        xml == null ? null : Show(new HeroValue { hero_id = xml.id, relive_level = 0 }, flags, handler, type, att, unions);

    public static void Hide() => Instance?.Close();

    /// <summary>
    /// Anything that still needs Handler or mData has to run before this. The static reference goes
    /// before the popup is removed, so Instance no longer offers a card that is on its way out, and
    /// a voice line still playing is cut off.
    /// </summary>
    public void Close()
    {
        Handler = null;
        mData = null;
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
        AudioManager.GetInstance().StopSound();
    }

    public void Open() => PopupManager.AddPopup(Node, true, false, null);

    public void HandlerClick(string type) => Handler?.Invoke(type, mData);

    protected override void OnDestroy()
    {
        // Compared with this card first, so the late destruction of an old card cannot forget a
        // newer one.
        if (mInstance == this) mInstance = null;
    }

    protected override void Start()
    {
        var panel = OndraHelper.Get<UIPanel>(this, "Panel");
        DetailLayout.Fit(panel, OndraHelper.Get<UIWidget>(this, "Outline"), OndraHelper.Get<UIWidget>(this, "Background"), 1012, 124);
        if (panel?.Node.GetComponent<UIListScrollView>() is { } scroll) scroll.BoundsMax = new Vector3(0, 496.5f, 0);
        mAttribute = OndraHelper.Get<HeroAttribute>(this, "Panel/HeroInfo/Attribute");
        mSound = OndraHelper.GetNode(this, "Panel/HeroInfo/Sound");
        mDetail = OndraHelper.GetNode(this, "Panel/HeroInfo/Detail");
        mPiece = OndraHelper.GetLabel(this, "Panel/HeroInfo/Piece");
        mLayout = OndraHelper.Get<UILayoutBox>(this, "Panel/LayoutBox");
        mSkill = OndraHelper.Get<HeroSkill>(this, "Panel/LayoutBox/Skill");
        mUnion = OndraHelper.Get<HeroUnion>(this, "Panel/LayoutBox/Union");
        mAwakeSkill = OndraHelper.Get<HeroAwakeSkill>(this, "Panel/LayoutBox/AwakeSkill");
        mDescription = OndraHelper.Get<HeroDescription>(this, "Panel/LayoutBox/Description");
        mAwakeHeroSkill = OndraHelper.Get<AwakeHeroSkillDesc>(this, "Panel/LayoutBox/AwakeHeroSkill");
        mAwake = OndraHelper.GetNode(this, "BtnAwake");
        // The shortcut stands beside the card but outside the scrolling panel, drawn above its texts.
        if (mAwake != null && panel != null) ScrollFollow.Attach(mAwake, panel, 40);
        mQuestion = OndraHelper.GetNode(this, "Border/Top/Question");
        // Build makes no cells while Grid is null, so the row gets its grid here, ahead of
        // base.Start.
        mButtons.Grid = OndraHelper.Get<UIGrid>(this, "Border/Bottom");
        if (panel != null)
        {
            mCard = AssetManager.LoadAtControls("HeroBodyRender")?.Instantiate(panel.Node)?.GetComponent<UIHeroBodyRender>();
            if (mCard != null) mCard.Node.LocalPosition = new Vector3(-135, 263, 0);
        }
        // Hidden until Draw finds awakened skills on the hero.
        mAwakeHeroSkill?.Node.SetActive(false);
        if (mAwake?.Find("Number")?.GetComponent<NumberSprite>() is { } number) number.autoMakePixelPerfect = false;
        Click(mSound, PlayVoice);
        Click(mDetail, OnClickDetail);
        Click(OndraHelper.GetNode(this, "Border/Top/Close"), Close);
        Click(mQuestion, () => FeatureGate.ShowHelp(HelpType));
        Click(mAwake, OnClickAwake);
        FeatureGate.Look(mAwake, ModuleName.Awake, "awake_icon", "awake_icon_disable");
        base.Start();
        // Only a newly made card speaks; showing another hero on an open one does not.
        PlayVoice();
    }

    static void Click(Node? node, Action action)
    {
        if (node != null) UIEventListener.Get(node).onClick = _ => action();
    }

    /// <summary>
    /// The buttons are built even when the hero has no table row, so the opener's actions stay on a
    /// card that could not be drawn. With fitWidth off, the grid keeps the cell width it already
    /// has.
    /// </summary>
    protected override void CommitData()
    {
        if (mData != null && XmlModel.Get<XmlHero>(mData.hero_id) is { } xml) Draw(mData, xml);
        mButtons.Build(mFlags, OnButton, PopupButtonRow.Record, fitWidth: false);
    }

    void Draw(HeroValue hero, XmlHero xml)
    {
        var user = GlobalModel.GetUser();
        var unions = HeroHelper.GetHeroUnions(hero, mType == Type.Owner);
        var talents = HeroHelper.GetHeroAwakeSkills(hero.hero_id, hero.relive_level);
        // Another player's numbers come from the server when given; otherwise they are worked out
        // from the hero record.
        var attributes = mType == Type.Other && mAttData != null ? mAttData : HeroHelper.CalculateAttribute(hero);
        var flags = mFlags.Split('|');
        // Config.Awaken gates both routes: a Replace flag with quality 5 or more, or is_on equal
        // to 1. A quality 4 hero opened with Replace therefore shows the shortcut only if is_on is
        // 1. The flags are compared as whole words.
        mAwake?.SetActive(Config.Awaken && ((flags.Contains(Replace) && xml.quality >= AwakeQuality) || hero.is_on == 1));
        // Must follow the line above, because it overrides it: a card with another player's
        // fetters offers no shortcut. The active marks are then taken from the server's ids
        // instead of the local result.
        if (mType == Type.Other && mUnionData != null)
        {
            mAwake?.SetActive(false);
            foreach (var union in unions) union.isActive = mUnionData.Contains(union.id);
        }
        if (mAttribute != null)
        {
            mAttribute.Attribute = attributes;
            mAttribute.Data = hero;
        }
        if (mCard != null) mCard.Data = hero;
        // For the player's own hero the skill ids kept on the user replace those of the table row,
        // each on its own: a normalskill_id of 0 falls back to the row while a set rageskill_id is
        // still used.
        bool own = xml.id == user.hero_id;
        int normal = own && user.normalskill_id != 0 ? user.normalskill_id : xml.normalskill_id;
        int rage = own && user.rageskill_id != 0 ? user.rageskill_id : xml.rageskill_id;
        mSkill?.SetSkill(new ASObject { ["skillid"] = normal, ["heroData"] = hero }, new ASObject { ["skillid"] = rage, ["heroData"] = hero });
        if (mUnion != null) mUnion.DataProvider = unions;
        if (mAwakeSkill != null) mAwakeSkill.DataProvider = talents;
        mDescription?.SetDesc(xml.info);
        // A card reused for a hero without awakened skills must not keep the previous hero's.
        var awakened = hero.awaken_skill;
        bool hasAwakened = awakened != null && awakened.Count > 0;
        mAwakeHeroSkill?.Node.SetActive(hasAwakened);
        if (hasAwakened && mAwakeHeroSkill != null) mAwakeHeroSkill.Data = awakened;
        mQuestion?.SetActive(hero.hpos != 1);
        if (mPiece != null)
        {
            // The fragment count is left out for the player's own hero. Holding exactly
            // compose_num is enough for green: 79/80 is red, 80/80 green.
            mPiece.Node.SetActive(hero.hero_id != user.hero_id);
            int owned = ModelManager.GetModel<GlobalModel>().GetHeroDebrisNumByID(xml.piece_id);
            mPiece.Text = (owned < xml.compose_num ? ColorConfig.RedString : ColorConfig.GreenString) + "拥有碎片: " + owned + "/" + xml.compose_num;
        }
        mDetail?.SetActive(hero.hpos >= 1 && hero.hpos <= 6);
        mLayout?.Layout();
        // Sections made with the card draw their texts when they start: stack them again once they have.
        Enabled = true;
    }

    /// <summary>
    /// Runs once per Draw: it disables itself first, and Draw enables it again. The inner sections
    /// are refreshed before mLayout, since the outer box stacks them by the size they have by then.
    /// </summary>
    protected override void LateUpdate(float deltaTime)
    {
        Enabled = false;
        mSkill?.layout?.Layout();
        // Assigning the list to itself is deliberate: it goes through the setter again with the
        // same data.
        if (mUnion != null) mUnion.DataProvider = mUnion.DataProvider;
        if (mAwakeSkill != null) mAwakeSkill.DataProvider = mAwakeSkill.DataProvider;
        mAwakeHeroSkill?.Relayout();
        mLayout?.Layout();
    }

    /// <summary>
    /// Maps a flag word to the event name the opener receives. Back and unknown words give null,
    /// which OnButton treats as closing without a report.
    /// </summary>
    static string? EventOf(string word) => word switch
    {
        Replace => "HeroReplace",
        Relive => "HeroRelive",
        Strengthen => "HeroStrengthen",
        Setdown => "HeroSetdown",
        DropSearch => "DropSearch",
        _ => null,
    };

    /// <summary>
    /// Reports that are not button clicks are ignored and leave the card open. The handler runs
    /// before Close because Close clears both Handler and mData: "Replace" arrives as "HeroReplace"
    /// together with the hero.
    /// </summary>
    void OnButton(string type, object? data)
    {
        if (PopupButtonRow.Clicked(type, data) is not { } word) return;
        if (EventOf(word) is { } name) HandlerClick(name);
        Close();
    }

    void OnClickAwake()
    {
        if (mData == null || FeatureGate.Refuse(ModuleName.Awake)) return;
        // All three minimums must hold: level 70, relive level 5 and qua 5 pass, while level 80
        // with relive level 4 is refused. A refusal leaves the card open.
        if (mData.hero_level < 70 || mData.relive_level < 5 || mData.qua < 5)
        {
            LabelAlert.Show("5星英雄，且达到70级以及进阶+5才可进行突破", null);
            return;
        }
        // Set before the module is shown, so the chosen hero is in the model when it opens, and
        // before Close clears mData.
        ModelManager.GetModel<AwakeModel>().HeroTid = mData.htid;
        ModuleManager.Show(ModuleName.Awake);
        Close();
    }

    void OnClickDetail()
    {
        if (mData == null) return;
        FormationHeroAttributeDetailPopup.Show(mData, null);
        Close();
    }

    /// <summary>The hero's line; without a clip the sound sprite goes, otherwise it lights for the clip's length.</summary>
    void PlayVoice()
    {
        if (mSound == null) return;
        var xml = mData == null ? null : XmlModel.Get<XmlHero>(mData.hero_id);
        // A missing row and an empty voice name both skip the load and end like a missing clip.
        var clip = string.IsNullOrEmpty(xml?.classic_voice) ? null : AssetManager.Load<AudioClip>(AssetURI.GetAudioPath("Sound", xml!.classic_voice!));
        if (clip == null)
        {
            mSound.SetActive(false);
            return;
        }
        var sprite = mSound.GetComponent<UISprite>();
        AudioManager.GetInstance().PlaySound(clip, 1);
        if (sprite != null) sprite.SpriteName = "sound_h";
        UIDelayCall.Begin(Node, clip.Length, () =>
        {
            if (sprite != null) sprite.SpriteName = "sound_n";
        });
    }
}
