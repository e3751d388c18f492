using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A login day of the new-server gift screen: a copy of the level gift row, restyled, whose button reports
/// to this cell; it draws and reports as the level gift row does.</summary>
public class ServiceGiftItemRenderer : LevelGiftItemRenderer
{
    public new const string TemplateName = "ServiceGiftItemRenderer";

    protected override void Bind()
    {
        var copy = AssetManager.LoadAtModule(LevelGiftItemRenderer.TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (copy == null) return;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.GetComponent<LevelGiftItemRenderer>()?.DestroyImmediate();
        OndraHelper.GetSprite(copy, "Background")?.SpriteName = "cell_bg1";
        OndraHelper.GetSprite(copy, "Tittle")?.Width = 200;
        InitView(copy);
    }
}
