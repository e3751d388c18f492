using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>The test template "Test/Ui/Showcase" made live, its list rows bound as a screen would bind them.</summary>
static class ShowcaseScene
{
    public static Node Build(HeadlessHost host)
    {
        Node showcase = null!;
        host.LoadScene("Main", s => showcase = host.Runtime.Assets.Load<Template>("Test/Ui/Showcase")!.Instantiate(s.UIRoot));
        var grid = showcase.Find("ScrollView/Grid")!;
        for (int i = 1; i <= 12; i++)
        {
            var row = grid.Find("Row" + i)!;
            row.Find("Frame")!.GetComponent<UISprite>()!.SpriteName = "frame_color_" + ((i - 1) % 6 + 1);
            string tag = (i % 3) switch { 0 => "[ffd800]", 1 => "[7fd4ff]", _ => "[9cff8a]" };
            row.Find("Label")!.GetComponent<UILabel>()!.Text = $"{tag}第 {i} 行[-]  Row {i} — 可以拖动滚动";
        }
        host.StepFrames(2);
        showcase.Find("ScrollView")!.GetComponent<UIScrollView>()!.MoveRelative(new Vector3(0, 50, 0)); // a row cut at the top
        return showcase;
    }
}
