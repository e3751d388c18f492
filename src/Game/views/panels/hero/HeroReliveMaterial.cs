using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>
/// A material slot of the advancement popups (and of other screens' buff lists): quality plate,
/// border and icon by the material's kind, its count, and a click that opens the material's detail.
/// Kinds are the rows' <c>major_type</c>: 1 equipment, 3 treasure, 5 fashion, 6 item, 7 hero.
/// </summary>
public class HeroReliveMaterial : Component
{
    public UISprite? color;
    public UISprite? border;
    public UISprite? icon;
    public UILabel? number;
    public int mType;
    public object? mData;

    /// <summary>The icon atlas of a kind; empty for kinds without one.</summary>
    public static string AtlasName(int type) => type switch
    {
        MajorType.Equip or MajorType.Dress => PanelIcon.EquipIcon,
        MajorType.Treasure => PanelIcon.TreasureIcon,
        MajorType.Direct => PanelIcon.DirectIcon,
        MajorType.Hero => PanelIcon.HeadIcon,
        _ => "",
    };

    /// <summary>A kind without an icon atlas leaves the slot as it was.</summary>
    public void SetIcon(string? value, int quality, int type)
    {
        var name = AtlasName(type);
        if (name.Length == 0 || PanelIcon.Atlas(name) is not { } atlas) return;
        PanelIcon.Set(color, border, icon, atlas, value, quality, type == MajorType.Hero ? PanelIcon.HeroFrame : PanelIcon.ItemFrame);
    }

    public void SetNumber(string? value, Color textColor)
    {
        if (number == null) return;
        number.Text = value ?? "";
        number.Color = textColor;
    }

    public void SetActive(bool value) => Node.SetActive(value);

    /// <summary>Shows a cost in the slot: its icon, owned against needed (green when enough, red when short), its detail.</summary>
    public void ShowCost(int id, string? icon, int quality, int type, long owned, long needed)
    {
        SetIcon(icon, quality, type);
        SetNumber(owned + "/" + needed, owned >= needed ? ColorConfig.Green : ColorConfig.Red);
        SetItem(id, type);
        SetActive(true);
    }

    public void SetItem(int id, int type)
    {
        mType = type;
        mData = type switch
        {
            MajorType.Equip or MajorType.Dress => new CopyEquipValue { item_id = id },
            MajorType.Treasure => new TreasureValue { item_id = id },
            MajorType.Direct => new DirectValue { item_id = id, num = ModelManager.GetModel<GlobalModel>().GetDirectByID(id)?.num ?? 0 },
            MajorType.Hero => new HeroValue { hero_id = id },
            _ => null,
        };
        UIEventListener.Get(Node).onClick = OnClick;
    }

    void OnClick(Node node)
    {
        switch (mData)
        {
            case HeroValue hero when mType == MajorType.Hero:
                HeroPopup.Show(hero, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null);
                break;
            case DirectValue direct when mType == MajorType.Direct:
                DirectPopup.Show(direct);
                break;
            case TreasureValue treasure when mType == MajorType.Treasure:
                TreasurePopup.Show(treasure, PopupBtnType.Confirm, null);
                break;
        }
    }
}
