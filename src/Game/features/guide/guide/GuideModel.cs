using Platform.Diagnostics;

namespace Game;

/// <summary>The tutorial guide's model; so far the step of the running guide (0: none runs) and the start of a guide
/// chain, which only names its step until the scripted guide exists.</summary>
public class GuideModel : Model
{
    int mStep;

    public int Step { get => mStep; set => mStep = value; }

    public bool IsGuiding => mStep != 0;

    /// <summary>Starts the guide at <paramref name="step"/>; nothing while a guide runs.</summary>
    public void Execute(int step)
    {
        if (IsGuiding) return;
        Log.Debug("[guide] GuideModel.Execute(" + step + ")");
    }
}
