using Platform.Hosting;

namespace Game;

/// <summary>
/// Random nicknames: an epithet followed by a given name of the chosen sex, each drawn uniformly
/// from its table with the engine's shared random source (seeded in headless runs, so draws repeat).
/// </summary>
public static class RandomName
{
    static readonly string[] FAMILY_NAME =
    [
        "贪吃的", "傲娇的", "热血的", "淡定的", "英雄", "菜鸟", "大胖子", "勇敢的", "害羞的", "呆萌的",
        "机智的", "无敌的", "爱笑的", "冷酷的", "迷糊的", "骄傲的", "温柔的", "霸气的", "懒散的", "潇洒的",
        "倔强的", "调皮的", "沉默的", "疯狂的", "文静的", "好奇的", "威武的", "孤独的", "暴躁的", "善良的",
        "快乐的", "聪明的", "忧郁的", "飘逸的", "神秘的", "憨厚的", "狡猾的", "勤快的", "风", "云",
    ];

    static readonly string[] MALE_NAME =
    [
        "正太", "吃货", "飞翔", "圣杰", "浩然", "子轩", "天宇", "志强", "俊杰", "文博",
        "大侠", "小虎", "铁柱", "明轩", "少侠", "建国", "宇航", "云飞", "书生", "剑客",
        "阿牛", "大壮", "晨阳", "逸风", "鹏程", "博文", "战神", "将军", "浪子", "君临",
        "小白龙", "无名氏", "老顽童", "一刀", "长风", "子龙", "翼德", "孟起", "汉升", "伯约",
    ];

    static readonly string[] FEMALE_NAME =
    [
        "御姐", "公主", "雨彤", "含莲", "诗涵", "梦瑶", "欣怡", "紫萱", "婉儿", "若曦",
        "小龙女", "仙子", "萌妹", "晓月", "静香", "思雨", "语嫣", "灵儿", "雪儿", "丫头",
        "可馨", "佳琪", "月影", "芷若", "倩倩", "悠然", "云裳", "花花", "小蛮", "貂蝉",
        "小乔", "大乔", "红拂", "木兰", "昭君", "飞燕", "采薇", "青鸾", "绮罗", "霓裳",
    ];

    public static string GetMaleName() => Draw(MALE_NAME);

    public static string GetFemaleName() => Draw(FEMALE_NAME);

    static string Draw(string[] given)
    {
        var random = Runtime.Current.Random;
        var family = FAMILY_NAME[random.Range(0, FAMILY_NAME.Length - 1)];
        return family + given[random.Range(0, given.Length - 1)];
    }
}
