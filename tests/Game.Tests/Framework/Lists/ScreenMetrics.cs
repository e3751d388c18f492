using Platform.Hosting;

namespace Game.Tests.Framework.Lists;

/// <summary>A headless screen of a given pixel size with the start-up screen metrics applied, put back afterwards.</summary>
sealed class ScreenMetrics : IDisposable
{
    static ScreenMetrics() => Platform.UI.UIKinds.Register();

    readonly float mRealWidth = Config.RealWidth, mRealHeight = Config.RealHeight, mAspect = Config.Aspect, mScale = Config.GameScale;
    public readonly HeadlessHost Host;

    public ScreenMetrics(int pixelWidth, int pixelHeight)
    {
        Host = new HeadlessHost(new RuntimeOptions { PixelWidth = pixelWidth, PixelHeight = pixelHeight });
        Host.LoadScene("Main", _ => { });
        Config.ApplyScreenSize(pixelWidth, pixelHeight);
    }

    public void Dispose()
    {
        (Config.RealWidth, Config.RealHeight, Config.Aspect, Config.GameScale) = (mRealWidth, mRealHeight, mAspect, mScale);
        Host.Dispose();
    }
}
