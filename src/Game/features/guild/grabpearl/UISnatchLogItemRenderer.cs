using Platform.UI;

namespace Game;

/// <summary>One line of the snatch log (data: a <see cref="GrabLogValue"/>): its local time, what happened and the
/// pearls that changed hands (none shown for a defence that held).</summary>
public class UISnatchLogItemRenderer : UIItemRenderer
{
    public const string Template = "SnatchLogItemRenderer";
    public const string Attacker = "ak";

    public UILabel? mTime, mInfo, mCount;
    public UISprite? mIcon;

    protected override void Start()
    {
        mTime = OndraHelper.GetLabel(this, "TimeLabel");
        mInfo = OndraHelper.GetLabel(this, "InfoLabel");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mCount = OndraHelper.GetLabel(this, "Icon/Label");
        base.Start();
    }

    /// <summary>The local date and time of a Unix time, numbers without leading zeros: "1月5日8:3:9".</summary>
    public static string Time(int seconds)
    {
        var t = DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime();
        return t.Month + "月" + t.Day + "日" + t.Hour + ":" + t.Minute + ":" + t.Second;
    }

    /// <summary>What the line says: an attack of the player's guild always as a success, else the other guild's attack
    /// won or beaten off. Names are drawn literally.</summary>
    public static string Text(GrabLogValue line)
    {
        string guild = UILabel.Escape(line.enemy_family_name ?? ""), member = UILabel.Escape(line.nickname ?? "");
        string pearl = UILabel.Escape(XmlModel.Get<XmlResourceBaseCell>(line.dragon_type)?.name ?? "");
        if (line.fight_side == Attacker)
            return "[42FF00]本帮派成员[FFAE00]" + member + "[-]向[FFAE00]" + guild + "[-]帮派发起了进攻，成功夺得了[FF00C6]" + pearl + "[-][-]";
        if (line.win_flag == 1)
            return "[FF0000][FFAE00]" + guild + "[-]帮派的成员[FFAE00]" + member + "[-]向我们发起了进攻，夺走了[FF00C6]" + pearl + "[-][-]";
        return "[00A2FF][FFAE00]" + guild + "[-]帮派的成员[FFAE00]" + member + "[-]向我们发起了进攻，企图夺走龙珠，但被我们成功击退了！[-]";
    }

    protected override void CommitData()
    {
        if (Data is not GrabLogValue line) return;
        mTime?.Text = Time(line.time);
        mInfo?.Text = Text(line);
        bool held = line.fight_side != Attacker && line.win_flag != 1;
        mIcon?.Node.SetActive(!held);
        mIcon?.SpriteName = UIPearlItemRenderer.IconPrefix + line.dragon_type;
        mCount?.Text = "X" + line.dragon_num;
    }
}
