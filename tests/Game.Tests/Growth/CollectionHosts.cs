using System.Numerics;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>
/// The collection panels hosted as the bags will host them, until the bags exist: under the city's module layer,
/// a header with the bag's title and the chosen tab above the panel, a bottom bar under it, the panel as the
/// bag's child, and <see cref="UICommitBehaviour.InvalidNow"/> on the tab choice.
/// </summary>
static class CollectionHosts
{
    public static HeroBuffController HeroBag(ViewScene scene) =>
        Open<HeroBuffController>(scene, "HeroBag", "英雄", ["英雄列表", "英雄碎片", "英雄收集"], "HeroBuffPanel", "HeroBuffPanel");

    public static TreasureBuffController Bag(ViewScene scene) =>
        Open<TreasureBuffController>(scene, "Bag", "背包", ["道具", "宝物", "奇珍异宝"], "TreasureCollectfPanel", "TreasureCollectfPanel");

    static T Open<T>(ViewScene scene, string host, string title, string[] tabs, string template, string child) where T : HeroBuffController
    {
        var bag = new Node(host, scene.AddModuleLayer());
        var panel = AssetManager.LoadAtModule(template, HeroBuffController.Module)!.Instantiate(bag);
        panel.Name = child;
        Header(bag, title, tabs);
        var view = panel.GetComponent<T>()!;
        view.InvalidNow();
        return view;
    }

    /// <summary>The bag's own parts around the panel: its title and tabs (the last one chosen) and its bottom bar.</summary>
    static void Header(Node bag, string title, string[] tabs)
    {
        var header = new Node("Header", bag);
        header.AddComponent<UIPanel>().Depth = 45;
        Sprite(header, "bag_title_bg", new Vector3(0, -64, 0), 640, 128);
        Label(header, "[ffd800]" + title + "[-]", new Vector3(0, -40, 0), 34);
        for (int i = 0; i < tabs.Length; i++)
        {
            Sprite(header, i == tabs.Length - 1 ? "btn_tab_on" : "btn_tab", new Vector3(-200 + 200 * i, -100, 0), 180, 48);
            Label(header, tabs[i], new Vector3(-200 + 200 * i, -100, 0), 24);
        }
        var bottom = new Node("Bottom", bag) { LocalPosition = new Vector3(0, -Config.RealHeight + 64, 0) };
        bottom.AddComponent<UIPanel>().Depth = 45;
        Sprite(bottom, "city_bottom_bar_bg", Vector3.Zero, 640, 128);
    }

    static void Sprite(Node parent, string name, Vector3 at, int width, int height)
    {
        var sprite = new Node(name, parent) { LocalPosition = at }.AddComponent<UISprite>();
        sprite.SpriteName = name;
        sprite.SetDimensions(width, height);
    }

    static void Label(Node parent, string text, Vector3 at, int size)
    {
        var label = new Node("Label", parent) { LocalPosition = at }.AddComponent<UILabel>();
        (label.Overflow, label.FontSize, label.Depth, label.Text) = (UILabelOverflow.ResizeFreely, size, 3, text);
    }

    public static List<HeroBuffItemRenderer> Cells(HeroBuffController panel) =>
        [.. panel.Node.Find("HeroPanel/Grid")!.GetComponent<UIListLayout>()!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<HeroBuffItemRenderer>()!)];

    public static HeroBuffItemRenderer CellOf(HeroBuffController panel, object entry) => Cells(panel).Single(c => c.Data == entry);

    public static string Text(Node node, string path) => node.Find(path)!.GetComponent<UILabel>()!.Text;
}
