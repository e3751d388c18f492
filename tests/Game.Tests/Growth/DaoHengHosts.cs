using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>What the favour tests and screenshots share: the screen opened on a hero, and the attribute panel in its
/// stand-in host with the host's stage list filled.</summary>
static class DaoHengHosts
{
    /// <summary>The favour screen on <paramref name="hero"/>, once its foods and its figure are drawn.</summary>
    public static DaoHengController Screen(ViewScene scene, SamplePlayer player, HeroValue hero)
    {
        ModelManager.GetModel<DaoHengModel>().HeroTid = hero.htid;
        var node = AssetManager.LoadAtModule("DaoHengModule", ModuleName.DaoHeng)!.Instantiate(scene.AddModuleLayer());
        var screen = node.GetComponent<DaoHengController>()!;
        scene.Step();
        player.Next(27, 1);
        player.Until(() => screen.FoodCells.Count > 0 && screen.CenterRender?.Record != null, "the foods and the figure");
        Replied(player);
        return screen;
    }

    public static void Replied(SamplePlayer player) =>
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>An owned hero with a favour record on favour track <paramref name="track"/>.</summary>
    public static HeroValue Owned(SamplePlayer player, int track = 1, HeroValue? besides = null) => player.Global.Heroes.First(h =>
        XmlModel.Get<XmlHero>(h.hero_id)?.improvement == track && player.Global.GetDaohengHeroByID(h.hero_id) is { is_have: 1 }
        && h.hero_id != besides?.hero_id);

    public static DaohengNatureCanvas Nature(ViewScene scene, HeroValue hero)
    {
        var host = AssetManager.Load<Platform.Templates.Template>("Test/DaoHeng/NatureHost")!.Instantiate(scene.Root);
        host.Find("Window/ReturnBtn")!.GetComponent<UIButton>()!.onClick.Add(host.Destroy);
        var panel = host.Find("Window/DaohengNatureCanvas")!.GetComponent<DaohengNatureCanvas>()!;
        panel.Data = hero;
        var list = host.Find("Window/DaohengNatureCanvas/NaturePanel/Grid")!.GetComponent<UIListContent>()!;
        list.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("DaoHengNatureItemRenderer", ModuleName.DaoHeng)!.Instantiate(), grid: false);
        list.DataProvider = new ListCollection(DaoHengStages.Mark(DaoHengStages.Of(DaoHengStages.Prepare(), hero.hero_id), hero.daoheng_lv));
        scene.StepFor(0.2f);
        return panel;
    }
}
