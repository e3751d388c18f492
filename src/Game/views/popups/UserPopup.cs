/*
 * Shows the player's card as a single popup fed from GlobalModel. Show reuses the live instance or
 * creates one, then calls InvalidNow, which leads to a full draw in CommitData. Start finds the
 * widgets, adds the family war emblem and subscribes to two model events; their handlers redraw
 * just the countdowns, or the name and power, through helpers and fields that CommitData uses too.
 * OnDestroy drops both subscriptions, so a new observer added in Start needs its removal there.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The player's own card: avatar, level, name, VIP level, combat power, experience, lineup size, currencies and
/// the stamina and endurance pools with their recovery countdowns. Its one action is renaming. The countdowns, the
/// name and the power follow the player model while it is open; the rest shows as of the last <see cref="Show"/>.
/// </summary>
public class UserPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "UserPopup";

    /// <summary>
    /// Set by Show and cleared by Close; Show and Hide read it through Instance, which passes it to
    /// PopupInstance.Live.
    /// </summary>
    static UserPopup? mInstance;

    UISprite? mColor, mBorder, mIcon, mVip1, mVip2, mTitle;
    UILabel? mLevel, mNickname, mAbility, mExpLabel, mHeroNum, mGold, mSilver, mHeroSoul, mSeyen;
    UILabel? mOrder, mOrderTime, mEndurace, mEnduraceTime;
    UIProgressBar? mExp;
    FamilyWarLogo? mFamilyWarLogo;
    /// <summary>
    /// Assigned in Start. CommitData and the event handlers use it without a null check, so none of
    /// them may run earlier.
    /// </summary>
    GlobalModel mGlobalModel = null!;

    public static UserPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the card once (modal, dimmed); a second call redraws the open one.</summary>
    public static UserPopup? Show()
    {
        var popup = Instance ?? PopupInstance.Create<UserPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (popup == null) return null;
        mInstance = popup;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide() => Instance?.Close();

    public void Close()
    {
        // Cleared before the removal, so that a Show called while the popup is being removed does
        // not pick up this card again.
        mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }

    /// <summary>Puts this card on the popup layer again, modal and dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    public void OnClickChangeName() => ChangeNamePopup.Show();

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Form1/Head/Color");
        mBorder = OndraHelper.GetSprite(this, "Form1/Head/Border");
        mIcon = OndraHelper.GetSprite(this, "Form1/Head/Icon");
        mLevel = OndraHelper.GetLabel(this, "Form1/Level/Label");
        mNickname = OndraHelper.GetLabel(this, "Form1/Nickname");
        mVip1 = OndraHelper.GetSprite(this, "Form1/Vip/Sprite1");
        mVip2 = OndraHelper.GetSprite(this, "Form1/Vip/Sprite2");
        mAbility = OndraHelper.GetLabel(this, "Form1/Ability/Number");
        mExp = OndraHelper.Get<UIProgressBar>(this, "Form1/Exp");
        mExpLabel = OndraHelper.GetLabel(this, "Form1/Exp/Label");
        mTitle = OndraHelper.GetSprite(this, "Form1/Title");
        mHeroNum = OndraHelper.GetLabel(this, "Form2/HeroNum");
        mGold = OndraHelper.GetLabel(this, "Form2/GoldCoin");
        mSilver = OndraHelper.GetLabel(this, "Form2/SilverCoin");
        mHeroSoul = OndraHelper.GetLabel(this, "Form2/HeroSoul");
        mSeyen = OndraHelper.GetLabel(this, "Form2/Seyen");
        mOrder = OndraHelper.GetLabel(this, "Form3/Order");
        mOrderTime = OndraHelper.GetLabel(this, "Form3/OrderTime");
        mEndurace = OndraHelper.GetLabel(this, "Form3/Endurace");
        mEnduraceTime = OndraHelper.GetLabel(this, "Form3/EnduraceTime");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Hides the whole VIP node when the config turns it off; DrawVip does not check that
        // setting and still sets the sprites beneath.
        OndraHelper.GetNode(this, "Form1/Vip")?.SetActive(Config.IsShowVip);
        if (OndraHelper.GetNode(this, "Form1") is { } form)
        {
            // The emblem becomes a child of Form1, like the nickname label, so CommitData can
            // place it from the label's local position. If the template or its component is
            // missing, the field stays null and the placement is skipped.
            var emblem = AssetManager.LoadAtControls("FamilyWarLogo")?.Instantiate(form);
            if (emblem != null) emblem.LocalScale = Vector3.One;
            mFamilyWarLogo = emblem?.GetComponent<FamilyWarLogo>();
        }
        OndraHelper.GetButton(this, "Form1/Change")?.onClick.Add(OnClickChangeName);
        // OnDestroy must remove the same event and method pairs, or the model would go on calling
        // a destroyed card.
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_TIMER, OnUpdateTimer);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        // Runs after the subscriptions, so that an update event raised by it reaches this card.
        mGlobalModel.DoUpdatePower();
        InvalidNow();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_TIMER, OnUpdateTimer);
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        base.OnDestroy();
    }

    /// <summary>
    /// The event's payload is ignored; the times are read afresh from the model's user.
    /// </summary>
    void OnUpdateTimer(object? data) => DrawCountdowns(mGlobalModel.User);

    void OnUpdateUser(object? data)
    {
        var user = mGlobalModel.User;
        DrawName(user);
        if (mAbility != null) mAbility.Text = StringHelper.FormatNumber(user.battle_num);
    }

    protected override void CommitData()
    {
        var user = mGlobalModel.User;
        var hero = XmlModel.Get<XmlHero>(user.hero_id);
        // Without a hero row the quality falls back to 0, giving "frame_color_0" and
        // "hero_frame_0", and the icon name is null.
        var quality = hero?.quality ?? 0;
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
        if (mBorder != null) mBorder.SpriteName = "hero_frame_" + quality;
        if (mIcon != null) mIcon.SpriteName = hero?.head_icon;
        if (mLevel != null) mLevel.Text = Text(user.level);
        DrawName(user);
        DrawVip(user.vip_lv);
        if (mAbility != null) mAbility.Text = StringHelper.FormatNumber(user.battle_num);
        // The cast keeps the fraction that whole-number division would drop: 30 of 120 gives 0.25.
        // A maximum of 0 shows an empty bar instead of dividing by zero.
        if (mExp != null) mExp.value = user.max_exp > 0 ? (float)user.exp / user.max_exp : 0;
        if (mExpLabel != null) mExpLabel.Text = Text(user.exp) + "/" + Text(user.max_exp);
        if (mHeroNum != null) mHeroNum.Text = "上阵英雄： " + mGlobalModel.GetLineupHeroes().Count + "/" + user.GetLineupHeroCount(-1);
        if (mGold != null) mGold.Text = "元宝：   " + Text(user.gold);
        if (mSilver != null) mSilver.Text = "银币：   " + Text(user.silver);
        if (mHeroSoul != null) mHeroSoul.Text = "元气：   " + Text(user.hero_soul);
        if (mSeyen != null) mSeyen.Text = "将玉：   " + Text(user.seyen);
        if (mOrder != null) mOrder.Text = "体力：    " + Text(user.orders) + "/" + Text(user.orders_max);
        if (mEndurace != null) mEndurace.Text = "耐力：    " + Text(user.endurace) + "/" + Text(user.endu_max);
        // Must follow DrawName, because the emblem's place depends on the printed width of the new
        // text. With the label at x = -100 and a printed width of 120, the emblem goes to -100 +
        // 120 + 25 = 45.
        if (mFamilyWarLogo != null && mNickname != null)
        {
            mFamilyWarLogo.Depth = mNickname.Depth;
            mFamilyWarLogo.Data = user.huid;
            var at = mNickname.Node.LocalPosition;
            mFamilyWarLogo.Node.LocalPosition = new Vector3(at.X + mNickname.PrintedSize.X + 25, at.Y, 0);
        }
        if (mTitle != null) mTitle.SpriteName = TitleSprite(user.cname);
        // Overrides the experience text and bar set above, so it has to stay after them: at the
        // level cap the card shows "Max" and a full bar whatever the experience numbers are.
        if (user.level >= user.max_level)
        {
            if (mExpLabel != null) mExpLabel.Text = "Max";
            if (mExp != null) mExp.value = 1;
        }
        DrawCountdowns(user);
    }

    void DrawName(UserValue user)
    {
        if (mNickname == null) return;
        // The nickname is escaped so that brackets in it show as text and are not read as colour
        // markup like the "[ffd800]" used in RewardPopup's title.
        mNickname.Text = UILabel.Escape(user.nickname);
        // The name takes the quality colour of the player's hero, looked up here again because
        // OnUpdateUser calls this without a full draw.
        mNickname.Color = ColorConfig.GetColor(XmlModel.Get<XmlHero>(user.hero_id)?.quality ?? 0);
    }

    /// <summary>The title flag of the player's rank letter: "1" S, "2" A, "3" B, anything else none.</summary>
    public static string TitleSprite(string? cname) => cname switch { "1" => "flag_s", "2" => "flag_a", "3" => "flag_b", _ => "" };

    void DrawVip(int level)
    {
        // One sprite per digit: level 7 gives "s_vip_7" and hides the second sprite, level 12
        // gives "s_vip_1" and "s_vip_2".
        var digits = Text(level);
        if (mVip1 != null)
        {
            mVip1.SpriteName = "s_vip_" + digits[0];
            // Resizes the widget to the sprite just chosen, so it must come after the name is set.
            mVip1.MakePixelPerfect();
        }
        if (mVip2 == null) return;
        // Switched both ways, since an open card can be redrawn with a different level.
        mVip2.Node.SetActive(digits.Length >= 2);
        if (digits.Length >= 2) mVip2.SpriteName = "s_vip_" + digits[1];
    }

    /// <summary>
    /// Nothing is counted down here: the model holds the remaining times, and each timer event
    /// writes them out again. Each label has two lines, the recovery time above the time until the
    /// pool is full.
    /// </summary>
    void DrawCountdowns(UserValue user)
    {
        if (mOrderTime != null)
            mOrderTime.Text = "体力恢复时间：" + TimeHelper.GetString(user.order_left_time) + "[-]\n体力全部回满：" + TimeHelper.GetString(user.order_full_time) + "[-]";
        if (mEnduraceTime != null)
            mEnduraceTime.Text = "耐力恢复时间：" + TimeHelper.GetString(user.endu_left_time) + "[-]\n耐力全部回满：" + TimeHelper.GetString(user.endu_full_time) + "[-]";
    }

    /// <summary>
    /// Takes long so that int and long fields share one format; the invariant culture keeps it
    /// independent of the device's language. DrawVip also builds sprite names from its characters,
    /// so adding separators or padding would break those.
    /// </summary>
    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
