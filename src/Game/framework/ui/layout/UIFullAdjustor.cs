using Platform.Engine;

namespace Game;

/// <summary>Scales a background up to cover screens of other shapes; only on narrow screens (aspect below 0.7) unless forced.</summary>
public class UIFullAdjustor : Component
{
    public bool forceFull;

    protected override void Start() => ReStart();

    public void ReStart()
    {
        var aspect = ScreenPixels.Aspect;
        var f = 1 / aspect / 1.775f + 0.005f;
        if (f < 1) f = aspect / Config.DesignAspect + 0.005f;
        if (Config.Aspect < 0.7f || forceFull) ScreenPixels.ScaleBy(Node, f);
    }
}
