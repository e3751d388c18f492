using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The hero exchange tab made as the forge hall makes it: its module template under the module layer.</summary>
static class HeroExchangeWorld
{
    public static HeroExchangeController Host(ViewScene scene)
    {
        var node = AssetManager.LoadAtModule(HeroExchangeController.TemplateName, ModuleName.HeroExchange)!.Instantiate(ModuleManager.Parent)!;
        scene.Step();
        scene.Step();
        return node.GetComponent<HeroExchangeController>()!;
    }
}
