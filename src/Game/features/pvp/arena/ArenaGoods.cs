using Platform.UI;

namespace Game;

/// <summary>
/// The goods of an exchange row ("kind,config id,count per unit") and the configuration row each kind names:
/// 1 equipment, 3 treasure, 6 consumable item, 7 hero, 9 resource. Any other kind has no display.
/// </summary>
public readonly record struct ArenaGoods(int Kind, int Id, int Count)
{
    /// <summary>The shown parts of the goods' row; <c>Atlas</c> is the icon sheet of the module "Common", <c>Ctype</c> the
    /// record kind a reward reference of the goods carries.</summary>
    public sealed record Row(int Id, string Name, int Quality, string HeadIcon, string Description, string Atlas, string Ctype)
    {
        /// <summary>Draws the row into a goods cell: the icon from its sheet, the quality plate and frame, the name in the
        /// quality's colour and the description; gives the sheet loaded.</summary>
        public UIAtlas? Draw(UISprite? icon, UISprite? color, UISprite? border, UILabel? name, UILabel? description)
        {
            var atlas = AssetManager.LoadAtCommon(Atlas, typeof(UIAtlas)) as UIAtlas;
            if (icon != null)
            {
                icon.Atlas = atlas;
                icon.SpriteName = HeadIcon;
            }
            color?.SpriteName = "frame_color_" + Quality;
            border?.SpriteName = "item_frame_" + Quality;
            name?.Text = UILabel.Escape(Name);
            name?.Color = ColorConfig.GetColor(Quality);
            description?.Text = UILabel.Escape(Description);
            return atlas;
        }
    }

    /// <summary>The unit price an exchange of the row is charged: prestige when it names one, else badges; none when it
    /// names neither. The row's cell, the count window and the reply's charge all read this one.</summary>
    public static (int Cost, bool Badges)? PriceOf(XmlRankingExchange row) =>
        row.exchange_cost >= 1 ? (row.exchange_cost, false) : row.exchange_cost_hz >= 1 ? (row.exchange_cost_hz, true) : null;

    /// <summary>The three numbers of the row's text; none when it is empty. A field that is not a number reads 0.</summary>
    public static ArenaGoods? Of(XmlRankingExchange? row)
    {
        if (row == null || string.IsNullOrEmpty(row.exchage_things)) return null;
        var fields = row.exchage_things.Split(',');
        return new ArenaGoods(Field(fields, 0), Field(fields, 1), Field(fields, 2));
    }

    static int Field(string[] fields, int index) => index < fields.Length && int.TryParse(fields[index], out var n) ? n : 0;

    /// <summary>The configuration row of the goods; null for a kind without display or an id no row has.</summary>
    public Row? Find() => Kind switch
    {
        1 => XmlModel.Get<XmlItemArm>(Id) is { } arm ? new Row(arm.id, arm.name ?? "", arm.quality, arm.head_icon ?? "", arm.info ?? "", "EquipIcon", "item") : null,
        3 => XmlModel.Get<XmlItemTreasure>(Id) is { } t ? new Row(t.id, t.name ?? "", t.quality, t.head_icon ?? "", t.info ?? "", "TreasureIcon", "treasure") : null,
        6 => XmlModel.Get<XmlItemDirect>(Id) is { } d ? new Row(d.id, d.name ?? "", d.quality, d.head_icon ?? "", d.info ?? "", "DirectIcon", "item_consume") : null,
        7 => XmlModel.Get<XmlHero>(Id) is { } h ? new Row(h.id, h.name ?? "", h.quality, h.head_icon ?? "", h.info ?? "", "HeadIcon", "hero") : null,
        9 => XmlModel.Get<XmlResourceBaseCell>(Id) is { } r ? new Row(r.id, r.name ?? "", r.quality, r.head_icon ?? "", r.name ?? "", "DirectIcon", "resource") : null,
        _ => null,
    };
}
