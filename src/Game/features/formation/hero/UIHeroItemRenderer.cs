/*
 * Shows one hero record and turns clicks on its cell into events. Start caches the nodes and hooks
 * the buttons, and CommitData redraws the cell from the bound record and its config row. Two
 * handlers depend on what was drawn last: the operate button picks its event from its label, and
 * the lock button picks its direction from its sprite. Advance, operate and head clicks go out
 * through eventHandler, while the lock click is settled here through HeroLocks.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero of the hero bag (and inside the lineup's bench cell): head, level and name, aptitude, advancement,
/// lineup mark, red dots, the lock and the advance and strengthen (or fashion) buttons. Data: a <see cref="HeroValue"/>.
/// </summary>
public class UIHeroItemRenderer : UIItemRenderer
{
    public const string HeroRelive = "HeroRelive";
    public const string HeroStrengthen = "HeroStrengthen";
    public const string Locked = "lock_h";
    public const string Unlocked = "unlock_h";
    const string StrengthenText = "强化";
    const string DressText = "时装";

    HeroHead? mHead;
    Node? mNew;
    UILabel? mRelive;
    UILabel? mName;
    UILabel? mQualification;
    Node? mLineupFlag;
    UILabel? mOperateLabel;
    Node? mFlag;
    Node? mFlag2;
    UIButton? mLock;
    UIButton? mButtonRelive;
    UIButton? mButtonOperate;

    protected override void Start()
    {
        mHead = HeroHead.Find(this, "Quality");
        mNew = OndraHelper.GetNode(this, "Head/New");
        mRelive = OndraHelper.GetLabel(this, "Relive/Label");
        mName = OndraHelper.GetLabel(this, "Name");
        mQualification = OndraHelper.GetLabel(this, "Qualification/Label");
        mLineupFlag = OndraHelper.GetNode(this, "LineupFlag");
        mOperateLabel = OndraHelper.GetLabel(this, "ButtonOperate/Label");
        mFlag = OndraHelper.GetNode(this, "Flag");
        mFlag2 = OndraHelper.GetNode(this, "Flag2");
        mLock = OndraHelper.GetButton(this, "Lock");
        mButtonRelive = OndraHelper.GetButton(this, "ButtonRelive");
        mButtonOperate = OndraHelper.GetButton(this, "ButtonOperate");
        mButtonRelive?.onClick.Add(OnClickRelive);
        mButtonOperate?.onClick.Add(OnClickOperate);
        mLock?.onClick.Add(OnClickLock);
        OndraHelper.GetButton(this, "Head/Icon")?.onClick.Add(OnClickHead);
        base.Start();
    }

    HeroValue? Hero => mData as HeroValue;

    static bool IsMain(HeroValue hero) => hero.is_on == 1;

    protected override void CommitData()
    {
        if (Hero is not { } hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mHead?.Draw(row);
        mName?.Text = "[ffff00]Lv." + hero.hero_level + "[-] " + HeroHead.Name(hero, row);
        mQualification?.Text = "资质: " + (row?.qualifications ?? 0);
        mRelive?.Text = "+" + hero.relive_level;
        // This text also decides which event OnClickOperate sends, so both places must keep using
        // the same constants.
        mOperateLabel?.Text = IsMain(hero) ? DressText : StrengthenText;
        PanelText.Show(mLineupFlag, hero.is_on is 1 or 2);
        PanelText.Show(mNew, hero.isNew);
        // The dot also needs the advance button's own node to be active, so a cell whose button is
        // switched off or absent shows none.
        PanelText.Show(mFlag, hero.isRevivable && mButtonRelive?.Node.ActiveSelf == true);
        PanelText.Show(mFlag2, IsMain(hero) && ModelManager.GetModel<GlobalModel>().IsCanEquipDress);
        if (mLock != null)
        {
            // The main hero gets no lock button, yet its sprite is still set below so that
            // LockSprite matches the record.
            PanelText.Show(mLock.Node, !IsMain(hero));
            LockSprite = hero.isLock == 1 ? Locked : Unlocked;
        }
    }

    /// <summary>The lock button's sprite: it is what the lock click reads, as the player sees it.</summary>
    public string? LockSprite
    {
        get => mLock?.Node.GetComponent<UISprite>()?.SpriteName;
        private set
        {
            // The button's normal sprite changes along with the visible one; otherwise the button
            // could put the old picture back when it returns to its normal state.
            if (mLock?.Node.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = value;
            if (mLock != null) mLock.NormalSprite = value;
        }
    }

    public void OnClickRelive()
    {
        if (Hero is not { } hero) return;
        // The mark is cleared on the record as well as on screen, or the next CommitData would
        // bring the dot back.
        hero.isRevivable = false;
        PanelText.Show(mFlag, false);
        eventHandler?.Invoke(HeroRelive, hero);
    }

    public void OnClickOperate()
    {
        if (Hero is not { } hero) return;
        // A cell without the label fails this comparison, so its click goes out as CLICK_DRESS.
        if (mOperateLabel?.Text == StrengthenText)
        {
            eventHandler?.Invoke(HeroStrengthen, hero);
            return;
        }
        PanelText.Show(mFlag2, false);
        eventHandler?.Invoke(HeroEventType.CLICK_DRESS, hero);
    }

    public void OnClickHead()
    {
        if (Hero is { } hero) eventHandler?.Invoke(HeroEventType.CLICK_HERO, hero);
    }

    /// <summary>Locks or unlocks the hero on this device only: no request, the stored list is the whole record.</summary>
    public void OnClickLock()
    {
        if (Hero is not { } hero) return;
        // Only the unlock_h sprite leads to locking; with any other sprite, or none, the click
        // unlocks.
        var locking = LockSprite == Unlocked;
        LockSprite = locking ? Locked : Unlocked;
        // The bound record must follow the sprite, since CommitData draws the lock from isLock;
        // HeroLocks keeps the choice under htid.
        hero.isLock = locking ? 1 : 0;
        HeroLocks.Set(hero.htid, locking);
        LabelAlert.Show(locking ? "锁定成功" : "解锁成功", null);
    }
}
