using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>An opponent of the dojo: the full figure of the lineup's first hero, name and guild, combat power, home
/// server, and the mark once beaten. A tap opens the opponent, unless already beaten.</summary>
public class UIWarFamilyBattleSelectItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleSelectItemRender";

    public UITexture? mBody;
    public UILabel? mName, mPower, mServer;
    public Node? mWin;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Panel/Body");
        mName = OndraHelper.GetLabel(this, "Name");
        mPower = OndraHelper.GetLabel(this, "Power");
        mServer = OndraHelper.GetLabel(this, "Server");
        mWin = OndraHelper.GetNode(this, "Panel/Win");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    public void OnClick()
    {
        if (Data is HeroInfoValue { isWin: false } hero) eventHandler?.Invoke(WarFamilyEventType.ON_CLICK_BODY, hero);
    }

    /// <summary>The name in yellow and, when there is one, the guild in orange brackets; both drawn literally.</summary>
    public static string NameText(HeroInfoValue hero) =>
        "[FFFF00]" + UILabel.Escape(hero.nickName ?? "") + "[-]" +
        (string.IsNullOrEmpty(hero.family_name) ? "" : "[ff6600]" + UILabel.Escape("[" + hero.family_name + "]"));

    public static string ServerText(HeroInfoValue hero) => hero.serverid < 1 ? "" : UILabel.Escape("[" + (hero.serverName ?? "") + "]");

    /// <summary>The full figure of hero <paramref name="heroId"/>; none without its row.</summary>
    public static string? BodyPath(int heroId) => XmlModel.Get<XmlHero>(heroId) is { } row ? AssetURI.GetHeroPath(row.body_img ?? "") : null;

    protected override void CommitData()
    {
        if (Data is not HeroInfoValue hero) return;
        mBody?.TexturePath = hero.heroId.Count > 0 ? BodyPath(hero.heroId[0]) : null;
        mName?.Text = NameText(hero);
        mPower?.Text = StringHelper.FormatNumber(hero.power);
        mServer?.Text = ServerText(hero);
        mWin?.SetActive(hero.isWin);
    }
}

/// <summary>A guild's line of the dojo's ranking: place, guild, points and server.</summary>
public class UIWarFamilyBattleSelectRankItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleSelectRankItemRender";

    public UILabel? mRank, mFamily, mScore, mServer;

    protected override void Start()
    {
        mRank = OndraHelper.GetLabel(this, "Rank");
        mFamily = OndraHelper.GetLabel(this, "Family");
        mScore = OndraHelper.GetLabel(this, "Score");
        mServer = OndraHelper.GetLabel(this, "Server");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FamilyVO line) return;
        mRank?.Text = line.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mFamily?.Text = UILabel.Escape("[" + (line.familyName ?? "") + "]");
        mScore?.Text = line.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mServer?.Text = UILabel.Escape(line.serverName ?? "");
    }
}
