/*
 * Test component that turns lifecycle callbacks into text such as "r.Start", so a test can compare
 * call order across components by giving them one list. Setting ThrowInUpdate makes its Update
 * fail on demand.
 */
using Platform.Engine;

namespace Game.Tests.PlatformEngine;

/// <summary>Writes every lifecycle step it gets, prefixed with its label, to a shared journal.</summary>
class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";
    public bool ThrowInUpdate;

    void Note(string step) => Journal.Add(Label + "." + step);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update(float deltaTime)
    {
        // Noted before the throw, so a failing Update still shows in the journal.
        Note("Update");
        if (ThrowInUpdate) throw new InvalidOperationException("boom from " + Label);
    }

    protected override void LateUpdate(float deltaTime) => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
