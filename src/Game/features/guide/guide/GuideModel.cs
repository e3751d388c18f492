using Platform.Diagnostics;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The tutorial's model: the id of the next step of the running guide (0: none runs), the start of a guide by the
/// triggers of other features, and the save points (1,4) the server turns into the step a new login resumes at.
/// </summary>
public class GuideModel : Model
{
    public const int FirstPoint = 1000;

    int mStep;
    int mPoint = FirstPoint;
    int mLastSent;
    long mStartFrame = -1;
    XmlOpenConditions? mOpen;
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public GuideModel() => mSocketManager.RegisterCallback(1, 4, SavePointCallback, false);

    /// <summary>The next step to run; 0 while no guide runs.</summary>
    public int Step { get => mStep; set => mStep = value; }

    public bool IsGuiding => mStep != 0;

    /// <summary>The next save-point number <see cref="DoSavePoint()"/> sends.</summary>
    public int Point => mPoint;

    /// <summary>The save point sent last (0 before any): a poll that runs its save-point step again does not resend it.</summary>
    public int LastSent => mLastSent;

    /// <summary>How many save points went out.</summary>
    internal int Sends { get; private set; }

    /// <summary>The function-open row of the guide last started by one; its popup step shows it.</summary>
    public XmlOpenConditions? Open => mOpen;

    /// <summary>
    /// Starts the guide at <paramref name="step"/> by opening the runner over the screen that is open. Refused while a
    /// runner has started and not ended, and for a second start in the frame of the first (that runner starts next frame).
    /// Whether the runner was opened: its first step only runs a frame later.
    /// </summary>
    public bool Execute(int step)
    {
        if (HasObserver(GuideEventType.EXECUTE_ACTION)) return false;
        var runtime = Runtime.CurrentOrNull;
        if (runtime == null)
        {
            Log.Warning("[guide] Execute(" + step + ") refused: no scene to run it in");
            return false;
        }
        var frame = runtime.Scene.Clock.FrameCount;
        if (frame == mStartFrame)
        {
            Log.Warning("[guide] Execute(" + step + ") refused: a guide started in this frame");
            return false;
        }
        mStartFrame = frame;
        mStep = step;
        Log.Debug("[guide] GuideModel.Execute(" + step + ")");
        ModuleManager.Show(ModuleName.Guide, null, false);
        return true;
    }

    /// <summary>A function-open guide: the row is kept for its popup even when the start is refused.</summary>
    public void Execute(XmlOpenConditions row)
    {
        mOpen = row;
        Execute(row.guide_step);
    }

    public void DoSavePoint(int point)
    {
        mPoint = point;
        DoSavePoint();
    }

    /// <summary>(1,4) {user_id, step_id}; its reply is not looked at, so a failed save goes unnoticed.</summary>
    public void DoSavePoint() => Send(GlobalModel.GetUser().id);

    /// <summary>At role creation the record is not loaded yet: the point goes out with the login reply's user id.</summary>
    public void DoSavePoint(int point, int userId)
    {
        mPoint = point;
        Send(userId);
    }

    void Send(int userId)
    {
        mSocketManager.PushMessage(1, 4, new ASObject { ["user_id"] = userId, ["step_id"] = mPoint });
        mLastSent = mPoint;
        Sends++;
        mPoint++;
    }

    static void SavePointCallback(ASObject? response, ASObject? request) { }
}
