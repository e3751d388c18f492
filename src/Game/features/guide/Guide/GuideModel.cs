namespace Game;

/// <summary>The tutorial's model. For now it only holds the step the tutorial module starts at; the tutorial itself comes later.</summary>
public class GuideModel : Model
{
    /// <summary>The step at which the tutorial module starts; the loading screen sets it before opening "Guide".</summary>
    public int mStep;

    public static GuideModel GetInstance() => ModelManager.GetModel<GuideModel>();
}
