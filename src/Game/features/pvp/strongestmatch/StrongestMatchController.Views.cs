/*
 * Opens and closes the screen's child views. Each Open method goes through Child, which returns
 * the view kept in its field or builds a new one and stores it there. A view asks to be closed
 * through OnChildEvent, which destroys its node and empties the field, so the next opening builds
 * afresh.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

// The child views: each made once from the module's folder under the screen, given the screen's handler, and
// destroyed when it reports its own type with "Close".
public partial class StrongestMatchController
{
    /// <summary>
    /// Like the fields below, null until the first opening and again after the view's close; Child
    /// writes it and OnChildEvent clears it.
    /// </summary>
    public StrongestMatchShowView? mStrongestMatchShow;
    public StrongestMatchTeamFightRewardView? mStrongestRewardShow;
    public StrongestRankView? mStrongestRankShow;
    public StrongestMatchPreView? mStrongestMatchPre;
    public StrongestMatchElitesView? mStrongestMatchElites;
    public StrongestMatchGuessView? mStrongestMatchGuess;
    public StrongestMatchTeamFightView? mStrongestMatchTeamFight;

    /// <summary>The open view in <paramref name="kept"/>, or a new one from <paramref name="template"/>, with the
    /// screen's handler; <paramref name="before"/> runs on a new view before it starts.</summary>
    T? Child<T>(ref T? kept, string template, Action<T, TypeEventHandler> bind, Action<T>? before = null) where T : UIScriptBehaviour
    {
        // A view destroyed by another route than OnChildEvent leaves its field set, so the node's
        // own state is tested too.
        if (kept == null || kept.Node.IsDestroying || kept.Node.IsDestroyed)
        {
            var node = Load(template)?.Instantiate(Node);
            kept = node?.GetComponent<T>();
            if (node == null || kept == null)
            {
                // A node without the expected component could never report its close, so it is
                // removed at once; the field is null and the next opening tries again.
                node?.Destroy();
                return null;
            }
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            before?.Invoke(kept);
        }
        // Runs for a kept view as well; the callers assign the handler instead of adding it, so
        // repeated openings do not stack calls.
        bind(kept, OnChildEvent);
        return kept;
    }

    /// <summary>
    /// The close type is set only on a new view: a show view already open keeps the one it was made
    /// with.
    /// </summary>
    void OpenShow(int closeType) =>
        Child(ref mStrongestMatchShow, StrongestMatchShowView.TemplateName, (v, h) => v.eventHandler = h, v => v.CloseType = closeType);

    void OpenReward() => Child(ref mStrongestRewardShow, StrongestMatchTeamFightRewardView.TemplateName, (v, h) => v.eventHandler = h);

    void OpenRank() => Child(ref mStrongestRankShow, StrongestRankView.TemplateName, (v, h) => v.eventHandler = h);

    void OpenPre() => Child(ref mStrongestMatchPre, StrongestMatchPreView.TemplateName, (v, h) => v.eventHandler = h);

    void OpenElites() => Child(ref mStrongestMatchElites, StrongestMatchElitesView.TemplateName, (v, h) => v.eventHandler = h);

    void OpenGuess() => Child(ref mStrongestMatchGuess, StrongestMatchGuessView.TemplateName, (v, h) => v.eventHandler = h);

    void OpenFinals()
    {
        // The state is set when the view is made, ahead of its first Data; Data is given at each
        // opening, so a view still open receives the latest list.
        var view = Child(ref mStrongestMatchTeamFight, StrongestMatchTeamFightView.TemplateName, (v, h) => v.eventHandler = h,
            v => v.CurState = StrongestMatchBracket.FinalsState);
        view?.Data = mModel.OpenTopFightWedndayRet;
    }

    /// <summary>A child's "Close": its own view goes; anything else is ignored.</summary>
    public void OnChildEvent(string type, object? data)
    {
        if (data as string != StrongestMatchPreView.Close) return;
        // This local is only a copy of the reference, so the second switch is needed to empty the
        // field itself. A new child view needs a line in both.
        UIScriptBehaviour? closing = type switch
        {
            StrongestMatchShowView.CloseEvent => mStrongestMatchShow,
            StrongestMatchTeamFightRewardView.CloseEvent => mStrongestRewardShow,
            StrongestRankView.CloseEvent => mStrongestRankShow,
            StrongestMatchPreView.CloseEvent => mStrongestMatchPre,
            StrongestMatchElitesView.CloseEvent => mStrongestMatchElites,
            StrongestMatchGuessView.CloseEvent => mStrongestMatchGuess,
            StrongestMatchTeamFightView.CloseEvent => mStrongestMatchTeamFight,
            _ => null,
        };
        closing?.Node.Destroy();
        switch (type)
        {
            case StrongestMatchShowView.CloseEvent: mStrongestMatchShow = null; break;
            case StrongestMatchTeamFightRewardView.CloseEvent: mStrongestRewardShow = null; break;
            case StrongestRankView.CloseEvent: mStrongestRankShow = null; break;
            case StrongestMatchPreView.CloseEvent: mStrongestMatchPre = null; break;
            case StrongestMatchElitesView.CloseEvent: mStrongestMatchElites = null; break;
            case StrongestMatchGuessView.CloseEvent: mStrongestMatchGuess = null; break;
            case StrongestMatchTeamFightView.CloseEvent: mStrongestMatchTeamFight = null; break;
        }
    }
}
