using Platform.UI;

namespace Game;

/// <summary>What the god-wishing views share: the item icons, the reward texts of the configuration rows, and the
/// reward popup they show.</summary>
public static class GodWishingViews
{
    public const string WonTitle = "恭喜你获得以下奖励";
    public const string PoolTitle = "许愿可获得以下奖励";

    public static void Icon(UISprite? sprite, int item)
    {
        if (sprite == null) return;
        sprite.Atlas = AssetManager.LoadAtCommon("DirectIcon", typeof(UIAtlas)) as UIAtlas;
        sprite.SpriteName = GodWishingItems.Row(item)?.head_icon ?? "";
    }

    /// <summary>Reward entries "bid,id,num" joined by "|"; an entry that is not three numbers is left out (with the
    /// parser's warning).</summary>
    public static List<ResourceValue> Rewards(string? text)
    {
        var rewards = new List<ResourceValue>();
        if (string.IsNullOrEmpty(text)) return rewards;
        foreach (var entry in text.Split('|'))
            if (ResourceValue.ChangeToValueByString(entry) is { } reward) rewards.Add(reward);
        return rewards;
    }

    /// <summary>A pool of <c>XmlGodWish</c>: entries "lead#bid,id,num" joined by "|", of which only the part after "#"
    /// is a reward.</summary>
    public static List<ResourceValue> Pool(string? text)
    {
        var rewards = new List<ResourceValue>();
        if (string.IsNullOrEmpty(text)) return rewards;
        foreach (var entry in text.Split('|'))
        {
            int mark = entry.IndexOf('#');
            if (mark >= 0 && ResourceValue.ChangeToValueByString(entry[(mark + 1)..]) is { } reward) rewards.Add(reward);
        }
        return rewards;
    }

    /// <summary>The shared reward popup as god wishing shows it: depth 95, its opening animation on, "确 定".</summary>
    public static void ShowRewards(List<ResourceValue> rewards, string title = "") =>
        RewardPopup.Show(rewards, null, title, ActivityRewards.Depth, 0, RewardPopup.DefaultButton);

    /// <summary>The shown price of a wish by the discount in force.</summary>
    public static string Price(int dtype) => dtype switch { 1 => "400", 2 => "450", _ => "500" };

    /// <summary>The discount timer's text.</summary>
    public static string DiscountText(int dtype, int seconds) => DiscountName(dtype) + TimeHelper.GetString(seconds);

    /// <summary>The discount's words before its countdown.</summary>
    public static string DiscountName(int dtype) => dtype == 1 ? "许愿八折" : "许愿九折";

    /// <summary>The tier bar's width by luck tier.</summary>
    public static int BarWidth(int tier) => tier switch { 1 => 122, 2 => 224, 3 => 328, _ => 434 };

    /// <summary>The tier marker's x by luck tier.</summary>
    public static float MarkerX(int tier) => tier * 102 + 13.1f;
}
