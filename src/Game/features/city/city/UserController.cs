/*
 * Mirrors the player record of GlobalModel in the city's top bar. Start resolves the widgets by
 * path, attaches the emblem beside the name and subscribes to three events. A changed record asks
 * for a full redraw through CommitData, while a changed portrait or huid touches only its own
 * widgets at once. Widgets may be absent, so the drawing code checks them for null. The emblem is
 * placed from the name label's position and printed width, so the name has to be set and moved
 * before PlaceEmblem runs.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The user bar across the top of the city: portrait, name with the guild-war emblem, level, VIP level, silver,
/// gold, experience, stamina, endurance and combat power. It redraws whenever the player record changes; a tap opens
/// the player's card, a tap on the power the power ranking.
/// </summary>
public class UserController : UIAutoCommitBehaviour
{
    /// <summary>
    /// The name has one place without an emblem and another with one; an empty or null huid selects
    /// the former.
    /// </summary>
    static readonly Vector3 NamePlace = new(-213, -196, 0);
    static readonly Vector3 NamePlaceWithEmblem = new(-200, -196, 0);
    static readonly Vector3 HuidNamePlace = new(-221, -56, 0);
    static readonly Vector3 HuidNamePlaceWithEmblem = new(-191, -56, 0);

    UISprite? mHeadIcon;
    UILabel? mNickName;
    NumberSprite? mLevel;
    UILabel? mSilverCoin;
    UILabel? mGoldCoin;
    UILabel? mExperience;
    UILabel? mVit;
    UILabel? mEndurace;
    UISprite? mVipNumber1;
    UISprite? mVipNumber2;
    UIProgressBar? mExpProgress;
    UILabel? mAbility;
    FamilyWarLogo? mFamilyWarLogo;
    GlobalModel mGlobalModel = null!;

    protected override void Start()
    {
        mHeadIcon = OndraHelper.GetSprite(this, "HeadInfo/HeadIcon");
        mNickName = OndraHelper.GetLabel(this, "NickName");
        mLevel = OndraHelper.Get<NumberSprite>(this, "Level/Number");
        mSilverCoin = OndraHelper.GetLabel(this, "SilverCoin");
        mGoldCoin = OndraHelper.GetLabel(this, "GoldCoin");
        mExperience = OndraHelper.GetLabel(this, "ExpProgress/Label");
        mVit = OndraHelper.GetLabel(this, "VitValue");
        mEndurace = OndraHelper.GetLabel(this, "EnduValue");
        mVipNumber1 = OndraHelper.GetSprite(this, "Vip/Num1");
        mVipNumber2 = OndraHelper.GetSprite(this, "Vip/Num2");
        mExpProgress = OndraHelper.Get<UIProgressBar>(this, "ExpProgress");
        mAbility = OndraHelper.GetLabel(this, "Ability/Number");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        if (mNickName?.Node.Parent is { } nameParent)
        {
            // The emblem shares the name label's parent, so both local positions are in the same
            // space, which PlaceEmblem relies on. If the asset or its component is missing, the
            // field stays null and the emblem steps are skipped.
            var emblem = AssetManager.LoadAtControls("FamilyWarLogo")?.Instantiate(nameParent);
            if (emblem != null) emblem.LocalScale = Vector3.One;
            mFamilyWarLogo = emblem?.GetComponent<FamilyWarLogo>();
        }
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_IMAGE, OnUpdateImage);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_HUID, OnUpdateHuid);
        OndraHelper.GetNode(this, "Vip")?.SetActive(Config.IsShowVip);
        OndraHelper.GetButton(this, "Ability")?.onClick.Add(() => ModuleManager.Show("AbilityRank"));
        Node.GetComponent<UIButton>()?.onClick.Add(() => UserPopup.Show());
        // Asks for a first draw from the record as it stands, without waiting for an update event.
        InvalidNow();
        base.Start();
    }

    protected override void OnDestroy()
    {
        // Destroyed before its first frame, the bar has observed nothing.
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_IMAGE, OnUpdateImage);
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_HUID, OnUpdateHuid);
        base.OnDestroy();
    }

    void OnUpdateUser(object? data) => InvalidNow();

    /// <summary>
    /// Redraws the portrait alone; the rest of the bar is left as it is.
    /// </summary>
    void OnUpdateImage(object? data) => DrawPortrait(mGlobalModel.User);

    void OnUpdateHuid(object? data)
    {
        var user = mGlobalModel.User;
        if (mFamilyWarLogo != null) mFamilyWarLogo.Data = user.huid;
        if (mNickName != null) mNickName.Node.LocalPosition = string.IsNullOrEmpty(user.huid) ? HuidNamePlace : HuidNamePlaceWithEmblem;
        PlaceEmblem();
    }

    void DrawPortrait(UserValue user)
    {
        // A hero id without a row sets the sprite name to null rather than keeping the previous
        // portrait.
        if (mHeadIcon != null) mHeadIcon.SpriteName = XmlModel.Get<XmlHero>(user.hero_id)?.head_icon;
    }

    protected override void CommitData()
    {
        var user = mGlobalModel.User;
        DrawPortrait(user);
        if (mNickName != null) mNickName.Text = UILabel.Escape(user.nickname);
        if (mLevel != null) mLevel.Number = Text(user.level);
        if (mSilverCoin != null) mSilverCoin.Text = StringHelper.FormatNumber(user.silver);
        if (mAbility != null) mAbility.Text = StringHelper.FormatNumber(user.battle_num);
        if (mGoldCoin != null) mGoldCoin.Text = Text(user.gold);
        if (mExperience != null) mExperience.Text = Text(user.exp) + "/" + Text(user.max_exp);
        // The cast comes before the division to keep the fraction: 50 of 200 gives 0.25. A maximum
        // of 0 gives an empty bar instead of a division by zero.
        if (mExpProgress != null) mExpProgress.value = user.max_exp > 0 ? (float)user.exp / user.max_exp : 0;
        // The VIP row's power replaces the stamina maximum, so this must come before the stamina
        // text below reads it. With no row for the level, the record's own maximum stays.
        if (XmlModel.Get<XmlVip>(user.vip_lv) is { } vip) user.orders_max = vip.power;
        if (mVit != null) mVit.Text = Pool(user.orders, user.orders_max);
        if (mEndurace != null) mEndurace.Text = Pool(user.endurace, user.endu_max);
        if (mFamilyWarLogo != null)
        {
            if (mNickName != null) mFamilyWarLogo.Depth = mNickName.Depth;
            mFamilyWarLogo.Data = user.huid;
        }
        if (mNickName != null) mNickName.Node.LocalPosition = string.IsNullOrEmpty(user.huid) ? NamePlace : NamePlaceWithEmblem;
        PlaceEmblem();
        DrawVip(user.vip_lv);
        // At the top level this overrides the experience text and bar set above, so it has to stay
        // after them.
        if (user.level == user.max_level)
        {
            if (mExperience != null) mExperience.Text = "Max";
            if (mExpProgress != null) mExpProgress.value = 1;
        }
    }

    void PlaceEmblem()
    {
        if (mFamilyWarLogo == null || mNickName == null) return;
        var at = mNickName.Node.LocalPosition;
        // Puts the emblem 20 units past the end of the printed name and 2 higher. A name at (-200,
        // -196) printed 100 wide puts it at (-80, -194).
        mFamilyWarLogo.Node.LocalPosition = new Vector3(at.X + mNickName.PrintedSize.X + 20, at.Y + 2, 0);
    }

    /// <summary>Pool text: "n/max", with n in red once it reaches the maximum.</summary>
    public static string Pool(int value, int max) =>
        value < max ? Text(value) + "/" + Text(max) : ColorConfig.RedString + Text(value) + "[-]/" + Text(max);

    void DrawVip(int level)
    {
        var digits = Text(level);
        // A level of more than two characters, such as 100, leaves the digits as they were.
        if (mVipNumber1 == null || mVipNumber2 == null || digits.Length > 2) return;
        mVipNumber1.SpriteName = "b_vip_" + digits[0];
        if (digits.Length == 2)
        {
            // Two digits start further left to make room: level 12 shows b_vip_1 at x 13 and
            // b_vip_2 beside it, while a single digit sits at x 18. The second sprite is switched
            // on again here because a one-digit level hides it.
            mVipNumber1.Node.LocalPosition = new Vector3(13, 0, 0);
            mVipNumber2.SpriteName = "b_vip_" + digits[1];
            mVipNumber2.Node.SetActive(true);
            return;
        }
        mVipNumber1.Node.LocalPosition = new Vector3(18, 0, 0);
        mVipNumber2.Node.SetActive(false);
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
