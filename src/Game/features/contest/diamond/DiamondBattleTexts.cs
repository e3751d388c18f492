using System.Globalization;

namespace Game;

/// <summary>The mining contest's fixed texts and the countdown and prompt lines its views write.</summary>
public static class DiamondBattleTexts
{
    public const string OpenPrefix = "[00ff00]本日活动剩余时间：";
    public const string ClosedPrefix = "[ffffff]下次活动开启时间：";
    public const string TimesPrefix = "本日剩余挖矿次数：";
    public const string NotOpen = "红钻争夺战未到开放时间";
    public const string NoTimes = "本日的挖矿次数已用完";
    public const string Encounter = "遭遇对手";
    public const string DriveButton = "上期红钻争夺排名前3位!";
    public const string Unranked = "您的排名：未上榜";
    public const string RankPrefix = "您的排名：";
    public const string NoHolder = "未产生";
    public const string GainsTitle = "你本日获得的资源：";

    public static readonly string Explanation = string.Join("\n",
        "1.开服七天后，红钻争夺战会在每天的21:30-22:30开放。",
        "2.开服十四天后，红钻争夺战将进行跨服开启。",
        "3.活动开始后，玩家可进入活动界面挖掘红钻。",
        "4.挖掘的30秒过程中可能会遭遇其他玩家的争夺而展开战斗。战斗胜利方除了能立即获得正在挖掘的全额红钻以外，还能掠夺负方正在挖掘的红钻的50%归自己所有。若顺利完成挖掘，也能立即收获全额红钻。",
        "5.每日登陆红钻活动，均可收获一笔由上一场红钻活动排名前3的玩家冠名送出的特殊参与奖励。",
        "6.红钻可用于在红钻商城中兑换稀有商品，活动中战斗胜利数越高，可获得额外奖励越丰富。");

    /// <summary>Hours, minutes and seconds of a countdown: 3723 reads 1:02:03; a wait of a day or more keeps its
    /// whole hours (90000 reads 25:00:00) rather than wrapping to the hour of the day.</summary>
    public static string Countdown(int seconds)
    {
        int s = Math.Max(0, seconds);
        return (s / 3600).ToString(CultureInfo.InvariantCulture) + ":" + Two(s / 60 % 60) + ":" + Two(s % 60);
    }

    static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The window's line: its time left while open, else the time until it opens.</summary>
    public static string Window(int stat, int downtime) => (stat == 1 ? OpenPrefix : ClosedPrefix) + Countdown(downtime);

    /// <summary>The readiness prompt: 3 while more than three seconds are left, then the seconds.</summary>
    public static string Ready(int readyTime) => "[00ff00]准备挖矿(" + (readyTime > 3 ? 3 : readyTime) + "s)";

    public static string Choose(int time) => "请选择一个矿堆(" + time + "s)";

    public static string Mining(int time) => "挖矿中...(" + time + "s)";

    /// <summary>A player's rank line: not ranked below 1.</summary>
    public static string OwnRank(int orderNum) => orderNum < 1 ? Unranked : RankPrefix + orderNum;
}
