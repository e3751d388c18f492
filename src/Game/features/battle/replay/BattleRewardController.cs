using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The round counter and the three loot counters (spoils, hero soul, silver). While a wave is
/// fought the counters count the drops that fly in; once the wave's summary is set they show it.
/// The running counts are never reset within one battle screen.
/// </summary>
public class BattleRewardController : BattleRewardView
{
    public const string TemplateName = "BattleReward";

    public UILabel? round;

    UILabel? mSpoils;
    UILabel? mSoul;
    UILabel? mSilver;
    int mSpoilsNum;
    int mSoulNum;
    int mSilverNum;

    protected override void Start()
    {
        mSpoils = OndraHelper.GetLabel(this, "Spoils/Label");
        mSoul = OndraHelper.GetLabel(this, "Soul/Label");
        mSilver = OndraHelper.GetLabel(this, "Silver/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // The idle view sets its summary at every encounter.
        if (mData.rewards != null) NumberText.Show(mSpoils, mData.rewards.Count);
        NumberText.Show(mSoul, mData.soul);
        NumberText.Show(mSilver, mData.silver);
    }

    public void SetRound(int value)
    {
        if (round != null) round.Text = RoundText(value);
    }

    /// <summary>Every course sets the round: the texts of the rounds a report has are made once.</summary>
    static readonly string?[] sRounds = new string?[64];

    static string RoundText(int value)
    {
        if (value < 0 || value >= sRounds.Length) return "回合:   " + Text(value) + "/30";
        return sRounds[value] ??= "回合:   " + Text(value) + "/30";
    }

    /// <summary>A fight starting on a screen that stays: the counters start from nothing again.</summary>
    public void ResetCounts()
    {
        mSpoilsNum = mSoulNum = mSilverNum = 0;
        mData = null;
    }

    public void AddSpoils(int value) => Count(ref mSpoilsNum, value, mSpoils);
    public void AddSoul(int value) => Count(ref mSoulNum, value, mSoul);
    public void AddSilver(int value) => Count(ref mSilverNum, value, mSilver);

    void Count(ref int count, int value, UILabel? label)
    {
        if (mData != null) return;
        count += value;
        NumberText.Show(label, count);
    }

    public Vector3 GetSpoilsPos() => mSpoils?.Node.WorldPosition ?? Node.WorldPosition;
    public Vector3 GetSoulPos() => mSoul?.Node.WorldPosition ?? Node.WorldPosition;
    public Vector3 GetSilverPos() => mSilver?.Node.WorldPosition ?? Node.WorldPosition;

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
