/*
 * Checks when the data-bound UI base classes call CommitData. Small nested views record their
 * commits, Attach puts one under the UI root of a headless host, and mHost.Step runs the frame in
 * which it starts. Changes made before that frame are merged into one commit; afterwards
 * UIItemRenderer and UIAutoCommitBehaviour commit inside the call, while UIVlidateBehaviour waits
 * for the next frame. Two more tests cover calling a method by name and a cell's click reports.
 */
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.Framework.Shell;

public class DataBoundViewTests : IDisposable
{
    readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The scene has to be loaded before Attach, which hangs its node under mHost.Scene.UIRoot.
    /// </summary>
    public DataBoundViewTests() => mHost.LoadScene("Main", _ => { });

    sealed class View : UIItemRenderer
    {
        public readonly List<object?> Commits = new();
        public int Validated;

        public View() => onValidate = () => Validated++;

        protected override void CommitData() => Commits.Add(Data);

        public int Twice(int value) => value * 2;

        public string Hello() => "hello";

        public void Click() => eventHandler?.Invoke("Click", Data);
    }

    sealed class Panel : UIAutoCommitBehaviour
    {
        public int Commits;
        public int Validated;

        public Panel() => onValidate = () => Validated++;

        protected override void CommitData() => Commits++;
    }

    T Attach<T>() where T : Component, new() => new Node("view", mHost.Scene.UIRoot).AddComponent<T>();

    [Fact]
    public void Data_set_before_the_start_commits_once_at_the_start_with_the_last_value()
    {
        var view = Attach<View>();
        view.Data = "a";
        view.Data = "b";
        view.Data = "c";
        Assert.Empty(view.Commits);

        mHost.Step();
        Assert.Equal(["c"], view.Commits);
        Assert.Equal(1, view.Validated);
        // The view is switched off once it has committed, and the second step shows that no
        // further commit follows.
        Assert.False(view.Enabled);

        mHost.Step();
        Assert.Single(view.Commits);
    }

    [Fact]
    public void A_started_view_commits_inside_the_setter_every_time_and_raises_no_validate()
    {
        var view = Attach<View>();
        mHost.Step();
        Assert.Empty(view.Commits);
        Assert.Equal(0, view.Validated);

        var record = new object();
        view.Data = record;
        Assert.Equal([record], view.Commits);
        // Setting the same object again is not skipped, and InvalidNow commits as well, which
        // makes three.
        view.Data = record;
        view.InvalidNow();
        Assert.Equal([record, record, record], view.Commits);
        Assert.Equal(0, view.Validated);
    }

    [Fact]
    public void An_auto_commit_view_merges_before_its_start_and_commits_each_time_after()
    {
        var panel = Attach<Panel>();
        // Never invalidated, so it shows that starting alone brings no commit and no validate.
        var idle = Attach<Panel>();
        panel.InvalidNow();
        panel.InvalidNow();
        mHost.Step();
        Assert.Equal((1, 1), (panel.Commits, panel.Validated));
        Assert.Equal((0, 0), (idle.Commits, idle.Validated));

        panel.InvalidNow();
        panel.InvalidNow();
        // One merged commit at the start plus two direct ones make 3; validate was raised only for
        // the first.
        Assert.Equal((3, 1), (panel.Commits, panel.Validated));
    }

    [Fact]
    public void Call_finds_a_public_method_by_name_and_answers_null_without_one()
    {
        var view = Attach<View>();
        Assert.Equal("hello", view.Call("Hello"));
        // The cast passes 4 as the single argument, giving 8. The array on the next line is taken
        // as the argument list, so Twice gets 3 and gives 6.
        Assert.Equal(8, view.Call("Twice", (object)4));
        Assert.Equal(6, view.Call("Twice", new object?[] { 3 }));
        Assert.Null(view.Call("NoSuchMethod"));
        Assert.Null(view.Call("NoSuchMethod", (object)1));
    }

    [Fact]
    public void A_cell_reports_clicks_to_its_owner_and_ignores_them_without_one()
    {
        var cell = Attach<View>();
        cell.Data = "row";
        // No handler is set yet, so the null check in Click drops this one and the list below
        // holds only the second click.
        cell.Click();

        var reported = new List<(string, object?)>();
        cell.eventHandler = (type, data) => reported.Add((type, data));
        cell.Click();
        Assert.Equal([("Click", (object?)"row")], reported);
    }

    sealed class Parts : UIVlidateBehaviour
    {
        public readonly List<string> Commits = new();

        /// <summary>
        /// Records the names still marked invalid during the commit, so the marks must be cleared
        /// only after CommitData has read them.
        /// </summary>
        protected override void CommitData() => Commits.Add(string.Join(",", new[] { "title", "list" }.Where(IsInvalid)));
    }

    [Fact]
    public void Named_invalidations_of_one_frame_lead_to_one_commit_on_the_next()
    {
        var parts = Attach<Parts>();
        // Gets the start over with, so that the invalidations below reach a view that is already
        // running.
        mHost.Step();
        parts.Invalidate("title");
        parts.Invalidate("title");
        parts.Invalidate("list");
        Assert.Empty(parts.Commits);
        Assert.True(parts.IsInvalid("title"));

        mHost.Step();
        Assert.Equal(["title,list"], parts.Commits);
        Assert.False(parts.IsInvalid("title"));

        mHost.Step();
        Assert.Single(parts.Commits);
    }
}
