using Platform.Engine;

namespace Game;

/// <summary>
/// On screens narrower than the design the camera's orthographic size grows so that the whole
/// 640-unit width shows. Our design space always shows the whole design, so the size is recorded
/// here for whoever draws through a camera of its own.
/// </summary>
public class UICameraAdjustor : Component
{
    public float orthographicSize = 1;

    protected override void Awake()
    {
        var aspect = ScreenPixels.Aspect;
        if (aspect < Config.DesignAspect) orthographicSize = Config.DesignAspect / aspect;
    }
}
