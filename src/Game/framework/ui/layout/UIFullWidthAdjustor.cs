using Platform.Engine;

namespace Game;

/// <summary>Scales its object with the screen's width against the design's. A caller that runs it again resets the scale first.</summary>
public class UIFullWidthAdjustor : Component
{
    protected override void Start() => ReStart();

    public void ReStart() => ScreenPixels.ScaleBy(Node, ScreenPixels.Aspect / Config.DesignAspect + 0.005f);
}
