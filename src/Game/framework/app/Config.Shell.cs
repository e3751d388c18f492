namespace Game;

public static partial class Config
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;
    public const int NotificationHeight = 50;
    public const int NavigationHeight = 120;

    /// <summary>640 / 1136: the aspect ratio of the portrait design.</summary>
    public const float DesignAspect = 0.5633803f;

    /// <summary>Usable width in design units: the layout is always 640 wide; a window wider than the design shows more beside it.</summary>
    public static float RealWidth = 640;

    /// <summary>Usable height in design units, as tall as the device's proportions make it.</summary>
    public static float RealHeight = 1136;

    /// <summary>Aspect ratio divided by the design aspect ratio.</summary>
    public static float GameScale = 1;

    /// <summary>Device width divided by height; a window wider than the design counts as the design's shape, since the design fits its height.</summary>
    public static float Aspect = DesignAspect;

    public static string AppID = "";
    public static string Version = "";
    public static string Platform = "";
    public static string Channel = "0";
    public static string Host = "";
    public static string PackageName = "";
    public static int ChargeType = 1;

    /// <summary>Set when the player has entered the game; never cleared, so a reload of the start scene skips the one-time set-up.</summary>
    public static bool IsLogined;

    public static bool IsDebugVersion;
    public static PlatformTarget Target = PlatformTarget.Test;
    public static PlatformTestTarget TestTarget = PlatformTestTarget.PCTest;
    public static int GameId;
    public static string XmlPath = "";
    public static int XmlVersion;
    public static int ScriptVersion;

    /// <summary>Seconds a request may wait for its reply before the connection counts as lost.</summary>
    public static int Timeout = 15;

    /// <summary>Polling interval of the guild-war screens, in seconds.</summary>
    public static float GroupWarRequestTime = 3;

    public static bool IsShowVip = true;
    public static bool IsShowStory;
    public static int PayWay = 2;
    public static bool IsCanPay = true;
    public static bool Awaken = true;
    public static bool Share = true;
    public static bool Pattern = true;
    public static string PreHost = "";
    public static bool NewHeroShop = true;
    public static bool IsHideNewModules = true;
    public static int Relive;
    public static int ServerId;
    public static int TreasureRefine = 20;
    public static int TreasureStrengthen = 80;
    public static bool IsSkip = true;

    /// <summary>Texture variant of hero pictures; 1 or more adds "_" + the variant to the picture name.</summary>
    public static int TextureType;

    public static string Package = "";

    /// <summary>Base address of the content host for test packages, ending with "/"; read from the shipped settings (<see cref="ContentHostSettings"/>).</summary>
    public static string CdnTestHost = "";

    /// <summary>Base address of the content host for every other package, ending with "/"; read from the shipped settings.</summary>
    public static string CdnReleaseHost = "";
    public static bool IsForceShowAllServer;

    /// <summary>
    /// Derives the screen metrics from the window size in pixels, as the window draws them
    /// (<see cref="global::Platform.Hosting.DesignSpace"/>): in a window of the design's shape or
    /// taller <see cref="RealWidth"/> is 640 and the usable height follows the window's
    /// proportions, rounded with ties to even; a wider window keeps the whole design's height,
    /// 1136, with more width beside it, and the layouts see the design's own shape.
    /// </summary>
    public static void ApplyScreenSize(int pixelWidth, int pixelHeight)
    {
        var space = new global::Platform.Hosting.DesignSpace(pixelWidth, pixelHeight);
        Aspect = space.IsWide ? DesignAspect : pixelWidth / (float)pixelHeight;
        GameScale = Aspect / DesignAspect;
        RealWidth = space.RealWidth;
        RealHeight = space.RealHeight;
    }
}
