/*
 * Start looks up the label and sprite of each half by its child path, and CommitData then writes
 * both halves through the one helper, Side, from the shared mData.
 */
using Platform.UI;

namespace Game;

/// <summary>The two players of a diamond fight: server and name, the first attacker's marker, and each side's stake.</summary>
public class BattleDiamondUserController : BattleRewardView
{
    public const string TemplateName = "BattleDiamondUserInfo";

    UILabel? mLeftName, mLeftAbility, mRightName, mRightAbility;
    UISprite? mLeftType, mLeftMark, mRightType, mRightMark;

    protected override void Start()
    {
        mLeftName = OndraHelper.GetLabel(this, "Left/Nickname");
        mLeftAbility = OndraHelper.GetLabel(this, "Left/Ability");
        mLeftType = OndraHelper.GetSprite(this, "Left/Type");
        mLeftMark = OndraHelper.GetSprite(this, "Left/Sprite");
        mRightName = OndraHelper.GetLabel(this, "Right/Nickname");
        mRightAbility = OndraHelper.GetLabel(this, "Right/Ability");
        mRightType = OndraHelper.GetSprite(this, "Right/Type");
        mRightMark = OndraHelper.GetSprite(this, "Right/Sprite");
        // Runs after the lookups, so that a commit it may trigger finds the fields already filled.
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        Side(mLeftName, mLeftAbility, mLeftType, mLeftMark, mData.leftServerid, mData.leftName, mData.leftReward);
        Side(mRightName, mRightAbility, mRightType, mRightMark, mData.rightServerid, mData.rightName, mData.rightReward);
    }

    /// <summary>
    /// Relies on CommitData having checked mData for null; a widget that was not found is skipped.
    /// </summary>
    void Side(UILabel? name, UILabel? ability, UISprite? type, UISprite? mark, object? server, string? nick, ResourceValue? reward)
    {
        // Server 12 and nick Ann give "S12-Ann" before escaping; a null server adds nothing after
        // the "S".
        if (name != null) name.Text = UILabel.Escape("S" + server + "-" + nick);
        // Compared by nickname alone, without the server; a firstName matching neither side hides
        // both marks.
        mark?.Node.SetActive(nick == mData!.firstName);
        // Without a stake the amount and icon keep what they showed before.
        if (reward == null) return;
        if (ability != null) ability.Text = reward.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (type != null) type.SpriteName = reward.ctype ?? "";
    }
}
