using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>What the multi-dragon views share: a dragon's configuration row, its summon need, its figure and icons.</summary>
public static class NewDragonBossViews
{
    public const string SummonTime = "[FFF600]每天15:00自动进行召唤";
    public const string Restore = "每天 00:00 恢复[18FF00]5次挑战次数";
    public const int PearlIconSize = 30;

    /// <summary>The dragon's <see cref="XmlBoss"/> row (key: the dragon's id less 15251); null, with a log line, when
    /// the table has none.</summary>
    public static XmlBoss? Row(int draid)
    {
        var row = XmlModel.Get<XmlBoss>(draid - DragonBossBattleVO.BossRowOffset);
        if (row == null) Logger.Log("NewDragonBossViews: no XmlBoss row of dragon " + draid, true);
        return row;
    }

    /// <summary>The pearls that summon a dragon: the resource id and count of its "kind,id,count" need; zeros for a
    /// need that is not three parts.</summary>
    public static (int Pearl, string Count) Need(XmlBoss? row)
    {
        var parts = (row?.ballneed ?? "").Split(',');
        return parts.Length >= 3 && ReplyValues.TryReadInt(parts[1], out int pearl) ? (pearl, parts[2]) : (0, "");
    }

    public static string Attacks(int left, int most) => "[FFF600]我的攻打次数：[18FF00]" + left + "/" + most;

    public static string Stock(List<NewDragonBossData>? dragons, int draid) =>
        "现有（" + (dragons?.Find(d => d.draid == draid)?.num ?? 0) + ")";

    public static string Name(XmlHero? hero) => ColorConfig.GetColorStr(hero?.quality ?? 0) + UILabel.Escape(hero?.name ?? "");

    /// <summary>Draws a kill reward's scrolled goods over the list that holds its cell: a clipped panel below its
    /// list's would lie under the list's cell backgrounds.</summary>
    public static void Lift(Platform.Engine.Node cell, DragonBossBattleMaxCanvas? canvas)
    {
        var outer = cell.Parent?.GetComponentInParent<UIPanel>();
        if (canvas == null || OndraHelper.Get<UIPanel>(canvas, "ScrollView") is not { } inner || outer == null) return;
        inner.Depth = Math.Max(inner.Depth, outer.Depth + 1);
    }

    /// <summary>An icon at its natural size, then squared to <paramref name="size"/>.</summary>
    public static void Icon(UISprite? icon, string? name, int size)
    {
        if (icon == null) return;
        icon.SpriteName = name ?? "";
        icon.MakePixelPerfect();
        icon.Width = size;
        icon.Height = size;
    }

    /// <summary>The need label, pearl icon and stock label of a dragon.</summary>
    public static void ShowNeed(XmlBoss? row, UILabel? need, UISprite? icon, UILabel? stock, List<NewDragonBossData>? dragons, int draid)
    {
        var (pearl, count) = Need(row);
        need?.Text = "X" + count;
        Icon(icon, XmlModel.Get<XmlResourceBaseCell>(pearl)?.head_icon, PearlIconSize);
        stock?.Text = Stock(dragons, draid);
    }

    /// <summary>The dragon's body picture at its natural size.</summary>
    public static void Body(UITexture? texture, XmlHero? hero)
    {
        if (texture == null) return;
        texture.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? "");
        texture.MakePixelPerfect();
    }

    /// <summary>The figure floats 25 units up and down, 1.8 seconds each way, without end.</summary>
    public static void Float(UITexture texture, Vector3 at)
    {
        texture.Node.LocalPosition = at;
        var tween = TweenPosition.Begin(texture.Node, 1.8f, at + new Vector3(0, 25, 0));
        tween.from = at;
        tween.style = TweenStyle.PingPong;
        tween.method = EaseMethod.EaseInOut;
    }
}
