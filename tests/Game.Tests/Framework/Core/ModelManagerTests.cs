/*
 * Tests cover the registry that creates models on demand and shares them by type or short name.
 * The sample models record their construction and destruction in static members of
 * CoreSampleModel, and two more fail on purpose in the constructor or in Destroy. Registry and
 * records are process-wide, so the tests run without parallelism, and the fixture starts each one
 * with an empty registry and cleared records.
 */
namespace Game.Tests.Framework.Core;

public class CoreSampleModel : Model
{
    public static int Made;
    /// <summary>
    /// Shared by both recording models, so the list shows the order in which they were destroyed.
    /// </summary>
    public static List<string> Destroyed = [];

    public CoreSampleModel() => Made++;

    public override void Destroy()
    {
        Destroyed.Add(nameof(CoreSampleModel));
        base.Destroy();
    }
}

public class CoreOtherModel : Model
{
    public override void Destroy()
    {
        CoreSampleModel.Destroyed.Add(nameof(CoreOtherModel));
        base.Destroy();
    }
}

public class CoreFailingModel : Model
{
    public CoreFailingModel() => throw new InvalidOperationException("constructor");
}

public class CoreBrokenDestroyModel : Model
{
    /// <summary>
    /// Throws before any base cleanup, so a registry holding this model cannot be disposed of until
    /// the model is removed.
    /// </summary>
    public override void Destroy() => throw new InvalidOperationException("destroy");
}

[Collection(GlobalStateCollection.Name)]
public class ModelManagerTests : IDisposable
{
    readonly LoggingOn logging = new();
    readonly LogCapture log = new();

    public ModelManagerTests()
    {
        // Must come before the resets below: destroying leftover models adds to Destroyed, which
        // would spoil the next test's record.
        ModelManager.DisposeInstance();
        CoreSampleModel.Made = 0;
        CoreSampleModel.Destroyed.Clear();
    }

    public void Dispose()
    {
        // Runs while the capture and the switch are still in place. It throws if a model that
        // fails in Destroy is still registered, so a test using one has to remove it first.
        ModelManager.DisposeInstance();
        log.Dispose();
        logging.Dispose();
    }

    [Fact]
    public void Get_model_by_type_and_by_short_name_reach_the_same_instance()
    {
        var byType = ModelManager.GetModel<CoreSampleModel>();
        Assert.Same(byType, ModelManager.GetModel(nameof(CoreSampleModel)));
        Assert.Same(byType, ModelManager.GetModel<CoreSampleModel>());
        // One construction for three lookups: the type and its short name lead to the same entry.
        Assert.Equal(1, CoreSampleModel.Made);
    }

    [Fact]
    public void Get_model_by_name_first_creates_and_registers_it()
    {
        var byName = ModelManager.GetModel(nameof(CoreSampleModel));
        Assert.IsType<CoreSampleModel>(byName);
        Assert.Same(byName, ModelManager.GetModel<CoreSampleModel>());
    }

    [Fact]
    public void A_name_that_matches_no_model_type_fails() =>
        Assert.Throws<InvalidOperationException>(() => ModelManager.GetModel("NoSuchModel"));

    [Fact]
    public void A_taken_name_is_logged_and_keeps_the_registered_model()
    {
        var first = ModelManager.GetModel<CoreSampleModel>();
        // Add does not throw on a taken name. It logs the name and drops the new model, so the
        // caller's instance stays unregistered.
        ModelManager.GetInstance().Add(nameof(CoreSampleModel), new CoreOtherModel());
        Assert.True(log.Has("已经存在的Model: CoreSampleModel"));
        Assert.Same(first, ModelManager.GetModel<CoreSampleModel>());
    }

    [Fact]
    public void Removing_a_model_by_name_or_type_unregisters_it_without_destroying_it()
    {
        var sample = ModelManager.GetModel<CoreSampleModel>();
        var other = ModelManager.GetModel<CoreOtherModel>();
        // The observer serves as a probe: it is still there after the removal, while a model
        // destroyed with the registry loses its observers.
        sample.AddObserver("E", _ => { });
        ModelManager.RemoveModel<CoreSampleModel>();
        ModelManager.RemoveModel(nameof(CoreOtherModel));
        Assert.Empty(CoreSampleModel.Destroyed);
        Assert.True(sample.HasObserver("E"));
        // With the entry gone, the next lookup creates a new model instead of returning the
        // removed one.
        Assert.NotSame(sample, ModelManager.GetModel<CoreSampleModel>());
        Assert.NotSame(other, ModelManager.GetModel(nameof(CoreOtherModel)));
    }

    [Fact]
    public void A_failing_constructor_leaves_nothing_registered()
    {
        // The constructor's own exception type must arrive, not a reflection wrapper around it.
        Assert.Throws<InvalidOperationException>(() => ModelManager.GetModel<CoreFailingModel>());
        // Get just looks the name up and gives null, whereas GetModel would try to create the
        // model again.
        Assert.Null(ModelManager.GetInstance().Get(nameof(CoreFailingModel)));
    }

    [Fact]
    public void Dispose_instance_destroys_every_model_in_order_and_the_next_get_makes_fresh_ones()
    {
        var first = ModelManager.GetModel<CoreSampleModel>();
        ModelManager.GetModel<CoreOtherModel>();
        first.AddObserver("E", _ => { });
        ModelManager.DisposeInstance();
        // Models are destroyed in the order they were registered, here the order of the two first
        // lookups.
        Assert.Equal([nameof(CoreSampleModel), nameof(CoreOtherModel)], CoreSampleModel.Destroyed);
        Assert.False(first.HasObserver("E"));
        Assert.NotSame(first, ModelManager.GetModel<CoreSampleModel>());
    }

    [Fact]
    public void A_failing_destroy_reaches_the_caller_and_the_registry_keeps_its_entries()
    {
        // Registered ahead of the sample, so the disposal fails on this model before it gets to
        // the next one.
        ModelManager.GetModel<CoreBrokenDestroyModel>();
        var sample = ModelManager.GetModel<CoreSampleModel>();
        Assert.Throws<InvalidOperationException>(ModelManager.DisposeInstance);
        // A failed disposal leaves the registry itself in place, with the sample still registered
        // under its name.
        Assert.Same(sample, ModelManager.GetInstance().Get(nameof(CoreSampleModel)));
        // Unregistering does not destroy: the teardown can pass.
        ModelManager.GetInstance().Remove(nameof(CoreBrokenDestroyModel));
        ModelManager.DisposeInstance();
        Assert.False(sample.HasObserver("x"));
    }
}
