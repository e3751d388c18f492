using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One handbook entry: the universal item cell, under a dark cover until collected. A click opens the entry's
/// detail popup with "返回" and "查看掉落"; the latter is raised to the screen as "DropSearch" with the entry.
/// </summary>
public class ChartItemRendererController : UIItemRenderer
{
    public const string Flags = "Back|DropSearch";
    /// <summary>The item cell's name line under its centre, a little below the cell's own so it clears the border.</summary>
    public const float NameY = -68;

    UISprite? mBlack;
    UIGoodsItemRenderer? mItem;

    public UIGoodsItemRenderer? Item => mItem;

    protected override void Start()
    {
        mBlack = OndraHelper.GetSprite(this, "Black");
        if (mBlack != null)
        {
            mBlack.Node.SetActive(false);
            mItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node)?.GetComponent<UIGoodsItemRenderer>();
            if (mItem != null)
            {
                mItem.Node.LocalScale = Vector3.One;
                mItem.Node.LocalPosition = new Vector3(mBlack.Width / 2f, -mBlack.Height / 2f, 0);
                // The whole entry takes the click, so the popup opens for the entry and not as the item cell's own.
                mItem.Node.GetComponent<UIBoxCollider>()?.Destroy();
                // The name stays above the dark cover of an entry not yet collected, where it could not be read, and
                // sits clear of the border's foot, which the entry's taller plate leaves room for.
                if (mItem.Node.Find("Name")?.GetComponent<UILabel>() is { } name)
                {
                    name.Depth = mBlack.Depth + 1;
                    name.Node.LocalPosition = new Vector3(0, NameY, 0);
                }
            }
        }
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ChartVO { dropSearch: { } row } entry) return;
        // The cell draws records, so the reference goes in as the record of its kind.
        mItem?.Data = new ResourceValue { id = row.id, num = 1, ctype = ChartMajorType.Kind(row.major_type) }.ToValue();
        mBlack?.Node.SetActive(entry.state != ChartModel.Collected);
    }

    public void OnClick()
    {
        if (Data is not ChartVO { dropSearch: { } row }) return;
        switch (row.major_type)
        {
            case ChartMajorType.Hero:
                HeroPopup.Show(new HeroValue { hero_id = row.id, hero_level = 1, hero_name = "" }, Flags, OnPopupEvent, HeroPopup.Type.Owner, null, null);
                break;
            case ChartMajorType.Equip:
                EquipPopup.Show(new EquipValue { item_id = row.id, level = 1, property_add = new AttributeAddValue() }, Flags, OnPopupEvent, EquipPopup.Type.Owner);
                break;
            case ChartMajorType.Treasure:
                TreasurePopup.Show(new TreasureValue { item_id = row.id, level = 0 }, Flags, OnPopupEvent);
                break;
        }
    }

    void OnPopupEvent(string type, object? data)
    {
        if (type == ChartEventType.DROP_SEARCH) eventHandler?.Invoke(ChartEventType.DROP_SEARCH, Data);
    }
}
