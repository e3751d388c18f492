/*
 * Looks up two mirrored sets of nodes by path in Start and fills both from mData in CommitData,
 * running one helper once per side so that the two halves cannot drift apart.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The top bar of a player-versus-player battle: both players' names and powers, and a flag at the one who moves first.</summary>
public class BattleUserController : BattleRewardView
{
    public const string TemplateName = "BattleUserInfo";

    UILabel? mLeftNickname;
    UILabel? mLeftAbility;
    Node? mLeftFlag;
    UILabel? mRightNickname;
    UILabel? mRightAbility;
    Node? mRightFlag;

    protected override void Start()
    {
        mLeftNickname = OndraHelper.GetLabel(this, "Left/Nickname");
        mLeftAbility = OndraHelper.GetLabel(this, "Left/Ability");
        mLeftFlag = OndraHelper.GetNode(this, "Left/Sprite");
        mRightNickname = OndraHelper.GetLabel(this, "Right/Nickname");
        mRightAbility = OndraHelper.GetLabel(this, "Right/Ability");
        mRightFlag = OndraHelper.GetNode(this, "Right/Sprite");
        // Comes last, so the six fields are already set should the base start lead to CommitData.
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        Side(mLeftNickname, mLeftAbility, mLeftFlag, mData.leftName, mData.leftAbility);
        Side(mRightNickname, mRightAbility, mRightFlag, mData.rightName, mData.rightAbility);
    }

    /// <summary>
    /// Needs a non-null mData, which CommitData checks. The raw name decides the flag: with "A"
    /// left, "B" right and "B" first, only the right flag shows; equal names give both flags the
    /// same state.
    /// </summary>
    void Side(UILabel? nickname, UILabel? ability, Node? flag, string? name, long power)
    {
        if (nickname != null) nickname.Text = UILabel.Escape(name ?? "");
        if (ability != null) ability.Text = StringHelper.FormatNumber(power);
        flag?.SetActive(name == mData!.firstName);
    }
}
