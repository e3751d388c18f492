using Platform.UI;

namespace Game;

/// <summary>A guild that can be snatched from (data: a <see cref="FamilyDragonInfValue"/>): the mountain its pearl
/// count earns, its name in that mountain's colour, the pearls it holds of the type shown and, for a hostile guild,
/// the mark. A press opens its detail.</summary>
public class UIMountainsItemRenderer : UIItemRenderer
{
    public const string Template = "MountainsItemRenderer";
    public const string Picture = "mountains", DefaultLevel = "1";
    const string Blue = "[00A2FF]";

    public UISprite? mImage, mIcon;
    public UILabel? mName, mCount;
    public Platform.Engine.Node? mDidui;

    protected override void Start()
    {
        mImage = OndraHelper.GetSprite(this, "Image");
        mName = OndraHelper.GetLabel(this, "NameLabel");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mCount = OndraHelper.GetLabel(this, "Icon/Label");
        mDidui = OndraHelper.GetNode(this, "Didui");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    /// <summary>The picture and name colour of a guild holding <paramref name="pearls"/>: the last pair of
    /// <paramref name="buildingChange"/> ("threshold,level|...") whose threshold it reaches; level 3 orange, 2 pink, any
    /// other blue; "mountains1" in blue when none is reached.</summary>
    public static (string Picture, string Colour) Mountain(string? buildingChange, int pearls)
    {
        var parts = (buildingChange ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            var pair = parts[i].Split(',');
            if (pair.Length < 2 || !ReplyValues.TryReadInt(pair[0], out int threshold) || threshold > pearls) continue;
            string level = pair[1].Trim();
            return (Picture + level, level switch { "3" => "[FFAE00]", "2" => "[FF00C6]", _ => Blue });
        }
        return (Picture + DefaultLevel, Blue);
    }

    protected override void CommitData()
    {
        if (Data is not FamilyDragonInfValue guild) return;
        var (picture, colour) = Mountain(XmlModel.GetAll<XmlBallRob>().FirstOrDefault()?.building_change, guild.dragon_ball_num);
        mImage?.SpriteName = picture;
        mName?.Text = colour + UILabel.Escape(guild.family_name ?? "") + "[-]";
        mIcon?.SpriteName = UIPearlItemRenderer.IconPrefix + GrabPearlModel.dragon_type;
        mCount?.Text = "X" + guild.dragon_ball_num;
        mDidui?.SetActive(GrabPearlModel.hostile_list.Contains(guild.family_id));
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        if (Data is FamilyDragonInfValue guild) eventHandler?.Invoke(GrabPearlEventType.OPEN_SNATCH_WIN, guild);
    }
}
