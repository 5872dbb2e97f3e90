using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Tests.Audio;

/// <summary>
/// Points OpenAL at its null backend before any test touches sound, so the playback path runs
/// for real on any machine (with or without a sound card) and no test is ever heard. The
/// library reads its driver list from the native environment, which on Unix the runtime's
/// own environment calls do not reach, hence setenv.
/// </summary>
internal static class NullAudioDevice
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Must run before MonoGame opens the device.")]
    internal static void Install()
    {
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        if (!OperatingSystem.IsWindows()) _ = SetEnv("ALSOFT_DRIVERS", "null", 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
