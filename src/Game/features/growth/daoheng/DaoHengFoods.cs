using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The food cells both favour views keep: one cell per food held, and a gift's piece taken off its cell.</summary>
public static class DaoHengFoods
{
    public const string CellTemplate = "DaoHengFoodItemRenderer";

    /// <summary>Replaces <paramref name="cells"/> by one cell per food of the favour model, in its order, under the grid.</summary>
    public static void Fill(List<DaoHengFoodItemRendererController> cells, UIGrid? grid, List<DaoHengFood> foods, TypeEventHandler handler)
    {
        foreach (var cell in cells) cell.Node.Destroy();
        cells.Clear();
        var template = AssetManager.LoadAtModule(CellTemplate, ModuleName.DaoHeng);
        if (grid == null || template == null) return;
        foreach (var food in foods)
        {
            var node = template.Instantiate(grid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<DaoHengFoodItemRendererController>() is not { } cell) continue;
            cell.Data = food;
            cell.eventHandler = handler;
            cells.Add(cell);
        }
        grid.Reposition();
    }

    /// <summary>A piece of food <paramref name="id"/> was given: its cell counts one down, or, for the last piece, the
    /// food leaves the model's list. True when the cells must be rebuilt.</summary>
    public static bool Given(List<DaoHengFoodItemRendererController> cells, int id, DaoHengModel model)
    {
        var rebuild = false;
        foreach (var cell in cells)
        {
            if (cell.Data is not DaoHengFood food || food.id != id) continue;
            if (food.num > 1)
            {
                food.num--;
                cell.InvalidNow();
            }
            else
            {
                model.RemoveDaoHengFood(food.id);
                rebuild = true;
            }
        }
        return rebuild;
    }

    /// <summary>The shop's goods tab, where foods are bought.</summary>
    public static void OpenShop()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Shop);
        ModelManager.GetModel<ShopModel>().ShowType = 1;
    }
}
