/*
 * Draws the state of one summoned dragon and turns the buttons into events. Start finds the nodes
 * and wires the buttons; each DragonBossBattleVO set as data then makes the view visible and
 * redraws it through CommitData. The buttons do no work of their own: Raise plays the sound and
 * hands the event to onTrigger, which the controller sets when it attaches the view. The
 * controller hides the view through SetVistable when the guild has no dragon summoned.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The summoned dragon (data: its <see cref="DragonBossBattleVO"/>): the figure floating, the name, the hit points
/// with their bar, the member's attacks with the buy button, the pearls of the dragon's kind that summon it and that
/// the guild holds, and the buttons to attack, see the kill rewards, the damage ranking and the help.
/// </summary>
public class NewDragonBossBattleCanvas : UIScriptBehaviour
{
    public Node? mBattle, mDragonHave;
    public UITexture? mBoss;
    public UILabel? mLblHPName, mLblBossHP, mLblNum, mLblDesc, mLblNeed, mLblHave, mLblTime;
    public UISprite? mProgressBg, mProgress, mIcon;
    public UIButton? mBtnAttack, mBtnReward, mBtnDanger, mBtnAdd, mBtnHelp;
    /// <summary>The dragon whose figure is loaded.</summary>
    public int mBossID;

    /// <summary>
    /// Read afresh on each use, so the button handlers added in Start act on the record present at
    /// the click; null before the first state arrives.
    /// </summary>
    public DragonBossBattleVO? Record => mData as DragonBossBattleVO;

    protected override void Start()
    {
        mBattle = OndraHelper.GetNode(this, "Battle");
        mDragonHave = OndraHelper.GetNode(this, "Border/DragonHave");
        mBoss = OndraHelper.Get<UITexture>(this, "Battle/Boss");
        mLblHPName = OndraHelper.GetLabel(this, "Battle/HPpnl/Name");
        mLblBossHP = OndraHelper.GetLabel(this, "Battle/HPpnl/ProgressBg/Label");
        mProgressBg = OndraHelper.GetSprite(this, "Battle/HPpnl/ProgressBg");
        mProgress = OndraHelper.GetSprite(this, "Battle/HPpnl/ProgressBg/Progress");
        mLblNum = OndraHelper.GetLabel(this, "Battle/BtnAttack/LabelNum");
        mLblDesc = OndraHelper.GetLabel(this, "Battle/BtnAttack/LabelDesc");
        mBtnAttack = OndraHelper.GetButton(this, "Battle/BtnAttack");
        mBtnReward = OndraHelper.GetButton(this, "Battle/HPpnl/BtnAward");
        mBtnDanger = OndraHelper.GetButton(this, "Battle/HPpnl/BtnDanger");
        mBtnAdd = OndraHelper.GetButton(this, "Battle/BtnAttack/LabelNum/BtnAdd");
        mBtnHelp = OndraHelper.GetButton(this, "Border/BtnHelp");
        mIcon = OndraHelper.GetSprite(this, "Border/DragonHave/LabelDesc/Sprite");
        mLblNeed = OndraHelper.GetLabel(this, "Border/DragonHave/LabelDesc/Sprite/Label");
        mLblHave = OndraHelper.GetLabel(this, "Border/DragonHave/LabelDesc/Sprite/Label/Label");
        mLblTime = OndraHelper.GetLabel(this, "Border/DragonHave/LabelTime");
        mLblNum?.Text = "";
        mLblDesc?.Text = "";
        // Ties the button's height to the screen's: with a RealHeight of 1000, y becomes -554. The
        // x set in the layout is kept.
        if (mBtnAttack != null) mBtnAttack.Node.LocalPosition = new Vector3(mBtnAttack.Node.LocalPosition.X, 446 - Config.RealHeight, 0);
        mLblTime?.Text = NewDragonBossViews.SummonTime;
        // Attack sends only the dragon's id, in the form the model's request takes, with 0 when
        // there is no record; the reward, ranking and buy buttons send the whole record.
        mBtnAttack?.onClick.Add(() => Raise(NewDragonBossBattlEventType.CLICK_ATTACK, new ASObject { ["dragon_id"] = Record?.boss_id ?? 0 }));
        mBtnReward?.onClick.Add(() => Raise(NewDragonBossBattlEventType.CLICK_REWARD, Record));
        mBtnDanger?.onClick.Add(() => Raise(NewDragonBossBattlEventType.CLICK_DANGER, Record));
        mBtnAdd?.onClick.Add(() => Raise(NewDragonBossBattlEventType.CLICK_ADD, Record));
        mBtnHelp?.onClick.Add(() => Raise(NewDragonBossBattlEventType.CLICK_HELP, null));
        base.Start();
    }

    void Raise(string type, object? data)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, data);
    }

    /// <summary>The bar's width for the hit points left: whole units of the background's; none at full health 0.</summary>
    public static int BarWidth(int hp, int maxHp, int width) => maxHp <= 0 || hp <= 0 ? 0 : (int)((long)Math.Min(hp, maxHp) * width / maxHp);

    protected override void CommitData()
    {
        if (Record is not { } state) return;
        // Needed on each draw, because the controller may have hidden the view when the list of
        // dragons was shown.
        SetVistable(true);
        var row = NewDragonBossViews.Row(state.boss_id);
        var hero = XmlModel.Get<XmlHero>(state.boss_id);
        // The figure is loaded and set floating only when the dragon changes; a new state of the
        // same dragon, as after an attack, updates just the numbers and leaves the figure alone.
        if (state.boss_id != mBossID && mBoss != null)
        {
            NewDragonBossViews.Body(mBoss, hero);
            NewDragonBossViews.Float(mBoss, new Vector3(0, Config.RealHeight * -0.5f - 30, 0));
            mBossID = state.boss_id;
        }
        mLblHPName?.Text = NewDragonBossViews.Name(hero);
        mLblBossHP?.Text = state.boss_hp + "/" + state.max_boss_hp;
        if (mProgress != null)
        {
            // With 250 of 1000 hit points on a 200 wide background the bar is 50 wide. The product
            // is taken as a long, so large hit points do not overflow, and points above the
            // maximum count as the maximum.
            int width = BarWidth(state.boss_hp, state.max_boss_hp, mProgressBg?.Width ?? 0);
            // The division rounds down, so a few points left can also give 0: 4 of 1000 on a width
            // of 200 hides the bar while the label still shows 4.
            mProgress.Node.SetActive(width > 0);
            if (width > 0) mProgress.Width = width;
        }
        mLblNum?.Text = NewDragonBossViews.Attacks(state.cnum, state.mnum);
        mLblDesc?.Text = NewDragonBossViews.Restore;
        NewDragonBossViews.ShowNeed(row, mLblNeed, mIcon, mLblHave, state.listBoss, state.boss_id);
    }

    /// <summary>
    /// Switches the battle part and the pearl part together, leaving the view's own node active.
    /// The controller calls it by name, so its signature must keep matching that call.
    /// </summary>
    public void SetVistable(bool visible)
    {
        mBattle?.SetActive(visible);
        mDragonHave?.SetActive(visible);
    }
}
