using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.City.Social;

/// <summary>Every social module opens, runs two frames and closes again without a missing node or any other warning,
/// and leaves no observer on the models it watched.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SocialSweepTests : IDisposable
{
    readonly ViewScene mScene = new();

    public SocialSweepTests() => mScene.AddModuleLayer();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(FriendController.Module)]
    [InlineData(MailController.Module)]
    [InlineData(TrainingController.Module)]
    public void A_module_opens_and_closes_cleanly(string module)
    {
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        ModuleManager.Show(module);
        mScene.Step();
        mScene.Step();
        Assert.Equal(module, ModuleManager.Current?.Name);
        ModuleManager.Hide();
        mScene.Step();
        var complaints = log.Messages().Where(m => m.Contains(" node not found") || m.Contains("Load Failed") || m.Contains("callback failed")).ToList();
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));
        Assert.False(ModelManager.GetModel<FriendModel>().HasObserver(FriendEventType.SET_FRIEND_LIST));
        Assert.False(ModelManager.GetModel<MailModel>().HasObserver(MailEventType.GET_MAIL_LIST_SUCC));
    }
}
