namespace Game;

/// <summary>The platform kind the publisher-SDK bridge reports.</summary>
public enum PlatformTarget
{
    Test = 0,
    QuickIos = 1,
    QuickAndroid = 2,
}

/// <summary>The test platform kind; kept for the channel configuration, read by nothing.</summary>
public enum PlatformTestTarget
{
    PCTest = 0,
}
