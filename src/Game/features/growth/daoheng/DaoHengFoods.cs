using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The food strip both favour views keep: a pooled list of the foods held, whose few cells are rebound as it
/// scrolls, so a list of any length costs a frame what a short one does; and a gift's piece taken off its food.</summary>
public static class DaoHengFoods
{
    public const string CellTemplate = "DaoHengFoodItemRenderer";

    /// <summary>Gives the strip its cell prototype and the handler its cells report to; the caller destroys the
    /// prototype it gets back.</summary>
    public static Node? Prepare(UIListContent? list, TypeEventHandler handler)
    {
        var prototype = AssetManager.LoadAtModule(CellTemplate, ModuleName.DaoHeng)?.Instantiate();
        if (list == null) return prototype;
        list.ItemRenderer = prototype;
        list.eventHandler = handler;
        return prototype;
    }

    /// <summary>The strip shows the favour model's foods, in its order, from the first.</summary>
    public static void Fill(UIListContent? list, List<DaoHengFood> foods)
    {
        if (list != null) list.DataProvider = new ListCollection(foods);
    }

    /// <summary>The cells on show, left to right.</summary>
    public static IReadOnlyList<DaoHengFoodItemRendererController> Cells(UIListContent? list) => list == null ? [] :
    [
        .. list.Children.Where(c => c.ActiveSelf).OrderBy(c => c.LocalPosition.X)
            .Select(c => c.GetComponent<DaoHengFoodItemRendererController>()).OfType<DaoHengFoodItemRendererController>(),
    ];

    /// <summary>A piece of food <paramref name="id"/> was given: it counts one down on its cell, or, for the last piece,
    /// the food leaves the model's list. True when the strip must be filled again.</summary>
    public static bool Given(UIListContent? list, int id, DaoHengModel model)
    {
        if (model.DaoHengFood.Find(f => f.id == id) is not { } food) return false;
        if (food.num > 1)
        {
            food.num--;
            list?.DataProvider?.UpdateItem(food);
            return false;
        }
        model.RemoveDaoHengFood(food.id);
        return true;
    }

    /// <summary>The shop's goods tab, where foods are bought.</summary>
    public static void OpenShop()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Shop);
        ModelManager.GetModel<ShopModel>().ShowType = 1;
    }
}
