using Platform.Engine;

namespace Game;

/// <summary>
/// A delayed callback tied to an object: it dies with the object, and an object carries at most
/// one, so a second <see cref="Begin"/> before the first fires replaces it. Runs in game time;
/// even a delay of 0 fires on a later frame, never inside <see cref="Begin"/>.
/// </summary>
public class UIDelayCall : Component
{
    public float delayTime;
    public VoidEventHandler? onFinished;
    public float currentTime;

    public static UIDelayCall Begin(Node go, float time, VoidEventHandler? onFinish)
    {
        var call = go.GetComponent<UIDelayCall>() ?? go.AddComponent<UIDelayCall>();
        call.delayTime = time;
        call.currentTime = 0;
        call.onFinished = onFinish;
        call.Enabled = true;
        return call;
    }

    protected override void Update(float deltaTime)
    {
        if (delayTime > 0)
        {
            currentTime += deltaTime;
            if (currentTime < delayTime) return;
            currentTime = 0;
        }
        Enabled = false;
        onFinished?.Invoke();
    }
}
