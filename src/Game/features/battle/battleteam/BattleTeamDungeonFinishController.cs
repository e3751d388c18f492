/*
 * Fills a victory or a defeat panel from the reward it receives as data, and passes button presses
 * on to its owner. Start looks up the nodes and wires the buttons; CommitData relies on those
 * lookups, switches the panels and fills the one shown. On victory it finishes by starting the
 * rolling figures. Presses leave through eventHandler, so closing the battle or opening a module
 * is left to whoever set that handler.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The result of a guild-dungeon or treasure-map team battle: on victory the rolling silver, soul and
/// experience, the player's level and the goods; on defeat the player's power and the ways to grow stronger.</summary>
public class BattleTeamDungeonFinishController : UIItemRenderer
{
    Node? mVictory;
    Node? mDefeat;
    Node? mLight;
    UISprite? mTitle;
    UILabel? mSilver;
    UILabel? mSoul;
    UILabel? mExp;
    UILabel? mLevel;
    UIProgressBar? mProgress;
    UIGrid? mSpoilsGrid;
    UILabel? mAbility;
    UISprite[] mTexts = [];

    /// <summary>
    /// Null while the node has no RollingDigits; the victory branch of CommitData adds one through
    /// Begin.
    /// </summary>
    public RollingDigits? Count => Node.GetComponent<RollingDigits>();

    protected override void Start()
    {
        mVictory = OndraHelper.GetNode(this, "Victory");
        mDefeat = OndraHelper.GetNode(this, "Defeat");
        mLight = OndraHelper.GetNode(this, "Background/Light");
        mTitle = OndraHelper.GetSprite(this, "Background/Title");
        mSilver = OndraHelper.GetLabel(this, "Victory/Reward/Silver/Value");
        mSoul = OndraHelper.GetLabel(this, "Victory/Reward/Soul/Value");
        mExp = OndraHelper.GetLabel(this, "Victory/Reward/Exp/Value");
        mLevel = OndraHelper.GetLabel(this, "Victory/Reward/Level/Value");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Victory/Reward/Level/ProgressBar");
        mSpoilsGrid = OndraHelper.Get<UIGrid>(this, "Victory/Spoils/ScrollView/Grid");
        mAbility = OndraHelper.GetLabel(this, "Defeat/Ability/Value");
        mTexts = Children<UISprite>("Victory/Texts");
        BattleTeamFinishButtons.Wire(this);
        // The handler is looked up at the press, not here, so it may be assigned after Start.
        BattleFinishNavigation.Wire(mDefeat, module => eventHandler?.Invoke(BattleTeamEventType.FINISH_NAVIGATION, module));
        base.Start();
    }

    protected override void CommitData()
    {
        // Null or foreign data leaves the screen and the music as they are.
        if (mData is not BattleTeamRewardValue reward) return;
        AudioManager.GetInstance().StopMusic();
        bool victory = reward.result == BattleResult.Victory;
        mVictory?.SetActive(victory);
        mDefeat?.SetActive(!victory);
        BattleFinishTitle.Show(mTitle, mLight, victory);
        var user = GlobalModel.GetUser();
        if (!victory)
        {
            if (mAbility != null) mAbility.Text = user.battle_num.ToString(System.Globalization.CultureInfo.InvariantCulture);
            BattleFinishNavigation.ShowOffers(mDefeat);
            // Defeat ends here: no goods are filled and no figures roll.
            return;
        }
        // Shows zeros until the first tick of the roll replaces them with random digits.
        foreach (var label in new[] { mSilver, mSoul, mExp }) if (label != null) label.Text = "0";
        if (mLevel != null) mLevel.Text = user.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Guards the division when max_exp is 0 and casts first to avoid integer division: 30 of
        // 120 gives 0.25, not 0.
        if (mProgress != null) mProgress.value = user.max_exp > 0 ? (float)user.exp / user.max_exp : 0;
        BattleFinishGoods.Fill(mSpoilsGrid, reward.rewards);
        RollingDigits.Begin(Node, (mSilver, reward.silver), (mSoul, reward.soul), (mExp, reward.exp));
    }

    T[] Children<T>(string path) where T : class
    {
        // A missing path leaves the list empty, so mTexts is an empty array and OnScaleText does
        // nothing.
        var found = new List<T>();
        OndraHelper.GetNode(this, path)?.GetComponentsInChildren(found, true);
        return [.. found];
    }

    /// <summary>A second after it is called the first text's holder swells and settles, and again after each pulse.</summary>
    public void OnScaleText()
    {
        if (mTexts.Length > 0 && mTexts[0].Node.Parent is { } holder) BattleFinishPulse.Begin(holder);
    }
}
