namespace Game;

/// <summary>The step forms the feature guides' tables repeat, as steps.</summary>
static class GuideStepForms
{
    public static readonly Action<GuideController> Popup = g => g.ShowOpenPopup();

    /// <summary>The line is clicked away and the guide ends.</summary>
    public static readonly Action<GuideController> EndTalk = g =>
    {
        g.HideTalker();
        g.Finish();
    };

    public static readonly Action<GuideController> End = g => g.Finish();

    public static Action<GuideController> Delay(float seconds) => g => g.DelayCallNext(seconds);

    public static Action<GuideController> Navigate(string path) => g => g.ShowNavigation(path);

    /// <summary>The hole and the arrow go, then a line.</summary>
    public static Action<GuideController> HideAndTalk(int line) => g =>
    {
        g.HideHole();
        g.CreateTalker(line);
    };

    /// <summary>The arrow goes (the hole stays under the line's cover), then a line.</summary>
    public static Action<GuideController> HideArrowAndTalk(int line) => g =>
    {
        g.HideArrow();
        g.CreateTalker(line);
    };

    public static Action<GuideController> Talk(int line) => g => g.CreateTalker(line);
}
