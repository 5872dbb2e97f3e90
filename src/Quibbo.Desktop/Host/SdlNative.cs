using System.Reflection;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The few SDL calls the host makes itself, against the SDL library MonoGame ships next to the
/// executable. The runtime does not find that file under the plain name "SDL2"
/// (it is runtimes/&lt;rid&gt;/native/libSDL2-2.0.so.0 on Linux), so this assembly's imports of "SDL2"
/// are resolved to it here; the process then shares the one SDL that MonoGame runs on.
/// </summary>
internal static unsafe class SdlNative
{
    public const string Library = "SDL2";

    public const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    public const byte ButtonLeft = 1, ButtonRight = 3;

    private static int _resolverSet;

    static SdlNative() => UseBundledLibrary();

    /// <summary>Points this assembly's imports of "SDL2" at the bundled file. Safe to call more than once.</summary>
    public static void UseBundledLibrary()
    {
        if (Interlocked.Exchange(ref _resolverSet, 1) == 1) return;
        try { NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve); }
        catch (InvalidOperationException) { /* someone set one already: theirs decides */ }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var file in Candidates())
            if (File.Exists(file) && NativeLibrary.TryLoad(file, out var handle)) return handle;
        return NativeLibrary.TryLoad(FileName, out var fromSystem) ? fromSystem : IntPtr.Zero;
    }

    /// <summary>Where MonoGame keeps its SDL, most specific first.</summary>
    public static IEnumerable<string> Candidates()
    {
        var baseDir = AppContext.BaseDirectory;
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        yield return Path.Combine(baseDir, "runtimes", $"{os}-{arch}", "native", FileName);
        yield return Path.Combine(baseDir, "runtimes", os, "native", FileName);
        yield return Path.Combine(baseDir, FileName);
    }

    public static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    // ----- Calls -----

    public static string? CurrentVideoDriver()
    {
        var p = SDL_GetCurrentVideoDriver();
        return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
    }

    public static uint WindowId(IntPtr window) => SDL_GetWindowID(window);

    public static void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata) =>
        SDL_AddEventWatch(filter, userdata);

    public static void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata) =>
        SDL_DelEventWatch(filter, userdata);

    public static bool SetClipboardText(string text) => SDL_SetClipboardText(text) == 0;

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetWindowID(IntPtr window);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
}
