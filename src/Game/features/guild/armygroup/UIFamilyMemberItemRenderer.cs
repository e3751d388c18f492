using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One row of the guild's member list (data: a <see cref="FamilyMemberInfoValue"/>): name with the guild-war
/// logo, level, power, online state, portrait, post, arena rank and contribution; the player's own row also shows his
/// spendable contribution and "帮务", any other "找他". The button reports "Click_military_affairs" with the record.</summary>
public class UIFamilyMemberItemRenderer : UIItemRenderer
{
    public const string Template = "FamilyMemberItemRenderer";
    public const string Own = "帮务", Other = "找他";
    const float LogoGap = 20;
    // From the name's start to the power column, less the logo (30 wide about its centre) and its gap: a longer name
    // (a literal "[ff0000]红名") ran under the logo and "战力".
    const int NameRoom = 120;

    public UILabel? mName, mLvLabel, mCombatNum, mOnlineLabel, mProfessionLabel, mRankNum, mTotalNum, mLaveNum, mButtonLabel, mStatusLabel;
    public Node? mLaveLine;
    public UIGoodsItemRenderer? mHeroIcon;
    public UIButton? mButton;
    public UISprite? mBackground;
    public FamilyWarLogo? mWarLogo;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "LeftTopCanvas/Name");
        mLvLabel = OndraHelper.GetLabel(this, "LeftTopCanvas/LvLabel");
        mCombatNum = OndraHelper.GetLabel(this, "CombatNum");
        mOnlineLabel = OndraHelper.GetLabel(this, "OnlineLabel");
        mHeroIcon = OndraHelper.Get<UIGoodsItemRenderer>(this, "HeroIcon");
        mProfessionLabel = OndraHelper.GetLabel(this, "ProfessionLabel");
        mRankNum = OndraHelper.GetLabel(this, "AthleticsRankLabel/RankNum");
        mTotalNum = OndraHelper.GetLabel(this, "TotalDedicationLabel/ToralNum");
        mLaveLine = OndraHelper.GetNode(this, "LaveDedicationLabel");
        mLaveNum = OndraHelper.GetLabel(this, "LaveDedicationLabel/LaveNum");
        mButton = OndraHelper.GetButton(this, "BlueButton");
        mButtonLabel = OndraHelper.GetLabel(this, "BlueButton/Label");
        mStatusLabel = OndraHelper.GetLabel(this, "StatusLabel");
        mBackground = OndraHelper.GetSprite(this, "Background");
        if (mName?.Node.Parent is { } parent && AssetManager.LoadAtControls("FamilyWarLogo")?.Instantiate(parent) is { } logo)
        {
            logo.LocalScale = Vector3.One;
            mWarLogo = logo.GetComponent<FamilyWarLogo>();
        }
        mButton?.onClick.Add(OnButton);
        base.Start();
    }

    /// <summary>The online state's text.</summary>
    public static string OnlineText(int onls) => onls switch
    {
        1 => "在线",
        4 => "离线2天",
        5 => "离线3天",
        6 => "离线7天",
        _ => "离线",
    };

    public static string PostText(int place) => place switch
    {
        FamilyPlace.Leader => "帮主",
        FamilyPlace.Deputy => "副帮主",
        FamilyPlace.Member => "成员",
        _ => "",
    };

    /// <summary>The name at its own width, shrunk into <see cref="NameRoom"/> when longer, so the logo after it stays
    /// clear of the power column.</summary>
    static void FitName(UILabel name, string text)
    {
        name.Overflow = UILabelOverflow.ResizeFreely;
        name.Text = text;
        if (name.PrintedSize.X <= NameRoom) return;
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.Width = NameRoom;
    }

    protected override void CommitData()
    {
        if (Data is not FamilyMemberInfoValue member) return;
        if (mName != null) FitName(mName, UILabel.Escape(member.nickname ?? ""));
        if (mWarLogo != null && mName != null)
        {
            mWarLogo.Depth = mName.Depth;
            var at = mName.Node.LocalPosition;
            mWarLogo.Node.LocalPosition = new Vector3(at.X + mName.Width + LogoGap, at.Y, 0);
            mWarLogo.Data = member.huid;
        }
        mLvLabel?.Text = "Lv." + member.level;
        mCombatNum?.Text = member.btscore.ToString(CultureInfo.InvariantCulture);
        mOnlineLabel?.Text = OnlineText(member.onls);
        mHeroIcon?.Data = new ResourceValue { num = 1, id = member.hero_id, ctype = ResourceType.Hero }.ToValue();
        mProfessionLabel?.Text = PostText(member.family_place);
        mRankNum?.Text = member.order_num.ToString(CultureInfo.InvariantCulture);
        mTotalNum?.Text = member.contribute.ToString(CultureInfo.InvariantCulture);
        bool own = member.user_id == ModelManager.GetModel<GlobalModel>().User.id;
        mBackground?.SpriteName = own ? "rankings_selfcellbg" : "rankings_cellbg";
        mLaveLine?.SetActive(own);
        if (own) mLaveNum?.Text = (ModelManager.GetModel<ArmyGroupModel>().MyFamilyData?.pcon ?? 0).ToString(CultureInfo.InvariantCulture);
        mButtonLabel?.Text = own ? Own : Other;
        mStatusLabel?.Text = UILabel.Escape(member.build_str ?? "");
    }

    void OnButton()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArmyMemberWin.CLICK_MILITARY_AFFAIRS, Data);
    }
}
