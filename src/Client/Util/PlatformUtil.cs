namespace FruitMerge.Client.Util;

/// <summary>The platform folder of resource paths and of the manifest bundle, and the build's platform flags.</summary>
public static class PlatformUtil
{
    public const int OSXPlayer = 1;
    public const int WindowsPlayer = 2;
    public const int WindowsEditor = 7;
    public const int IPhonePlayer = 8;
    public const int AndroidPlayer = 11;
    public const int WebGLPlayer = 17;

    // meaning of each is a build matter; the values are this Android build's
    public const bool BuildFlag1 = false;
    public const bool BuildFlag2 = true;
    public const bool BuildFlag3 = false;
    public const bool BuildFlag4 = true;
    public const bool BuildFlag5 = false;

    public static readonly string Windows = "Windows";
    public static readonly string Android = "Android";
    public static readonly string IOS = "iOS";
    public static readonly string OSX = "OSX";
    public static readonly string Webgl = "Webgl";

    /// <summary>
    /// The platform this build runs as. The desktop runs the Android build's content, so it reads as Android.
    /// </summary>
    public static int RuntimePlatform { get; set; } = AndroidPlayer;

    public static string? GetPlatformFolder() => GetPlatformFolder(RuntimePlatform);

    /// <summary>The folder name of a platform value; none for a platform without one.</summary>
    public static string? GetPlatformFolder(int runtimePlatform) => runtimePlatform switch
    {
        OSXPlayer => OSX,
        WindowsPlayer or WindowsEditor => Windows,
        IPhonePlayer => IOS,
        AndroidPlayer => Android,
        WebGLPlayer => Webgl,
        _ => null,
    };
}
