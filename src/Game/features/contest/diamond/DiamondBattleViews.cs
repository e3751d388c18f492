using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>Pieces the contest's views share: hero pictures by the decimal id the server sends, and goods cells.</summary>
public static class DiamondBattleViews
{
    public const string Module = "DiamondBattle";
    public const string CellFolder = "Diamondbattle";

    /// <summary>The hero id of a decimal text; 0 for empty or no number.</summary>
    public static int HeroId(string? headid) =>
        int.TryParse(headid, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    /// <summary>The body picture of the hero <paramref name="headid"/>; null (no picture) when it names no hero.</summary>
    public static string? HeroBody(string? headid) =>
        XmlModel.Get<XmlHero>(HeroId(headid)) is { body_img: { Length: > 0 } body } ? AssetURI.GetHeroPath(body) : null;

    /// <summary>A goods cell from the shared controls under <paramref name="parent"/>, its name label hidden.</summary>
    public static UIGoodsItemRenderer? Goods(Node parent, Vector3 place, Vector3 scale)
    {
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(parent) is not { } go) return null;
        go.LocalPosition = place;
        go.LocalScale = scale;
        go.FindChild("Name")?.SetActive(false);
        return go.GetComponent<UIGoodsItemRenderer>();
    }

    /// <summary>What a goods cell shows of a reward reference: the record of its kind.</summary>
    public static object? Record(ResourceValue? value) => value?.ToValueByBID();
}
