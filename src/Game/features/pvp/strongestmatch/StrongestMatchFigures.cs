using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>How the tournament's figures and head cells show a contestant: the name line, the server text and the
/// hero whose picture stands for the contestant. Names come from other players and are shown literally.</summary>
public static class StrongestMatchFigures
{
    public const string Module = ModuleName.StrongestMatch;
    public const string NameColour = "[00ff9e]", GuildColour = "[ff990e]";

    /// <summary>The nickname in green, a blank, and the guild in orange brackets when there is one.</summary>
    public static string NameLine(string? nickname, string? familyName)
    {
        var line = ColorConfig.FormatText(UILabel.Escape(nickname ?? ""), NameColour) + " ";
        return string.IsNullOrEmpty(familyName) ? line : line + ColorConfig.FormatText(UILabel.Escape("[" + familyName + "]"), GuildColour);
    }

    public static string ServerText(string? serverid) => "S" + UILabel.Escape(serverid ?? "") + "服";

    /// <summary>The row of the first hero of <paramref name="showhero"/>; null when it is empty, not a number or not in the table.</summary>
    public static XmlHero? Hero(string? showhero)
    {
        var first = (showhero ?? "").Split(',')[0].Trim();
        return int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? XmlModel.Get<XmlHero>(id) : null;
    }

    /// <summary>The picture of the contestant's hero, or <paramref name="missing"/> without a row.</summary>
    public static void Body(UITexture? body, string? showhero, string missing)
    {
        if (body == null) return;
        body.TexturePath = AssetURI.GetHeroPath(Hero(showhero)?.body_img is { Length: > 0 } picture ? picture : missing);
    }

    /// <summary>Fits a view's scrolling panel below its bar to the screen's height (its clip from the panel's top down)
    /// and the drag area beside it to the same height.</summary>
    public static void FitToScreen(UIPanel? panel, UIWidget? dragArea)
    {
        int h = (int)(Config.RealHeight - 316);
        if (panel != null)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2f, clip.Z, h);
        }
        if (dragArea == null) return;
        dragArea.Height = h;
        if (dragArea.Node.GetComponent<UIBoxCollider>() is { } collider)
        {
            collider.Size = new Vector2(640, h);
            collider.Center = new Vector2(0, -(h / 2));
        }
    }

    /// <summary>A detached copy of one of the module's cell templates, named after it, for a list's pool.</summary>
    public static Node? Prototype(string template)
    {
        var cell = AssetManager.LoadAtModule(template, Module)?.Instantiate();
        cell?.Name = template;
        return cell;
    }

    /// <summary>A rank as the tournament's rankings show it: ranks 1 to 3 by their sprite, 4 to 50 as text, any
    /// other "未上榜".</summary>
    public static void Rank(UILabel? label, UISprite? sprite, int order)
    {
        bool podium = order is >= 1 and <= 3;
        sprite?.Node.SetActive(podium);
        if (podium) sprite?.SpriteName = "rank_num_" + order;
        label?.Text = podium ? "" : order is >= 4 and <= 50 ? order.ToString(CultureInfo.InvariantCulture) : "未上榜";
    }
}
