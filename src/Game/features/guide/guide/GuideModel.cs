namespace Game;

/// <summary>The tutorial guide's model; so far the step of the running guide (0: none runs).</summary>
public class GuideModel : Model
{
    int mStep;

    public int Step { get => mStep; set => mStep = value; }

    public bool IsGuiding => mStep != 0;
}
