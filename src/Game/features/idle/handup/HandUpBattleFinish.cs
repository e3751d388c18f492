using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The banner over the idle field when an encounter ends: the victory letters drop in one after another with the
/// rewards floating up, or the defeat letters stand and the last one tips over; then it tells the replay to finish.
/// </summary>
public class HandUpBattleFinish : UIItemRenderer
{
    public const string TemplateName = "HandUpBattleFinish";
    public const string DropoutTemplate = "HandUpBattleDropout";
    public const float ConfirmSeconds = 2;
    const int ExpId = 99911;

    Node? mText;
    readonly List<UISprite> mTexts = new();
    bool mIsInit;
    BattleResult mResult;

    protected override void Start()
    {
        mText = OndraHelper.GetNode(this, "Title/Text");
        mTexts.Clear();
        if (mText != null)
            foreach (var child in mText.Children)
                if (child.GetComponent<UISprite>() is { } sprite) mTexts.Add(sprite);
        mIsInit = true;
        base.Start();
    }

    public new void InvalidNow()
    {
        if (mIsInit) CommitData();
        else Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleRewardValue reward) return;
        mResult = reward.result;
        if (mResult == BattleResult.Victory) ShowVictory(reward);
        else ShowDefeat();
    }

    void ShowVictory(BattleRewardValue reward)
    {
        var atlas = AssetManager.Load<UIAtlas>(VictoryAtlas);
        for (int i = 0; i < mTexts.Count; i++)
        {
            var letter = mTexts[i];
            var p = letter.Node.LocalPosition;
            letter.Node.LocalPosition = new Vector3(p.X, Config.RealHeight * 0.5f + 100 - 318, p.Z);
            SetLetter(letter, atlas, Letter(sVictoryLetters, "txt_victory", i));
            TweenPosition.Begin(letter.Node, 0.2f, new Vector3(p.X, -35, 0)).Timed(i * 0.15f, EaseMethod.BounceIn);
        }
        UIDelayCall.Begin(Node, ConfirmSeconds, mConfirm ??= Confirm);
        LabelPopup.Show(RewardLabel(reward), Node, false);
    }

    readonly List<(int Bid, int Id, long Num)> mLabelRewards = new();
    long mLabelExp;
    string? mLabel;

    /// <summary><see cref="GetRewardLabel"/>, made again only when the rewards differ from the last victory's: a kept
    /// banner shows mostly the same stage's rewards, encounter after encounter.</summary>
    string RewardLabel(BattleRewardValue reward)
    {
        var rewards = reward.rewards ?? [];
        bool same = mLabel != null && mLabelExp == reward.exp && mLabelRewards.Count == rewards.Count;
        for (int i = 0; same && i < rewards.Count; i++)
            same = rewards[i] is { } r ? mLabelRewards[i] == (r.bid, r.id, r.num) : mLabelRewards[i] == (0, 0, -1);
        if (same) return mLabel!;
        mLabelRewards.Clear();
        foreach (var r in rewards) mLabelRewards.Add(r is null ? (0, 0, -1) : (r.bid, r.id, r.num));
        mLabelExp = reward.exp;
        return mLabel = GetRewardLabel(reward);
    }

    void ShowDefeat()
    {
        var atlas = AssetManager.Load<UIAtlas>(DefeatAtlas);
        for (int i = 0; i < mTexts.Count; i++) SetLetter(mTexts[i], atlas, Letter(sDefeatLetters, "txt_defeat", i));
        UIDelayCall.Begin(Node, 1, mTipOver ??= TipOver);
    }

    // A kept banner shows a result every encounter: its delayed steps are made once.
    VoidEventHandler? mConfirm, mTipOver;

    void TipOver()
    {
        if (mTexts.Count > 0)
        {
            var last = mTexts[^1].Node;
            last.LocalRotation = 0;
            TweenRotation.Begin(last, 0.1f, -45).Timed();
        }
        UIDelayCall.Begin(Node, 1, mConfirm ??= Confirm);
    }

    // A kept banner shows a result every encounter: its atlases' paths and letters' names are made once.
    static readonly string? VictoryAtlas = AssetURI.GetUIEffectsPath("BattleVictory"), DefeatAtlas = AssetURI.GetUIEffectsPath("BattleDefeat");
    static readonly string?[] sVictoryLetters = new string?[8], sDefeatLetters = new string?[8];

    /// <summary>The sprite of letter <paramref name="i"/> (from 0): its kind's name and the letter's number from 1.</summary>
    static string Letter(string?[] names, string kind, int i) =>
        i < names.Length ? names[i] ??= kind + (i + 1) : kind + (i + 1);

    static void SetLetter(UISprite letter, UIAtlas? atlas, string sprite)
    {
        letter.Atlas = atlas;
        letter.SpriteName = sprite;
        letter.MakePixelPerfect();
    }

    void Confirm() => eventHandler?.Invoke(HandUpEventType.FINISH_CONFIRM, null);

    /// <summary>The reward lines, then the experience line in orange.</summary>
    public static string GetRewardLabel(BattleRewardValue reward)
    {
        var expName = XmlModel.Get<XmlResourceBaseCell>(ExpId)?.name ?? "";
        return FormatRewardStr(reward.rewards)
            + ColorConfig.FormatText(expName + " +" + reward.exp.ToString(CultureInfo.InvariantCulture), ColorConfig.GetColorStr(5));
    }

    /// <summary>One line for each reward: its name and amount in its quality's colour; a kind without a name row
    /// gives an empty line.</summary>
    public static string FormatRewardStr(IEnumerable<ResourceValue>? rewards)
    {
        var text = new StringBuilder();
        foreach (var reward in rewards ?? [])
        {
            if (reward != null && RewardRows.NameAndQuality(reward.bid, reward.id) is { } row)
                text.Append(ColorConfig.FormatText(row.Name + " +" + reward.num.ToString(CultureInfo.InvariantCulture), ColorConfig.GetColorStr(row.Quality)));
            text.Append('\n');
        }
        return text.ToString();
    }
}
