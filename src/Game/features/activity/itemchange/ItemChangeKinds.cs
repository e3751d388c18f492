using Platform.Templates;

namespace Game;

/// <summary>Makes the item exchange page and its cells known to templates.</summary>
public static class ItemChangeKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ItemChangeController>();
        ComponentKinds.Register<UIItemChangeGoodItemRenderer>();
        ComponentKinds.Register<UIItemChangeGoodItemCellRenderer>();
    }
}
