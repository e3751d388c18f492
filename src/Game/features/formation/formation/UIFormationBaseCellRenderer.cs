using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// An item cell of a lineup slot: icon, frame, name, plate, level and refine level, and for equipment the suit
/// glow. The cell is named "Equip" and the minor type it takes. It owns its tap and reports "ClickItem" with its
/// record (none for an empty cell). Data: an <see cref="EquipValue"/> or a <see cref="TreasureValue"/>.
/// </summary>
public class UIFormationBaseCellRenderer : UIItemRenderer
{
    public const string ClickItem = "ClickItem";

    protected UISprite? icon, border;
    protected UILabel? label;
    protected UISprite? iconBg, spriteLevel;
    protected UILabel? labelLevel, refineLevel;
    protected UISprite? spriteSuitEffect;
    protected UIAnimation? suitEffect;

    /// <summary>Whether the cell weighs the player's bag for its red dot; another player's lineup turns it off.</summary>
    public bool isShowRedDot = true;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ClickItem, Data);
        base.Start();
    }

    protected bool mBound;

    protected virtual void Bind()
    {
        if (mBound) return;
        mBound = true;
        icon = Find<UISprite>("Icon");
        border = Find<UISprite>("Border");
        label = Find<UILabel>("Name");
        iconBg = Find<UISprite>("IconBg");
        spriteLevel = Find<UISprite>("LevelBg");
        labelLevel = Find<UILabel>("LevelBg/Label");
        refineLevel = Find<UILabel>("Refine");
        spriteSuitEffect = Find<UISprite>("SuitEffect");
        suitEffect = spriteSuitEffect?.Node.GetComponent<UIAnimation>();
    }

    protected T? Find<T>(string path) where T : Component => Node.Find(path)?.GetComponent<T>();

    /// <summary>Shows or hides the icon, frame, name and plate, and the level and refine texts where the cell has them.</summary>
    public void SetActive(bool value)
    {
        Bind();
        foreach (var part in new Component?[] { icon, border, label, iconBg }) part?.Node.SetActive(value);
        if (spriteLevel != null && labelLevel != null)
        {
            spriteLevel.Node.SetActive(value);
            labelLevel.Node.SetActive(value);
        }
        refineLevel?.Node.SetActive(value);
    }

    /// <summary>The minor type the cell takes, read back from its name ("Equip" and the number).</summary>
    protected int MinorType => int.TryParse(Node.Name.AsSpan(Math.Min(5, Node.Name.Length)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var minor) ? minor : 0;

    /// <summary>Draws what equipment and treasures share: icon, frame, plate, name in the quality colour and level.</summary>
    protected void DrawItem(string atlas, string? headIcon, int quality, string? name, int level)
    {
        PanelIcon.Set(iconBg, border, icon, PanelIcon.Atlas(atlas), headIcon, quality, PanelIcon.ItemFrame);
        if (label != null)
        {
            label.Text = UILabel.Escape(name ?? "");
            label.Color = ColorConfig.GetColor(quality);
        }
        if (spriteLevel != null && labelLevel != null)
        {
            spriteLevel.SpriteName = "level_" + Int(quality);
            labelLevel.Text = Int(level);
        }
    }

    protected static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the red-dot badge and takes the forge mark; both start hidden.</summary>
    protected (Node? badge, UISprite? forge) MakeMarks()
    {
        var badge = AssetManager.LoadAtModule("NumberFlag", ModuleName.City)?.Instantiate(Node);
        if (badge != null)
        {
            badge.Name = "NumberFlag";
            badge.LocalScale = Vector3.One;
            badge.LocalPosition = new Vector3(40, 40, 0);
            badge.SetActive(false);
        }
        var forge = Find<UISprite>("ForgeFlag");
        if (forge != null)
        {
            forge.Node.LocalPosition = new Vector3(-30, -30, 0);
            forge.Width = 40;
            forge.Height = 40;
            forge.Depth = 10;
            forge.Node.SetActive(false);
        }
        return (badge, forge);
    }

    protected static void ShowForge(UISprite? forge, int evolve)
    {
        if (forge == null) return;
        forge.Node.SetActive(evolve > 0);
        if (evolve > 0) forge.SpriteName = "forge_quality_" + Int(evolve);
    }
}
