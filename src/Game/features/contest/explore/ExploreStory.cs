using System.Text;
using Platform.UI;

namespace Game;

/// <summary>The expedition told as a story: each event's opening and outcome by the kind of its case row. Names and
/// texts from the server or the tables are escaped before the tags around them.</summary>
public static class ExploreStory
{
    public const string Intro = "[ff0099]探索中所得的龙珠可用作举办帮派活动，将自动存入到帮派中。[-]\n\n";
    public const string Exploring = "探索中...", Ended = "[ff0000]探索结束，请到领奖中心领奖！[-]";

    static string E(string? text) => UILabel.Escape(text ?? "");

    public static string Opening(ExploreEventValue e)
    {
        if (XmlModel.Get<XmlExploreCase>(e.event_id) is not { } row) return "";
        return row.type_id switch
        {
            2 => "\n你遇到了[ff0000]" + E(row.name) + "[-](战力[ff0000]" + row.mon_power + "[-])的袭击，开始交战！\n战斗中...",
            3 => "\n一股强大的妖力汹涌而至！你遭遇到了BOSS级怪物[ff0000]" + E(row.name) + "[-](战力[ff0000]" + row.mon_power + "[-])立即迎敌！\n战斗中...",
            4 => "\n你遭受到了" + (string.IsNullOrEmpty(e.fn) ? "" : "[ff0000]" + E(e.fn) + "[-]帮派的成员") + "[ff0000]" + E(e.uname) + "[-](战力[ff0000]"
                 + e.battle_num + "[-])的袭击抢夺！展开比武！\n比武中...",
            _ => "",
        };
    }

    public static string Outcome(ExploreEventValue e)
    {
        if (XmlModel.Get<XmlExploreCase>(e.event_id) is not { } row) return "";
        bool won = e.win == 1;
        return row.type_id switch
        {
            2 or 3 when won => "\n[ff0000]" + E(row.name) + "[-]死亡，战斗胜利！\n[ffba00]你获得了以下奖励：[-]\n[48ff00]" + E(e.reward) + "[-]\n\n",
            2 or 3 => "\n你的部队已全部阵亡，战斗失败了...\n\n",
            1 => "\n" + E(row.case_dec) + "\n[ffba00]你获得了以下奖励：[-]\n[48ff00]" + E(e.reward) + "[-]\n\n",
            4 when won => "\n[ff0000]" + E(e.uname) + "[-]被你打的满地找牙，仓惶逃跑，比武胜利了！\n[ffba00]你从对方身上夺得了以下战利品：[-]\n[48ff00]" + E(e.reward) + "[-]\n\n",
            4 => "\n你的部队伤亡惨重，只能狼狈逃离，比武失败...\n[ffba00]对方从你身上夺走了以下物品：[-][48ff00]\n" + E(e.reward) + "[-]\n\n",
            _ => "",
        };
    }

    /// <summary>The story of the expedition so far. Events up to <paramref name="lastIndex"/> are told whole (all of
    /// them when it is −1); a newly arrived last event is told to its opening while time is left, and comes back as
    /// the one to play; <paramref name="lastIndex"/> becomes the last event's number.</summary>
    public static string Build(ExploreAreaValue area, ref int lastIndex, out ExploreEventValue? play)
    {
        play = null;
        var text = new StringBuilder(Intro);
        var events = area.eventlist;
        bool fresh = false;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            text.Append(Exploring).Append(Opening(e));
            bool isNew = i == events.Count - 1 && lastIndex != -1 && lastIndex < e.idx;
            if (!isNew || area.ctime == 0) text.Append(Outcome(e));
            else play = e;
            fresh |= isNew;
        }
        if (!fresh && area.ctime > 0) text.Append(Exploring);
        if (area.ctime == 0) text.Append(Ended);
        if (events.Count > 0) lastIndex = events[^1].idx;
        return text.ToString();
    }
}
