using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>The shipped views on a headless engine at the design size, as the view benchmarks run them.</summary>
static class ViewHost
{
    public static HeadlessHost Create()
    {
        UIKinds.Register();
        ViewBehaviourKinds.Register();
        var host = new HeadlessHost(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });
        host.LoadScene("Main", _ => { });
        return host;
    }
}
