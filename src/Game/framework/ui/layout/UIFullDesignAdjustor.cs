using Platform.Engine;

namespace Game;

/// <summary>Scales its object by how far the screen's shape is from the design's, wider or narrower.</summary>
public class UIFullDesignAdjustor : Component
{
    protected override void Start()
    {
        var a = ScreenPixels.Aspect;
        ScreenPixels.ScaleBy(Node, a > Config.DesignAspect ? a / Config.DesignAspect : Config.DesignAspect / a);
    }
}
