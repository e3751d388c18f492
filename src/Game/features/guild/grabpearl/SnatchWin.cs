/*
 * Shows one target guild and passes an attack on it to the screen. Start looks up the labels and
 * writes the fixed captions; CommitData fills in the rest from the guild record and from two
 * static fields of GrabPearlModel, the pearl type and the hostile list. Those are read when the
 * data is committed, so the model's state has to be in place before Data is set. Both buttons end
 * by hiding the node, which stays alive for the next guild.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The detail of a guild to snatch from (data: a <see cref="FamilyDragonInfValue"/>): name, level, power,
/// members against the level's cap, pearls of the type shown, defence bonus and, for a hostile guild, the relation.
/// Attacking hands the guild to the screen for the team window.</summary>
public class SnatchWin : UIItemRenderer
{
    public const string Hostile = "[FFFF00]与该帮派关系：[-][FF0000]敌对[-]";
    public const string Rule = "[42FF00]被抢夺帮派的防守队伍能获得\n[FFFF00]0.5%乘以[帮派活动]建筑等级[-]\n的全属性加成[-]";

    public UILabel? mName, mLevel, mFight, mPeople, mNum, mAddition, mHostile;
    public UISprite? mIcon;
    UIButton? mClose, mSnatch;

    protected override void Start()
    {
        Text("From/Title/Label", "抢夺帮派");
        Text("From/GangName/Label", "帮派名称");
        Text("From/GangLevel/Label", "帮派等级");
        Text("From/GangFight/Label", "帮派战力");
        Text("From/GangPeople/Label", "帮派人数");
        Text("From/Label", Rule);
        mName = OndraHelper.GetLabel(this, "From/GangName/GangNameLabel");
        mLevel = OndraHelper.GetLabel(this, "From/GangLevel/GangLevelLabel");
        mFight = OndraHelper.GetLabel(this, "From/GangFight/GangFightLabel");
        mPeople = OndraHelper.GetLabel(this, "From/GangPeople/GangPeopleLabel");
        mIcon = OndraHelper.GetSprite(this, "From/GrabPearlIcon");
        mNum = OndraHelper.GetLabel(this, "From/NumLabel");
        mAddition = OndraHelper.GetLabel(this, "From/AdditionLabel");
        mHostile = OndraHelper.GetLabel(this, "From/HostileLabel");
        mHostile?.Text = Hostile;
        mClose = OndraHelper.GetButton(this, "From/CloseBtn");
        mSnatch = OndraHelper.GetButton(this, "From/SnatchBtn");
        mClose?.onClick.Add(OnClose);
        mSnatch?.onClick.Add(OnSnatch);
        base.Start();
    }

    /// <summary>
    /// Writes a fixed caption; a path without a label is skipped.
    /// </summary>
    void Text(string path, string text) => OndraHelper.GetLabel(this, path)?.Text = text;

    /// <summary>The member cap of a guild level: element level - 1 of the first <see cref="XmlBpMenbers"/> row; 0 past it.</summary>
    public static int MemberCap(int level)
    {
        // Without a row the array is empty and any level gives 0. With caps {20, 25}, level 1
        // gives 20, level 2 gives 25, and levels 0 and 3 give 0.
        var caps = XmlModel.GetAll<XmlBpMenbers>().FirstOrDefault()?.lv ?? [];
        return level >= 1 && level <= caps.Length ? caps[level - 1] : 0;
    }

    protected override void CommitData()
    {
        if (Data is not FamilyDragonInfValue guild) return;
        // Escaped because labels read bracketed codes as colour markup, and a guild name could
        // contain some.
        mName?.Text = UILabel.Escape(guild.family_name ?? "");
        mLevel?.Text = guild.level + "级";
        mFight?.Text = guild.battle_num.ToString(CultureInfo.InvariantCulture);
        mPeople?.Text = guild.crew_num + "/" + MemberCap(guild.level);
        // Uses the type of the last state request, not a field of the guild, so the icon matches
        // the pearls counted in that reply.
        mIcon?.SpriteName = UIPearlItemRenderer.IconPrefix + GrabPearlModel.dragon_type;
        mNum?.Text = "X" + guild.dragon_ball_num;
        mAddition?.Text = "该帮派防守加成为:" + UILabel.Escape(guild.defend_rate ?? "") + "%";
        // The text was set in Start; here just its visibility follows the guild, and it must be
        // switched off again for a guild that is not hostile.
        mHostile?.Node.SetActive(GrabPearlModel.hostile_list.Contains(guild.family_id));
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    public void OnSnatch()
    {
        AudioManager.PlayButtonSound();
        // Without a guild or a handler nothing is raised, yet the window still closes.
        if (Data is FamilyDragonInfValue guild) eventHandler?.Invoke(GrabPearlEventType.OPEN_TEAM_WIN, guild);
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mClose?.onClick.Remove(OnClose);
        mSnatch?.onClick.Remove(OnSnatch);
        base.OnDestroy();
    }
}
