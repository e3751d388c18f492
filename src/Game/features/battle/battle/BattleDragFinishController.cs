using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The arena and robbery result: both sides, the silver and experience, and on a victory a draw of three face-down
/// cards that pulse one after another until the player turns one: it shows the first reward, the others the rest,
/// and the buttons wake. A robbery also names the fragment taken, or offers another try when there was none. The
/// defeat page leads to the ways of growing stronger. This screen never closes by itself.
/// </summary>
public class BattleDragFinishController : BattleFinishController
{
    public const string EmptyRewards = "奖励为空";
    public const string NoFragment = "没有抢到碎片";
    public const float PulseSeconds = 0.7f;
    public const float RevealSeconds = 0.6f;
    const int Shown = 3;
    static readonly Vector3 VictoryTitle = new(0, 398, 0), DefeatTitle = new(0, 378, 0);
    static readonly Vector3 NoFragmentPosition = new(-85, 5, 0);
    static readonly Color FragmentColor = new(1, 0.92156863f, 0.015686275f, 1);

    Node? mVictory;
    Node? mDefeat;
    UISprite? mTitle;
    Node? mLight;
    UILabel? mRewardTitle, mSilver, mExp;
    UIButton? mAgain, mConfirm, mReplay;
    readonly List<UIBattleDrawItemRender> mItems = [];
    int mPulseIndex;
    bool mDrawn;

    protected override string? ConfirmButton => null;

    public bool IsDrawn => mDrawn;

    public IReadOnlyList<UIBattleDrawItemRender> Items => mItems;

    protected override void Start()
    {
        mVictory = OndraHelper.GetNode(this, "Victory");
        mDefeat = OndraHelper.GetNode(this, "Defeat");
        mTitle = OndraHelper.GetSprite(this, "Background/Title");
        mLight = OndraHelper.GetNode(this, "Background/Light");
        mRewardTitle = Label("Reward/Title");
        mSilver = Label("Reward/Silver");
        mExp = Label("Reward/Exp");
        mAgain = OndraHelper.GetButton(this, "Button/Again");
        mConfirm = OndraHelper.GetButton(this, "Button/Confirm");
        mReplay = OndraHelper.GetButton(this, "Button/Replay");
        mAgain?.onClick.Add(OnClickAgain);
        mConfirm?.onClick.Add(OnClickConfirm);
        mReplay?.onClick.Add(OnClickReplay);
        mVictory?.Find("Items")?.GetComponentsInChildren(mItems, true);
        foreach (var item in mItems) item.eventHandler = OnClickRender;
        BattleFinishNavigation.Wire(mDefeat, OnClickNavigation);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        AudioManager.GetInstance().StopMusic();
        bool victory = reward.result == BattleResult.Victory;
        mVictory?.SetActive(victory);
        mDefeat?.SetActive(!victory);
        if (!victory) BattleFinishNavigation.ShowOffers(mDefeat);
        BattleFinishTitle.Show(mTitle, mLight, victory);
        BattleFinishTitle.Place(mTitle, victory ? VictoryTitle : DefeatTitle);
        ShowUsers(reward);
        Show(mSilver, "[ffffff]银币:[-][00ff00] +" + Number(reward.silver));
        Show(mExp, "[ffffff]EXP:[-][00ffff] +" + Number(reward.exp));
        if (!victory) return;
        Enable(mConfirm, false);
        Enable(mReplay, false);
        ArmPulse();
        if (reward.type == BattleType.Snatch) ShowFragment(reward.fragment);
    }

    void ShowFragment(int fragment)
    {
        if (mRewardTitle == null) return;
        if (fragment != 0)
        {
            var name = XmlModel.Get<XmlItemTreasureFragment>(fragment)?.name ?? fragment.ToString(CultureInfo.InvariantCulture);
            mRewardTitle.Text = "抢到: " + UILabel.Escape(name);
            mRewardTitle.Color = FragmentColor;
            return;
        }
        mRewardTitle.Node.LocalPosition = NoFragmentPosition;
        mRewardTitle.Color = Color.White;
        mRewardTitle.Text = NoFragment;
        mAgain?.Node.SetActive(true);
        Enable(mAgain, false);
    }

    static void Enable(UIButton? button, bool enabled)
    {
        if (button != null) button.isEnabled = enabled;
    }

    /// <summary>Every 0.7 s the next card swells, round the three, until one is drawn or a card is missing.</summary>
    void ArmPulse()
    {
        if (mVictory == null) return;
        UIDelayCall.Begin(mVictory, PulseSeconds, () =>
        {
            if (mDrawn || mPulseIndex >= mItems.Count) return;
            mItems[mPulseIndex].ShowScale();
            mPulseIndex = (mPulseIndex + 1) % Shown;
            ArmPulse();
        });
    }

    /// <summary>A card was turned: it takes the first reward, every other card the next while any is left, and the
    /// rest of the first three turn face up a moment later.</summary>
    public void OnClickRender(string type, object? data)
    {
        // Only the first turn draws: a second tap (or a card left awake when the rewards ran out) would find the
        // list already handed out.
        if (mDrawn) return;
        mDrawn = true;
        Enable(mAgain, true);
        Enable(mReplay, true);
        Enable(mConfirm, true);
        var rewards = Reward?.rewards;
        if (rewards is not { Count: > 0 })
        {
            Log.Error(EmptyRewards);
            return;
        }
        var clicked = data as UIBattleDrawItemRender;
        if (clicked != null) clicked.Data = Take(rewards);
        foreach (var item in mItems)
        {
            if (item == clicked) continue;
            item.ClickEnable = false;
            if (rewards.Count > 0) item.Data = Take(rewards);
        }
        UIDelayCall.Begin(Node, RevealSeconds, () =>
        {
            for (int i = 0; i < Math.Min(Shown, mItems.Count); i++)
            {
                if (mItems[i] == clicked) continue;
                // A card the reply dealt nothing for stays face down: turned up it would be an empty plate.
                if (mItems[i].Data == null) Logger.Log("翻牌奖励不足，第" + (i + 1) + "张牌不翻开", true);
                else mItems[i].ShowRotation(false);
            }
        });
    }

    static object? Take(List<ResourceValue> rewards)
    {
        var first = rewards[0];
        rewards.RemoveAt(0);
        return first?.ToValue();
    }

    public void OnClickAgain() => Raise(BattleEventType.FINISH_SNATCH_AGAIN);

    public void OnClickReplay() => Raise(BattleEventType.FINISH_REPLAY);
}
