/*
 * Keeps one summary popup in a static field, which Show fills when no live one exists and
 * otherwise reuses. Show then hands over the data on both paths, so a second call redraws the same
 * popup with new groups. CommitData rebuilds the panels from that data and passes each group on to
 * its panel's CollectActivitySumCanvas, which does the sums. Close and OnDestroy both give the
 * field up.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The collections' bonus summary (<see cref="UIScriptBehaviour.Data"/>: groups, each a list of
/// <see cref="CollectActivitySumValue"/>): one panel per group, top to bottom. Display only; "Background/Canvas/BtnClose"
/// closes it.</summary>
public class CollectActivitySumPopup : UIScriptBehaviour
{
    /// <summary>
    /// The names cross over: the popup itself is built from CollectActivitySumCanvas, while the
    /// component of that name is looked up on the panels made from HeroBuffSumPanel.
    /// </summary>
    public const string TemplateName = "CollectActivitySumCanvas", PanelTemplate = "HeroBuffSumPanel";

    static CollectActivitySumPopup? mInstance;

    UIGrid? mGrid;
    readonly List<Node> mGame = [];
    UIButton? mBtnClose;
    bool mBound;

    public static CollectActivitySumPopup? Instance => PopupInstance.Live(mInstance);
    public IReadOnlyList<Node> Panels => mGame;

    public static CollectActivitySumPopup? Show(object? data)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<CollectActivitySumPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.CollectActivity), false, false);
            if (mInstance == null) return null;
            (mInstance.Node.GetComponent<UIFullWidthAdjustor>() ?? mInstance.Node.AddComponent<UIFullWidthAdjustor>()).ReStart();
        }
        mInstance!.Data = data;
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        mBtnClose?.onClick.Add(Close);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mGrid = OndraHelper.Get<UIGrid>(this, "Background/Canvas/Pnl/Grid");
        mBtnClose = OndraHelper.GetButton(this, "Background/Canvas/BtnClose");
    }

    public void Close()
    {
        // Only the registered popup clears the field, so closing an older one leaves its successor
        // reachable.
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }

    /// <summary>Attaches the popup again, neither modal nor dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    protected override void CommitData()
    {
        Bind();
        // The old panels go before the data is checked, so null or data that is no list leaves the
        // summary empty.
        foreach (var panel in mGame) panel.DestroyImmediate();
        mGame.Clear();
        if (Data is not System.Collections.IEnumerable groups || mGrid == null) return;
        var template = AssetManager.LoadAtModule(PanelTemplate, HeroBuffController.Module);
        foreach (var group in groups)
        {
            if (template?.Instantiate(mGrid.Node) is not { } panel) continue;
            panel.LocalScale = Vector3.One;
            panel.LocalPosition = Vector3.Zero;
            mGame.Add(panel);
            if (panel.GetComponent<CollectActivitySumCanvas>() is { } canvas) canvas.Data = group;
        }
        mGrid.Reposition();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}
