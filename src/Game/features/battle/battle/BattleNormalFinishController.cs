/*
 * Fills the result page from the reward record that the playback model summed over the battle's
 * waves. Start looks up the nodes and binds both Confirm buttons; CommitData then picks the
 * victory or defeat page, sets the title and stars, and fills only the page shown. Nodes are
 * treated as optional, so a layout lacking one skips that piece. The screen ends through
 * FINISH_CONFIRM, which the automatic challenge raises from a timed coroutine while clicks are
 * ignored.
 */
using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The result of every battle kind without a screen of its own: the title, the stars, and on the victory page the
/// rolling silver, soul and experience with the goods won; on the defeat page the node, the player's power and
/// the ways to grow stronger. With the idle battle's automatic challenge on it ignores Confirm and closes itself
/// after 2 s.
/// </summary>
public class BattleNormalFinishController : BattleFinishController
{
    public const float AutoChallengeSeconds = 2;
    static readonly Vector3 VictoryTitle = new(0, 398, 0), DefeatTitle = new(0, 378, 0);
    /// <summary>
    /// Its id also looks up the item name in ShowFirstPay, so the cell and the sentence beside it
    /// name the same item.
    /// </summary>
    static readonly ResourceValue FirstPayGift = new() { bid = 6, ctype = "item_consume", id = 12202, num = 1 };

    Node? mVictory;
    Node? mDefeat;
    UISprite? mTitle;
    Node? mLight;
    Node? mDifficulty;
    UISprite? mDifficultyTitle;
    UIGrid? mStars;
    BattleModel? mModel;

    /// <summary>
    /// Null because each page has a Confirm button of its own; Start binds both to the same
    /// handler.
    /// </summary>
    protected override string? ConfirmButton => null;

    protected override void Start()
    {
        mVictory = OndraHelper.GetNode(this, "Victory");
        mDefeat = OndraHelper.GetNode(this, "Defeat");
        mTitle = OndraHelper.GetSprite(this, "Background/Title");
        mLight = OndraHelper.GetNode(this, "Background/Light");
        mDifficulty = OndraHelper.GetNode(this, "Difficulty");
        mDifficultyTitle = OndraHelper.GetSprite(this, "Difficulty/Title");
        mStars = OndraHelper.Get<UIGrid>(this, "Difficulty/Stars");
        Bind("Victory/Confirm", OnClickConfirm);
        Bind("Defeat/Confirm", OnClickConfirm);
        BattleFinishNavigation.Wire(mDefeat, OnClickNavigation);
        // Runs after the lookups, so that data committed from here on finds its nodes.
        base.Start();
    }

    static bool AutoChallenge => ModelManager.GetModel<HandUpModel>().IsAutoChallenge;

    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        mModel ??= ModelManager.GetModel<BattleModel>();
        AudioManager.GetInstance().StopMusic();
        ShowFirstPay();
        // The army group boss gets the reward page even when the fight is lost. The title below
        // still follows the real result, so such a loss shows its silver, soul and experience
        // under the defeat title.
        bool victoryPage = reward.result == BattleResult.Victory || reward.type == BattleType.ArmyGroupBoss;
        mVictory?.SetActive(victoryPage);
        mDefeat?.SetActive(!victoryPage);
        if (mDifficulty != null) mDifficulty.LocalPosition = new Vector3(0, victoryPage ? 122 : 90, 0);
        ArmAutoClose();
        BattleFinishTitle.Show(mTitle, mLight, reward.result == BattleResult.Victory);
        BattleFinishTitle.Place(mTitle, reward.result == BattleResult.Victory ? VictoryTitle : DefeatTitle);
        ShowStars(reward.difficulty);
        if (victoryPage)
        {
            UILabel? silver = Label("Victory/Reward/Silver/Value"), soul = Label("Victory/Reward/Soul/Value"), exp = Label("Victory/Reward/Exp/Value");
            foreach (var label in new[] { silver, soul, exp }) Show(label, "0");
            BattleFinishGoods.Fill(OndraHelper.Get<UIGrid>(this, "Victory/Spoils/ScrollView/Grid"), reward.rewards);
            RollingDigits.Begin(Node, (silver, reward.silver), (soul, reward.soul), (exp, reward.exp));
        }
        else
        {
            // Escaped so that brackets in the node name are not read as label markup.
            Show(Label("Defeat/Node"), UILabel.Escape(reward.node ?? ""));
            Show(Label("Defeat/Ability/Value"), Number(GlobalModel.GetUser().battle_num));
            BattleFinishNavigation.ShowOffers(mDefeat);
        }
        if (AutoChallenge) StartCoroutine(CloseSoon());
    }

    IEnumerator CloseSoon()
    {
        yield return new WaitForSeconds(AutoChallengeSeconds);
        // Raised directly, since OnClickConfirm does nothing while the automatic challenge is on.
        Raise(BattleEventType.FINISH_CONFIRM);
    }

    /// <summary>The gift for a first payment, shown while the player has never paid.</summary>
    void ShowFirstPay()
    {
        var holder = mVictory?.Find("FirstPayHero");
        if (holder == null) return;
        holder.SetActive(GlobalModel.GetUser().haspay != 1);
        // The cell is found by the name given below, so a second commit reuses it instead of
        // adding another.
        if (holder.Find("FirstPayCell") == null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(holder) is { } node)
        {
            node.Name = "FirstPayCell";
            node.LocalScale = new Vector3(0.9f, 0.9f, 1);
            node.LocalPosition = new Vector3(-184, 5, 0);
            if (node.GetComponent<UIItemRenderer>() is { } cell) cell.Data = FirstPayGift.ToValue();
        }
        Show(OndraHelper.GetLabel(holder, "Desc"), "庆新服，首次充值即送【" + ColorConfig.YellowString + UILabel.Escape(XmlModel.Get<XmlItemDirect>(FirstPayGift.id)?.name ?? "") + "[-]】");
    }

    void ShowStars(int difficulty)
    {
        if (mDifficultyTitle != null) mDifficultyTitle.SpriteName = "name_" + difficulty;
        if (mStars == null) return;
        // Shows the first children up to the difficulty: with three stars, difficulty 2 leaves
        // children 0 and 1 on and hides child 2, and 0 hides them all.
        for (int i = 0; i < mStars.Node.ChildCount; i++) mStars.Node.GetChild(i).SetActive(i < difficulty);
        // Comes after the toggling, so the layout is worked out from the stars now shown.
        mStars.Reposition();
    }

    /// <summary>Ignored while the automatic challenge runs: that closes the screen itself.</summary>
    public override void OnClickConfirm()
    {
        if (!AutoChallenge) base.OnClickConfirm();
    }
}
