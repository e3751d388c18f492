/*
 * Draws one item, fragment, treasure, hero or resource record as a modal card. Show creates the
 * popup and assigns Data, whose setter calls InvalidNow; CommitData then picks the config table by
 * the record's type and hands the row's values to ItemCard through Look. Start finds the widgets
 * and wires both buttons, which end the card by destroying its node. No static instance is kept,
 * so cards opened in a row are independent of each other.
 */
using Platform.UI;

namespace Game;

/// <summary>The card of one record of any kind, with a confirm button; a new one per call (the limited shop shows what was just bought).</summary>
public class GoodsAlert : UIAutoCommitBehaviour
{
    public const string TemplateName = "GoodsAlert";

    UISprite? mFrameColor, mFrameBorder, mIcon, mFlag;
    UILabel? mName, mNumber, mDescription;
    object? mData;

    public object? Data
    {
        get => mData;
        set
        {
            // There is no equality check: assigning the same object again still redraws, which is
            // how a record changed in place gets shown.
            mData = value;
            InvalidNow();
        }
    }

    public static GoodsAlert? Show(ResourceValue resource) => Show(resource.ToValue());

    public static GoodsAlert? Show(object? data)
    {
        // Null data opens nothing. Callers must expect null here and also when the popup could not
        // be created.
        if (data == null) return null;
        var alert = PopupInstance.Create<GoodsAlert>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (alert != null) alert.Data = data;
        return alert;
    }

    protected override void Start()
    {
        const string info = "Alert/GoodsInfo/";
        // The fields must be filled before the first draw; ItemCard skips a widget that is null,
        // so a missing one leaves its part undrawn.
        mFrameColor = OndraHelper.GetSprite(this, info + "Item/Color");
        mFrameBorder = OndraHelper.GetSprite(this, info + "Item/Frame");
        mIcon = OndraHelper.GetSprite(this, info + "Item/Icon");
        mFlag = OndraHelper.GetSprite(this, info + "Item/Flag");
        mName = OndraHelper.GetLabel(this, info + "Name");
        mNumber = OndraHelper.GetLabel(this, info + "Number");
        mDescription = OndraHelper.GetLabel(this, info + "Description");
        OndraHelper.GetButton(this, "Alert/Confirm")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.Destroy();
        });
        OndraHelper.GetButton(this, "Alert/CloseButton")?.onClick.Add(Node.Destroy);
        base.Start();
    }

    protected override void CommitData()
    {
        // Each arm yields null when its config row is missing. Hero debris needs two rows: name
        // from the debris, quality, icon and description from the hero it composes. An
        // EquipFragmentValue with num 5 draws its row from "EquipIcon", count 5, flag on; a hero
        // has no count, so 1 is passed.
        var look = mData switch
        {
            DirectValue v => XmlModel.Get<XmlItemDirect>(v.item_id) is { } r ? Look(r.quality, "DirectIcon", r.head_icon, r.name, v.num, r.info, false) : null,
            EquipValue v => XmlModel.Get<XmlItemArm>(v.item_id) is { } r ? Look(r.quality, "EquipIcon", r.head_icon, r.name, v.num, r.info, false) : null,
            EquipFragmentValue v => XmlModel.Get<XmlItemFragment>(v.item_id) is { } r ? Look(r.quality, "EquipIcon", r.head_icon, r.name, v.num, r.info, true) : null,
            TreasureValue v => XmlModel.Get<XmlItemTreasure>(v.item_id) is { } r ? Look(r.quality, "TreasureIcon", r.head_icon, r.name, v.num, r.info, false) : null,
            TreasureFragmentValue v => XmlModel.Get<XmlItemTreasureFragment>(v.item_id) is { } r ? Look(r.quality, "TreasureFragIcon", r.head_icon, r.name, v.num, r.info, true) : null,
            HeroValue v => XmlModel.Get<XmlHero>(v.hero_id) is { } r ? Look(r.quality, "HeadIcon", r.head_icon, r.name, 1, r.info, false) : null,
            HeroDebrisValue v => XmlModel.Get<XmlHerosDebris>(v.id) is { } d && XmlModel.Get<XmlHero>(d.compose_hero_id) is { } h
                ? Look(h.quality, "HeadIcon", h.head_icon, d.name, v.num, h.info, true) : null,
            ResourceValue v => XmlModel.Get<XmlResourceBaseCell>(v.id) is { } r ? Look(r.quality, "DirectIcon", r.head_icon, r.name, v.num, r.desc, false) : null,
            _ => null,
        };
        // Null, from an unknown type or a missing row, leaves the widgets as they were.
        look?.Invoke();
    }

    /// <summary>The drawing of one record, run only once its rows were all found.</summary>
    Action Look(int quality, string atlas, string? icon, string? name, long count, string? description, bool fragment) => () =>
    {
        new ItemCard(mFrameColor, mFrameBorder, mIcon, mName, mNumber, mDescription).Draw(quality, atlas, icon, name, count, description);
        // Set both ways, because Data can be replaced on an open card and a whole item must clear
        // a fragment's flag.
        mFlag?.Node.SetActive(fragment);
    };
}
