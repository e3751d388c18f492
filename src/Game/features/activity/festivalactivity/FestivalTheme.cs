using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The festival's themes ("a1", "b2", "c3": the suffix of the themed sprite names and the sale panel's background),
/// its themed atlas, and the festival currency that "#" stands for in reward and price entries.
/// </summary>
public static class FestivalTheme
{
    public const string Atlas = "Modules/FestivalActivity/SevenDay";
    public const string Currency = "#";

    public static bool IsTheme(string? templeId) => templeId is FestivalActivityEventType.QZ_SEVEN_A1 or FestivalActivityEventType.QZ_SEVEN_A2 or FestivalActivityEventType.QZ_SEVEN_A3;

    public static string Suffix(string? templeId) => templeId switch
    {
        FestivalActivityEventType.QZ_SEVEN_A2 => "_ny",
        FestivalActivityEventType.QZ_SEVEN_A3 => "_mc",
        _ => "",
    };

    public static string SaleBackground(string? templeId) => templeId switch
    {
        FestivalActivityEventType.QZ_SEVEN_A1 => "desk",
        FestivalActivityEventType.QZ_SEVEN_A2 => "BgSale_ny",
        FestivalActivityEventType.QZ_SEVEN_A3 => "BgSale_mc",
        _ => "",
    };

    /// <summary>A reward or price text with the festival currency's item id in place of every "#" id.</summary>
    public static string WithCurrency(string? text, int rewardId)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var entries = text.Split('|');
        for (int i = 0; i < entries.Length; i++)
        {
            var parts = entries[i].Split(',');
            if (parts.Length >= 2 && parts[1] == Currency) parts[1] = rewardId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            entries[i] = string.Join(",", parts);
        }
        return string.Join("|", entries);
    }

    public static List<ResourceValue> Rewards(string? text, int rewardId) => SevenDayTexts.Rewards(WithCurrency(text, rewardId));

    /// <summary>A cell's plate and button in the theme's sprites: the plate "canvas", the button "btn_normal" (normal and
    /// hover), "btn_select" (pressed) and "btn_disable" (disabled), each with the suffix.</summary>
    public static void ThemeCell(UISprite? plate, Node? button, string? templeId)
    {
        var suffix = Suffix(templeId);
        var atlas = AssetManager.Load(Atlas, typeof(UIAtlas)) as UIAtlas;
        if (plate != null) Theme(plate, atlas, "canvas" + suffix);
        if (button == null) return;
        if (button.GetComponent<UISprite>() is { } sprite) Theme(sprite, atlas, "btn_normal" + suffix);
        if (button.GetComponent<UIButton>() is not { } look) return;
        look.NormalSprite = look.HoverSprite = "btn_normal" + suffix;
        look.PressedSprite = "btn_select" + suffix;
        look.DisabledSprite = "btn_disable" + suffix;
    }

    public static void Theme(UISprite sprite, UIAtlas? atlas, string name)
    {
        if (atlas != null) sprite.Atlas = atlas;
        sprite.SpriteName = name;
    }
}
